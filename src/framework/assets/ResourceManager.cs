namespace CFramework;

/// <summary>
/// Loads every asset by its bundle path and name: from the built-in resources, or in bundle mode from bundles in the
/// resource folder or else the packaged folder, with their dependencies first. A bundle that was loaded for itself
/// is unloaded once it has been idle for a while and nobody uses it any more.
/// </summary>
/// <remarks>
/// An owner given to a load is recorded as a user of the bundle; a template's copy is its own owner when none is
/// given, and any other asset loaded without an owner pins its bundle for good.
/// </remarks>
public sealed partial class ResourceManager : SingleObject<ResourceManager>
{
    private const float UnloadCheckPeriod = 5;

    private readonly Dictionary<string, AssetBundleInfo> loadedAssetBundles = [];

    // Kept from pass to pass, so that the idle pass every few seconds allocates nothing.
    private readonly List<KeyValuePair<string, AssetBundleInfo>> unloadCandidates = [];
    private string[]? assetBundlePaths;
    private BundleManifest? assetBundleManifest;
    private float checkUnloadTimeFlag;

    /// <summary>Seconds of idleness after which a bundle with no users is unloaded.</summary>
    public float noAccessTimeNeedUnload { get; private set; } = 300;

    /// <summary>The bundle paths of the manifest, in its order; null before <see cref="Init"/>.</summary>
    public IReadOnlyList<string>? AssetBundlePaths => assetBundlePaths;

    private static bool BundleMode => AppConfigs.BundleMode;

    /// <summary>
    /// Opens the manifest bundle, from the resource folder or else the packaged one. Nothing in resources mode.
    /// </summary>
    public void Init(string manifestName, float noAccessTimeNeedUnload)
    {
        if (!BundleMode)
            return;

        this.noAccessTimeNeedUnload = noAccessTimeNeedUnload;
        var bundle = OpenBundle(manifestName)
            ?? throw new InvalidOperationException($"The manifest bundle \"{manifestName}\" can't be opened.");
        assetBundleManifest = bundle.Load<BundleManifest>(BundleManifest.AssetName)
            ?? throw new InvalidOperationException($"The bundle \"{manifestName}\" holds no manifest.");
        assetBundlePaths = [.. assetBundleManifest.AllBundles];
    }

    /// <summary>"" for none; without a trailing "/"; else the part before the last "/".</summary>
    public static string ResourcesLoadAbName(string? abName)
    {
        if (string.IsNullOrEmpty(abName))
            return "";
        if (abName.EndsWith('/'))
            return abName[..^1];

        var slash = abName.LastIndexOf('/');
        return slash < 0 ? "" : abName[..slash];
    }

    /// <summary>"" for none; the path without a trailing "/".</summary>
    public static string BundleLoadAbName(string? abName) =>
        string.IsNullOrEmpty(abName) ? "" : abName.TrimEnd('/');

    /// <summary>
    /// The manifest path of a bundle name: its lower case with the bundle extension, which, without a "/", is looked up
    /// by file name among the manifest's paths; null and an error line when there is none.
    /// </summary>
    public string? GetRealAssetPath(string name)
    {
        var file = name.ToLowerInvariant();
        if (!file.EndsWith(CFDefine.BundleExtension, StringComparison.Ordinal))
            file += CFDefine.BundleExtension;
        if (file.Contains('/', StringComparison.Ordinal))
            return file;

        var found = Array.Find(assetBundlePaths ?? [], path => path[(path.LastIndexOf('/') + 1)..] == file);
        if (found is null)
            CLoger.LogError("GetRealAssetPath Error:>>" + file);
        return found;
    }

    /// <summary>The record of the bundle registered under exactly that path, or null.</summary>
    public AssetBundleInfo? GetLoadedAssetBundle(string abName) => loadedAssetBundles.GetValueOrDefault(abName);

    /// <summary>Nothing to do: the engine's materials need no refresh after a load.</summary>
    public void ResetBundleShader(Bundle? bundle)
    {
    }

    /// <summary>
    /// Gives a material the shader that the running game knows under its shader's name, as after a load from a bundle
    /// built apart. Nothing for none; a warning when the game knows no such shader.
    /// </summary>
    public void ResetMaterialShader(Material? m)
    {
        if (m is null)
            return;

        if (Shader.Find(m.Shader.Name) is { } known)
            m.Shader = known;
        else
            CLoger.LogWarning("unable to refresh shader: " + m.Shader.Name + " in material " + m.Name);
    }

    protected override void OnUpdate() => CheckUnuseAssetBundle();

    /// <summary>The bundle name that a bundle path gives: its segments joined by "_".</summary>
    private static string BundleName(string abName) => BundleLoadAbName(abName).Replace('/', '_');

    /// <summary>The file of a bundle path: in the resource folder when there, else in the packaged one.</summary>
    private static string BundleFile(string path) =>
        File.Exists(CFDefine.ResDir + path) ? CFDefine.ResDir + path : CFDefine.streamingAssetsPath + path;

    /// <summary>Opens a bundle, or finds it open; one in the resource folder is read into memory first.</summary>
    private static Bundle? OpenBundle(string path) => Bundle.Find(path) ?? (File.Exists(CFDefine.ResDir + path)
        ? Bundle.LoadFromBytes(File.ReadAllBytes(CFDefine.ResDir + path), Path.GetFileName(path))
        : Bundle.LoadFromFile(CFDefine.streamingAssetsPath + path));

    private IReadOnlyList<string> Dependencies(string path) =>
        assetBundleManifest?.GetAllDependencies(path) ?? [];
}
