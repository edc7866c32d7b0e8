using SkiaSharp;

namespace Spades.Engine;

/// <summary>Draws sprites, vector art at the canvas's own resolution, onto a canvas whose y axis points up.</summary>
internal static class SpritePaint
{
    /// <summary>A paint that multiplies the pictures it draws by a colour.</summary>
    public static SKPaint Tinted(Color color) => new()
    {
        IsAntialias = true,
        Color = SKColors.White,
        ColorFilter = color == Color.White ? null : SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.Modulate),
    };

    /// <summary>A paint that fills shapes with a colour.</summary>
    public static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color.ToSkia() };

    /// <summary>Draws a part of a sprite, given in fractions of its size from its lower left, over a rectangle.</summary>
    /// <param name="antialiasedEdge">
    /// Whether the rectangle's edge is smoothed. Slices that meet are drawn with hard edges, so that no seam shows.
    /// </param>
    public static void Draw(SKCanvas canvas, Sprite sprite, Rect part, Rect target, SKPaint paint, bool antialiasedEdge)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;

        // Where the whole sprite would lie for the part to cover the target.
        var scale = target.Size / part.Size;
        var whole = new Rect(target.Min - (part.Min * scale), scale);

        canvas.Save();
        canvas.ClipRect(target.ToSkia(), antialias: antialiasedEdge);
        if (sprite.Picture is { } picture)
        {
            var map = Upright(picture.CullRect, whole);
            canvas.DrawPicture(picture, in map, paint);
        }
        else if (sprite.Bitmap is { } bitmap)
        {
            var source = SKRect.Create(sprite.BitmapRect.Left, sprite.BitmapRect.Top, sprite.BitmapRect.Width,
                sprite.BitmapRect.Height);
            canvas.Concat(Upright(source, whole));
            canvas.DrawImage(bitmap, source, source, Sampling.Smooth, paint);
        }

        canvas.Restore();
    }

    /// <summary>Maps a rectangle whose y axis points down onto one whose y axis points up, upright.</summary>
    private static SKMatrix Upright(SKRect source, Rect target) =>
        SKMatrix.CreateTranslation(-source.Left, -source.Top)
            .PostConcat(SKMatrix.CreateScale(target.Width / source.Width, -target.Height / source.Height))
            .PostConcat(SKMatrix.CreateTranslation(target.Left, target.Top));
}
