using System.Globalization;

namespace ExcelReader;

/// <summary>Typed reads of single entries of a decoded key/value sheet.</summary>
public static class ExcelReaderExtention
{
    private const char RangeSeparator = '-';

    /// <inheritdoc cref="ERSample{T}(Dictionary{string, object}, string, T)"/>
    public static T? ERSample<T>(this Dictionary<string, object?>? dic, string? key) => dic.ERSample(key, default(T));

    /// <summary>
    /// The stored value as exactly <typeparamref name="T"/>; <paramref name="dv"/> when there is no sheet, no key or
    /// no such entry, and the default of <typeparamref name="T"/> for a null value.
    /// </summary>
    /// <exception cref="InvalidCastException">The value is of another type.</exception>
    public static T? ERSample<T>(this Dictionary<string, object?>? dic, string? key, T? dv)
    {
        if (dic is null || string.IsNullOrEmpty(key) || !dic.TryGetValue(key, out var value))
            return dv;

        return value is null ? default : (T)value;
    }

    /// <inheritdoc cref="ERMultiple{T}(Dictionary{string, object}, string, T)"/>
    public static T? ERMultiple<T>(this Dictionary<string, object?>? dic, string? key) =>
        dic.ERMultiple(key, default(T));

    /// <summary>A text entry read as JSON; <paramref name="dv"/> without such an entry or text in it.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is no JSON of <typeparamref name="T"/>.</exception>
    public static T? ERMultiple<T>(this Dictionary<string, object?>? dic, string? key, T? dv)
    {
        if (dic is null || string.IsNullOrEmpty(key) || !dic.TryGetValue(key, out var value))
            return dv;

        return value is string { Length: > 0 } json ? JsonHelper.DecodeJosn<T>(json) : dv;
    }

    /// <summary>As the form with a key converter, keeping the keys as they are.</summary>
    public static KeyValuePair<string, Value>[]? ERKeyValueArray<Value>(
        this Dictionary<string, object?>? dic, string? key, Func<string, Value> getValue) =>
        dic.ERKeyValueArray(key, static text => text, getValue);

    /// <summary>
    /// An array of key/value pairs with both texts converted, in order; null when there is no such entry or it holds
    /// no array of pairs.
    /// </summary>
    public static KeyValuePair<Key, Value>[]? ERKeyValueArray<Key, Value>(
        this Dictionary<string, object?>? dic, string? key, Func<string, Key> getKey, Func<string, Value> getValue)
    {
        if (dic is null || string.IsNullOrEmpty(key) || !dic.TryGetValue(key, out var value))
            return null;

        return value is KeyValuePair<string, string>[] pairs
            ? Array.ConvertAll(pairs, pair => new KeyValuePair<Key, Value>(getKey(pair.Key), getValue(pair.Value)))
            : null;
    }

    /// <summary>
    /// A text entry read as a range: 2-7 gives (2, 7), and further parts are ignored; 5 gives (5, 5); no text gives
    /// (<paramref name="def"/>, <paramref name="def"/>). The minus sign separates, so bounds carry no sign.
    /// </summary>
    /// <exception cref="InvalidCastException">The entry holds no text.</exception>
    /// <exception cref="FormatException">A bound is no number.</exception>
    public static CTuple<double, double> ERRange(this Dictionary<string, object?>? dic, string? key, double def)
    {
        var text = dic.ERSample(key, "");
        if (string.IsNullOrEmpty(text))
            return CT.N(def, def);
        if (!text.Contains(RangeSeparator))
            return CT.N(Bound(text), Bound(text));

        var parts = text.Split(RangeSeparator);
        return CT.N(Bound(parts[0]), Bound(parts[1]));
    }

    private static double Bound(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
