using System.IO.Compression;

namespace Spades.Engine;

/// <summary>
/// A ZIP file of assets. Its assets decode on first use and every load of one gives the same object. A bundle is open
/// until it is unloaded, and two bundles of one name are never open at once.
/// </summary>
public sealed partial class Bundle : EngineObject
{
    /// <summary>The largest bundle file that is opened, so that damaged sizes can't exhaust memory.</summary>
    public const long MaxFileSize = 512L * 1024 * 1024;

    private const long MaxDeflateRatio = 1032;

    private static readonly List<Bundle> Open = [];

    private readonly AssetCatalog catalog;
    private readonly IDisposable archive;
    private bool destroysAssets;

    private Bundle(string name, AssetCatalog catalog, IDisposable archive)
    {
        Name = name;
        this.catalog = catalog;
        this.archive = archive;
    }

    /// <summary>The bundle's path as the manifest lists it, such as "ui/menu.bundle".</summary>
    public string Name { get; }

    /// <summary>The bundles that are open now, in the order they were opened.</summary>
    public static IReadOnlyList<Bundle> AllOpen => Open;

    /// <summary>
    /// Opens a bundle file, which stays open until the bundle is unloaded: each asset is read from it on first use.
    /// A missing, damaged or already open one is logged and gives null.
    /// </summary>
    public static Bundle? LoadFromFile(string path)
    {
        if (OpenFile(path, out var error) is not { } file)
        {
            Log.Error($"The bundle \"{path}\" can't be opened: {error}");
            return null;
        }

        return Register(Index(file, Path.GetFileName(path), out error), error);
    }

    /// <summary>Opens a bundle from its bytes. A damaged or already open one is logged and gives null.</summary>
    /// <param name="name">The name to use where the bundle itself names none.</param>
    public static Bundle? LoadFromBytes(byte[] bytes, string name = "") =>
        Register(Index(new MemoryStream(bytes, writable: false), name, out var error), error);

    /// <summary>Finds the open bundle of a name, with or without its extension and folders, ignoring case.</summary>
    public static Bundle? Find(string name)
    {
        var key = Key(name);
        return Open.Find(bundle => Key(bundle.Name) == key);
    }

    /// <summary>The asset of that name and type (or one derived from it), or null.</summary>
    public T? Load<T>(string name) where T : Asset => Load(name, typeof(T)) as T;

    /// <inheritdoc cref="Load{T}"/>
    public Asset? Load(string name, Type type)
    {
        ThrowIfUnloaded();
        return catalog.Load(name, type);
    }

    /// <summary>Every asset of a type, in the order of the bundle's files.</summary>
    public IReadOnlyList<T> LoadAll<T>() where T : Asset => [.. LoadAll(typeof(T)).Cast<T>()];

    /// <inheritdoc cref="LoadAll{T}"/>
    public IReadOnlyList<Asset> LoadAll(Type type)
    {
        ThrowIfUnloaded();
        return catalog.LoadAll(type);
    }

    /// <summary>The sprite of that name on the sprite sheet of that name, or null.</summary>
    public Sprite? LoadSprite(string sheet, string name)
    {
        ThrowIfUnloaded();
        return catalog.LoadSheetSprite(sheet, name);
    }

    /// <summary>Closes the bundle.</summary>
    /// <param name="unloadAllLoadedObjects">Destroys what it gave as well; otherwise that lives on.</param>
    public void Unload(bool unloadAllLoadedObjects)
    {
        destroysAssets = unloadAllLoadedObjects;
        Destroy();
    }

    public override string ToString() => Name;

    /// <summary>Lets the assets that it gave and that were destroyed since be decoded anew when loaded.</summary>
    internal void ForgetDestroyed() => catalog.ForgetDestroyed();

    private protected override void Release()
    {
        Open.Remove(this);
        archive.Dispose();
        if (destroysAssets)
        {
            foreach (var asset in catalog.Given.ToList())
                asset.Destroy();
        }
    }

    private void ThrowIfUnloaded()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"The bundle \"{Name}\" is unloaded.");
    }

    private static string Key(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        var dot = file.IndexOf('.', StringComparison.Ordinal);
        return (dot < 0 ? file : file[..dot]).ToLowerInvariant();
    }

    // Whole bundles are not read into memory: the sounds' alone are megabytes.
    private static FileStream? OpenFile(string path, out string error)
    {
        error = "";
        try
        {
            var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            if (file.Length > MaxFileSize)
            {
                error = $"{file.Length} bytes is too large";
                file.Dispose();
                return null;
            }

            return file;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            error = failure.Message;
            return null;
        }
    }

    /// <summary>
    /// Reads the bundle's directory, on any thread; the bundle owns the stream from then on. Null, with the reason,
    /// when it is damaged, and the stream is closed.
    /// </summary>
    private static Bundle? Index(Stream stream, string fallbackName, out string error)
    {
        error = "";
        ZipArchive? archive = null;
        try
        {
            archive = new ZipArchive(stream, ZipArchiveMode.Read);
            var name = archive.Comment is { Length: > 0 } comment ? comment : fallbackName;
            var files = archive.Entries
                .Where(entry => !entry.FullName.EndsWith('/'))
                .ToDictionary(entry => entry.FullName, StringComparer.Ordinal);
            var paths = archive.Entries.Select(entry => entry.FullName).Where(files.ContainsKey).ToList();
            if (paths.Find(path => !AssetPaths.IsInside(path)) is { } outside)
            {
                error = $"its entry \"{outside}\" points outside it";
                archive.Dispose();
                return null;
            }

            var catalog = AssetCatalog.Index(
                paths, path => ReadEntry(files[path]), $"bundle \"{name}\"", path => OpenEntry(files[path]));
            return new(name, catalog, archive);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or ArgumentException)
        {
            error = failure.Message;
            (archive ?? (IDisposable)stream).Dispose();
            return null;
        }
    }

    private static Bundle? Register(Bundle? bundle, string error)
    {
        if (bundle is null)
        {
            Log.Error($"The bundle can't be opened: {error}");
            return null;
        }

        if (Find(bundle.Name) is not null)
        {
            Log.Error($"The bundle \"{bundle.Name}\" is already open.");
            bundle.archive.Dispose();
            return null;
        }

        Open.Add(bundle);
        return bundle;
    }

    private static byte[]? ReadEntry(ZipArchiveEntry entry)
    {
        if (OpenEntry(entry) is not { } file)
            return null;

        try
        {
            using var stream = file.Stream;
            var bytes = new byte[file.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or EndOfStreamException)
        {
            Log.Error($"The bundle entry \"{entry.FullName}\" is damaged: {failure.Message}");
            return null;
        }
    }

    private static AssetCatalog.ReadableFile? OpenEntry(ZipArchiveEntry entry)
    {
        // Deflate packs at most about a thousand to one, so a larger claim is damage, not data.
        if (entry.Length > Math.Min(MaxFileSize, (entry.CompressedLength * MaxDeflateRatio) + 1024))
        {
            Log.Error($"The bundle entry \"{entry.FullName}\" is damaged: it claims {entry.Length} bytes.");
            return null;
        }

        try
        {
            return new(entry.Open(), entry.Length);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            Log.Error($"The bundle entry \"{entry.FullName}\" is damaged: {failure.Message}");
            return null;
        }
    }
}
