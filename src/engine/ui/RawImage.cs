/*
 * Draws a texture region by one of two routes. Render copies the region straight to the canvas
 * when it can, and otherwise hands over to RenderMesh, the route for which OnPopulateMesh builds a
 * single tinted quad and MeshTexture supplies the picture.
 */
using SkiaSharp;

namespace Spades.Engine;

/// <summary>Shows a part of a texture, stretched over the node's rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SetDirty();
        }
    }

    /// <summary>The part of the texture that is shown, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public Rect UvRect
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SetDirty();
        }
    } = new(0, 0, 1, 1);

    protected override void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        var rect = Node.Rect;
        mesh.AddQuad(rect.Min, rect.Max, Color, UvRect.Min, UvRect.Max);
    }

    private protected override EngineObject? Shown => Texture.IsAlive() ? Texture : null;

    internal override SKImage? MeshTexture(Vector2 pixelsPerUnit) => Texture.IsAlive() ? Texture.Image : null;

    internal override void Render(SKCanvas canvas, Vector2 pixelsPerUnit)
    {
        // A region of zero or negative size gives no usable source rectangle, so it takes the mesh
        // route too.
        if (!Texture.IsAlive() || UvRect.Width <= 0 || UvRect.Height <= 0 || DrawsMesh)
        {
            RenderMesh(canvas, pixelsPerUnit);
            return;
        }

        var size = new Vector2(Texture.Width, Texture.Height);
        // Image rows count from the top, so the region's upper edge is subtracted from 1: a region
        // from 0.5 to 1 starts at row 0.
        var source = SKRect.Create(
            UvRect.X * size.X, (1 - UvRect.Top) * size.Y, UvRect.Width * size.X, UvRect.Height * size.Y);
        var rect = Node.Rect;
        using var paint = SpritePaint.Tinted(Color);
        canvas.Save();
        // Together with the scale, this maps y to top + bottom - y, turning the image upright
        // without moving it: between 10 and 30, 10 becomes 30.
        canvas.Translate(0, rect.Top + rect.Bottom);
        canvas.Scale(1, -1);
        canvas.DrawImage(Texture.Image, source, rect.ToSkia(), Sampling.Smooth, paint);
        canvas.Restore();
    }
}
