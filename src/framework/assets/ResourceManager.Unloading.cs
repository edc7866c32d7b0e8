using System.Globalization;

namespace CFramework;

public sealed partial class ResourceManager
{
    /// <summary>Unloads the bundle of exactly that path, if nobody uses it, and then what only it used.</summary>
    public void UnloadAssetBundle(string abName, bool unloadAllLoadObjs)
    {
        var path = BundleLoadAbName(abName);
        if (loadedAssetBundles.TryGetValue(path, out var info))
            UnloadAssetBundle(path, info, unloadAllLoadObjs, 0);
    }

    /// <summary>
    /// Forgets the destroyed users of every bundle, then unloads the directly loaded bundles that have been idle too
    /// long and whose users are all gone.
    /// </summary>
    public void UnloadUnUseAssetBundle(bool unloadAllLoadObjs)
    {
        if (!BundleMode)
            return;

        var now = (float)Time.RealTime;
        unloadCandidates.Clear();
        foreach (var entry in loadedAssetBundles)
        {
            // A bundle in steady use, such as the cards' sheet, would otherwise hold every destroyed owner for good.
            var info = entry.Value;
            info.RemoveUnUseAsset();
            if (!info.IsDirectLoad || info.References.Contains(null) || now - info.LastAccessTime <= noAccessTimeNeedUnload)
                continue;

            if (info.CanDestroy())
                unloadCandidates.Add(entry);
        }

        foreach (var (path, info) in unloadCandidates)
        {
            if (loadedAssetBundles.ContainsKey(path))
                UnloadAssetBundle(path, info, unloadAllLoadObjs, 0);
        }

        var unloaded = unloadCandidates.Count > 0;
        unloadCandidates.Clear();
        if (unloaded)
            Util.ClearMemory();
    }

    /// <summary>Runs the idle pass every 5 seconds of game time.</summary>
    private void CheckUnuseAssetBundle()
    {
        checkUnloadTimeFlag += Time.Delta;
        if (checkUnloadTimeFlag < UnloadCheckPeriod)
            return;

        checkUnloadTimeFlag = 0;
        UnloadUnUseAssetBundle(true);
    }

    // A bundle lets go of its dependencies only once it is itself unloaded, so one still in use keeps what it needs.
    private void UnloadAssetBundle(string path, AssetBundleInfo info, bool unloadAllLoadObjs, int deep)
    {
        var level = deep + 1;
        if (level > MaxDepth || !info.CanDestroy() || !UnloadAssetBundleInternal(path, info, unloadAllLoadObjs))
            return;

        foreach (var dependency in Dependencies(path))
        {
            if (!loadedAssetBundles.TryGetValue(dependency, out var needed))
                continue;

            needed.RemoveRenference(info.AssetBundle);
            UnloadAssetBundle(dependency, needed, unloadAllLoadObjs, level);
        }
    }

    private bool UnloadAssetBundleInternal(string path, AssetBundleInfo? info, bool unloadAllLoadObjs)
    {
        if (info is null || loadRequests.ContainsKey(path))
            return false;

        info.Unload(unloadAllLoadObjs);
        loadedAssetBundles.Remove(path);
        CLoger.Log(string.Format(
            CultureInfo.InvariantCulture, "unloadAssetBundle---->> {0} <<----- sucess. now bundleCount:{1}", path,
            loadedAssetBundles.Count));
        return true;
    }
}
