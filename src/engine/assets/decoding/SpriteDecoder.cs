using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Spades.Engine;

/// <summary>
/// Makes sprites from SVG, PNG and JPEG. SVG may give its nine-slice border and pivot on its root element as
/// <c>data-border="left bottom right top"</c> and <c>data-pivot="x y"</c>. SVG reaches nothing outside itself: no
/// files, no addresses, no external entities.
/// </summary>
internal static class SpriteDecoder
{
    /// <summary>The most pixels a decoded bitmap may have, so that a damaged header can't ask for gigabytes.</summary>
    private const long MaxPixels = 16L * 1024 * 1024;

    static SpriteDecoder()
    {
        Svg.SvgDocument.ResolveExternalImages = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalElements = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalXmlEntites = Svg.ExternalType.None;
    }

    /// <summary>The sprite, or null with the reason.</summary>
    public static Sprite? Decode(
        string name, string path, byte[] bytes, SpriteLayout layout, string sheetName, out string reason)
    {
        reason = "";
        try
        {
            if (Path.GetExtension(path).Equals(".svg", StringComparison.OrdinalIgnoreCase))
                return FromSvg(name, bytes, layout, sheetName, out reason);

            if (DecodeBitmap(bytes, out reason) is not { } bitmap)
                return null;

            var rect = layout.Rect ?? new SKRectI(0, 0, bitmap.Width, bitmap.Height);
            var border = layout.Border ?? default;
            return Sprite.FromBitmap(name, bitmap, rect, layout.PixelsPerUnit, border, sheetName, layout.Pivot);
        }
        catch (Exception failure) when (failure is XmlException or InvalidOperationException or ArgumentException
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

    private static Sprite? FromSvg(string name, byte[] bytes, SpriteLayout layout, string sheetName, out string reason)
    {
        reason = "";
        var (border, pivot) = ReadHints(bytes);
        using var svg = new SKSvg();
        // An image that may not be fetched is left out, not drawn as a broken one; no script runs.
        svg.Settings.EnableBrokenImagePlaceholders = false;
        svg.Settings.EnableExternalJavaScript = false;

        using var stream = new MemoryStream(bytes);
        var picture = svg.Load(stream);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            reason = "the SVG has no size (give it a viewBox, or a width and height)";
            return null;
        }

        // The picture outlives the loader that made it.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        var kept = recorder.EndRecording();
        return Sprite.FromPicture(name, kept, layout.Border ?? border, sheetName, layout.Pivot ?? pivot);
    }

    private static (Insets Border, Vector2? Pivot) ReadHints(byte[] bytes)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
        reader.MoveToContent();
        var border = SettingText.ReadNumbers(reader.GetAttribute("data-border") ?? "") is [var l, var b, var r, var t]
            ? new Insets(l, b, r, t) : default;
        Vector2? pivot = SettingText.ReadNumbers(reader.GetAttribute("data-pivot") ?? "") is [var x, var y]
            ? new(x, y) : null;
        return (border, pivot);
    }
}

/// <summary>What a sprite sheet says of one sprite: where it lies in the sheet's bitmap, and how it slices.</summary>
internal sealed record SpriteLayout(
    SKRectI? Rect = null, Insets? Border = null, Vector2? Pivot = null, float PixelsPerUnit = 1)
{
    public static readonly SpriteLayout None = new();
}
