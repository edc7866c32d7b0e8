using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace ClientServerLib;

/// <summary>Text as bytes, hex digits, lines and numbers.</summary>
/// <remarks>The number parsers follow the device's culture, and give their fallback in place of an error.</remarks>
public static partial class StringHelper
{
    /// <summary>The type names that stand for a single value and not for a record.</summary>
    public static IReadOnlySet<string> BaseComnonTypes { get; } = new HashSet<string>
    {
        "bool", "char", "byte", "sbyte", "short", "ushort", "int", "uint", "float", "long", "double", "string",
        "decimal", "enum",
    };

    [GeneratedRegex(@"\\[uU]([0-9A-Fa-f]{4})")]
    private static partial Regex UnicodeEscape { get; }

    public static bool IsEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    public static byte[] ToUtf8(this string str) => Encoding.UTF8.GetBytes(str);

    /// <summary>The decoded text; "" for no bytes.</summary>
    public static string Utf8ToString(this byte[]? src) => src?.Utf8ToStr() ?? "";

    public static IEnumerable<byte> ToBytes(this string str) => str.ToByteArray();

    public static byte[] ToByteArray(this string str) => Encoding.Default.GetBytes(str);

    /// <summary>Upper-case hex digits; "" for no bytes.</summary>
    public static string BytesToHex(this byte[]? bytes) => bytes?.ToHex() ?? "";

    /// <exception cref="ArgumentException">The text is not made of pairs of hex digits.</exception>
    public static byte[] HexToBytes(this string hexString)
    {
        if (hexString.Length % 2 != 0)
            throw new ArgumentException("The hexString length is odd number!");

        var position = hexString.TakeWhile(char.IsAsciiHexDigit).Count();
        if (position < hexString.Length)
            throw new ArgumentException(FormattableString.Invariant($"The hexString is illegal! pos:{position}"));

        return Convert.FromHexString(hexString);
    }

    /// <summary>Replaces each <c>\uXXXX</c> by its character.</summary>
    public static string Unicode2String(this string source) =>
        UnicodeEscape.Replace(source, match => Convert.ToChar(Convert.ToUInt16(match.Groups[1].Value, 16)).ToString());

    /// <summary>Removes every match of a regular expression.</summary>
    public static string TrimSpecial(this string src, [StringSyntax(StringSyntaxAttribute.Regex)] string pattern) =>
        Regex.Replace(src, pattern, "");

    /// <summary>Whether some character occurs twice.</summary>
    public static bool HaveRepeat(this string? src) => src is not null && src.ToHashSet().Count < src.Length;

    /// <summary>A key that tells equal-looking values of different types apart; "" for null.</summary>
    public static string GetObjectKey(object? obj) =>
        obj is null ? "" : string.Create(CultureInfo.InvariantCulture, $"{obj.GetType().FullName}_{obj}");

    /// <summary>The line with a zero-based number; "" when there is none.</summary>
    public static string ReadLine(this string src, int index) => Lines(src).ElementAtOrDefault(index) ?? "";

    /// <summary>The lines without their breaks. A break at the very end starts no further line.</summary>
    public static List<string> ReadAllLine(this string src) => [.. Lines(src)];

    public static bool IsBaseType(string? typeString) => typeString is not null && BaseComnonTypes.Contains(typeString);

    public static byte ToByte(this string? src, byte def = 0) => Parse(src, def);

    public static int ToInt(this string? src, int def = 0) => Parse(src, def);

    public static long ToLong(this string? src, long def = 0) => Parse(src, def);

    public static decimal ToDecimal(this string? src, decimal def = 0) => Parse(src, def);

    // A floating-point parse answers a number that is out of range with infinity.
    public static float ToFloat(this string? src, float def = 0) =>
        Parse(src, def) is var value && float.IsInfinity(value) ? def : value;

    public static double ToDouble(this string? src, double def = 0) =>
        Parse(src, def) is var value && double.IsInfinity(value) ? def : value;

    /// <summary>32 random lower-case hex digits.</summary>
    public static string UniqueStr() => EncryptHelper.MD5String(Guid.NewGuid().ToString());

    /// <summary>The last path segment, without the query; "" when the path ends with a slash.</summary>
    public static string GetUrlFileName(string url) => url.Split('?')[0].Split('/')[^1];

    private static T Parse<T>(string? text, T fallback) where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.CurrentCulture, out var value) ? value : fallback;

    private static IEnumerable<string> Lines(string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
            yield return line;
    }
}
