using System.Globalization;
using System.Net.NetworkInformation;

namespace CFramework;

public static partial class Util
{
    /// <summary>Whether any network is up.</summary>
    public static bool NetAvailable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Whether a local network, wired or wireless, is up, rather than only a carrier's.</summary>
    public static bool IsWifi => NetworkInterface.GetAllNetworkInterfaces().Any(network =>
        network.OperationalStatus == OperationalStatus.Up
        && network.NetworkInterfaceType is NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.Ethernet
            or NetworkInterfaceType.GigabitEthernet);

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
}
