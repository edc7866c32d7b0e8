namespace CFramework;

public static partial class AccountDataManager
{
    public static void SetLong(string? key, long value, bool immediately = false) =>
        Set(key, SerializeDataType.Long, value, immediately);

    /// <summary>The same as <see cref="SetLong"/>.</summary>
    public static void SetInt(string? key, long value, bool immediately = false) => SetLong(key, value, immediately);

    public static void SetDouble(string? key, double value, bool immediately = false) =>
        Set(key, SerializeDataType.Double, value, immediately);

    public static void SetFloat(string? key, float value, bool immediately = false) =>
        SetDouble(key, value, immediately);

    /// <summary>Stores a text; null as "".</summary>
    public static void SetString(string? key, string? value, bool immediately = false) =>
        Set(key, SerializeDataType.String, value ?? "", immediately);

    /// <summary>Stores a byte block; null as an empty one.</summary>
    public static void SetBytes(string? key, byte[]? value, bool immediately = false) =>
        Set(key, SerializeDataType.Bytes, value ?? [], immediately);

    /// <exception cref="InvalidCastException">The key holds another kind of value.</exception>
    public static long GetLong(string key, long defaultValue = 0) =>
        Find(key) is { } item ? item.data as long? ?? throw NotOfKind(key, SerializeDataType.Long) : defaultValue;

    /// <summary>The low 32 bits of <see cref="GetLong"/>.</summary>
    /// <exception cref="InvalidCastException">The key holds another kind of value.</exception>
    public static int GetInt(string key, int defaultValue = 0) => unchecked((int)GetLong(key, defaultValue));

    /// <exception cref="InvalidCastException">The key holds another kind of value.</exception>
    public static double GetDouble(string key, double defaultValue = 0) =>
        Find(key) is { } item ? item.data as double? ?? throw NotOfKind(key, SerializeDataType.Double) : defaultValue;

    /// <exception cref="InvalidCastException">The key holds another kind of value.</exception>
    public static float GetFloat(string key, float defaultValue = 0) => (float)GetDouble(key, defaultValue);

    /// <summary>The text; the default when closed or absent, and null when the key holds another kind.</summary>
    public static string? GetString(string key, string? defaultValue = null) =>
        Find(key) is { } item ? item.data as string : defaultValue;

    /// <summary>The block; the default when closed or absent, and null when the key holds another kind.</summary>
    public static byte[]? GetBytes(string key, byte[]? defaultValue = null) =>
        Find(key) is { } item ? item.data as byte[] : defaultValue;

    public static bool HasKey(string key) => Find(key) is not null;

    /// <summary>Removes the key, and saves even when it was absent, unless the store is empty.</summary>
    public static void DeleteKey(string key, bool immediately = false)
    {
        if (dataCache is not { Count: > 0 })
            return;

        dataCache.Remove(key);
        backupCache?.Remove(key);
        SaveData(immediately);
    }

    /// <summary>Empties the table and deletes the main file; the backup stays until the next write.</summary>
    public static void DeleteAll(bool immediately = false)
    {
        if (dataCache is not { Count: > 0 })
            return;

        dataCache.Clear();
        backupCache = null;
        if (File.Exists(gameDataFile))
            File.Delete(gameDataFile);
        SaveData(immediately);
    }

    /// <summary>Stamps an entry with a local time; nothing for an absent key.</summary>
    public static void SetKeyTime(string key, DateTime time, bool immediately = false)
    {
        if (Find(key) is not { } item)
            return;

        item.time = time.Ticks;
        SaveData(immediately);
    }

    /// <summary>
    /// Whether the entry's stamp is more than <paramref name="outTime"/> seconds old, deleting it when asked. A closed
    /// store, an absent key and an entry never stamped count as old.
    /// </summary>
    public static bool CheckIsOutTime(string key, double outTime, bool isOutTimeDelete, bool immediately = false)
    {
        if (Find(key) is not { } item)
            return true;

        var age = (double)(WallClock.Now.Ticks - item.time);
        var expired = outTime * TimeSpan.TicksPerSecond < age;
        if (!expired || !isOutTimeDelete)
            return expired;

        dataCache!.Remove(key);
        backupCache?.Remove(key);
        SaveData(immediately);
        return true;
    }

    // An entry read from a file may hold a kind without a value; it is no number either.
    private static InvalidCastException NotOfKind(string key, SerializeDataType kind) =>
        new($"The entry '{key}' holds no {kind} value.");

    private static DataItem? Find(string key) => dataCache is not null && dataCache.TryGetValue(key, out var item)
        ? item
        : null;

    private static void Set(string? key, SerializeDataType type, object value, bool immediately)
    {
        if (string.IsNullOrEmpty(key))
            return;
        if (dataCache is null)
        {
            CLoger.LogException("AccountDataManager not init");
            return;
        }

        if (dataCache.TryGetValue(key, out var item))
            (item.type, item.data) = (type, value);
        else
            dataCache[key] = new DataItem(key, type, value);

        SaveData(immediately);
    }
}
