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

    /// <summary>
    /// The host's opener where it can tell how that went: it hands a checked address to the system, on the main
    /// thread, and its task ends with false when the system had nothing to open it with. Used in place of
    /// <see cref="Opener"/> when set.
    /// </summary>
    public static Func<Uri, Task<bool>>? ReportingOpener { get; set; }

    /// <summary>
    /// Raised on the main thread, early in a frame after <see cref="Open"/>, for an address that the system could
    /// not open.
    /// </summary>
    public static event Action<Uri>? Failed;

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

        if (ReportingOpener is { } reporting)
            Report(uri, reporting);
        else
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

    private static void Report(Uri uri, Func<Uri, Task<bool>> reporting)
    {
        Task<bool> opened;
        try
        {
            opened = reporting(uri);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            opened = Task.FromResult(false);
        }

        Stage.Current.RunInBackground(() => opened, isOpen =>
        {
            if (!isOpen)
                Failed?.Invoke(uri);
        });
    }
}
