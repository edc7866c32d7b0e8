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
}
