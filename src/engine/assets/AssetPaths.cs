namespace Spades.Engine;

/// <summary>Paths of content: relative, with "/" between folders, and never reaching above their root.</summary>
public static class AssetPaths
{
    /// <summary>Whether a path stays inside the folder it is relative to: no root, drive, "\", "." or "..".</summary>
    public static bool IsInside(string path) =>
        path.Length > 0
        && !path.Contains('\\', StringComparison.Ordinal)
        && !path.Contains(':', StringComparison.Ordinal)
        && path.Split('/').All(part => part is not ("" or "." or ".."));

    /// <summary>The folder part of a path, or "" for a path without one.</summary>
    public static string FolderOf(string path) => path.LastIndexOf('/') is var slash and > 0 ? path[..slash] : "";

    /// <summary>The part after the last "/", or the whole path.</summary>
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
