using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Makes sprites from compiled pictures, SVG, PNG and JPEG. A compiled picture and an SVG give their nine-slice
/// border and pivot (see <see cref="CompiledArt"/> and <see cref="SvgArt"/>); a sheet's layout overrides them.
/// </summary>
internal static class SpriteDecoder
{
    /// <summary>The most pixels a decoded bitmap may have, so that a damaged header can't ask for gigabytes.</summary>
    private const long MaxPixels = 16L * 1024 * 1024;

    private const string SvgExtension = ".svg";

    /// <summary>The sprite, or null with the reason.</summary>
    public static Sprite? Decode(
        string name, string path, byte[] bytes, SpriteLayout layout, string sheetName, out string reason)
    {
        reason = "";
        try
        {
            var extension = Path.GetExtension(path);
            if (extension.Equals(CompiledArt.Extension, StringComparison.OrdinalIgnoreCase))
                return FromArt(name, CompiledArt.Read(bytes, out reason), layout, sheetName);
            if (extension.Equals(SvgExtension, StringComparison.OrdinalIgnoreCase))
                return FromArt(name, SvgArt.Read(bytes, out reason), layout, sheetName);

            if (DecodeBitmap(bytes, out reason) is not { } bitmap)
                return null;

            var rect = layout.Rect ?? new SKRectI(0, 0, bitmap.Width, bitmap.Height);
            var border = layout.Border ?? default;
            return Sprite.FromBitmap(name, bitmap, rect, layout.PixelsPerUnit, border, sheetName, layout.Pivot);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException
            or FormatException or NullReferenceException or IndexOutOfRangeException or NotSupportedException)
        {
            reason = failure.Message;
            return null;
        }
    }

    /// <summary>A PNG or JPEG bitmap, or null with the reason.</summary>
    public static SKImage? DecodeBitmap(byte[] bytes, out string reason)
    {
        reason = "";
        using var codec = SKCodec.Create(new SKMemoryStream(bytes));
        if (codec is null)
        {
            reason = "not a picture that can be read";
            return null;
        }

        if ((long)codec.Info.Width * codec.Info.Height > MaxPixels)
        {
            reason = $"{codec.Info.Width} x {codec.Info.Height} pixels is too large";
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            reason = $"the picture is damaged ({result})";
            return null;
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static Sprite? FromArt(string name, VectorArt? art, SpriteLayout layout, string sheetName) =>
        art is null ? null
            : Sprite.FromPicture(name, art.Picture, layout.Border ?? art.Border, sheetName, layout.Pivot ?? art.Pivot);
}

/// <summary>What a sprite sheet says of one sprite: where it lies in the sheet's bitmap, and how it slices.</summary>
internal sealed record SpriteLayout(
    SKRectI? Rect = null, Insets? Border = null, Vector2? Pivot = null, float PixelsPerUnit = 1)
{
    public static readonly SpriteLayout None = new();
}
