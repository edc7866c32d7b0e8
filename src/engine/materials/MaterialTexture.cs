using SkiaSharp;

namespace Spades.Engine;

/// <summary>A texture of a material: a bitmap, or a sprite's picture drawn once at a size that keeps it sharp.</summary>
internal sealed class MaterialTexture
{
    // A drawn sprite has this many pixels for each unit of its size.
    private const float SpriteDensity = 2;

    private SKImage? drawn;

    public MaterialTexture(Texture texture) => Source = texture;

    public MaterialTexture(Sprite sprite) => Source = sprite;

    public Asset Source { get; }

    /// <summary>The pixels, or null for a texture that is gone or a sprite with nothing to draw.</summary>
    public SKImage? Image()
    {
        if (!Source.IsAlive())
            return null;
        if (Source is Texture texture)
            return texture.Image;

        var sprite = (Sprite)Source;
        if (drawn is not null)
            return drawn;
        if (sprite.Bitmap is { } bitmap)
            return drawn = bitmap.Subset(sprite.BitmapRect) ?? bitmap;
        if (sprite.Picture is not { } picture)
            return null;

        var size = new SKSizeI(
            Math.Clamp((int)MathF.Ceiling(sprite.Size.X * SpriteDensity), 1, 4096),
            Math.Clamp((int)MathF.Ceiling(sprite.Size.Y * SpriteDensity), 1, 4096));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        surface.Canvas.Scale(size.Width / cull.Width, size.Height / cull.Height);
        surface.Canvas.Translate(-cull.Left, -cull.Top);
        surface.Canvas.DrawPicture(picture);
        drawn = surface.Snapshot();
        return drawn;
    }
}
