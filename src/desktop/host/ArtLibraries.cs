using SkiaSharp;
using Svg.Skia;

namespace Spades.Desktop;

/// <summary>
/// The vector art reader and the drawing library spend a tenth of a second on their first use, looking up their own
/// types and preparing their code. A worker pays that while the main thread opens the window, so that the splash
/// is read and drawn sooner. The reader's caches are not safe for two threads at once, so the main thread waits for
/// the worker before it reads any art.
/// </summary>
internal static class ArtLibraries
{
    // A little of each kind of thing that the splash has: a gradient, unsmoothed lines, a stroked and a filled path.
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" width="12" height="12" viewBox="0 0 12 12">
          <defs>
            <radialGradient id="g" cx="0.5" cy="0.5" r="0.7"><stop offset="0" stop-color="#13704F"/><stop offset="1" stop-color="#06281F"/></radialGradient>
            <linearGradient id="l" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#F3D58A"/><stop offset="1" stop-color="#B98A35"/></linearGradient>
          </defs>
          <rect width="12" height="12" fill="url(#g)"/>
          <path shape-rendering="crispEdges" d="M0 6L6 0M0 12L12 0" stroke="#FFFFFF" stroke-opacity="0.5"/>
          <circle cx="6" cy="6" r="4" fill="none" stroke="url(#l)"/>
          <path transform="translate(2 2) scale(0.08)" d="M50 3C62 22 97 38 97 62C97 77 86 86 72 86H28C14 86 3 77 3 62C3 38 38 22 50 3Z" fill="#FBF7EE"/>
        </svg>
        """;

    /// <summary>Starts both on a worker.</summary>
    /// <returns>The worker's task, to be waited for before the main thread reads art.</returns>
    public static Task Start() => Task.Run(Use);

    private static void Use()
    {
        try
        {
            using var svg = new SKSvg();
            using var picture = svg.FromSvg(Sample);
            using var surface = SKSurface.Create(new SKImageInfo(24, 24));
            if (picture is not null && surface is not null)
            {
                var scale = SKMatrix.CreateScale(2, 2);
                using var paint = new SKPaint { IsAntialias = true };
                surface.Canvas.DrawPicture(picture, in scale, paint);
            }
        }
        catch (Exception failure)
        {
            // The start goes on; the art that fails to read says so where it is read.
            Log.Exception(failure);
        }
    }
}
