/*
 * Draws the icon on a grid of 64 units, scaled to the size asked for, so the shapes keep their
 * proportions. Draw paints the tile, the rail and the spade in that order, each over the last,
 * with one paint whose colour and style change between them. SdlWindow asks for 64 pixels and
 * hands the bitmap's bytes to SDL, so the pixel format here must match the one it names there.
 */
using SkiaSharp;

namespace Spades.Desktop;

/// <summary>The window's icon: an ivory spade on a felt-green tile, drawn at the size asked for.</summary>
internal static class AppIcon
{
    private static readonly SKColor Felt = SKColor.Parse("#0F5A45");
    private static readonly SKColor Rail = SKColor.Parse("#D9B25F");
    private static readonly SKColor Ivory = SKColor.Parse("#FBF7EE");

    /// <summary>Pixels as red, green, blue and alpha bytes, not premultiplied.</summary>
    public static SKBitmap Draw(int size)
    {
        // The caller owns the bitmap and disposes of it.
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // The float divisor matters: 32 pixels give 0.5, where whole numbers would give 0.
        var unit = size / 64f;
        using var paint = new SKPaint { IsAntialias = true };

        paint.Color = Felt;
        canvas.DrawRoundRect(new SKRect(2 * unit, 2 * unit, 62 * unit, 62 * unit), 12 * unit, 12 * unit, paint);
        paint.Color = Rail;
        paint.Style = SKPaintStyle.Stroke;
        // A stroke straddles its path, so this one covers units 3 to 5, just inside the tile's
        // edge at 2.
        paint.StrokeWidth = 2 * unit;
        canvas.DrawRoundRect(new SKRect(4 * unit, 4 * unit, 60 * unit, 60 * unit), 10 * unit, 10 * unit, paint);

        paint.Style = SKPaintStyle.Fill;
        paint.Color = Ivory;
        using var builder = new SKPathBuilder();
        // Runs from the tip down the left side, along the foot and back up the right, whose points
        // mirror the left about x = 32.
        builder.MoveTo(32 * unit, 10 * unit);
        builder.CubicTo(26 * unit, 20 * unit, 12 * unit, 26 * unit, 13 * unit, 36 * unit);
        builder.CubicTo(14 * unit, 45 * unit, 25 * unit, 47 * unit, 30 * unit, 40 * unit);
        builder.LineTo(27 * unit, 52 * unit);
        builder.LineTo(37 * unit, 52 * unit);
        builder.LineTo(34 * unit, 40 * unit);
        builder.CubicTo(39 * unit, 47 * unit, 50 * unit, 45 * unit, 51 * unit, 36 * unit);
        builder.CubicTo(52 * unit, 26 * unit, 38 * unit, 20 * unit, 32 * unit, 10 * unit);
        builder.Close();
        using var spade = builder.Detach();
        canvas.DrawPath(spade, paint);
        return bitmap;
    }
}
