using System.Text;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// The assets of a set of files, such as the entries of a bundle: found by name and type, decoded on first use
/// and then kept, so that every load gives the same object. A file that can't be decoded is logged once and gives
/// nothing.
/// </summary>
internal sealed class AssetCatalog
{
    private readonly List<AssetEntry> entries;
    private readonly Func<string, byte[]?> read;
    private readonly Func<string, ReadableFile?> open;
    private readonly string origin;
    private readonly Dictionary<AssetEntry, Asset?> decoded = [];
    private readonly Dictionary<string, SKImage?> sheetImages = [];

    private AssetCatalog(List<AssetEntry> entries, Func<string, byte[]?> read, Func<string, ReadableFile?> open, string origin)
    {
        this.entries = entries;
        this.read = read;
        this.open = open;
        this.origin = origin;
    }

    /// <summary>Every asset decoded so far.</summary>
    public IEnumerable<Asset> Given => decoded.Values.OfType<Asset>();

    /// <param name="paths">Relative paths with "/" between folders, in the order that "all of a type" keeps.</param>
    /// <param name="read">The bytes of a path, or null when they can't be read.</param>
    /// <param name="open">
    /// The stream of a path and its length, or null when it can't be read; sounds, which are megabytes, are decoded
    /// from it without a copy of their file. By default, <paramref name="read"/>'s bytes.
    /// </param>
    /// <param name="origin">Where the files come from, for messages.</param>
    public static AssetCatalog Index(
        IReadOnlyList<string> paths, Func<string, byte[]?> read, string origin, Func<string, ReadableFile?>? open = null)
    {
        var entries = new List<AssetEntry>();
        var sheets = new Dictionary<string, SheetLayout?>();
        foreach (var path in paths)
        {
            var folder = FolderOf(path);
            if (Path.GetFileName(path) == AssetKinds.SheetFile)
                continue;

            var layout = folder.Length > 0 ? Sheet(folder, paths, read, origin, sheets) : null;
            var kind = AssetKinds.Of(path);
            if (layout?.Image is { } image && path == $"{folder}/{image}")
            {
                entries.AddRange(layout.Sprites.Select(sprite =>
                    new AssetEntry(sprite.Name, AssetKind.Sprite, path, LastSegment(folder), sprite.Layout)));
            }
            else if (layout is not null && kind == AssetKind.Sprite)
            {
                var name = AssetKinds.NameOf(path);
                entries.Add(new(name, kind, path, LastSegment(folder), layout.For(name)));
            }
            else
            {
                entries.Add(new(AssetKinds.NameOf(path), kind, path, "", SpriteLayout.None));
            }
        }

        open ??= path => read(path) is { } bytes ? new ReadableFile(new MemoryStream(bytes, writable: false), bytes.Length) : null;
        return new(entries, read, open, origin);
    }

    /// <summary>
    /// The first asset of that name and of <paramref name="type"/> or one derived from it, or null. A sprite of a
    /// sheet is also found as the sheet's name and its own, "Sheet/Sprite".
    /// </summary>
    public Asset? Load(string name, Type type)
    {
        foreach (var entry in entries)
        {
            var fits = entry.Name == name && type.IsAssignableFrom(AssetKinds.TypeOf(entry.Kind));
            if (fits && Decode(entry) is { } asset)
                return asset;
        }

        var slash = name.LastIndexOf('/');
        return slash > 0 && type.IsAssignableFrom(typeof(Sprite)) ? LoadSheetSprite(name[..slash], name[(slash + 1)..]) : null;
    }

    /// <summary>The sprite of that name in the sheet of that name, or null.</summary>
    public Sprite? LoadSheetSprite(string sheet, string name)
    {
        var entry = entries.Find(entry => entry.Kind == AssetKind.Sprite && entry.Sheet == sheet && entry.Name == name);
        return entry is null ? null : Decode(entry) as Sprite;
    }

    /// <summary>Every asset of a type, in the order of their files; those that can't be decoded are left out.</summary>
    public List<Asset> LoadAll(Type type) => entries
        .Where(entry => type.IsAssignableFrom(AssetKinds.TypeOf(entry.Kind)))
        .Select(Decode)
        .OfType<Asset>()
        .ToList();

    /// <summary>Forgets the decoded assets that have been destroyed.</summary>
    public void ForgetDestroyed()
    {
        foreach (var (entry, asset) in decoded.ToList())
        {
            if (asset is not null && !asset.IsAlive())
                decoded.Remove(entry);
        }
    }

    private static SheetLayout? Sheet(
        string folder, IReadOnlyList<string> paths, Func<string, byte[]?> read, string origin,
        Dictionary<string, SheetLayout?> sheets)
    {
        if (sheets.TryGetValue(folder, out var known))
            return known;

        var file = $"{folder}/{AssetKinds.SheetFile}";
        SheetLayout? layout = null;
        if (paths.Contains(file))
        {
            layout = read(file) is { } json ? SheetLayout.Read(json, out var reason) : null;
            if (layout is null)
                Log.Error($"{origin}: the sprite sheet \"{file}\" can't be read.");
        }

        return sheets[folder] = layout;
    }

    private Asset? Decode(AssetEntry entry)
    {
        if (decoded.TryGetValue(entry, out var known))
            return known;

        var asset = DecodeFresh(entry, out var reason);
        if (asset is null)
            Log.Error($"{origin}: \"{entry.Path}\" can't be read: {reason}");

        return decoded[entry] = asset;
    }

    private Asset? DecodeFresh(AssetEntry entry, out string reason)
    {
        reason = "the file can't be read";
        if (entry.Kind == AssetKind.Sprite && entry.Layout.Rect is { } rect)
            return CutFromSheet(entry, rect, out reason);
        if (entry.Kind == AssetKind.Sound)
            return DecodeSound(entry, out reason);
        if (read(entry.Path) is not { } bytes)
            return null;

        switch (entry.Kind)
        {
            case AssetKind.Template or AssetKind.Scene:
                try
                {
                    var (xml, file) = (Encoding.UTF8.GetString(bytes), $"{origin}/{entry.Path}");
                    return entry.Kind == AssetKind.Scene
                        ? Scene.Parse(xml, entry.Name, file)
                        : Template.Parse(xml, entry.Name, file);
                }
                catch (TemplateException failure)
                {
                    reason = failure.Message;
                    return null;
                }

            case AssetKind.Sprite:
                return SpriteDecoder.Decode(entry.Name, entry.Path, bytes, entry.Layout, entry.Sheet, out reason);
            case AssetKind.Clip:
                return Parse(() => Clip.Parse(entry.Name, Encoding.UTF8.GetString(bytes)), out reason);
            case AssetKind.Manifest:
                return BundleManifest.Read(entry.Name, bytes, out reason);
            default:
                return new TextAsset(entry.Name, bytes);
        }
    }

    private AudioClip? DecodeSound(AssetEntry entry, out string reason)
    {
        reason = "the file can't be read";
        if (open(entry.Path) is not { } file)
            return null;

        using var stream = file.Stream;
        try
        {
            reason = "";
            return AudioClip.FromWav(entry.Name, stream, file.Length);
        }
        catch (Exception failure) when (failure is FormatException or EndOfStreamException or IOException
            or InvalidDataException)
        {
            reason = failure.Message;
            return null;
        }
    }

    private static Asset? Parse(Func<Asset> parse, out string reason)
    {
        reason = "";
        try
        {
            return parse();
        }
        catch (FormatException failure)
        {
            reason = failure.Message;
            return null;
        }
    }

    private Sprite? CutFromSheet(AssetEntry entry, SKRectI rect, out string reason)
    {
        reason = "";
        if (!sheetImages.TryGetValue(entry.Path, out var image))
        {
            image = read(entry.Path) is { } bytes ? SpriteDecoder.DecodeBitmap(bytes, out reason) : null;
            sheetImages[entry.Path] = image;
        }

        if (image is null)
        {
            reason = reason.Length > 0 ? reason : "the sheet's picture can't be read";
            return null;
        }

        if (rect.Right > image.Width || rect.Bottom > image.Height)
        {
            reason = $"its rectangle reaches beyond the {image.Width} x {image.Height} picture";
            return null;
        }

        var l = entry.Layout;
        return Sprite.FromBitmap(entry.Name, image, rect, l.PixelsPerUnit, l.Border ?? default, entry.Sheet, l.Pivot);
    }

    private static string FolderOf(string path) => path.LastIndexOf('/') is var slash and > 0 ? path[..slash] : "";

    private static string LastSegment(string folder) => folder[(folder.LastIndexOf('/') + 1)..];

    /// <summary>An open file of a catalog, which the reader disposes of, and its length in bytes.</summary>
    internal sealed record ReadableFile(Stream Stream, long Length);

    private sealed record AssetEntry(string Name, AssetKind Kind, string Path, string Sheet, SpriteLayout Layout);
}
