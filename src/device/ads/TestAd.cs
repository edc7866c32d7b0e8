using System.Globalization;

namespace Spades.StandIns;

/// <summary>One ad of the stand-in network, shown once as a card over the game.</summary>
public sealed class TestAd : IAd
{
    private const string CardTemplate = "Device/TestAd";

    // Every seat plays for itself, so a tip speaks of the other players, never of a partner.
    private static readonly string[] Tips =
    [
        "Count the spades that have gone. Once the top ones are out, your small spades win tricks.",
        "Bid nil only with low cards and few spades, and play under the card that is winning each trick.",
        "Every trick above your bid is a bag, and at most tables every three bags cost points: take only the tricks you need.",
        "When another player bids nil, lead low cards: one trick they must take breaks the nil and costs them its points.",
        "Void a suit early, and you can trump it with a spade when it is led again.",
        "A missed bid loses ten points for every trick bid, so bid the tricks you can count on, not the ones you hope for.",
        "Spades can't be led until one has been played, unless you hold nothing else: keep a low card of another suit to lead.",
    ];

    private static int shownCount;

    private readonly TestAdNetwork network;
    private readonly bool failsToOpen;
    private Action<string, double>? rewarded;
    private bool isUsed;
    private StandInScreen? card;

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
        card = StandInScreen.Open(CardTemplate, Close, Tick);
        card.SetText("Content/Tip", Tips[shownCount++ % Tips.Length]);
        card.OnClick("Content/Close", Close);
        ShowCountdown();
        network.Shown = this;
        Stage.Current.Post(() => Opened?.Invoke());
    }

    /// <summary>The player closes the ad: a video closed before its end pays nothing.</summary>
    public void Close()
    {
        if (card is null)
            return;

        card.Close();
        card = null;
        if (ReferenceEquals(network.Shown, this))
            network.Shown = null;
        if (IsRewarded && SecondsLeft <= 0)
            rewarded?.Invoke("coins", 1);
        Closed?.Invoke();
    }

    /// <summary>Lets go of the ad; one on screen stays there until the player closes it.</summary>
    public void Destroy() => isUsed = true;

    private void Tick(float seconds)
    {
        if (SecondsLeft <= 0)
            return;

        SecondsLeft = Math.Max(0, SecondsLeft - seconds);
        if (SecondsLeft == 0)
            Close();
        else
            ShowCountdown();
    }

    private void ShowCountdown() => card?.SetText("Content/Countdown", SecondsLeft > 0
        ? string.Format(CultureInfo.InvariantCulture, "Your reward in {0} s. Closing now forgoes it.", Math.Ceiling(SecondsLeft))
        : "Test ad: nothing is tracked.");
}
