using System.Runtime.CompilerServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Spades.Engine;

/// <summary>
/// Reads SVG into a picture. Only this class touches the SVG library, so that a program whose art is all compiled
/// pictures never loads it. SVG gives its nine-slice border and pivot on its root element as
/// <c>data-border="left bottom right top"</c> and <c>data-pivot="x y"</c>. It reaches nothing outside itself: no
/// files, no addresses, no external entities.
/// </summary>
internal static class SvgArt
{
    static SvgArt()
    {
        Svg.SvgDocument.ResolveExternalImages = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalElements = Svg.ExternalType.None;
        Svg.SvgDocument.ResolveExternalXmlEntites = Svg.ExternalType.None;
    }

    /// <summary>The art, or null with the reason.</summary>
    // Kept out of its callers, so that compiling them never reaches for the SVG library's types.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static VectorArt? Read(byte[] bytes, out string reason)
    {
        reason = "";
        try
        {
            return ReadWell(bytes, out reason);
        }
        catch (Exception failure) when (failure is XmlException or InvalidOperationException or ArgumentException
            or FormatException or NullReferenceException or IndexOutOfRangeException or NotSupportedException)
        {
            reason = failure.Message;
            return null;
        }
    }

    private static VectorArt? ReadWell(byte[] bytes, out string reason)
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
        return new(recorder.EndRecording(), border, pivot);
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
