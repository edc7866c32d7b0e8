using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace CFramework;

public static partial class AccountDataManager
{
    /// <summary>
    /// The text under the key as the backup holds it, for a record whose own text is missing or can't be read: when
    /// <paramref name="canRead"/> accepts the backup's text, it takes the place of the record's text, the damaged
    /// main file is kept aside, and one line says so.
    /// </summary>
    /// <returns>The backup's text; null when the backup holds none that can be read, or the same as the table.</returns>
    public static string? RestoreFromBackup(string key, Func<string, bool> canRead)
    {
        if (dataCache is null || backupCache?.GetValueOrDefault(key)?.data is not string { Length: > 0 } text
            || (dataCache.GetValueOrDefault(key)?.data as string) == text || !canRead(text))
        {
            return null;
        }

        TakeFromBackup(dataCache, key);
        SaveData(false);
        KeepAside(gameDataFile);
        CLoger.LogError($"\"{key}\" in the player's data file can't be read; it is read from the backup, and the damaged file is kept as \"{MainFileName}{AsideSuffix}\".");
        return text;
    }

    /// <summary>
    /// Keeps both files aside whole, before a write replaces them, when a record can be read from neither; one line
    /// says so.
    /// </summary>
    public static void KeepDamagedFiles(string key)
    {
        if (dataCache is null)
            return;

        KeepAside(gameDataFile);
        KeepAside(dataFileCopy);
        CLoger.LogError($"\"{key}\" can be read from neither the player's data file nor its backup, so it starts anew; both files are kept with the ending \"{AsideSuffix}\".");
    }

    // A text that the backup holds as a JSON object or array and the main file as no JSON at all was damaged on the
    // disk: the backup's takes its place before any write could carry the damage into the backup.
    private static void MendFromBackup(Dictionary<string, DataItem> table)
    {
        if (backupCache is null)
            return;

        var mended = table.Values
            .Where(item => item.data is string { Length: > 0 } text
                && backupCache.GetValueOrDefault(item.key)?.data is string copy && copy != text && LooksLikeJson(copy)
                && !IsJson(text) && IsJson(copy))
            .Select(item => item.key)
            .ToList();
        if (mended.Count == 0)
            return;

        foreach (var key in mended)
            TakeFromBackup(table, key);
        KeepAside(gameDataFile);
        CLoger.LogError($"{string.Join(", ", mended.Select(key => $"\"{key}\""))} in the player's data file can't be read; the backup's is read instead, and the damaged file is kept as \"{MainFileName}{AsideSuffix}\".");
    }

    private static void TakeFromBackup(Dictionary<string, DataItem> table, string key)
    {
        var copy = backupCache![key];
        table[key] = new DataItem(key, copy.type, copy.data) { time = copy.time };
    }

    private static bool LooksLikeJson(string text) => text.TrimStart() is ['{' or '[', ..];

    private static bool IsJson(string text)
    {
        try
        {
            _ = JToken.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
