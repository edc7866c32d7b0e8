using System.Globalization;

namespace CFramework;

public static partial class Util
{
    /// <summary>The whole file as UTF-8 text. Errors reach the caller.</summary>
    public static string GetFileText(string path) => File.ReadAllText(path);

    /// <summary>The file's first 8 bytes as a little-endian integer; -1 when it is missing or shorter.</summary>
    public static long GetFileVersion(string path)
    {
        if (!File.Exists(path))
            return -1;

        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[sizeof(long)];
        return file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length
            ? -1
            : BitConverter.ToInt64(head);
    }

    /// <summary>
    /// Stamps a file's last use, as ticks under the preference named by the file, and saves the preferences.
    /// </summary>
    public static void SetFileLastAccessTime(string? path, DateTime time)
    {
        if (string.IsNullOrEmpty(path))
            return;

        Preferences.SetString(path, time.Ticks.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    /// <summary>The file's last use; the smallest date when it was never stamped.</summary>
    public static DateTime GetFileLastAccessTime(string? path) =>
        !string.IsNullOrEmpty(path)
        && long.TryParse(
            Preferences.GetString(path, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Local)
            : DateTime.MinValue;

    /// <summary>
    /// Deletes the files of the folder, not of its sub-folders, last used longer ago than the interval.
    /// </summary>
    public static void DeleteTimeOutFile(string dir, TimeSpan interval)
    {
        if (!Directory.Exists(dir))
            return;

        var oldest = WallClock.Now - interval;
        foreach (var file in Directory.GetFiles(dir))
        {
            if (GetFileLastAccessTime(Path.GetFileName(file)) < oldest)
                File.Delete(file);
        }
    }

    /// <summary>Whether a name stands for one file or folder inside its folder, with no path in it.</summary>
    internal static bool IsPlainFileName(string? name) =>
        !string.IsNullOrEmpty(name) && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
