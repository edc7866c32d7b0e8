using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Text broken into lines and placed in a rectangle, in the rectangle's space with y up. Made from a label's settings,
/// and kept until they change.
/// </summary>
internal sealed class TextLayout
{
    // Shrinking searches the font size to this precision, in canvas units.
    private const float SizeStep = 0.25f;

    private TextLayout(float fontSize, List<Line> lines, Rect inkBounds)
    {
        FontSize = fontSize;
        Lines = lines;
        InkBounds = inkBounds;
    }

    /// <summary>The size the text is set in, after any shrinking.</summary>
    public float FontSize { get; }

    public IReadOnlyList<Line> Lines { get; }

    /// <summary>Where the letters can reach, which may be beyond the rectangle.</summary>
    public Rect InkBounds { get; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private init; }

    public static TextLayout Of(TextSettings settings, Rect rect)
    {
        var layout = Arrange(settings, rect, settings.FontSize);
        if (!settings.ShrinkToFit || Fits(layout, rect) || settings.FontSize <= settings.MinFontSize)
            return layout;

        // The largest size that fits, searched between the smallest and the one that doesn't.
        var (low, high) = (Math.Max(1, settings.MinFontSize), settings.FontSize);
        var best = Arrange(settings, rect, low);
        while (high - low > SizeStep)
        {
            var middle = (low + high) / 2;
            var attempt = Arrange(settings, rect, middle);
            if (Fits(attempt, rect))
                (low, best) = (middle, attempt);
            else
                high = middle;
        }

        return best;
    }

    public void Draw(SKCanvas canvas, SKPaint paint, FontWeight weight)
    {
        using var font = FontOf(weight, FontSize);

        // Letters stand upright on a canvas whose y axis points down.
        canvas.Save();
        canvas.Scale(1, -1);
        foreach (var line in Lines)
            canvas.DrawText(line.Text, line.X, -line.Baseline, SKTextAlign.Left, font, paint);

        canvas.Restore();
    }

    /// <summary>
    /// Adds a quad for each letter that shows, in reading order, with texture coordinates over a picture of the
    /// whole text that covers <see cref="InkBounds"/>.
    /// </summary>
    public void AddGlyphQuads(Mesh mesh, Color color, FontWeight weight)
    {
        using var font = FontOf(weight, FontSize);
        foreach (var line in Lines)
        {
            var glyphs = font.GetGlyphs(line.Text);
            var positions = font.GetGlyphPositions(glyphs, new SKPoint(line.X, 0));
            var bounds = new SKRect[glyphs.Length];
            font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds, null);
            for (var i = 0; i < glyphs.Length; i++)
            {
                if (bounds[i].IsEmpty)
                    continue;

                // Glyph bounds count y down from the baseline.
                var min = new Vector2(positions[i].X + bounds[i].Left, line.Baseline - bounds[i].Bottom);
                var max = new Vector2(positions[i].X + bounds[i].Right, line.Baseline - bounds[i].Top);
                mesh.AddQuad(min, max, color, UvOf(min), UvOf(max));
            }
        }
    }

    private Vector2 UvOf(Vector2 point) => (point - InkBounds.Min) / InkBounds.Size;

    internal static SKFont FontOf(FontWeight weight, float size) => new(Fonts.Of(weight), size)
    {
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
    };

    private static bool Fits(TextLayout layout, Rect rect) =>
        layout.Lines.All(line => line.Width <= rect.Width + 0.01f)
        && layout.Height <= rect.Height + 0.01f;

    private static float BlockHeight(SKFontMetrics metrics, float lineSpacing, int lineCount) =>
        ((lineCount - 1) * LineHeight(metrics, lineSpacing)) + (metrics.Descent - metrics.Ascent);

    private static float LineHeight(SKFontMetrics metrics, float lineSpacing) =>
        (metrics.Descent - metrics.Ascent + metrics.Leading) * lineSpacing;

    private static TextLayout Arrange(TextSettings settings, Rect rect, float fontSize)
    {
        using var font = FontOf(settings.Weight, fontSize);
        var texts = new List<string>();
        foreach (var paragraph in settings.Text.Split('\n'))
        {
            if (settings.Wrap)
                Wrap(paragraph, font, rect.Width, texts);
            else
                texts.Add(paragraph);
        }

        var metrics = font.Metrics;
        var lineHeight = LineHeight(metrics, settings.LineSpacing);
        var blockHeight = BlockHeight(metrics, settings.LineSpacing, texts.Count);
        var (column, row) = ((int)settings.Alignment % 3, (int)settings.Alignment / 3);
        var blockTop = row switch
        {
            0 => rect.Top,
            1 => rect.Center.Y + (blockHeight / 2),
            _ => rect.Bottom + blockHeight,
        };

        var lines = new List<Line>(texts.Count);
        Rect? ink = null;
        for (var i = 0; i < texts.Count; i++)
        {
            var width = font.MeasureText(texts[i]);
            var x = column switch
            {
                0 => rect.Left,
                1 => rect.Center.X - (width / 2),
                _ => rect.Right - width,
            };
            var baseline = blockTop + metrics.Ascent - (i * lineHeight);
            lines.Add(new(texts[i], x, baseline, width));

            // The ascent and descent bound the letters; the size again covers overhangs of italics and accents.
            var reach = fontSize / 4;
            var line = Rect.FromCorners(
                new(x - reach, baseline - metrics.Descent - reach),
                new(x + width + reach, baseline - metrics.Ascent + reach));
            ink = ink is { } before ? Union(before, line) : line;
        }

        return new(fontSize, lines, ink ?? default) { Height = blockHeight };
    }

    /// <summary>Breaks a paragraph at spaces, and a word that is too long on its own between letters.</summary>
    private static void Wrap(string paragraph, SKFont font, float width, List<string> lines)
    {
        var words = paragraph.Split(' ');
        var current = "";
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : $"{current} {word}";
            if (font.MeasureText(candidate) <= width || candidate.Length == 0)
            {
                current = candidate;
                continue;
            }

            if (current.Length > 0)
                lines.Add(current);

            current = word;
            while (current.Length > 1 && font.MeasureText(current) > width)
            {
                var fitting = Math.Max(1, (int)font.BreakText(current, width));
                lines.Add(current[..fitting]);
                current = current[fitting..];
            }
        }

        lines.Add(current);
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <param name="X">The left end of the line.</param>
    public readonly record struct Line(string Text, float X, float Baseline, float Width);
}

/// <summary>What a label's text looks like, all that its layout depends on but the rectangle.</summary>
internal readonly record struct TextSettings(
    string Text, float FontSize, FontWeight Weight, TextAlignment Alignment, bool Wrap, bool ShrinkToFit,
    float MinFontSize, float LineSpacing);
