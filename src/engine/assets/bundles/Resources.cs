namespace Spades.Engine;

/// <summary>
/// The built-in resources folder: the same assets as the bundles, each at its path without an extension, such as
/// "CommonAssets/Prefab/UI/LevelMapUI" for the file "LevelMapUI.xml". A folder with "sheet.json" is a sprite
/// sheet, whose sprites lie at the folder's path and its name. Loads keep what they gave, so a path gives the same
/// object each time.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, AssetCatalog?> Folders = [];

    /// <summary>The folder, as the host sets it; null while there is none, and then nothing is found.</summary>
    public static string? Root
    {
        get;
        set
        {
            field = value;
            Folders.Clear();
        }
    }

    /// <summary>The asset at a path, of that type or one derived from it, or null.</summary>
    public static T? Load<T>(string path) where T : Asset => Load(path, typeof(T)) as T;

    /// <inheritdoc cref="Load{T}"/>
    public static Asset? Load(string path, Type type) =>
        Split(path) is var (folder, name) ? Catalog(folder)?.Load(name, type) : null;

    /// <summary>Every asset of a type at a path: the sprites of a sheet, or a folder's assets in name order.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string path) where T : Asset => [.. LoadAll(path, typeof(T)).Cast<T>()];

    /// <inheritdoc cref="LoadAll{T}"/>
    public static IReadOnlyList<Asset> LoadAll(string path, Type type)
    {
        if (Split(path) is var (folder, name) && Catalog(folder) is { } files && files.Load(name, type) is { } one)
            return [one];

        return Catalog(path.Trim('/'))?.LoadAll(type) ?? [];
    }

    /// <summary>Loads in a later frame.</summary>
    public static LoadRequest<T> LoadAsync<T>(string path) where T : Asset
    {
        var request = new LoadRequest<T>();
        Stage.Current.Post(() => request.Finish(Load<T>(path), ""));
        return request;
    }

    /// <summary>Forgets what was loaded, so that assets that nothing holds any more can be released.</summary>
    public static void UnloadUnused()
    {
        foreach (var folder in Folders.Values)
            folder?.ForgetDestroyed();
        Folders.Clear();
    }

    private static (string Folder, string Name)? Split(string path)
    {
        path = path.Trim('/');
        var slash = path.LastIndexOf('/');
        return AssetPaths.IsInside(path) ? (slash < 0 ? "" : path[..slash], path[(slash + 1)..]) : null;
    }


    /// <summary>The files of one folder, as the assets they give.</summary>
    private static AssetCatalog? Catalog(string folder)
    {
        if (Root is not { } root || (folder.Length > 0 && !AssetPaths.IsInside(folder)))
            return null;
        if (Folders.TryGetValue(folder, out var known))
            return known;

        var directory = Path.Combine(root, folder);
        AssetCatalog? catalog = null;
        if (Directory.Exists(directory))
        {
            var paths = Directory.EnumerateFiles(directory)
                .Select(file => $"{AssetPaths.LastSegment(folder)}/{Path.GetFileName(file)}".TrimStart('/'))
                .Order(StringComparer.Ordinal)
                .ToList();
            var prefix = folder.Length == 0 ? "" : AssetPaths.LastSegment(folder) + "/";
            var above = AssetPaths.FolderOf(folder);
            var origin = above.Length == 0 ? "resources" : $"resources/{above}";
            catalog = AssetCatalog.Index(
                paths,
                path => ReadFile(Path.Combine(directory, path[prefix.Length..])),
                origin,
                path => OpenFile(Path.Combine(directory, path[prefix.Length..])));
        }

        return Folders[folder] = catalog;
    }

    private static AssetCatalog.ReadableFile? OpenFile(string path)
    {
        try
        {
            var file = File.OpenRead(path);
            return new(file, file.Length);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The resource \"{path}\" can't be read: {failure.Message}");
            return null;
        }
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The resource \"{path}\" can't be read: {failure.Message}");
            return null;
        }
    }
}
