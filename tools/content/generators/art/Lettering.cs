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

    /// <summary>
    /// The outlines of texts that are seen together, set in one size: the largest at which the tallest of their letters
    /// fit the height and the widest text fits the width. They share a baseline, each is centred on
    /// <paramref name="centre"/>, and the set is centred in the height.
    /// </summary>
    public static List<string> OutlinesInOneSize(SKTypeface face, IReadOnlyList<string> texts, float centre, float top,
        float height, float maxWidth)
    {
        using var font = new SKFont(face, 100);
        var paths = texts.Select(text => font.GetTextPath(text, SKPoint.Empty)).ToList();
        try
        {
            var (highest, lowest) = (paths.Min(path => path.TightBounds.Top), paths.Max(path => path.TightBounds.Bottom));
            var widest = paths.Max(path => path.TightBounds.Width);
            var scale = Math.Min(height / (lowest - highest), maxWidth / widest);
            var baseline = top + ((height - ((lowest - highest) * scale)) / 2) - (highest * scale);
            return paths.Select(path =>
            {
                var bounds = path.TightBounds;
                path.Transform(SKMatrix.CreateScale(scale, scale)
                    .PostConcat(SKMatrix.CreateTranslation(centre - ((bounds.Left + (bounds.Width / 2)) * scale), baseline)));
                return path.ToSvgPathData();
            }).ToList();
        }
        finally
        {
            paths.ForEach(path => path.Dispose());
        }
    }
}
