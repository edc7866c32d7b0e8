using SkiaSharp;

namespace Spades.Tests.Support;

/// <summary>
/// A picture kept from frame to frame, as the window keeps it, that the stage brings up to date with only what
/// changed; each time, it is held against the whole picture drawn anew. On the processor, or on OpenGL when given a
/// context.
/// </summary>
public sealed class KeptPicture(HeadlessGl? gl = null) : IDisposable
{
    private SKSurface? kept;
    private SKSurface? whole;
    private SKBitmap? keptPixels;
    private SKBitmap? wholePixels;

    /// <summary>How many pictures were held against a whole one.</summary>
    public int Compared { get; private set; }

    /// <summary>The pixels that the last update drew, added up over its rectangles.</summary>
    public long LastDrawnPixels { get; private set; }

    /// <summary>
    /// When the stage needs drawing, updates the kept picture and fails the test where it differs from the whole
    /// picture by a single byte.
    /// </summary>
    /// <param name="when">Names the moment in the failure.</param>
    public void Check(Stage stage, string when)
    {
        if (!stage.NeedsDrawing)
            return;

        var info = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var isBlank = kept is null || kept.Canvas.DeviceClipBounds.Size != info.Size;
        if (isBlank)
        {
            kept?.Dispose();
            whole?.Dispose();
            kept = Surface(info);
            whole = Surface(info);
            keptPixels?.Dispose();
            wholePixels?.Dispose();
            keptPixels = new SKBitmap(info);
            wholePixels = new SKBitmap(info);
        }

        var drawn = stage.DrawChanges(kept!.Canvas, isBlank);
        LastDrawnPixels = drawn.Sum(rectangle => (long)rectangle.Width * rectangle.Height);
        stage.Draw(whole!.Canvas);
        var keptBytes = Read(kept, keptPixels!);
        var wholeBytes = Read(whole, wholePixels!);
        Compared++;

        var at = keptBytes.CommonPrefixLength(wholeBytes);
        if (at == keptBytes.Length)
            return;

        var (x, y) = (at / 4 % info.Width, at / 4 / info.Width);
        var differing = 0;
        for (var i = 0; i < keptBytes.Length; i += 4)
            differing += keptBytes.Slice(i, 4).SequenceEqual(wholeBytes.Slice(i, 4)) ? 0 : 1;

        Assert.Fail(
            $"{when}: the kept picture differs from the whole one in {differing} pixels, the first at ({x}, {y}) from "
            + $"the upper left: {Pixel(keptBytes, at)} against {Pixel(wholeBytes, at)}. The last update drew "
            + string.Join(", ", drawn.Select(rectangle => $"{rectangle}")) + ".");
    }

    public void Dispose()
    {
        kept?.Dispose();
        whole?.Dispose();
        keptPixels?.Dispose();
        wholePixels?.Dispose();
    }

    private SKSurface Surface(SKImageInfo info) =>
        (gl is null ? SKSurface.Create(info) : SKSurface.Create(gl.Gpu, false, info))
        ?? throw new InvalidOperationException($"There is no surface of {info.Width}x{info.Height}.");

    private ReadOnlySpan<byte> Read(SKSurface surface, SKBitmap into)
    {
        surface.Canvas.Flush();
        gl?.Gpu.Flush();
        if (!surface.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, 0, 0))
            throw new InvalidOperationException("The picture can't be read back.");

        return into.GetPixelSpan();
    }

    private static string Pixel(ReadOnlySpan<byte> pixels, int at)
    {
        var first = at / 4 * 4;
        return $"#{pixels[first]:X2}{pixels[first + 1]:X2}{pixels[first + 2]:X2}{pixels[first + 3]:X2}";
    }
}
