using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// A graphic's raster as it is laid through a turn, a flip or a skew, drawn once into an upright picture of the
/// pixels that it covers and kept while the graphic holds that turn, so that a turned card that only moves is laid
/// pixel for pixel. Reading a raster through a turn on the processor costs many times as much as laying it, and a
/// hand of turned cards in flight would be read anew in every frame.
/// </summary>
/// <remarks>
/// A graphic that turns from frame to frame is read through its turn once a frame, as without a picture; the picture
/// is made for a turn that a graphic shows first, or holds for a second frame. It holds what reading the raster
/// through the turn at a whole pixel's offset gives.
/// </remarks>
internal sealed class TurnedRaster
{
    // The edge's smoothing reaches into the pixels beside those that the turned raster covers.
    private const int EdgePixels = 1;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SKImage? source;
    private SKMatrix turn;
    private SKRect destination;
    private int lastFrame = -1;
    private bool isTurning;
    private SKImage? picture;
    private SKPointI corner;

    /// <summary>
    /// The step that lays the raster over <paramref name="over"/> through <paramref name="matrix"/>, whose move is in
    /// whole pixels, from the kept picture; null while the graphic turns, when the caller reads the raster through the
    /// turn itself, and where no picture can be made.
    /// </summary>
    public DrawStep? StepFor(SKImage raster, SKMatrix matrix, SKRect over)
    {
        var linear = matrix with { TransX = 0, TransY = 0 };
        var frame = Time.FrameCount;
        if (!ReferenceEquals(raster, source) || linear != turn || over != destination)
        {
            // The same raster in another turn than in the frame before: it is turning.
            var wasTurning = ReferenceEquals(raster, source) && over == destination && frame - lastFrame <= 1;
            Drop();
            (source, turn, destination, isTurning) = (raster, linear, over, wasTurning);
        }
        else if (frame != lastFrame)
        {
            isTurning = false;
        }

        lastFrame = frame;
        if (isTurning)
            return null;

        picture ??= Make(raster, linear, over, out corner);
        if (picture is null)
            return null;

        var at = SKRect.Create(matrix.TransX + corner.X, matrix.TransY + corner.Y, picture.Width, picture.Height);
        return new DrawStep(picture, SKMatrix.Identity, at);
    }

    /// <summary>Lets go of the picture; the next frame with a turn starts again.</summary>
    public void Drop()
    {
        picture?.Dispose();
        (picture, source) = (null, null);
    }

    // The picture's upper left corner lies at that many pixels from the point where the matrix puts the origin.
    private static SKImage? Make(SKImage raster, SKMatrix linear, SKRect over, out SKPointI corner)
    {
        var covered = linear.MapRect(over);
        corner = new SKPointI((int)MathF.Floor(covered.Left) - EdgePixels, (int)MathF.Floor(covered.Top) - EdgePixels);
        var size = new SKSizeI(
            (int)MathF.Ceiling(covered.Right) + EdgePixels - corner.X, (int)MathF.Ceiling(covered.Bottom) + EdgePixels - corner.Y);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        if (surface is null)
            return null;

        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(linear with { TransX = -corner.X, TransY = -corner.Y });
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(raster, over, Exact, paint);
        return surface.Snapshot();
    }
}
