namespace CFramework;

public sealed partial class ResourceManager
{
    private const int MaxDepth = 5;

    /// <summary>
    /// The asset; for a <see cref="Node"/> a new copy of the template. Null for none or an empty name.
    /// </summary>
    public T? LoadAsset<T>(GameAsset? asset, object? refObj = null) where T : EngineObject =>
        asset is null ? null : LoadAsset<T>(asset.abName, asset.assetName, refObj);

    /// <inheritdoc cref="LoadAsset{T}(GameAsset, object)"/>
    public T? LoadAsset<T>(string? abName, string? assetName, object? refObj = null) where T : EngineObject
    {
        if (string.IsNullOrEmpty(abName) || string.IsNullOrEmpty(assetName))
            return null;
        if (!BundleMode)
            return ResourcesLoadAsset<T>(ResourcesLoadAbName(abName), assetName);

        return SYNCLoadAsset<T>(BundleName(abName), [assetName], refObj) is [var first, ..] ? first : null;
    }

    /// <summary>
    /// Bundle mode: the assets of the names that load, in order, with the bundle and its dependencies opened.
    /// </summary>
    public T[]? SYNCLoadAsset<T>(string bundleName, string[]? assetnames, object? refObj) where T : EngineObject
    {
        if (GetRealAssetPath(bundleName) is not { } path)
            return null;

        if (!loadedAssetBundles.TryGetValue(path, out var info))
        {
            if (SYNCLoadBunlde(path) is not { } bundle)
                return null;

            loadedAssetBundles[path] = info = new AssetBundleInfo(bundle, isDirectLoad: true);
            AddDependenciesRefence(path, bundle, 0);
        }

        if (assetnames is not { Length: > 0 })
            return null;

        return [.. assetnames.Select(name => BundleInfoLoadAsset(info, name, typeof(T), refObj)).OfType<T>()];
    }

    /// <summary>
    /// Opens a bundle after its dependencies, registering those; the bundle itself is not registered.
    /// </summary>
    public Bundle? SYNCLoadBunlde(string bundleName)
    {
        foreach (var dependency in Dependencies(bundleName))
        {
            if (!loadedAssetBundles.ContainsKey(dependency) && SYNCLoadBunlde(dependency) is { } opened)
                loadedAssetBundles[dependency] = new AssetBundleInfo(opened, isDirectLoad: false);
        }

        return OpenBundle(bundleName);
    }

    /// <summary>
    /// One asset of a bundle, recording its owner; a "sheet/sprite" name gives that sprite, and a <see cref="Node"/>
    /// a new copy of the template, named as the template.
    /// </summary>
    public EngineObject? BundleInfoLoadAsset(AssetBundleInfo? bundleInfo, string assetName, Type type, object? refObj)
    {
        if (bundleInfo is null)
            return null;

        bundleInfo.UpdateAccessTime();
        if (bundleInfo.AssetBundle is not { } bundle || !bundle.IsAlive())
            return null;

        var loaded = LoadFrom(bundle, assetName, type);
        if (loaded is null)
            return null;

        if (loaded is Template template)
        {
            var copy = Copy(template);
            bundleInfo.AddRenference(refObj ?? copy);
            return copy;
        }

        bundleInfo.AddRenference(refObj);
        return loaded;
    }

    /// <summary>A built-in resource; a template found there gives a new copy.</summary>
    public T? ResourcesLoadAsset<T>(string dir, string assetName) where T : EngineObject
    {
        if (assetName.Contains('/', StringComparison.Ordinal))
            return ResourcesLoadAtlas<T>(dir, assetName);

        return CopyIfTemplate(Resources.Load(dir + "/" + assetName, AssetTypeOf(typeof(T)))) as T;
    }

    /// <summary>The sprite "sheet/sprite" of the built-in resources.</summary>
    public T? ResourcesLoadAtlas<T>(string dir, string assetName) where T : EngineObject
    {
        var (sheet, sprite) = SplitSprite(assetName);
        return Resources.LoadAll(dir + "/" + sheet, AssetTypeOf(typeof(T)))
            .FirstOrDefault(asset => asset.Name == sprite) as T;
    }

    /// <summary>Counts the bundle among the users of each registered dependency, and so on, five levels deep.</summary>
    private void AddDependenciesRefence(string path, Bundle bundle, int deep)
    {
        var level = deep + 1;
        if (level > MaxDepth)
            return;

        foreach (var dependency in Dependencies(path))
        {
            if (!loadedAssetBundles.TryGetValue(dependency, out var info))
                continue;

            info.AddRenference(bundle);
            if (info.AssetBundle is { } own)
                AddDependenciesRefence(dependency, own, level);
        }
    }

    private static EngineObject? LoadFrom(Bundle bundle, string assetName, Type type)
    {
        var assetType = AssetTypeOf(type);
        if (!assetName.Contains('/', StringComparison.Ordinal))
            return bundle.Load(assetName, assetType);

        var (sheet, sprite) = SplitSprite(assetName);
        return assetType == typeof(Sprite)
            ? bundle.LoadSprite(sheet, sprite)
            : bundle.LoadAll(assetType).FirstOrDefault(asset => asset.Name == sprite);
    }

    /// <summary>What a bundle holds for a requested type: a template for a node.</summary>
    private static Type AssetTypeOf(Type type) => type == typeof(Node) ? typeof(Template) : type;

    /// <summary>A new copy of a template; any other asset as it is.</summary>
    private static EngineObject? CopyIfTemplate(EngineObject? loaded) =>
        loaded is Template template ? Copy(template) : loaded;

    private static Node Copy(Template template)
    {
        var copy = template.Instantiate();
        copy.Name = template.Name;
        return copy;
    }

    private static (string Sheet, string Sprite) SplitSprite(string assetName)
    {
        var slash = assetName.LastIndexOf('/');
        return (assetName[..slash], assetName[(slash + 1)..]);
    }
}
