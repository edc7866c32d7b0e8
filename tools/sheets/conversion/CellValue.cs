using System.Globalization;

namespace ExcelReader;

/// <summary>Reads the text of a cell as a value of a base type, in the invariant culture.</summary>
public static class CellValue
{
    private const NumberStyles WholeNumber = NumberStyles.Integer;

    // A decimal point and an exponent, but no group separators: "1,5" is no number.
    private const NumberStyles RealNumber = NumberStyles.Float;

    private const char KeyValueSeparator = ':';

    /// <summary>
    /// The value of <paramref name="text"/> as <paramref name="type"/>: an int, long, float, double ("double" and
    /// "number"), decimal, bool, text ("string", "enum"), or a key and a value ("kv"). An empty text reads as
    /// <see cref="ExcelTools.GetDefaultValue"/> of the type.
    /// </summary>
    /// <exception cref="ExcelReadException">The text is no value of the type, or the type is none of these.</exception>
    public static object Parse(string type, string text, int column)
    {
        var value = text.Length == 0 ? ExcelTools.GetDefaultValue(type) : text;
        return type switch
        {
            "string" or "enum" => value,
            "int" => int.TryParse(value, WholeNumber, CultureInfo.InvariantCulture, out var i)
                ? i
                : throw Refused(column, text, "to int"),
            "long" => long.TryParse(value, WholeNumber, CultureInfo.InvariantCulture, out var l)
                ? l
                : throw Refused(column, text, "to long"),
            // Out of range parses as an infinity, which no author means.
            "float" => float.TryParse(value, RealNumber, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                ? f
                : throw Refused(column, text, "to float"),
            "double" or "number" =>
                double.TryParse(value, RealNumber, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
                    ? d
                    : throw Refused(column, text, "to double or number"),
            "decimal" => decimal.TryParse(value, RealNumber, CultureInfo.InvariantCulture, out var m)
                ? m
                : throw Refused(column, text, "to decimal"),
            // The words true and false, in any case; the digits 1 and 0 are no bool.
            "bool" => bool.TryParse(value, out var b) ? b : throw Refused(column, text, "to bool"),
            "kv" => value.Split(KeyValueSeparator) is [var key, var item, ..]
                ? new KeyValuePair<string, string>(key, item)
                : throw Refused(column, text, "to kv"),
            _ => throw Refused(column, "", "type:" + type + " has no conversion!"),
        };
    }

    private static ExcelReadException Refused(int column, string text, string reason) =>
        ExcelReadException.Get(column, text, reason);
}
