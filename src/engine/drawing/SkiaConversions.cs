using SkiaSharp;

namespace Spades.Engine;

/// <summary>Our geometry and colours as Skia takes them.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The same numbers as a Skia rectangle; which edge is "top" depends on the canvas's matrix.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
