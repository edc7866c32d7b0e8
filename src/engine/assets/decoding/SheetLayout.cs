using System.Text.Json;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// The file "sheet.json" that makes a folder a sprite sheet. Without "image", every compiled picture, SVG, PNG or
/// JPEG of the folder is a sprite of the sheet; with it, the sprites are rectangles of that one bitmap, in pixels
/// from its top left:
/// <code>
/// { "image": "cards.png", "pixelsPerUnit": 2,
///   "sprites": { "Ace": { "rect": [0, 0, 64, 96], "border": [8, 8, 8, 8], "pivot": [0.5, 0.5] } } }
/// </code>
/// </summary>
internal sealed class SheetLayout
{
    private SheetLayout(string? image, float pixelsPerUnit, List<(string Name, SpriteLayout Layout)> sprites)
    {
        Image = image;
        PixelsPerUnit = pixelsPerUnit;
        Sprites = sprites;
    }

    /// <summary>The bitmap that the sprites are cut from, or null for a folder of sprite files.</summary>
    public string? Image { get; }

    public float PixelsPerUnit { get; }

    /// <summary>In the order written.</summary>
    public List<(string Name, SpriteLayout Layout)> Sprites { get; }

    public SpriteLayout For(string name) =>
        Sprites.Find(sprite => sprite.Name == name).Layout ?? new SpriteLayout(PixelsPerUnit: PixelsPerUnit);

    /// <summary>The layout, or null with the reason.</summary>
    public static SheetLayout? Read(byte[] json, out string reason)
    {
        reason = "";
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            var image = root.TryGetProperty("image", out var imageName) ? imageName.GetString() : null;
            var pixelsPerUnit = root.TryGetProperty("pixelsPerUnit", out var ppu) ? ppu.GetSingle() : 1;
            if (pixelsPerUnit <= 0 || !float.IsFinite(pixelsPerUnit))
                throw new FormatException("\"pixelsPerUnit\" must be above 0.");

            var sprites = new List<(string, SpriteLayout)>();
            if (root.TryGetProperty("sprites", out var all))
            {
                foreach (var sprite in all.EnumerateObject())
                    sprites.Add((sprite.Name, ReadSprite(sprite.Value, pixelsPerUnit)));
            }

            if (image is not null && sprites.Exists(sprite => sprite.Item2.Rect is null))
                throw new FormatException($"Every sprite of \"{image}\" needs a \"rect\".");

            return new(image, pixelsPerUnit, sprites);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidOperationException)
        {
            reason = failure.Message;
            return null;
        }
    }

    private static SpriteLayout ReadSprite(JsonElement sprite, float pixelsPerUnit)
    {
        var rect = Numbers(sprite, "rect", 4) is [var x, var y, var w, var h]
            ? SKRectI.Create((int)x, (int)y, (int)w, (int)h) : (SKRectI?)null;
        if (rect is { Width: <= 0 } or { Height: <= 0 } or { Left: < 0 } or { Top: < 0 })
            throw new FormatException("A sprite's \"rect\" lies inside the image and is not empty.");

        var border = Numbers(sprite, "border", 4) is [var l, var b, var r, var t]
            ? new Insets(l, b, r, t) : (Insets?)null;
        var pivot = Numbers(sprite, "pivot", 2) is [var px, var py] ? new Vector2(px, py) : (Vector2?)null;
        return new(rect, border, pivot, pixelsPerUnit);
    }

    private static float[]? Numbers(JsonElement sprite, string name, int count)
    {
        if (!sprite.TryGetProperty(name, out var array))
            return null;

        var numbers = array.EnumerateArray().Select(number => number.GetSingle()).ToArray();
        return numbers.Length == count ? numbers
            : throw new FormatException($"\"{name}\" holds {count} numbers.");
    }
}
