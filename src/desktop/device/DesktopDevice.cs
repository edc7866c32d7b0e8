using System.Globalization;
using System.Runtime.InteropServices;

namespace Spades.Desktop;

/// <summary>The facts that the desktop gives the game about itself, as a phone would give its own.</summary>
internal static class DesktopDevice
{
    private const string DeviceIdFile = "device-id";
    private const string PreferencesFile = "preferences.json";
    private const string ContentFolder = "content";
    private const string BundlesFolder = "bundles";
    private const string ResourcesFolder = "resources";

    /// <summary>
    /// Sets the device's facts, opens the preferences in the data folder, and points the engine at the content that
    /// ships beside the program and at the game's components.
    /// </summary>
    public static void Describe(DesktopOptions options)
    {
        var version = typeof(DesktopDevice).Assembly.GetName().Version;
        var content = Path.Combine(AppContext.BaseDirectory, ContentFolder);
        Device.Facts = new DeviceFacts
        {
            Version = version is null ? "1.0.0" : version.ToString(3),
            IsMobile = options.Mobile,
            DeviceId = DeviceId(options.DataDir),
            DeviceModel = $"Desktop ({RuntimeInformation.OSArchitecture})",
            OperatingSystem = RuntimeInformation.OSDescription,
            Language = CultureInfo.CurrentUICulture.Name is { Length: > 0 } language ? language : "en-US",
            PersistentDataPath = options.DataDir,
            PackagedAssetsPath = Path.Combine(content, BundlesFolder),
            TemporaryCachePath = Path.Combine(options.DataDir, "cache"),
        };
        Preferences.Open(Path.Combine(options.DataDir, PreferencesFile));
        PhoneServices.Install();
        Resources.Root = Path.Combine(content, ResourcesFolder);
        ComponentTypes.Register(typeof(CFramework.CoroutineManager).Assembly);
        ComponentTypes.Register(typeof(CFramework.GameConfig).Assembly);
    }

    // A random id made at the first run and kept, so that the device stays the same one from run to run.
    private static string DeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFile);
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var known))
                return known.ToString("N");

            var made = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id can't be kept: {failure.Message}");
            return "";
        }
    }
}
