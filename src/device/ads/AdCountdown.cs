namespace Spades.StandIns;

/// <summary>Runs a shown ad's seconds on the unscaled clock, and closes it on the back key.</summary>
internal sealed class AdCountdown : Component
{
    public TestAd? Ad { get; set; }

    protected override void OnUpdate()
    {
        if (Ad is null)
            return;

        if (Input.WasPressed(Key.Escape))
            Ad.Close();
        else
            Ad.Tick(Time.UnscaledDelta);
    }
}
