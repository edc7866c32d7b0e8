namespace Spades.Engine;

/// <summary>
/// Finds what templates name by path, first in the open bundles and then in the resources folder. The path
/// "Art/Panel" is the asset "Panel" of the bundle "art_panel", or of the bundle "art"; a sprite of a sheet also
/// lies at the sheet's path and its own name.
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
        var slash = path.LastIndexOf('/');
        var name = path[(slash + 1)..];
        if (Bundle.Find(BundleNameOf(path)) is { } own && own.Load(name, type) is { } asset)
            return asset;

        if (slash > 0 && Bundle.Find(BundleNameOf(path[..slash])) is { } folder)
        {
            var sheet = path[..slash][(path[..slash].LastIndexOf('/') + 1)..];
            var found = folder.Load(name, type) ?? (type.IsAssignableFrom(typeof(Sprite)) ? folder.LoadSprite(sheet, name) : null);
            if (found is not null)
                return found;
        }

        return Resources.Load(path, type);
    }
}
