namespace Spades.Desktop;

/// <summary>The ad network's unit ids.</summary>
internal sealed record AdSettings
{
    public string InterstitialUnitId { get; set; } = "";

    public string RewardedUnitId { get; set; } = "";
}
