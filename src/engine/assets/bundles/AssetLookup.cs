namespace Spades.Engine;

/// <summary>
/// Finds what templates name by path, first in the open bundles and then in the resources folder. The path
/// "Art/Panel" is the asset "Panel" of the bundle "art_panel", or of the bundle "art"; a sprite of a sheet also
/// lies at the sheet's path and its own name, also when the sheet is one of a group's.
/// </summary>
public sealed class AssetLookup : IAssetLookup
{
    private AssetLookup()
    {
    }

    public static AssetLookup Default { get; } = new();

    /// <summary>The bundle's name for a path of content: its folders joined by "_", in lower case.</summary>
    public static string BundleNameOf(string path) => path.Trim('/').Replace('/', '_').ToLowerInvariant();

    public Asset? Find(string path, Type type)
    {
        path = path.Trim('/');
        return FindIn(Bundle.Find, path, type) ?? Resources.Load(path, type);
    }

    /// <summary>
    /// The asset at a path among bundles found by name: the asset of the path's own bundle, else the one of that
    /// name, or the sheet's sprite, in the bundle of its folder.
    /// </summary>
    public static Asset? FindIn(Func<string, Bundle?> bundles, string path, Type type)
    {
        var name = AssetPaths.LastSegment(path);
        if (bundles(BundleNameOf(path)) is { } own && own.Load(name, type) is { } asset)
            return asset;

        var folder = AssetPaths.FolderOf(path);
        if (folder.Length == 0)
            return null;

        var isSprite = type.IsAssignableFrom(typeof(Sprite));
        var sheet = AssetPaths.LastSegment(folder);
        if (bundles(BundleNameOf(folder)) is { } shared)
            return shared.Load(name, type) ?? (isSprite ? shared.LoadSprite(sheet, name) : null);

        // A sheet that lies in a group of sheets is in the group's bundle.
        var group = AssetPaths.FolderOf(folder);
        return isSprite && group.Length > 0 && bundles(BundleNameOf(group)) is { } grouped
            ? grouped.LoadSprite(sheet, name)
            : null;
    }
}
