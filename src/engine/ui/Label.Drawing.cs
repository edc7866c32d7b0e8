using SkiaSharp;

namespace Spades.Engine;

public partial class Label
{
    private TextLayout? layout;
    private (TextSettings Settings, Rect Rect) layoutKey;

    /// <summary>The size that the text is drawn in: <see cref="FontSize"/>, or less where it shrinks to fit.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>The width and height that the text takes at <see cref="FontSize"/> without breaking lines.</summary>
    public Vector2 PreferredSize => TextLayout.MeasureUnwrapped(Settings);

    internal override Rect DrawnBounds
    {
        get
        {
            var ink = Layout.InkBounds;
            var rect = Node.Rect;
            return Rect.FromCorners(Vector2.Min(ink.Min, rect.Min), Vector2.Max(ink.Max, rect.Max));
        }
    }

    /// <summary>The lines as they are laid out now, made again only after a change of text, settings or size.</summary>
    internal TextLayout Layout
    {
        get
        {
            var key = (Settings, Node.Rect);
            if (layout is null || key != layoutKey)
                (layout, layoutKey) = (TextLayout.Of(key.Settings, key.Rect), key);

            return layout;
        }
    }

    private TextSettings Settings =>
        new(Text, FontSize, Weight, Alignment, Wrap, ShrinkToFit, MinFontSize, Math.Max(0, LineSpacing));

    internal override void Render(SKCanvas canvas, Vector2 pixelsPerUnit)
    {
        if (DrawsMesh)
        {
            RenderMesh(canvas, pixelsPerUnit);
            return;
        }

        using var paint = SpritePaint.Fill(Color);
        Layout.Draw(canvas, paint, Weight);
    }
}
