namespace CFramework;

/// <summary>
/// The address of a screen, with how it takes part in drawing orders and whether it is a full screen.
/// </summary>
public sealed class UIGameAsset : GameAsset
{
    public UIGameAsset(string abName, string assetName, bool needUpdateRenderIndex, bool isMajorUI = false)
        : base(abName, assetName)
    {
        NeedUpdateRenderIndex = needUpdateRenderIndex;
        IsMajorUI = isMajorUI;
    }

    /// <summary>A full screen: the top-most open one is <see cref="UIManager.NowMajorUI"/>.</summary>
    public bool IsMajorUI { get; }

    /// <summary>The screen's drawing orders are put in its band; when false it keeps its template's.</summary>
    public bool NeedUpdateRenderIndex { get; }

    public override bool Equals(object? obj) => base.Equals(obj);

    public override int GetHashCode() => base.GetHashCode();
}
