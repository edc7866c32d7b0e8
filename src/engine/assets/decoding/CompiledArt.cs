using System.Buffers.Binary;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Vector art compiled at build time: the picture that reading its SVG makes, kept in the drawing library's own
/// picture data, so that the game draws it without reading any SVG. A file holds, little-endian: the tag
/// "SPADEART", the layout's version (u32), flags (u32; 1: it has a pivot), the border left, bottom, right and top
/// and the pivot x and y (f32 each), the length of the picture data (u32), and the picture data.
/// </summary>
public static class CompiledArt
{
    /// <summary>The extension of a compiled picture, with its dot.</summary>
    public const string Extension = ".picture";

    /// <summary>The layout this program writes and reads; a file of another is refused, never guessed at.</summary>
    internal const uint Version = 1;

    private const uint HasPivot = 1;
    private const int HeaderLength = 8 + 4 + 4 + (6 * 4) + 4;

    private static ReadOnlySpan<byte> Tag => "SPADEART"u8;

    /// <summary>An SVG file compiled, or null with the reason that it can't be read.</summary>
    public static byte[]? Compile(byte[] svg, out string reason)
    {
        if (SvgArt.Read(svg, out reason) is not { } art)
            return null;

        using (art.Picture)
            return Write(art);
    }

    internal static byte[] Write(VectorArt art)
    {
        using var data = new MemoryStream();
        art.Picture.Serialize(data);
        var bytes = new byte[HeaderLength + data.Length];
        var header = bytes.AsSpan();
        Tag.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[8..], Version);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], art.Pivot is null ? 0 : HasPivot);
        var pivot = art.Pivot ?? default;
        float[] numbers = [art.Border.Left, art.Border.Bottom, art.Border.Right, art.Border.Top, pivot.X, pivot.Y];
        for (var i = 0; i < numbers.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(header[(16 + (4 * i))..], numbers[i]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], (uint)data.Length);
        data.GetBuffer().AsSpan(0, (int)data.Length).CopyTo(header[HeaderLength..]);
        return bytes;
    }

    /// <summary>The art of a compiled picture, or null with the reason that it is refused.</summary>
    internal static VectorArt? Read(ReadOnlySpan<byte> bytes, out string reason)
    {
        if (bytes.Length < Tag.Length || !bytes[..Tag.Length].SequenceEqual(Tag))
        {
            reason = "it is not a compiled picture";
            return null;
        }

        if (bytes.Length < HeaderLength)
        {
            reason = "the compiled picture is cut short";
            return null;
        }

        var version = BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]);
        if (version != Version)
        {
            reason = $"it is a compiled picture of layout {version}, and this program reads layout {Version}; "
                + "build the content again";
            return null;
        }

        var flags = BinaryPrimitives.ReadUInt32LittleEndian(bytes[12..]);
        var numbers = new float[6];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes[(16 + (4 * i))..]);
        if ((flags & ~HasPivot) != 0 || !numbers.All(float.IsFinite))
        {
            reason = "the compiled picture's header is damaged";
            return null;
        }

        var length = BinaryPrimitives.ReadUInt32LittleEndian(bytes[40..]);
        if (length != bytes.Length - HeaderLength)
        {
            reason = length > bytes.Length - HeaderLength
                ? "the compiled picture is cut short"
                : "the compiled picture has bytes beyond its picture";
            return null;
        }

        var picture = SKPicture.Deserialize(bytes[HeaderLength..]);
        if (picture is null)
        {
            reason = "the picture data is damaged, or was made by another version of the drawing library";
            return null;
        }

        var size = picture.CullRect;
        if (!(size.Width > 0 && size.Height > 0 && float.IsFinite(size.Width) && float.IsFinite(size.Height)))
        {
            picture.Dispose();
            reason = "the compiled picture has no size";
            return null;
        }

        reason = "";
        var border = new Insets(numbers[0], numbers[1], numbers[2], numbers[3]);
        return new(picture, border, (flags & HasPivot) != 0 ? new(numbers[4], numbers[5]) : null);
    }
}
