using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// One raster as the renderer lays it on a picture: drawn over a destination under a matrix, how opaque and inside
/// what clip. Two pictures of the same steps are the same picture.
/// </summary>
internal readonly record struct DrawStep(SKImage Raster, SKMatrix Matrix, SKRect Destination)
{
    public byte Alpha { get; init; }

    /// <summary>The clip's bounds in pixels of the picture.</summary>
    public SKRectI Clip { get; init; }

    /// <summary>The clipping rectangles' shapes and places, and the viewport's, folded together.</summary>
    public int Clips { get; init; }

    /// <summary>Whether the raster is one colour all over, which reads the same scaled from anywhere.</summary>
    public bool IsUniform { get; init; }
}
