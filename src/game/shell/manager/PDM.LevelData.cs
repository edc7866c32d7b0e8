using CFramework;

namespace Spades.Shell;

public static partial class PDM
{
    /// <summary>Per storage key, its dictionary from level number to value, read from the account at the key's first use.</summary>
    private static readonly Dictionary<string, object> playerLevelDataCache = [];

    /// <summary>The key's level dictionary; null for an empty key. A stored text that can't be read gives an empty one.</summary>
    public static Dictionary<int, T>? GetCacheLevelData<T>(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;

        if (playerLevelDataCache.TryGetValue(key, out var cached) && cached is Dictionary<int, T> typed)
            return typed;

        var levels = cached is not null ? Convert<T>(cached.ToJson(), key) : Read<T>(key);
        playerLevelDataCache[key] = levels;
        return levels;
    }

    public static T? GetLevelData<T>(string? key, int level) => GetLevelData<T>(key, level, default!, false);

    /// <summary>The level's value; otherwise <paramref name="dv"/>, which is also stored for the level when asked.</summary>
    public static T GetLevelData<T>(string? key, int level, T dv, bool noIsSet = false)
    {
        if (GetCacheLevelData<T>(key) is not { } levels)
            return dv;

        if (levels.TryGetValue(level, out var value))
            return value;

        if (noIsSet)
        {
            levels[level] = dv;
            SaveCacheLevelData(key, levels);
        }

        return dv;
    }

    public static T GetLevelData<T>(Dictionary<int, T>? levels, int level, T dv) =>
        levels is not null && levels.TryGetValue(level, out var value) ? value : dv;

    /// <summary>Sets the level's value; the key's dictionary is stored in the next frame.</summary>
    public static void SetLevelData<T>(string? key, int level, T value)
    {
        if (GetCacheLevelData<T>(key) is not { } levels)
            return;

        levels[level] = value;
        SaveCacheLevelData(key, levels);
    }

    /// <summary>Replaces the level's value by the function's result for it (or for <paramref name="dv"/>), and stores it.</summary>
    public static T UpdateLevelData<T>(string? key, int level, Func<T, T> function, T dv)
    {
        if (GetCacheLevelData<T>(key) is not { } levels)
            return dv;

        var result = UpdateLevelData(levels, level, function, dv);
        SaveCacheLevelData(key, levels);
        return result;
    }

    public static T UpdateLevelData<T>(string? key, int level, Func<T, T> function) =>
        UpdateLevelData(key, level, function, default!);

    /// <summary>The same on a dictionary of the caller's, which is not stored.</summary>
    public static T UpdateLevelData<T>(Dictionary<int, T>? levels, int level, Func<T, T> function, T dv)
    {
        if (levels is null)
            return dv;

        var result = function(levels.TryGetValue(level, out var value) ? value : dv);
        levels[level] = result;
        return result;
    }

    /// <summary>Puts the dictionary in place of the key's and stores it; false for an empty key or dictionary.</summary>
    public static bool SetCacheLevelData<T>(string? key, Dictionary<int, T>? levels)
    {
        if (string.IsNullOrEmpty(key) || levels is not { Count: > 0 })
            return false;

        playerLevelDataCache[key] = levels;
        SaveCacheLevelData(key, levels);
        return true;
    }

    /// <summary>Stores the dictionary's JSON under the key in the next frame, once however often it is asked.</summary>
    public static void SaveCacheLevelData<T>(string? key, Dictionary<int, T>? levels)
    {
        if (string.IsNullOrEmpty(key))
            return;

        PendingWrites.Schedule(
            (object?)levels ?? key,
            () => AccountDataManager.SetString(key, levels is null ? "" : levels.ToJson()));
    }

    private static Dictionary<int, T> Read<T>(string key) => Convert<T>(AccountDataManager.GetString(key, ""), key);

    private static Dictionary<int, T> Convert<T>(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
            return [];

        try
        {
            return JsonHelper.DecodeJosn<Dictionary<int, T>>(text) ?? [];
        }
        catch (Newtonsoft.Json.JsonException failure)
        {
            CLoger.LogException($"The level data under \"{key}\" can't be read and starts empty: {failure.Message}");
            AccountDataManager.SetString(key + "_unreadable", text);
            return [];
        }
    }
}
