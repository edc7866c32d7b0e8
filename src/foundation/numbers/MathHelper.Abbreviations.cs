using System.Globalization;

namespace ClientServerLib;

public static partial class MathHelper
{
    public const int K = 1_000;
    public const int M = 1_000_000;
    public const int B = 1_000_000_000;
    public const long T = 1_000_000_000_000;
    public const long P = 1_000_000_000_000_000;
    public const long E = 1_000_000_000_000_000_000;

    /// <summary>What a unit letter of either case stands for; 1 for any other character.</summary>
    public static long GetUnitValue(char unit) => unit switch
    {
        'K' or 'k' => K,
        'M' or 'm' => M,
        'B' or 'b' => B,
        'T' or 't' => T,
        'P' or 'p' => P,
        'E' or 'e' => E,
        _ => 1,
    };

    /// <summary>Reads an amount such as "1500" or "1.5K"; <paramref name="def"/> for any other text.</summary>
    public static double ParseShortDouble(string? number, double def = 0)
    {
        if (number.IsEmpty())
            return def;

        var digits = EndsWithUnit(number) ? number[..^1] : number;
        return double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value * GetUnitValue(number[^1])
            : def;
    }

    /// <summary>
    /// Reads an amount such as "1500" or "1.5K" without rounding errors; <paramref name="def"/> for any other text.
    /// A fraction needs a unit, and loses the digits that are finer than it.
    /// </summary>
    public static long ParseShortLong(string? number, long def = 0)
    {
        if (number.IsEmpty())
            return def;

        var parts = EndsWithUnit(number) ? number[..^1].Split('.', 2) : [number];
        var fractionDigits = parts is [_, var afterPoint] ? afterPoint : "";
        if (!long.TryParse(parts[0], CultureInfo.InvariantCulture, out var whole))
            return def;
        if (!fractionDigits.All(char.IsAsciiDigit))
            return def;

        var unit = GetUnitValue(number[^1]);
        var fraction = 0L;
        var place = unit;
        foreach (var digit in fractionDigits)
        {
            place /= 10;
            fraction += (digit - '0') * place;
        }

        // The text has the sign even where the whole part can't hold it, as in "-0.5K".
        return whole * unit + (number.TrimStart().StartsWith('-') ? -fraction : fraction);
    }

    private static bool EndsWithUnit(string number) => number[^1] >= 'A';
}
