namespace Spades.Tests.Support;

public partial class StageDriver
{
    /// <summary>What the label on the node at a path, or the first label below it, shows.</summary>
    /// <exception cref="InvalidOperationException">No active node is there, or it holds no label.</exception>
    public string Text(string path) =>
        NodeAt(path).GetBelow<Label>()?.Text ?? throw new InvalidOperationException($"\"{path}\" shows no text.");

    /// <summary>
    /// The lines in which the label on the node at a path, or the first label below it, is drawn, once wrapped and
    /// shrunk to its rectangle.
    /// </summary>
    /// <exception cref="InvalidOperationException">No active node is there, or it holds no label.</exception>
    public IReadOnlyList<string> Lines(string path) =>
        NodeAt(path).GetBelow<Label>()?.Layout.Lines.Select(line => line.Text).ToList()
        ?? throw new InvalidOperationException($"\"{path}\" shows no text.");

    /// <summary>Whether an active node is at a path.</summary>
    public bool IsShown(string path)
    {
        try
        {
            NodeAt(path);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Where a node's rectangle, or a rectangle in the node's space, is seen on screen: the smallest upright box around
    /// its corners, in pixels from the lower left.
    /// </summary>
    /// <exception cref="InvalidOperationException">The node is under no canvas that is seen.</exception>
    public static Rect OnScreen(Node node, Rect? local = null)
    {
        var rect = local ?? node.Rect;
        var corners = new[] { rect.Min, new Vector2(rect.Right, rect.Bottom), new Vector2(rect.Left, rect.Top), rect.Max }
            .Select(corner => ScreenSpace.TryToScreen(node, node.ToWorld(corner.XY0), out var point)
                ? point
                : throw new InvalidOperationException($"{node} is not seen."))
            .ToList();
        return Rect.FromCorners(
            new(corners.Min(point => point.X), corners.Min(point => point.Y)),
            new(corners.Max(point => point.X), corners.Max(point => point.Y)));
    }

    /// <summary>
    /// The smallest box around the letters of the label on the node at a path, as laid out now, in the node's space.
    /// </summary>
    public Rect LettersOf(string path) =>
        LettersOf(NodeAt(path).Get<Label>() ?? throw new InvalidOperationException($"\"{path}\" holds no label."));

    /// <summary>The smallest box around a label's letters, as laid out now, in its node's space.</summary>
    public static Rect LettersOf(Label label)
    {
        var layout = label.Layout;
        using var font = TextLayout.FontOf(label.Weight, layout.FontSize);
        Rect? letters = null;
        foreach (var line in layout.Lines)
        {
            var glyphs = font.GetGlyphs(line.Text);
            var bounds = new SkiaSharp.SKRect[glyphs.Length];
            var positions = font.GetGlyphPositions(glyphs, new SkiaSharp.SKPoint(line.X, 0));
            font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds, null);
            for (var i = 0; i < glyphs.Length; i++)
            {
                if (bounds[i].IsEmpty)
                    continue;

                // Glyph bounds count y down from the baseline.
                var glyph = Rect.FromCorners(
                    new(positions[i].X + bounds[i].Left, line.Baseline - bounds[i].Bottom),
                    new(positions[i].X + bounds[i].Right, line.Baseline - bounds[i].Top));
                letters = letters is { } before
                    ? Rect.FromCorners(Vector2.Min(before.Min, glyph.Min), Vector2.Max(before.Max, glyph.Max))
                    : glyph;
            }
        }

        return letters ?? throw new InvalidOperationException($"{label.Node} shows no letters.");
    }
}
