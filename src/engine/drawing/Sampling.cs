using SkiaSharp;

namespace Spades.Engine;

/// <summary>How pictures are read when they are drawn at another size.</summary>
internal static class Sampling
{
    /// <summary>Linear between pixels and between sizes, for pictures drawn smaller or turned.</summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
}
