namespace ExcelReader;

/// <summary>Typed reads of single entries of a decoded key/value sheet.</summary>
public static class ExcelReaderExtention
{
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

    /// <summary>A text entry read as JSON; <paramref name="dv"/> when there is no such entry or no text in it.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is no JSON of <typeparamref name="T"/>.</exception>
    public static T? ERMultiple<T>(this Dictionary<string, object?>? dic, string? key, T? dv)
    {
        if (dic is null || string.IsNullOrEmpty(key) || !dic.TryGetValue(key, out var value))
            return dv;

        return value is string { Length: > 0 } json ? JsonHelper.DecodeJosn<T>(json) : dv;
    }

    /// <inheritdoc cref="ERKeyValueArray{Key, Value}(Dictionary{string, object}, string, Func{string, Key}, Func{string, Value})"/>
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
}
