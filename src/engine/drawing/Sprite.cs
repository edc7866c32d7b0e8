using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// A picture that images show: vector art, drawn sharp at any size, or a rectangle of a bitmap. Sizes are in canvas
/// units at native size.
/// </summary>
public sealed class Sprite : Asset
{
    private Sprite(string name, string sheetName, Vector2 size, Insets border, Vector2 pivot)
        : base(name)
    {
        SheetName = sheetName;
        Size = size;
        Border = border;
        Pivot = pivot;
    }

    /// <summary>The sprite sheet it was cut from, or "" for a sprite of its own.</summary>
    public string SheetName { get; }

    public Vector2 Size { get; }

    /// <summary>The edges that a sliced image keeps unstretched.</summary>
    public Insets Border { get; }

    /// <summary>The point that native placement centres on, as a fraction of the size.</summary>
    public Vector2 Pivot { get; }

    /// <summary>
    /// Where the sprite lies in its texture, from (0, 0) at the texture's lower left to (1, 1) at its upper right. Vector
    /// art is a texture of its own.
    /// </summary>
    public Rect Uv
    {
        get
        {
            if (Bitmap is not { } bitmap)
                return new(0, 0, 1, 1);

            var size = new Vector2(bitmap.Width, bitmap.Height);
            return new(BitmapRect.Left / size.X, 1 - (BitmapRect.Bottom / size.Y), BitmapRect.Width / size.X,
                BitmapRect.Height / size.Y);
        }
    }

    /// <summary>The part of <see cref="Uv"/> inside the <see cref="Border"/>.</summary>
    public Rect InnerUv
    {
        get
        {
            var uv = Uv;
            var scale = uv.Size / Vector2.Max(Size, new(1e-6f));
            return Rect.FromCorners(
                uv.Min + (new Vector2(Border.Left, Border.Bottom) * scale),
                uv.Max - (new Vector2(Border.Right, Border.Top) * scale));
        }
    }

    /// <summary>The vector art, whose <see cref="SKPicture.CullRect"/> maps onto <see cref="Size"/>; or null.</summary>
    internal SKPicture? Picture { get; private init; }

    /// <summary>The bitmap that <see cref="BitmapRect"/> is cut from; or null for vector art.</summary>
    internal SKImage? Bitmap { get; private init; }

    internal SKRectI BitmapRect { get; private init; }

    internal static Sprite FromPicture(
        string name, SKPicture picture, Insets border = default, string sheetName = "", Vector2? pivot = null) =>
        new(name, sheetName, new(picture.CullRect.Width, picture.CullRect.Height), border, pivot ?? new(0.5f))
        {
            Picture = picture,
        };

    /// <param name="pixelsPerUnit">How many of the bitmap's pixels make one canvas unit.</param>
    internal static Sprite FromBitmap(
        string name, SKImage bitmap, SKRectI rect, float pixelsPerUnit = 1, Insets border = default,
        string sheetName = "", Vector2? pivot = null) =>
        new(name, sheetName, new Vector2(rect.Width, rect.Height) / pixelsPerUnit, border, pivot ?? new(0.5f))
        {
            Bitmap = bitmap,
            BitmapRect = rect,
        };
}
