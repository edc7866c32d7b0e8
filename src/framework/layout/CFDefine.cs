namespace CFramework;

/// <summary>
/// The application's folders, the bundle file extension and the bundle list. Every folder ends with "/" and is made
/// anew on each read; nothing here creates one.
/// </summary>
public static class CFDefine
{
    /// <summary>Appended to every bundle file name that does not end with it already.</summary>
    public const string BundleExtension = ".bundle";

    /// <summary>The bundle list in the resource, packaged, download and server folders.</summary>
    public const string BundleListFile = "bundle_list.txt";

    private const char Separator = '|';

    /// <summary>
    /// The root of all writable folders: the device's data folder, or one in the user's data by default.
    /// </summary>
    public static string persistentDataPath => WithSlash(Device.Facts.PersistentDataPath is { Length: > 0 } path
        ? path
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Device.Facts.ProductName.ToLowerInvariant()));

    /// <summary>The read-only folder of the bundles and bundle list that ship with the application.</summary>
    public static string streamingAssetsPath => WithSlash(Device.Facts.PackagedAssetsPath is { Length: > 0 } path
        ? path
        : Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Bundle files, the manifest bundle and the local bundle list.</summary>
    public static string ResDir => persistentDataPath + "GameRes/";

    /// <summary>Account data.</summary>
    public static string DataDir => persistentDataPath + "GameData/";

    /// <summary>Files staged by a sync, moved into <see cref="ResDir"/> at the next launch.</summary>
    public static string DownloadDir => persistentDataPath + "GameDownload/";

    public static string CacheDir => persistentDataPath + "GameCache/";

    public static string TempDir => persistentDataPath + "GameTemp/";

    /// <summary>The header's build code: its first line up to the first '|'; "" for an empty first line.</summary>
    public static string ReadBundleBuildCode(string? text)
    {
        var header = (text ?? "").ReadLine(0);
        var bar = header.IndexOf(Separator, StringComparison.Ordinal);
        return bar < 0 ? header : header[..bar];
    }

    /// <summary>
    /// The header's app version: its first line between the first and the second '|'; "" for an empty first line or
    /// one without '|'.
    /// </summary>
    public static string ReadBundleAppVersion(string? text)
    {
        var fields = (text ?? "").ReadLine(0).Split(Separator);
        return fields.Length > 1 ? fields[1] : "";
    }

    private static string WithSlash(string path)
    {
        var common = FileHelper.GetCommonPath(path);
        return common.EndsWith('/') ? common : common + "/";
    }
}
