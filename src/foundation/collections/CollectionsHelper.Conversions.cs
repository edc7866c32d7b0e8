using System.Globalization;

namespace ClientServerLib;

/// <remarks>
/// The typed reads of a loosely typed map: a null value is false or 0; booleans and numbers convert both ways, a
/// fraction to an integer to the even neighbour; a text is parsed by the device's culture. A value out of range raises
/// <see cref="OverflowException"/>, a text that does not parse <see cref="FormatException"/>, a nested array or map
/// <see cref="InvalidCastException"/>.
/// </remarks>
public static partial class CollectionsHelper
{
    public static bool GetBool(this IDictionary<string, object>? data, string key, bool defalut = false) =>
        Read(data, key, defalut, Convert.ToBoolean);

    public static int GetInt(this IDictionary<string, object>? data, string key, int defalut = 0) =>
        Read(data, key, defalut, Convert.ToInt32);

    public static long GetLong(this IDictionary<string, object>? data, string key, long defalut = 0) =>
        Read(data, key, defalut, Convert.ToInt64);

    public static double GetDouble(this IDictionary<string, object>? data, string key, double defalut = 0) =>
        Read(data, key, defalut, Convert.ToDouble);

    public static float GetFloat(this IDictionary<string, object>? data, string key, float defalut = 0) =>
        Read(data, key, defalut, Convert.ToSingle);

    /// <summary>The value when it is a text; null for any other value, a number included.</summary>
    public static string? GetString(this IDictionary<string, object>? data, string key, string? defalut = null) =>
        data is not null && data.TryGetValue(key, out var value) ? value as string : defalut;

    private static T Read<T>(
        IDictionary<string, object>? data, string key, T fallback, Func<object?, IFormatProvider, T> convert) =>
        data is not null && data.TryGetValue(key, out var value)
            ? convert(value, CultureInfo.CurrentCulture)
            : fallback;
}
