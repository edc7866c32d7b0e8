/*
 * Converts template text to boxed values of a type known only at run time. TryRead unwraps a
 * nullable type and passes the trimmed text to Read, which picks a parser by type; a null from
 * there means failure, and TryRead words the reason. SettingMember asks IsPlain which types belong
 * here, so IsPlain, Read and Compose must agree on a new type. SvgArt uses ReadNumbers alone for
 * its hints.
 */
using System.Globalization;

namespace Spades.Engine;

/// <summary>
/// Reads plain values from the text of a template: numbers in the invariant culture, "true" and "false", enum
/// names (flags joined by "|" or ","), vectors as numbers split by spaces or commas, and colours as "#RRGGBB" or a
/// name.
/// </summary>
internal static class SettingText
{
    private static readonly char[] NumberSeparators = [' ', ','];

    /// <summary>Whether a type is read from text by <see cref="TryRead"/>.</summary>
    public static bool IsPlain(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
            || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)
            || type == typeof(Quaternion) || type == typeof(Color) || type == typeof(Rect) || type == typeof(Insets)
            || type == typeof(Curve);
    }

    /// <summary>Reads a plain value; false, with the reason, for text that is not one.</summary>
    public static bool TryRead(string text, Type type, out object? value, out string reason)
    {
        reason = "";
        var underlying = Nullable.GetUnderlyingType(type);
        // Only empty text means null, and only for a nullable type; a single space for an int?
        // goes on to be trimmed and refused.
        if (underlying is not null && text.Length == 0)
        {
            value = null;
            return true;
        }

        type = underlying ?? type;
        // Strings are kept untrimmed, and an empty one is a valid value.
        value = type == typeof(string) ? text : Read(text.Trim(), type);
        if (value is not null)
            return true;

        reason = type.IsEnum
            ? $"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}"
            : $"\"{text}\" is not a {Describe(type)}";
        return false;
    }

    /// <summary>Numbers split by spaces or commas; null when one of them is not a number.</summary>
    public static float[]? ReadNumbers(string text)
    {
        // Blank text gives an empty array, not null, so callers must check the count.
        var parts = text.Split(NumberSeparators, StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers;
    }

    private static object? Read(string text, Type type)
    {
        if (type.IsEnum)
            return ReadEnum(text, type);
        // bool and char are primitives too, so they must be tested before ReadNumber gets the
        // rest: as a number, "1" would pass for true.
        if (type == typeof(bool))
            return bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(char))
            return text.Length == 1 ? text[0] : null;
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : null;
        if (type == typeof(Curve))
            return Curve.Parse(text);
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(text, type);

        return ReadNumbers(text) is { } numbers ? Compose(numbers, type) : null;
    }

    private static object? ReadNumber(string text, Type type)
    {
        try
        {
            // Whole types refuse a decimal point, as ChangeType would round 2.5 to 2. Going
            // through decimal also checks the range: 300 for a byte overflows and gives null, and
            // so does 1e30 for a float.
            var isWhole = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
            var style = isWhole ? NumberStyles.Integer : NumberStyles.Float;
            var number = decimal.Parse(text, style, CultureInfo.InvariantCulture);
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            return null;
        }
    }

    private static object? ReadEnum(string text, Type type)
    {
        var names = text.Replace('|', ',');
        // Enum.TryParse takes digits as a raw value, even one without a name, so a word starting
        // with a digit is refused, as is an empty one, such as in "A||B".
        if (names.Split(',').Any(name => name.Trim() is var word && (word.Length == 0 || char.IsDigit(word[0]))))
            return null;

        return Enum.TryParse(type, names, ignoreCase: true, out var value) ? value : null;
    }

    /// <summary>
    /// The count of numbers picks the form: "4" for Insets fills all four sides, and "1 2" for a
    /// Vector3 leaves z at 0. A count without a case gives null, which TryRead reports.
    /// </summary>
    private static object? Compose(float[] n, Type type) => (n.Length, type) switch
    {
        (1, _) when type == typeof(Vector2) => new Vector2(n[0]),
        (2, _) when type == typeof(Vector2) => new Vector2(n[0], n[1]),
        (1, _) when type == typeof(Vector3) => new Vector3(n[0]),
        (2, _) when type == typeof(Vector3) => new Vector3(n[0], n[1], 0),
        (3, _) when type == typeof(Vector3) => new Vector3(n[0], n[1], n[2]),
        (4, _) when type == typeof(Vector4) => new Vector4(n[0], n[1], n[2], n[3]),
        (4, _) when type == typeof(Quaternion) => new Quaternion(n[0], n[1], n[2], n[3]),
        (4, _) when type == typeof(Rect) => new Rect(n[0], n[1], n[2], n[3]),
        (1, _) when type == typeof(Insets) => new Insets(n[0], n[0], n[0], n[0]),
        (4, _) when type == typeof(Insets) => new Insets(n[0], n[1], n[2], n[3]),
        _ => null,
    };

    /// <summary>
    /// The counts named here must follow the cases of Compose. Types not listed show their runtime
    /// name, such as Int32 for int.
    /// </summary>
    private static string Describe(Type type) =>
        type == typeof(Vector2) ? "vector of 1 or 2 numbers"
        : type == typeof(Vector3) ? "vector of 1 to 3 numbers"
        : type == typeof(Insets) ? "set of 1 or 4 numbers (left bottom right top)"
        : type == typeof(Rect) ? "rectangle of 4 numbers (x y width height)"
        : type == typeof(Color) ? "colour (\"#RRGGBB\", \"#RRGGBBAA\" or a name)"
        : type == typeof(Curve) ? "curve of keys \"time value [in out]\" split by \";\""
        : type == typeof(bool) ? "\"true\" or \"false\""
        : type.Name;
}
