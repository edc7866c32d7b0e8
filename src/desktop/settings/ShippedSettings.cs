using System.Text.Json;

namespace Spades.Desktop;

/// <summary>
/// The one settings file that ships beside the program: the servers, the links, the ad units, the store key, the
/// promoted apps and the start-up settings. Every part that the file leaves out keeps its default.
/// </summary>
internal sealed record ShippedSettings
{
    /// <summary>The file's name beside the program.</summary>
    public const string FileName = "settings.json";

    public ServerSettings Servers { get; set; } = new();

    public LinkSettings Links { get; set; } = new();

    public AdSettings Ads { get; set; } = new();

    public StoreSettings Store { get; set; } = new();

    /// <summary>The apps that the game rewards installing; null keeps the built-in list.</summary>
    public IReadOnlyList<PromotedApp>? PromotedApps { get; set; }

    /// <summary>The start-up's settings; null keeps those of the scene.</summary>
    public StartupSettings? Startup { get; set; }

    /// <summary>The file's settings; a missing or damaged file is a logged error and the defaults.</summary>
    public static ShippedSettings Read(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return JsonSerializer.Deserialize(file, ShippedSettingsJson.Default.ShippedSettings) ?? throw new JsonException("It is empty.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The settings \"{path}\" can't be read, so every setting keeps its default: {failure.Message}");
            return new();
        }
    }
}
