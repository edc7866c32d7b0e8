using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// A graphic's raster as it is laid through a turn, a flip or a skew, drawn once into an upright picture of the
/// pixels that it covers and kept while the graphic holds that turn or one near it, so that a turned card that moves,
/// or turns by a fraction of a degree, is laid pixel for pixel. Reading a raster through a turn on the processor costs
/// many times as much as laying it, and a hand of turned cards in flight would be read anew in every frame.
/// </summary>
/// <remarks>
/// A picture is kept while the turn asked for puts no pixel of the raster more than <see cref="NearTurn"/> pixels
/// from where the picture has it, and up to <see cref="FarTurn"/> while the frame's <see cref="PictureBudget"/> is
/// spent; the move itself is in whole pixels. A graphic that turns further than <see cref="NearTurn"/> from one frame
/// to the next is read through its turn, as without a picture, since a picture would serve a single frame; the
/// picture is made for a turn that a graphic shows first, or holds for a second frame. It holds what reading the
/// raster through its turn at a whole pixel's offset gives.
/// </remarks>
internal sealed class TurnedRaster
{
    /// <summary>
    /// How far, in pixels, a kept picture may lie from the turn asked for at any pixel of it, so that no eye can tell:
    /// half of what laying at whole pixels may already move it.
    /// </summary>
    public const float NearTurn = 0.25f;

    /// <summary>How far a kept picture may lie from the turn while the frame makes no more pictures.</summary>
    public const float FarTurn = 0.5f;

    // The edge's smoothing reaches into the pixels beside those that the turned raster covers.
    private const int EdgePixels = 1;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SKImage? source;
    private SKMatrix turn;
    private SKRect destination;
    private SKImage? picture;
    private SKPointI corner;
    private SKMatrix? lastTurn;
    private int lastFrame = -1;
    private bool isTurning;

    /// <summary>
    /// The step that lays the raster over <paramref name="over"/> through <paramref name="matrix"/>, whose move is in
    /// whole pixels, from the kept picture; null while the graphic turns, when the caller reads the raster through the
    /// turn itself, and where no picture can be made.
    /// </summary>
    /// <remarks>Asked again in the same frame, as for a second picture of it, it answers the same.</remarks>
    public DrawStep? StepFor(SKImage raster, SKMatrix matrix, SKRect over, PictureBudget budget)
    {
        var linear = matrix with { TransX = 0, TransY = 0 };
        var frame = Time.FrameCount;
        if (frame != lastFrame)
        {
            isTurning = frame - lastFrame == 1 && lastTurn is { } last && Shift(last, linear, over) > NearTurn;
            (lastTurn, lastFrame) = (linear, frame);
        }

        if (!ReferenceEquals(raster, source) || over != destination)
            Drop();

        if (picture is not null)
        {
            // Made again only when the frame can afford it, or where the difference could be seen.
            var shift = Shift(turn, linear, over);
            if (shift <= NearTurn || (shift <= FarTurn && (isTurning || !budget.HasRoom)))
                return Laid(matrix);

            Drop();
        }

        if (isTurning)
            return null;

        picture = Make(raster, linear, over, out corner);
        if (picture is null)
            return null;

        budget.Count();
        (source, turn, destination) = (raster, linear, over);
        return Laid(matrix);
    }

    /// <summary>Lets go of the picture; the next frame with a turn starts again.</summary>
    public void Drop()
    {
        picture?.Dispose();
        (picture, source) = (null, null);
    }

    /// <summary>
    /// The furthest that any corner of <paramref name="over"/>, and so any point of it, lies between the two matrices
    /// at the same move, in pixels.
    /// </summary>
    internal static float Shift(SKMatrix from, SKMatrix to, SKRect over)
    {
        var (xx, xy, yx, yy) = (to.ScaleX - from.ScaleX, to.SkewX - from.SkewX, to.SkewY - from.SkewY, to.ScaleY - from.ScaleY);
        ReadOnlySpan<SKPoint> corners = [over.Location, new(over.Right, over.Top), new(over.Left, over.Bottom), new(over.Right, over.Bottom)];
        var most = 0f;
        foreach (var at in corners)
        {
            var (x, y) = ((xx * at.X) + (xy * at.Y), (yx * at.X) + (yy * at.Y));
            most = MathF.Max(most, (x * x) + (y * y));
        }

        return MathF.Sqrt(most);
    }

    private DrawStep Laid(SKMatrix matrix) => new(
        picture!, SKMatrix.Identity, SKRect.Create(matrix.TransX + corner.X, matrix.TransY + corner.Y, picture!.Width, picture.Height));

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
