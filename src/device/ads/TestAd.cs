namespace Spades.StandIns;

/// <summary>One ad of the stand-in network, shown once.</summary>
public sealed class TestAd : IAd
{
    private readonly TestAdNetwork network;
    private readonly bool failsToOpen;
    private Action<string, double>? rewarded;
    private bool isUsed;
    private Node? card;

    internal TestAd(TestAdNetwork network, bool isRewarded, bool failsToOpen)
    {
        this.network = network;
        IsRewarded = isRewarded;
        this.failsToOpen = failsToOpen;
    }

    public event Action? Opened;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public bool IsRewarded { get; }

    public bool CanShow => !isUsed;

    /// <summary>Seconds left of a rewarded video on screen.</summary>
    public float SecondsLeft { get; private set; }

    public void Show(Action<string, double>? rewarded = null)
    {
        if (isUsed)
            return;

        isUsed = true;
        if (failsToOpen)
        {
            Stage.Current.Post(() => FailedToShow?.Invoke("The ad could not be opened."));
            return;
        }

        this.rewarded = rewarded;
        SecondsLeft = IsRewarded ? TestAdNetwork.VideoSeconds : 0;
        card = new Node("TestAdCard");
        card.Persist();
        card.Add<AdCountdown>(countdown => countdown.Ad = this);
        network.Shown = this;
        Stage.Current.Post(() => Opened?.Invoke());
    }

    /// <summary>The player closes the ad: a video closed before its end pays nothing.</summary>
    public void Close()
    {
        if (card is null)
            return;

        card.Destroy();
        card = null;
        if (ReferenceEquals(network.Shown, this))
            network.Shown = null;
        if (IsRewarded && SecondsLeft <= 0)
            rewarded?.Invoke("coins", 1);
        Closed?.Invoke();
    }

    public void Destroy() => Close();

    internal void Tick(float seconds)
    {
        if (SecondsLeft <= 0)
            return;

        SecondsLeft = Math.Max(0, SecondsLeft - seconds);
        if (SecondsLeft == 0)
            Close();
    }
}
