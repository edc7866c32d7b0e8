using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;

namespace ClientServerLib;

/// <summary>The host's addresses, and dotted version numbers.</summary>
public static class NetHelper
{
    private const int VersionParts = 3;

    /// <summary>The addresses that the device's own host name resolves to.</summary>
    public static string[] GetAddressIPs() =>
        [.. Dns.GetHostAddresses(Dns.GetHostName()).Select(address => address.ToString())];

    /// <summary>
    /// The first <paramref name="length"/> parts of a version, a missing or unreadable one being 0; null for an empty
    /// text.
    /// </summary>
    public static int[]? VesrionCode(string? src, int length) => src.IsEmpty() ? null : Parts(src, length);

    /// <summary>Whether the server's version is the later one, by the first of three parts that differs.</summary>
    public static bool NeedUpdate(string? local, [NotNullWhen(true)] string? server)
    {
        if (server.IsEmpty())
            return false;
        return local.IsEmpty() || Parts(local, VersionParts).SequenceCompareTo(Parts(server, VersionParts)) < 0;
    }

    private static int[] Parts(string version, int length)
    {
        var pieces = version.Split('.');
        return [.. Enumerable.Range(0, length).Select(i => ReadPart(pieces.ElementAtOrDefault(i)))];
    }

    private static int ReadPart(string? piece) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var part) ? part : 0;
}
