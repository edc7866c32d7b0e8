namespace Spades.Monetization;

/// <summary>What a watch button shows.</summary>
public enum VideoState
{
    None = 0,
    LoadFinish = 1,
    Loading = 2,
    NoVideo = 3,
}
