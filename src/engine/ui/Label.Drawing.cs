using SkiaSharp;

namespace Spades.Engine;

public partial class Label
{
    private TextLayout? layout;
    private SKImage? glyphPicture;
    private (TextLayout? Layout, SKSizeI Pixels) glyphPictureKey;
    private (TextSettings Settings, Rect Rect) layoutKey;

    // Only the letters draw, which may reach beyond the rectangle or cover a small part of it.
    internal override Rect DrawnBounds => Layout.InkBounds;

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

    // Line breaks of any system count once.
    private TextSettings Settings =>
        new(Text.ReplaceLineEndings("\n"), FontSize, Weight, Alignment, Wrap, ShrinkToFit, MinFontSize,
            Math.Max(0, LineSpacing));

    /// <summary>One quad for each letter, as triangles 0, 1, 2 and 2, 3, 0, over a picture of the text.</summary>
    protected override void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        Layout.AddGlyphQuads(mesh, Color, Weight);
    }

    internal override bool HasContent => Text.Length > 0 && base.HasContent;

    internal override SKImage? MeshTexture(Vector2 pixelsPerUnit)
    {
        var ink = Layout.InkBounds;
        var pixels = new SKSizeI(
            Math.Clamp((int)MathF.Ceiling(ink.Width * pixelsPerUnit.X), 1, 4096),
            Math.Clamp((int)MathF.Ceiling(ink.Height * pixelsPerUnit.Y), 1, 4096));
        if (glyphPicture is not null && glyphPictureKey == (Layout, pixels))
            return glyphPicture;

        glyphPicture?.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixels.Width / ink.Width, -pixels.Height / ink.Height);
        canvas.Translate(-ink.Left, -ink.Top);

        // White, so that each corner's colour gives the letters theirs.
        using var paint = SpritePaint.Fill(Color.White);
        Layout.Draw(canvas, paint, Weight);
        (glyphPicture, glyphPictureKey) = (surface.Snapshot(), (Layout, pixels));
        return glyphPicture;
    }

    private protected override void DropRasters()
    {
        base.DropRasters();
        glyphPicture?.Dispose();
        glyphPicture = null;
    }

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
