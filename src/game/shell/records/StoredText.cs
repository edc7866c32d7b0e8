using CFramework;
using Newtonsoft.Json;

namespace Spades.Shell;

/// <summary>
/// Reads the JSON text of a player's record from the open account, and from its backup where the account's text is
/// missing or damaged.
/// </summary>
internal static class StoredText
{
    // A member that the record does not know is how a damaged member name reads; the backup is asked first.
    private static readonly JsonSerializerSettings Strict =
        new(JsonHelper.DefaultJsonSettings) { MissingMemberHandling = MissingMemberHandling.Error };

    /// <summary>
    /// The record under the key: the account's, else the backup's, which then takes its place. A record that names a
    /// member this one lacks comes from the backup when the backup's names none; else it is read without that member.
    /// </summary>
    /// <returns>
    /// The record; null when neither holds one, with <paramref name="unreadable"/> the account's text when it can be read
    /// from neither and both files have been kept aside.
    /// </returns>
    public static T? Read<T>(string key, out string? unreadable)
        where T : class, new()
    {
        unreadable = null;
        var text = AccountDataManager.GetString(key, "");
        foreach (var settings in (JsonSerializerSettings[])[Strict, JsonHelper.DefaultJsonSettings])
        {
            if (!string.IsNullOrEmpty(text) && Decode<T>(text, settings) is { } stored)
                return stored;

            T? restored = null;
            if (AccountDataManager.RestoreFromBackup(key, copy => (restored = Decode<T>(copy, settings)) is not null) is not null)
                return restored;
        }

        if (!string.IsNullOrEmpty(text))
        {
            AccountDataManager.KeepDamagedFiles(key);
            unreadable = text;
        }

        return null;
    }

    private static T? Decode<T>(string text, JsonSerializerSettings settings)
        where T : class, new()
    {
        try
        {
            return JsonHelper.DecodeJosn<T>(text, settings) ?? new T();
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException
            or InvalidCastException)
        {
            return null;
        }
    }
}
