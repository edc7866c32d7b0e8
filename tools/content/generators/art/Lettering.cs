using SkiaSharp;

namespace Spades.Content.Art;

/// <summary>Text turned into outlines, so that a picture shows it the same everywhere, with no font at hand.</summary>
internal static class Lettering
{
    /// <summary>The outline of a text, scaled to a height and squeezed only as far as a width requires.</summary>
    /// <param name="left">Where the text starts; with <paramref name="centre"/>, where its middle is.</param>
    public static string Outline(SKTypeface face, string text, float left, float top, float height, float maxWidth,
        bool centre = false)
    {
        using var font = new SKFont(face, 100);
        using var path = font.GetTextPath(text, SKPoint.Empty);
        var bounds = path.TightBounds;
        var scaleY = height / bounds.Height;
        var scaleX = Math.Min(scaleY, maxWidth / bounds.Width);
        var x = centre ? left - (bounds.Width * scaleX / 2) : left;
        path.Transform(SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
            .PostConcat(SKMatrix.CreateScale(scaleX, scaleY))
            .PostConcat(SKMatrix.CreateTranslation(x, top)));
        return path.ToSvgPathData();
    }
}
