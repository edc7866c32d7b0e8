namespace CFramework;

/// <summary>
/// Keeps one copy of each template, loaded once through the asset loader and reused, keyed by its address's text.
/// </summary>
/// <typeparam name="M">The deriving singleton itself.</typeparam>
public abstract class PrefabLoader<M> : SingleObject<M> where M : PrefabLoader<M>
{
    private readonly Dictionary<string, PrefabItem> allAssetItems = [];

    /// <summary>
    /// Gives the entry with its copy: at once when it has one, else once loaded; null when it can't be loaded. A
    /// request while the same template loads is dropped.
    /// </summary>
    public void LoadPrefabItem<T>(GameAsset? asset, Action<T?>? loadCallback) where T : PrefabItem, new()
    {
        if (asset is null)
        {
            FunHelper.SafeInvoke(loadCallback, null);
            return;
        }

        var entry = GetOrCreate<T>(asset);
        if (entry.instance.IsAlive())
        {
            FunHelper.SafeInvoke(loadCallback, entry);
            return;
        }

        if (entry.isLoadingAsset)
            return;

        entry.isLoadingAsset = true;
        LoadPrefab(asset.abName, asset.assetName, loaded =>
        {
            entry.isLoadingAsset = false;
            if (entry.instance.IsAlive())
            {
                // A synchronous open made the copy meanwhile: there is one copy a template.
                loaded?.Destroy();
                FunHelper.SafeInvoke(loadCallback, entry);
            }
            else if (loaded is null)
            {
                allAssetItems.Remove(asset.ToString());
                FunHelper.SafeInvoke(loadCallback, null);
            }
            else
            {
                entry.instance = loaded;
                FunHelper.SafeInvoke(loadCallback, entry);
            }
        });
    }

    /// <summary>The entry, with a copy loaded now when it has none; null for no address.</summary>
    public T? LoadPrefabItemSync<T>(GameAsset? asset) where T : PrefabItem, new()
    {
        if (asset is null)
            return null;

        var entry = GetOrCreate<T>(asset);
        if (!entry.instance.IsAlive())
            entry.instance = ResourceManager.I.LoadAsset<Node>(asset);
        return entry;
    }

    /// <summary>
    /// Hides the copy, or destroys it and forgets the entry; an entry still loading has nothing to close.
    /// </summary>
    public void DestroyPrefabItem<T>(GameAsset? asset, Action<T>? closeBefore, bool isDestroy) where T : PrefabItem
    {
        if (asset is null || !allAssetItems.TryGetValue(asset.ToString(), out var found) || found is not T entry
            || !entry.instance.IsAlive())
        {
            return;
        }

        FunHelper.SafeInvoke(closeBefore, entry);
        Dispose(entry, isDestroy);
        Util.ClearMemory();
    }

    /// <summary>Closes every entry not excepted for which <paramref name="closeBefore"/> answers true.</summary>
    public void DestroyAllPrefabItem<T>(IEnumerable<GameAsset>? except, Func<T, bool>? closeBefore, bool isDestroy)
        where T : PrefabItem
    {
        var kept = except?.Select(asset => asset.ToString()).ToHashSet() ?? [];
        var closing = allAssetItems.Values.OfType<T>()
            .Where(entry => entry.instance.IsAlive() && !kept.Contains(entry.asset.ToString())
                && FunHelper.SafeInvoke(closeBefore, entry, false))
            .ToList();

        foreach (var entry in closing)
            Dispose(entry, isDestroy);
        if (closing.Count > 0)
            Util.ClearMemory();
    }

    /// <summary>Loads a new copy of a template, with no owner; null for an empty name or one that can't load.</summary>
    public void LoadPrefab(string? abName, string? assetName, Action<Node?> func)
    {
        if (string.IsNullOrEmpty(abName) || string.IsNullOrEmpty(assetName))
        {
            func(null);
            return;
        }

        ResourceManager.I.LoadAssetAsyn(abName, assetName, func);
    }

    /// <summary>The entry of the address, or null.</summary>
    protected PrefabItem? FindEntry(GameAsset asset) => allAssetItems.GetValueOrDefault(asset.ToString());

    private T GetOrCreate<T>(GameAsset asset) where T : PrefabItem, new()
    {
        var key = asset.ToString();
        if (allAssetItems.TryGetValue(key, out var found) && found is T known)
            return known;

        var entry = new T();
        entry.Init(asset);
        allAssetItems[key] = entry;
        return entry;
    }

    private void Dispose(PrefabItem entry, bool isDestroy)
    {
        if (isDestroy)
        {
            entry.instance?.Destroy();
            allAssetItems.Remove(entry.asset.ToString());
        }
        else if (entry.instance is { } instance)
        {
            instance.Active = false;
        }
    }

    /// <summary>One template's entry and its single copy.</summary>
    public class PrefabItem
    {
        public GameAsset asset { get; private set; } = null!;

        /// <summary>Called each time the screen is shown.</summary>
        public Action<Node>? onCreate { get; set; }

        public Node? instance { get; set; }

        /// <summary>Where the copy goes when shown; null for the UI root.</summary>
        public Node? parent { get; set; }

        public bool isLoadingAsset { get; set; }

        public void Init(GameAsset asset) => this.asset = asset;
    }
}
