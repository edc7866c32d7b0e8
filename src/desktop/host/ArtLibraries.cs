using SkiaSharp;

namespace Spades.Desktop;

/// <summary>
/// The drawing library spends a while on its first use, looking up its own types and preparing its code. A worker
/// pays that while the main thread opens the window, by reading a small compiled picture back, as the splash's art is
/// read, and drawing it scaled. It shares nothing with the main thread but the library, whose separate objects may be
/// used on separate threads, and it touches no SVG reader, so a game of compiled art never loads one.
/// </summary>
internal static class ArtLibraries
{
    /// <summary>Starts it on a worker.</summary>
    /// <returns>The worker's task, done when the library is warm: a few milliseconds of work.</returns>
    public static Task Start() => Task.Run(Use);

    private static void Use()
    {
        try
        {
            using var read = SKPicture.Deserialize(Sample());
            using var surface = SKSurface.Create(new SKImageInfo(24, 24));
            if (read is null || surface is null)
            {
                Log.Warning("The drawing library can't read back its own picture; the first art is read cold.");
                return;
            }

            var scale = SKMatrix.CreateScale(2, 2);
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.DrawPicture(read, in scale, paint);
        }
        catch (Exception failure)
        {
            // The start goes on; the art that fails to read says so where it is read.
            Log.Exception(failure);
        }
    }

    /// <summary>
    /// The data of a picture with a little of each kind of thing that the splash has: a gradient, unsmoothed lines,
    /// a stroked and a filled path.
    /// </summary>
    private static byte[] Sample()
    {
        var bounds = new SKRect(0, 0, 12, 12);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        using (var felt = SKShader.CreateRadialGradient(
            new(6, 6), 8, [new SKColor(0x13, 0x70, 0x4F), new SKColor(0x06, 0x28, 0x1F)], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = felt })
            canvas.DrawRect(bounds, fill);

        using (var lines = new SKPaint { Color = new SKColor(255, 255, 255, 128), Style = SKPaintStyle.Stroke })
        {
            canvas.DrawLine(0, 6, 6, 0, lines);
            canvas.DrawLine(0, 12, 12, 0, lines);
        }

        using (var gold = SKShader.CreateLinearGradient(
            new(0, 2), new(0, 10), [new SKColor(0xF3, 0xD5, 0x8A), new SKColor(0xB9, 0x8A, 0x35)], SKShaderTileMode.Clamp))
        using (var ring = new SKPaint { IsAntialias = true, Shader = gold, Style = SKPaintStyle.Stroke })
            canvas.DrawCircle(6, 6, 4, ring);

        using (var path = SKPath.ParseSvgPathData("M6 2C7 4 10 5 10 7C10 9 9 9 8 9H4C3 9 2 9 2 7C2 5 5 4 6 2Z"))
        using (var shape = new SKPaint { IsAntialias = true, Color = new SKColor(0xFB, 0xF7, 0xEE) })
            canvas.DrawPath(path, shape);

        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }
}
