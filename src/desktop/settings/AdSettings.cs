namespace Spades.Desktop;

/// <summary>The ad network's unit ids.</summary>
internal sealed record AdSettings
{
    public string InterstitialUnitId { get; init; } = "";

    public string RewardedUnitId { get; init; } = "";
}
