/*
 * Stateless extensions that turn bytes into text and overwrite integers in place in the caller's
 * array, where the static type of the number picks the overload and so the width: four, two or one
 * byte.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace ClientServerLib;

/// <summary>Hex text, text decoding and little-endian stores for byte arrays.</summary>
public static class ByteHelper
{
    /// <summary>
    /// Two upper-case digits, the leading zero kept: 10 gives "0A".
    /// </summary>
    public static string ToHex(this byte b) => Convert.ToHexString([b]);

    public static string ToHex(this byte[] bytes) => Convert.ToHexString(bytes);

    /// <param name="format">The number format of each byte, such as "x2".</param>
    public static string ToHex(this byte[] bytes, string format) =>
        string.Concat(bytes.Select(b => b.ToString(format, CultureInfo.InvariantCulture)));

    public static string ToHex(this byte[] bytes, int offset, int count) => Convert.ToHexString(bytes, offset, count);

    /// <summary>
    /// On modern .NET the default encoding is UTF-8, and malformed bytes decode to U+FFFD instead
    /// of throwing.
    /// </summary>
    public static string ToStr(this byte[] bytes) => Encoding.Default.GetString(bytes);

    public static string ToStr(this byte[] bytes, int index, int count) =>
        Encoding.Default.GetString(bytes, index, count);

    public static string Utf8ToStr(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string Utf8ToStr(this byte[] bytes, int index, int count) =>
        Encoding.UTF8.GetString(bytes, index, count);

    /// <summary>
    /// Lowest byte first: 0x01020304 is stored as 04 03 02 01. Throws, with nothing written, when
    /// fewer than four bytes remain from the offset.
    /// </summary>
    public static void WriteTo(this byte[] bytes, int offset, int num) =>
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), num);

    public static void WriteTo(this byte[] bytes, int offset, uint num) => bytes.WriteTo(offset, (int)num);

    public static void WriteTo(this byte[] bytes, int offset, short num) =>
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(offset), num);

    /// <summary>
    /// Unchecked, the cast keeps the bits: 65535 becomes -1, stored as FF FF.
    /// </summary>
    public static void WriteTo(this byte[] bytes, int offset, ushort num) => bytes.WriteTo(offset, (short)num);

    public static void WriteTo(this byte[] bytes, int offset, byte num) => bytes[offset] = num;
}
