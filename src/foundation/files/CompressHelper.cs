using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using ICSharpCode.SharpZipLib.GZip;

namespace ClientServerLib;

/// <summary>gzip and ZIP. Null or empty data passes through every buffer operation unchanged.</summary>
public static partial class CompressHelper
{
    private static readonly int needCompressSize = 1024;

    /// <summary>Whether so many bytes are worth compressing.</summary>
    public static bool NeedCompress(int length) => length > needCompressSize;

    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? CompressBytes(byte[]? data)
    {
        if (data is not { Length: > 0 })
            return data;

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(data);
        return packed.ToArray();
    }

    /// <summary>The content of a gzip stream. One that is damaged or cut short is an error.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public static byte[]? DeCompressBytes(byte[]? data)
    {
        if (data is not { Length: > 0 })
            return data;

        // GZipStream would answer a cut stream with short data and no error.
        using var gzip = new GZipInputStream(new MemoryStream(data));
        return gzip.ReadToEnd();
    }

    public static byte[] CompressString(string mes) => CompressBytes(mes.ToUtf8());

    public static string DeCompressString(byte[]? data) => DeCompressBytes(data).Utf8ToString();
}
