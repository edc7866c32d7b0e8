namespace Spades.Engine;

/// <summary>
/// Opens addresses outside the game: http, https and mailto, and the pages that ship with it. Nothing else opens,
/// and nothing goes through a shell; the host's <see cref="Opener"/> hands a checked address to the system.
/// </summary>
public static class Links
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Opens a checked address; null, as in tests, opens nothing.</summary>
    public static Action<Uri>? Opener { get; set; }

    /// <summary>The folder of the pages that ship with the game, whose files may open as file addresses.</summary>
    public static string? PagesFolder { get; set; }

    /// <summary>Opens an address; false, with a warning, for one that may not open.</summary>
    public static bool Open(string address)
    {
        if (!IsAllowed(address, out var uri))
        {
            Log.Warning($"The link \"{address}\" may not be opened.");
            return false;
        }

        Opener?.Invoke(uri);
        return true;
    }

    /// <summary>Whether an address is http, https, mailto, or a shipped page.</summary>
    public static bool IsAllowed(string address, out Uri uri)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out uri!))
            return false;
        if (Schemes.Contains(uri.Scheme))
            return uri.Scheme == Uri.UriSchemeMailto || uri.Host.Length > 0;

        if (!uri.IsFile || PagesFolder is not { } folder || !File.Exists(uri.LocalPath))
            return false;

        var pages = Path.GetFullPath(folder).TrimEnd('/') + "/";
        return Path.GetFullPath(uri.LocalPath).StartsWith(pages, StringComparison.Ordinal);
    }
}
