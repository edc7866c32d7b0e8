using System.Collections;

namespace CFramework;

public sealed partial class ResourceManager
{
    private readonly Dictionary<string, List<LoadAssetRequest>> loadRequests = [];
    private readonly HashSet<string> openingBundles = [];

    /// <summary>
    /// Loads in a later frame, or at once from an open bundle; an absent address answers null at once.
    /// </summary>
    public void LoadAssetAsyn<T>(GameAsset? asset, Action<T?>? func, object? refObj = null) where T : EngineObject
    {
        if (asset is null)
        {
            FunHelper.SafeInvoke(func, null);
            return;
        }

        LoadAssetAsyn(asset.abName, asset.assetName, func, refObj);
    }

    /// <summary>
    /// Loads in a later frame, or at once from an open bundle. A bundle that is unknown or can't be opened answers
    /// null; an empty name answers nothing.
    /// </summary>
    public void LoadAssetAsyn<T>(string? abName, string? assetName, Action<T?>? func, object? refObj = null)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(abName) || string.IsNullOrEmpty(assetName))
            return;

        if (!BundleMode)
        {
            StartRoutine(ASYNResourcesLoadAsset(ResourcesLoadAbName(abName), assetName, func));
            return;
        }

        LoadAssetAsyn<T>(
            BundleName(abName), [assetName], objs => func?.Invoke(objs is [T first, ..] ? first : null), refObj);
    }

    /// <summary>
    /// Bundle mode: the assets of the names, in order, null where one is missing, all from one load of the bundle that
    /// every request of it shares. The callback gets null when the bundle can't be had.
    /// </summary>
    public void LoadAssetAsyn<T>(
        string abName, string[] assetNames, Action<EngineObject?[]?>? action, object? refObj = null)
        where T : EngineObject
    {
        if (GetRealAssetPath(abName) is not { } path)
        {
            FunHelper.SafeInvoke(action, null);
            return;
        }

        var request = new LoadAssetRequest(typeof(T), assetNames, action, refObj);
        if (loadRequests.TryGetValue(path, out var waiting))
        {
            waiting.Add(request);
            return;
        }

        loadRequests[path] = [request];
        StartRoutine(OnLoadAsset(path));
    }

    private IEnumerator OnLoadAsset(string path)
    {
        if (!loadedAssetBundles.ContainsKey(path))
            yield return OnLoadAssetBundle(path, false);

        var requests = loadRequests[path];
        loadedAssetBundles.TryGetValue(path, out var info);
        if (info is null)
            CLoger.LogError("OnLoadAsset--->>>" + path);

        // Requests that callbacks add meanwhile are served in this same pass.
        for (var index = 0; index < requests.Count; index++)
        {
            var request = requests[index];
            var objs = info is null
                ? null
                : request.assetNames.Select(name => BundleInfoLoadAsset(info, name, request.assetType, request.refObj))
                    .ToArray();
            FunHelper.SafeInvoke(request.sharpFunc, objs);
            request.sharpFunc = null;
        }

        loadRequests.Remove(path);
    }

    private IEnumerator OnLoadAssetBundle(string path, bool isLoadDependencies)
    {
        openingBundles.Add(path);
        foreach (var dependency in Dependencies(path))
        {
            // A dependency that another load opens now is waited for, so that it is open before its assets are given.
            while (openingBundles.Contains(dependency))
                yield return null;
            if (!loadedAssetBundles.ContainsKey(dependency))
                yield return OnLoadAssetBundle(dependency, true);
        }

        // The file is read away from the main thread and opened on it, so that a synchronous load of the same
        // bundle meanwhile is simply found open.
        var file = BundleFile(path);
        byte[]? bytes = null;
        var error = "";
        var isRead = false;
        Stage.Current.RunInBackground(
            () =>
            {
                try
                {
                    bytes = File.ReadAllBytes(file);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    error = failure.Message;
                }

                return true;
            },
            read => isRead = read);
        while (!isRead)
            yield return null;

        openingBundles.Remove(path);
        if (loadedAssetBundles.ContainsKey(path))
            yield break;

        var bundle = bytes is null ? null : Bundle.Find(path) ?? Bundle.LoadFromBytes(bytes, Path.GetFileName(path));
        if (bundle is null)
        {
            CLoger.LogWarning("OnLoadAsset error--->>>" + (error.Length > 0 ? error : file));
            yield break;
        }

        AddDependenciesRefence(path, bundle, 0);
        ResetBundleShader(bundle);
        loadedAssetBundles[path] = new AssetBundleInfo(bundle, !isLoadDependencies);
    }

    private IEnumerator ASYNResourcesLoadAsset<T>(string dir, string assetName, Action<T?>? onload)
        where T : EngineObject
    {
        if (assetName.Contains('/', StringComparison.Ordinal))
        {
            FunHelper.SafeInvoke(onload, ResourcesLoadAtlas<T>(dir, assetName));
            yield break;
        }

        var loading = Resources.LoadAsync<Asset>(dir + "/" + assetName);
        yield return loading;
        FunHelper.SafeInvoke(onload, CopyIfTemplate(loading.Result) as T);
    }

    /// <summary>One waiting request of an asynchronous load.</summary>
    public sealed class LoadAssetRequest(
        Type assetType, string[] assetNames, Action<EngineObject?[]?>? sharpFunc, object? refObj)
    {
        public Type assetType = assetType;
        public string[] assetNames = assetNames;
        public Action<EngineObject?[]?>? sharpFunc = sharpFunc;
        public object? refObj = refObj;
    }
}
