/*
 * Draws an image either straight onto the canvas in Render or, when DrawsMesh is true, as the
 * triangles that OnPopulateMesh builds. Both ways take their geometry from DrawnRect, SliceLines
 * and FillShape, so a change there reaches both. Triangles need a bitmap to sample, so MeshTexture
 * turns a sprite's vector picture into one and keeps it until its size or sprite changes or
 * DropRasters runs.
 */
using SkiaSharp;

namespace Spades.Engine;

public partial class Image
{
    private readonly List<Vector2> fan = [];
    private SKImage? spriteRaster;
    /// <summary>
    /// Means something only while spriteRaster is set: DropRasters leaves it as it was.
    /// </summary>
    private (Sprite? Sprite, SKSizeI Pixels) spriteRasterKey;

    /// <summary>The part of the rectangle that the sprite covers: all of it, or its shape centred when kept.</summary>
    public Rect DrawnRect
    {
        get
        {
            var rect = Node.Rect;
            // Slices fill the whole rectangle, so they ignore the aspect; an empty sprite has no
            // size to divide by.
            if (!PreserveAspect || Type == ImageType.Sliced || ShownSprite is not { Size: { X: > 0, Y: > 0 } size })
                return rect;

            // The tighter axis decides: a 100 by 50 sprite in a 200 by 200 rectangle gets scale 2,
            // so it covers 200 by 100 with 50 left above and below.
            var scale = Math.Min(rect.Width / size.X, rect.Height / size.Y);
            var fitted = size * scale;
            return new(rect.Center - (fitted / 2), fitted);
        }
    }

    /// <summary>
    /// True only with a sprite, which is why the slice methods can do without a null check; a
    /// sliced image without borders is drawn whole.
    /// </summary>
    private bool IsSliced => Type == ImageType.Sliced && ShownSprite is { Border: var border } && border != default;

    /// <summary>The standard triangles of the image's type, with texture coordinates over the sprite's texture.</summary>
    protected override void OnPopulateMesh(Mesh mesh)
    {
        mesh.Clear();
        var uv = ShownSprite?.Uv ?? new Rect(0, 0, 1, 1);
        if (IsSliced)
        {
            AddSlices(mesh, uv);
            return;
        }

        var rect = DrawnRect;
        if (Type != ImageType.Filled)
        {
            mesh.AddQuad(rect.Min, rect.Max, Color, uv.Min, uv.Max);
            return;
        }

        FillShape.Build(FillMethod, FillOrigin, FillAmount, FillClockwise, fan);
        for (var i = 0; i < fan.Count; i++)
            mesh.AddVertex((rect.Min + (fan[i] * rect.Size)).XY0, Color, uv.Min + (fan[i] * uv.Size));
        // Point 0 is the fan's centre. The six points of a straight fill give four triangles; an
        // empty fan gives none.
        for (var i = 2; i < fan.Count; i++)
            mesh.AddTriangle(0, i - 1, i);
    }

    internal override Rect DrawnBounds => DrawsMesh ? base.DrawnBounds : DrawnRect;

    private protected override EngineObject? Shown => ShownSprite;

    // Without a sprite, an image that is not filled in part draws its rectangle in its colour.
    internal override bool IsOneColour => ShownSprite is null && Type != ImageType.Filled && !DrawsMesh;

    /// <summary>
    /// RasterOf comes here before it draws anew, so the sprite raster serves all the tiles of one
    /// redraw but not the next redraw.
    /// </summary>
    private protected override void DropRasters()
    {
        base.DropRasters();
        spriteRaster?.Dispose();
        spriteRaster = null;
    }

    /// <summary>
    /// The result belongs to the sprite or to this image, so callers must not dispose of it.
    /// </summary>
    internal override SKImage? MeshTexture(Vector2 pixelsPerUnit)
    {
        if (ShownSprite is not { } sprite)
            return null;
        if (sprite.Bitmap is { } bitmap)
            return bitmap;

        // Slices keep the sprite's own scale; a whole sprite is drawn at the size it is shown.
        var shown = IsSliced ? sprite.Size : DrawnRect.Size;
        // Rounded up: 50.5 units at 1.5 pixels each are 75.75, so 76. At least 1, since an empty
        // surface cannot be made.
        var pixels = new SKSizeI(
            Math.Clamp((int)MathF.Ceiling(shown.X * pixelsPerUnit.X), 1, 4096),
            Math.Clamp((int)MathF.Ceiling(shown.Y * pixelsPerUnit.Y), 1, 4096));
        if (spriteRaster is not null && spriteRasterKey == (sprite, pixels))
            return spriteRaster;

        spriteRaster?.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        var cull = sprite.Picture!.CullRect;
        // Scaling before translating keeps the shift in the picture's units: with a cull rectangle
        // at (10, 20), 50 by 50, on 100 by 100 pixels, (60, 70) lands at (100, 100).
        surface.Canvas.Scale(pixels.Width / cull.Width, pixels.Height / cull.Height);
        surface.Canvas.Translate(-cull.Left, -cull.Top);
        surface.Canvas.DrawPicture(sprite.Picture);
        (spriteRaster, spriteRasterKey) = (surface.Snapshot(), (sprite, pixels));
        return spriteRaster;
    }

    internal override void Render(SKCanvas canvas, Vector2 pixelsPerUnit)
    {
        if (DrawsMesh)
        {
            RenderMesh(canvas, pixelsPerUnit);
            return;
        }

        var sprite = ShownSprite;
        using var paint = sprite is null ? SpritePaint.Fill(Color) : SpritePaint.Tinted(Color);
        var rect = DrawnRect;
        if (IsSliced)
        {
            RenderSlices(canvas, sprite!, paint);
            return;
        }

        if (Type == ImageType.Filled)
        {
            FillShape.Build(FillMethod, FillOrigin, FillAmount, FillClockwise, fan);
            if (fan.Count == 0)
                return;

            using var outline = new SKPathBuilder();
            outline.MoveTo(Place(fan[0], rect));
            for (var i = 1; i < fan.Count; i++)
                outline.LineTo(Place(fan[i], rect));

            // In a straight fill, the line from the centre to the first corner is walked both ways
            // and encloses nothing, which leaves the plain rectangle.
            outline.Close();
            using var path = outline.Detach();
            // The clip outlasts this method; DrawAt's Save and Restore around Render take it off.
            canvas.ClipPath(path, antialias: true);
        }

        if (sprite is null)
            canvas.DrawRect(rect.ToSkia(), paint);
        else
            SpritePaint.Draw(canvas, sprite, new(0, 0, 1, 1), rect, paint, antialiasedEdge: true);
    }

    private static SKPoint Place(Vector2 unit, Rect rect) =>
        new(rect.X + (unit.X * rect.Width), rect.Y + (unit.Y * rect.Height));

    /// <summary>The slice lines across the rectangle and across the sprite, left to right or bottom to top.</summary>
    private (Vector4 X, Vector4 Y, Vector4 U, Vector4 V) SliceLines(Sprite sprite, Rect uv)
    {
        var rect = Node.Rect;
        var border = sprite.Border;
        var (left, right) = Shrunk(border.Left, border.Right, rect.Width);
        var (bottom, top) = Shrunk(border.Bottom, border.Top, rect.Height);
        var scale = uv.Size / Vector2.Max(sprite.Size, new(1e-6f));
        // Takes the full borders, not the shrunk ones, so that squeezed edges still show their
        // whole art. With uv from 0 to 1, a left border of 10 in a sprite 40 wide puts the line at
        // u = 0.25.
        var inner = Rect.FromCorners(
            uv.Min + (new Vector2(border.Left, border.Bottom) * scale),
            uv.Max - (new Vector2(border.Right, border.Top) * scale));
        return (
            new(rect.Left, rect.Left + left, rect.Right - right, rect.Right),
            new(rect.Bottom, rect.Bottom + bottom, rect.Top - top, rect.Top),
            new(uv.Left, inner.Left, inner.Right, uv.Right),
            new(uv.Bottom, inner.Bottom, inner.Top, uv.Top));
    }

    // Edges that don't fit share the room that there is in their proportion.
    private static (float First, float Second) Shrunk(float first, float second, float room)
    {
        var total = first + second;
        // Borders of 30 and 10 in a room of 20 become 15 and 5. The second test avoids 0 / 0 when
        // the room is negative and there are no borders.
        return total > room && total > 0 ? (first * room / total, second * room / total) : (first, second);
    }

    private void AddSlices(Mesh mesh, Rect uv)
    {
        var (x, y, u, v) = SliceLines(ShownSprite!, uv);
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                if (column == 1 && row == 1 && !FillCenter)
                    continue;

                mesh.AddQuad(
                    new(x[column], y[row]), new(x[column + 1], y[row + 1]), Color,
                    new(u[column], v[row]), new(u[column + 1], v[row + 1]));
            }
        }
    }

    private void RenderSlices(SKCanvas canvas, Sprite sprite, SKPaint paint)
    {
        var (x, y, u, v) = SliceLines(sprite, new(0, 0, 1, 1));
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var target = Rect.FromCorners(new(x[column], y[row]), new(x[column + 1], y[row + 1]));
                // Borders that use up the room leave the middle column or row without size, and
                // nothing to draw.
                if ((column == 1 && row == 1 && !FillCenter) || target.Width <= 0 || target.Height <= 0)
                    continue;

                var part = Rect.FromCorners(new(u[column], v[row]), new(u[column + 1], v[row + 1]));
                // Slices meet edge to edge; smoothing each edge would let the background show
                // through along the seams.
                SpritePaint.Draw(canvas, sprite, part, target, paint, antialiasedEdge: false);
            }
        }
    }
}
