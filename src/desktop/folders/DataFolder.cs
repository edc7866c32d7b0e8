namespace Spades.Desktop;

/// <summary>Where the player's data lives: never beside the program.</summary>
internal static class DataFolder
{
    private const string FolderName = "spades";

    /// <summary>
    /// "spades" in the user's data folder: $XDG_DATA_HOME, else ~/.local/share on Linux, and the local application
    /// data folder elsewhere.
    /// </summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, FolderName);
    }
}
