namespace Spades.StandIns;

/// <summary>
/// The desktop's stand-in ad network: ads load a moment after they are asked for, an interstitial is a card above
/// everything that can be closed at once, and a rewarded video runs its seconds and pays only when watched to the end.
/// </summary>
public sealed class TestAdNetwork : IAdNetwork
{
    /// <summary>How long a rewarded video runs.</summary>
    public const float VideoSeconds = 5;

    public AdFill Fill { get; set; } = AdFill.Fill;

    /// <summary>The ad on screen, if any.</summary>
    public TestAd? Shown { get; internal set; }

    public void Initialise(Action initialised) => Stage.Current.Post(initialised);

    public void LoadInterstitial(string unitId, Action<IAd?, string> loaded) => Load(isRewarded: false, loaded);

    public void LoadRewarded(string unitId, Action<IAd?, string> loaded) => Load(isRewarded: true, loaded);

    private void Load(bool isRewarded, Action<IAd?, string> loaded)
    {
        var fill = Fill;
        if (fill == AdFill.Silent)
            return;

        Stage.Current.Post(() =>
        {
            if (fill == AdFill.NoFill)
                loaded(null, "No fill.");
            else
                loaded(new TestAd(this, isRewarded, failsToOpen: fill == AdFill.FailToOpen), "");
        });
    }
}
