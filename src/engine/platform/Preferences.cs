using System.Text.Json;

namespace Spades.Engine;

/// <summary>
/// Small values that outlive the run: whole numbers and texts by key. Changes stay in memory until
/// <see cref="Save"/>, which writes a temporary file, syncs it to the disk and renames it over the old one, so a
/// crash leaves the old file or the new one. A damaged file is kept aside with the ending ".damaged" and the game
/// starts with none.
/// </summary>
public static class Preferences
{
    private const string StatusName = "preferences";

    private static readonly Dictionary<string, int> Numbers = [];
    private static readonly Dictionary<string, string> Texts = [];
    private static string? file;
    private static bool isChanged;

    /// <summary>Reads the file that holds them, as the host names it. Until then they live in memory only.</summary>
    public static void Open(string path)
    {
        file = path;
        SaveStatus.Succeeded(StatusName);
        Numbers.Clear();
        Texts.Clear();
        isChanged = false;
        if (!File.Exists(path))
            return;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences can't be read, and the game starts without them: {failure.Message}");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            foreach (var entry in document.RootElement.GetProperty("numbers").EnumerateObject())
                Numbers[entry.Name] = entry.Value.GetInt32();
            foreach (var entry in document.RootElement.GetProperty("texts").EnumerateObject())
                Texts[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or KeyNotFoundException
            or FormatException)
        {
            Numbers.Clear();
            Texts.Clear();
            KeepAside(path, failure.Message);
        }
    }

    private static void KeepAside(string path, string damage)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Error($"The preferences were damaged and are kept aside as \"{path}.damaged\": {damage}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences were damaged ({damage}) and can't be kept aside: {failure.Message}");
        }
    }

    public static int GetInt(string key, int fallback = 0) => Numbers.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => Texts.GetValueOrDefault(key, fallback);

    /// <summary>Whether the key holds a number or a text.</summary>
    public static bool HasKey(string key) => Numbers.ContainsKey(key) || Texts.ContainsKey(key);

    /// <summary>A key holds one value: setting a number removes a text of that key, and the other way round.</summary>
    public static void SetInt(string key, int value)
    {
        Texts.Remove(key);
        Numbers[key] = value;
        isChanged = true;
    }

    /// <inheritdoc cref="SetInt"/>
    public static void SetString(string key, string value)
    {
        Numbers.Remove(key);
        Texts[key] = value ?? "";
        isChanged = true;
    }

    public static void DeleteKey(string key) => isChanged |= Numbers.Remove(key) | Texts.Remove(key);

    public static void DeleteAll()
    {
        isChanged |= Numbers.Count + Texts.Count > 0;
        Numbers.Clear();
        Texts.Clear();
    }

    /// <summary>
    /// Writes the changes to the file. A failure is logged in one line, and the changes wait for the next save, which
    /// <see cref="SaveStatus"/> asks for every few seconds until one succeeds.
    /// </summary>
    /// <remarks>Each attempt is reported to <see cref="SaveStatus"/>; a failed one leaves no temporary file behind.</remarks>
    public static void Save()
    {
        if (!isChanged || file is null)
            return;

        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var sorted = new
                {
                    numbers = new SortedDictionary<string, int>(Numbers, StringComparer.Ordinal),
                    texts = new SortedDictionary<string, string>(Texts, StringComparer.Ordinal),
                };
                JsonSerializer.Serialize(stream, sorted, new JsonSerializerOptions { WriteIndented = true });
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, file, overwrite: true);
            isChanged = false;
            if (SaveStatus.IsStoreFailing(StatusName))
                Log.Info("The preferences are saved again.");
            SaveStatus.Succeeded(StatusName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            DeleteTemporary(temporary);

            // The tries that follow until one succeeds would only repeat the line.
            if (!SaveStatus.IsStoreFailing(StatusName))
                Log.Error($"The preferences can't be saved: {failure.Message}");
            SaveStatus.Failed(StatusName, $"The settings could not be saved ({failure.Message}).", Save);
        }
    }

    // A full disk leaves the temporary file empty or cut short; the old file is still whole.
    private static void DeleteTemporary(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences' temporary file \"{temporary}\" can't be removed: {failure.Message}");
        }
    }
}
