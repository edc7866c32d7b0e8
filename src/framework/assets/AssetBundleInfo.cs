namespace CFramework;

/// <summary>An open bundle and who uses it: owners of what it gave, and the bundles that depend on it.</summary>
public sealed class AssetBundleInfo(Bundle? assetBundle, bool isDirectLoad)
{
    public Bundle? AssetBundle { get; } = assetBundle;

    /// <summary>By identity; null stands for an owner that was never named, and pins the bundle.</summary>
    public HashSet<object?> References { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Real seconds since the start, at the last load from the bundle.</summary>
    public float LastAccessTime { get; private set; } = (float)Time.RealTime;

    /// <summary>Loaded for its own assets, not only as another's dependency.</summary>
    public bool IsDirectLoad { get; } = isDirectLoad;

    public bool IsUnload { get; private set; }

    public void UpdateAccessTime() => LastAccessTime = (float)Time.RealTime;

    public void AddRenference(object? obj) => References.Add(obj);

    public void RemoveRenference(object? obj)
    {
        if (obj is not null)
            References.Remove(obj);
    }

    /// <summary>Drops the owners that are destroyed engine objects.</summary>
    public void RemoveUnUseAsset() =>
        References.RemoveWhere(owner => owner is EngineObject engineObject && !engineObject.IsAlive());

    public bool CanDestroy() => References.Count == 0;

    public void Unload(bool unloadAllLoadedObjects)
    {
        if (AssetBundle.IsAlive())
            AssetBundle.Unload(unloadAllLoadedObjects);
        IsUnload = true;
    }
}
