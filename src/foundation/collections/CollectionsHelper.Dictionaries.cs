namespace ClientServerLib;

/// <remarks>
/// A loosely typed map, such as JSON decodes into, is a dictionary from text to object; its operations cast the stored
/// value to the type asked for, and a value of another type raises <see cref="InvalidCastException"/>. A stored null
/// reads as null for a reference type, and is of another type for a number.
/// </remarks>
public static partial class CollectionsHelper
{
    /// <summary>
    /// The stored value; <paramref name="def"/> for a missing key, which it is then stored under if asked.
    /// </summary>
    public static TValue GetValue<TKey, TValue>(
        this IDictionary<TKey, TValue> data, TKey key, TValue def, bool isAddDefault = false)
    {
        if (data.TryGetValue(key, out var value))
            return value;

        if (isAddDefault)
            data[key] = def;
        return def;
    }

    /// <inheritdoc cref="GetValue{TKey, TValue}(IDictionary{TKey, TValue}, TKey, TValue, bool)"/>
    public static TValue GetValue<TValue>(
        this IDictionary<string, object> data, string key, TValue def, bool isAddDefault = false)
    {
        if (data.TryGetValue(key, out var value))
            return TupleItem.Cast<TValue>(value);

        if (isAddDefault)
            data[key] = def!;
        return def;
    }

    /// <summary>The values of the keys that are present, in the order of the keys.</summary>
    public static TValue[] GetValues<TKey, TValue>(this IDictionary<TKey, TValue> data, IEnumerable<TKey>? keys) =>
        keys is null ? [] : [.. keys.Where(data.ContainsKey).Select(key => data[key])];

    /// <inheritdoc cref="GetValues{TKey, TValue}(IDictionary{TKey, TValue}, IEnumerable{TKey})"/>
    public static TValue[] GetValues<TValue>(this IDictionary<string, object> data, IEnumerable<string>? keys) =>
        keys is null ? [] : [.. keys.Where(data.ContainsKey).Select(key => TupleItem.Cast<TValue>(data[key]))];

    public static TDictionary? Set<TDictionary, TKey, TValue>(this TDictionary? src, TKey key, TValue dv)
        where TDictionary : IDictionary<TKey, TValue>
    {
        if (src is not null)
            src[key] = dv;
        return src;
    }

    /// <summary>Stores a value; nothing for an empty key.</summary>
    public static TDictionary? Set<TDictionary>(this TDictionary? src, string? key, object dv)
        where TDictionary : IDictionary<string, object>
    {
        if (src is not null && !key.IsEmpty())
            src[key] = dv;
        return src;
    }

    /// <summary>
    /// Stores <paramref name="updater"/> of the value, or of <paramref name="dv"/> for a missing key.
    /// </summary>
    public static TDictionary? Update<TDictionary, TKey, TValue>(
        this TDictionary? src, TKey key, Func<TValue, TValue>? updater, TValue dv)
        where TDictionary : IDictionary<TKey, TValue>
    {
        src.UpdateValue(key, updater, dv);
        return src;
    }

    /// <inheritdoc cref="Update{TDictionary, TKey, TValue}(TDictionary, TKey, Func{TValue, TValue}, TValue)"/>
    public static TDictionary? Update<TDictionary, TValue>(
        this TDictionary? src, string key, Func<TValue, TValue>? updater, TValue dv)
        where TDictionary : IDictionary<string, object>
    {
        src.UpdateValue(key, updater, dv);
        return src;
    }

    /// <summary>As <c>Update</c>, and returns the value stored; <paramref name="dv"/> when nothing is.</summary>
    public static TValue UpdateValue<TKey, TValue>(
        this IDictionary<TKey, TValue>? src, TKey key, Func<TValue, TValue>? updater, TValue dv)
    {
        if (src is null || updater is null)
            return dv;

        var value = updater(src.GetValue(key, dv));
        src[key] = value;
        return value;
    }

    /// <inheritdoc cref="UpdateValue{TKey, TValue}(IDictionary{TKey, TValue}, TKey, Func{TValue, TValue}, TValue)"/>
    public static TValue UpdateValue<TValue>(
        this IDictionary<string, object>? src, string key, Func<TValue, TValue>? updater, TValue dv)
    {
        if (src is null || updater is null)
            return dv;

        var value = updater(src.GetValue(key, dv));
        src[key] = value!;
        return value;
    }

    /// <summary>Removes the entries that match, all found before any is removed; returns how many.</summary>
    public static int RemoveAll<TKey, TValue>(
        this IDictionary<TKey, TValue>? data, Func<KeyValuePair<TKey, TValue>, bool>? func)
    {
        if (data.IsEmpty() || func is null)
            return 0;

        var keys = data.Where(func).Select(entry => entry.Key).ToList();
        keys.ForEach(key => data.Remove(key));
        return keys.Count;
    }
}
