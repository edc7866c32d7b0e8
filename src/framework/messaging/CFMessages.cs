namespace CFramework;

/// <summary>The framework's own message ids; the payload of both is the screen's <see cref="GameAsset"/>.</summary>
public enum CFMessages
{
    OnUIOpen = 1,
    OnUIClose = 2,
}
