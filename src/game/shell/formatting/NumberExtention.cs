using System.Globalization;
using System.Text;

namespace Spades.Shell;

/// <summary>How coins, diamonds and prizes are written: grouped digits, or a short form with K, M, B or T.</summary>
public static class NumberExtention
{
    /// <summary>The number with a separator before every full group of digits from the right: 1234567 is "1,234,567".</summary>
    /// <param name="splitCharCount">Digits a group; 0 or less writes the plain number.</param>
    public static string ToMoneyStr(this long number, char splitChar = ',', int splitCharCount = 3)
    {
        if (splitCharCount <= 0)
            return number.ToString(CultureInfo.InvariantCulture);

        // The magnitude of long.MinValue is no long.
        var magnitude = number < 0 ? (ulong)(-(number + 1)) + 1 : (ulong)number;
        var grouped = Group(magnitude.ToString(CultureInfo.InvariantCulture), splitChar, splitCharCount);
        return number < 0 ? "-" + grouped : grouped;
    }

    /// <summary>Groups the value read as a signed 64-bit number.</summary>
    public static string ToMoneyStr(this ulong number, char splitChar = ',', int splitCharCount = 3) =>
        unchecked((long)number).ToMoneyStr(splitChar, splitCharCount);

    /// <inheritdoc cref="ToMoneyStr(long, char, int)"/>
    public static string ToMoneyStr(this int number, char splitChar = ',', int splitCharCount = 3) =>
        ((long)number).ToMoneyStr(splitChar, splitCharCount);

    /// <summary>
    /// The whole part grouped by three with ',', then the fraction in <paramref name="format"/> without its leading 0
    /// and trailing zeros, when it is at least 0.01. The value is rounded as a whole first, so 5.999 is "6".
    /// </summary>
    public static string ToMoneyStr(this double number, string format = "f2", char splitChar = ',', int splitCharCount = 3)
    {
        var text = Math.Abs(number).ToString(format, CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        var whole = point < 0 ? text : text[..point];
        var fraction = point < 0 ? "" : text[(point + 1)..].TrimEnd('0');
        if (fraction.Length > 0
            && double.Parse("0." + fraction, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture) < 0.01)
        {
            fraction = "";
        }

        var grouped = splitCharCount > 0 ? Group(whole, splitChar, splitCharCount) : whole;
        var result = fraction.Length > 0 ? $"{grouped}.{fraction}" : grouped;
        var isZero = result.All(digit => digit is '0' or '.' || digit == splitChar);
        return number < 0 && !isZero ? "-" + result : result;
    }

    /// <summary>Below 1000, and for every negative number, the grouped form when asked; else the short form.</summary>
    public static string ToKMBStr(this long number, bool isToMoneyStr = true, string format = "f2", bool isTrimZero = true) =>
        isToMoneyStr && number < 1000 ? number.ToMoneyStr() : ((double)number).ToKMBStr(format, isTrimZero);

    /// <inheritdoc cref="ToKMBStr(long, bool, string, bool)"/>
    public static string ToKMBStr(this int number, bool isToMoneyStr = true, string format = "f2", bool isTrimZero = true) =>
        ((long)number).ToKMBStr(isToMoneyStr, format, isTrimZero);

    /// <summary>
    /// The short form: 1500 is "1.5K", 1234567 is "1.23M", 999999 is "1000K". <paramref name="isTrimZero"/> drops the
    /// zeros that end a fraction and then a bare point; without it, only a fraction of nothing but zeros goes.
    /// </summary>
    public static string ToKMBStr(this double number, string format = "f2", bool isTrimZero = true)
    {
        var size = Math.Abs(number);
        var (unit, suffix) = size switch
        {
            < 1e3 => (1d, ""),
            < 1e6 => (1e3, "K"),
            < 1e9 => (1e6, "M"),
            < 1e12 => (1e9, "B"),
            _ => (1e12, "T"),
        };

        var text = (size / unit).ToString(format, CultureInfo.InvariantCulture);
        if (text.Contains('.'))
        {
            var trimmed = text.TrimEnd('0');
            if (isTrimZero || trimmed.EndsWith('.'))
                text = trimmed.TrimEnd('.');
        }

        return (number < 0 ? "-" : "") + text + suffix;
    }

    private static string Group(string digits, char separator, int groupSize)
    {
        var grouped = new StringBuilder(digits.Length + (digits.Length / groupSize));
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % groupSize == 0)
                grouped.Append(separator);

            grouped.Append(digits[i]);
        }

        return grouped.ToString();
    }
}
