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
