namespace CFramework;

/// <summary>What the custom images share.</summary>
internal static class ImageMeshes
{
    /// <summary>The shown sprite's place in its texture; all zero without a sprite.</summary>
    public static Rect OuterUv(Image image) => image.ShownSprite?.Uv ?? default;

    /// <summary>The part of <see cref="OuterUv"/> inside the sprite's border; all zero without a sprite.</summary>
    public static Rect InnerUv(Image image) => image.ShownSprite?.InnerUv ?? default;
}
