using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Spades.Engine;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// Measures, in the rendered frame, how every text on the screen stands out from what is drawn behind it.
/// </summary>
/// <remarks>
/// Each text is drawn three more times: in opaque white, in opaque black, and not at all. White minus black is how
/// much of each pixel its letters cover, whatever lies behind; "not at all" is what lies behind. At the pixels that its
/// letters cover fully, the frame's colour (the ink as seen) is set against the colour behind it, by the relative
/// luminance contrast of the web's accessibility guidelines, and a text's figure is the 10th percentile of those
/// pixels: nine tenths of its letters reach it, so a stray spark behind one letter fails nothing. Texts whose rectangles
/// overlap are drawn over in separate rounds. Texts in a fade group that is still fading are left for a settled frame.
/// </remarks>
internal static class TextContrast
{
    /// <summary>The least contrast a text may have.</summary>
    public const double Least = 4.5;

    private const double Percentile = 0.1;
    private const float FullCover = 0.9f;
    private const float FaintestCover = 0.3f;
    private const int FewestPixels = 12;
    private const int Margin = 3;

    /// <summary>One text's figure.</summary>
    public readonly record struct Measure(string Path, string Text, double Contrast, int Pixels)
    {
        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"\"{Text}\" ({Path}): {Contrast:0.00} to 1 over {Pixels} pixels");
    }

    /// <summary>Measures every text that is drawn now, and leaves the screen as it was.</summary>
    public static List<Measure> MeasureAll(StageDriver driver)
    {
        var frame = Copy(driver.Draw());
        var labels = ShownLabels(driver.Stage).ToList();
        var measures = new List<Measure>();
        foreach (var round in Rounds(labels))
        {
            var colours = round.Select(entry => entry.Label.Color).ToArray();
            var white = DrawWith(driver, round, Color.White);
            var black = DrawWith(driver, round, Color.Black);
            var behind = DrawWith(driver, round, Color.Clear);
            for (var i = 0; i < round.Count; i++)
                round[i].Label.Color = colours[i];

            foreach (var (label, box) in round)
            {
                if (MeasureOne(label, box, frame, white, black, behind) is { } measure)
                    measures.Add(measure);
            }

            white.Dispose();
            black.Dispose();
            behind.Dispose();
        }

        frame.Dispose();
        driver.Draw();
        return measures;
    }

    /// <summary>The relative luminance of a colour given in bytes.</summary>
    public static double Luminance(byte r, byte g, byte b) =>
        (0.2126 * Linear(r)) + (0.7152 * Linear(g)) + (0.0722 * Linear(b));

    /// <summary>The contrast of two relative luminances, 1 to 21.</summary>
    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static Measure? MeasureOne(Label label, SKRectI box, SKBitmap frame, SKBitmap white, SKBitmap black, SKBitmap behind)
    {
        var cover = new List<(int X, int Y, float Cover)>();
        var most = 0f;
        for (var y = box.Top; y < box.Bottom; y++)
        {
            for (var x = box.Left; x < box.Right; x++)
            {
                var w = At(white, x, y);
                var k = At(black, x, y);
                var share = Math.Max(w[0] - k[0], Math.Max(w[1] - k[1], w[2] - k[2])) / 255f;
                if (share <= 0)
                    continue;

                cover.Add((x, y, share));
                most = Math.Max(most, share);
            }
        }

        // Letters cut off by a clipping rectangle, or too faint to read at all, are not there to be read.
        if (most < FaintestCover)
            return null;

        var ratios = new List<double>();
        foreach (var (x, y, share) in cover)
        {
            if (share < FullCover * most)
                continue;

            var ink = At(frame, x, y);
            var under = At(behind, x, y);
            ratios.Add(Ratio(Luminance(ink[0], ink[1], ink[2]), Luminance(under[0], under[1], under[2])));
        }

        if (ratios.Count < FewestPixels)
            return null;

        ratios.Sort();
        return new Measure(PathOf(label.Node), label.Text, ratios[(int)(Percentile * (ratios.Count - 1))], ratios.Count);
    }

    private static SKBitmap DrawWith(StageDriver driver, List<(Label Label, SKRectI Box)> round, Color colour)
    {
        foreach (var (label, _) in round)
            label.Color = colour;
        return Copy(driver.Draw());
    }

    private static SKBitmap Copy(SKBitmap picture) => picture.Copy();

    // The frame is opaque, so its premultiplied bytes are its colour: red, green, blue, alpha.
    private static ReadOnlySpan<byte> At(SKBitmap picture, int x, int y) =>
        picture.GetPixelSpan().Slice(((y * picture.Width) + x) * 4, 4);

    // Texts whose boxes overlap go to different rounds, so that each is measured over what is really behind it.
    private static List<List<(Label Label, SKRectI Box)>> Rounds(List<(Label Label, SKRectI Box)> labels)
    {
        var rounds = new List<List<(Label Label, SKRectI Box)>>();
        foreach (var entry in labels)
        {
            var round = rounds.Find(r => r.TrueForAll(other => !other.Box.IntersectsWith(entry.Box)));
            if (round is null)
                rounds.Add(round = []);
            round.Add(entry);
        }

        return rounds;
    }

    private static IEnumerable<(Label Label, SKRectI Box)> ShownLabels(Stage stage)
    {
        var screen = new SKRectI(0, 0, Screen.Width, Screen.Height);
        foreach (var root in stage.Roots)
        {
            if (!root.IsAlive() || !root.IsActiveInTree)
                continue;

            foreach (var label in root.GetAllBelow<Label>())
            {
                if (!label.Enabled || label.Text.Trim().Length == 0 || label.Color.A <= 0 || FadeGroup.AlphaOf(label.Node) < 1)
                    continue;
                if (BoxOf(label.Node) is { } box && SKRectI.Intersect(box, screen) is { IsEmpty: false } seen)
                    yield return (label, seen);
            }
        }
    }

    // The node's rectangle on the screen, in the picture's rows from the top, with a margin for letters that reach out.
    private static SKRectI? BoxOf(Node node)
    {
        var rect = node.Rect;
        var (left, right, bottom, top) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var corner in new[]
                 {
                     new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y),
                     new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y + rect.Height),
                 })
        {
            if (!ScreenSpace.TryToScreen(node, node.ToWorld(new Vector3(corner, 0)), out var point))
                return null;

            (left, right) = (Math.Min(left, point.X), Math.Max(right, point.X));
            (bottom, top) = (Math.Min(bottom, point.Y), Math.Max(top, point.Y));
        }

        return new SKRectI(
            (int)MathF.Floor(left) - Margin, Screen.Height - (int)MathF.Ceiling(top) - Margin,
            (int)MathF.Ceiling(right) + Margin, Screen.Height - (int)MathF.Floor(bottom) + Margin);
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var at = node; at is not null; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
