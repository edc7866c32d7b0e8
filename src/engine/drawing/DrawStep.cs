using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// One raster as the renderer laid it on a picture: where, how opaque and inside what clip. Two pictures of the same
/// steps are the same picture.
/// </summary>
internal readonly record struct DrawStep(SKImage Raster, SKMatrix Matrix)
{
    public byte Alpha { get; init; }

    public SKRectI Clip { get; init; }

    /// <summary>The clipping rectangles' shapes and places, folded together.</summary>
    public int Clips { get; init; }
}
