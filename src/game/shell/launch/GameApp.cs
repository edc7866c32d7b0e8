using System.Collections;
using System.Globalization;
using CFramework;

namespace Spades.Shell;

/// <summary>
/// The launcher: checks the resource folder against the running version, moves in what the last run downloaded, and
/// loads the main scene from its bundle.
/// </summary>
/// <remarks>
/// The resource and download folders are emptied when the last start never reached the game, when the local bundle
/// list is of another app version, or when the list shipped with the app has a newer build code.
/// </remarks>
public sealed class GameApp : Component
{
    /// <summary>1 while files downloaded by the last run wait in the download folder.</summary>
    public const string CanMoveResKey = "CanMoveResKey_lunvale";

    /// <summary>1 from the launcher's check until the main scene reaches the game.</summary>
    public const string IntoGameFailKey = "IntoGameFailKey_lunvale";

    /// <summary>The bundle of the main scene, without its file extension.</summary>
    public const string MainSceneBundle = "CommonAssets_Scene_main";

    public const string MainSceneName = "main";

    public static readonly string AOTAssemblyBundelName = "gameassembly_aot" + CFDefine.BundleExtension;

    public static readonly string JITAssemblyBundelName = "gameassembly_jit" + CFDefine.BundleExtension;

    public static string ResDownloadDir => CFDefine.DownloadDir + "GameRes";

    public static void SetCanMove()
    {
        Preferences.SetInt(CanMoveResKey, 1);
        Preferences.Save();
    }

    /// <summary>Marks the start as having reached the game.</summary>
    public static void SetIntoGame()
    {
        Preferences.SetInt(IntoGameFailKey, 0);
        Preferences.Save();
    }

    /// <summary>Reads the asset's bytes; this game loads no code from bundles.</summary>
    public static int LoadMetaDataForAotDll(TextAsset? asset)
    {
        _ = asset?.Bytes;
        return -1;
    }

    /// <summary>The bundle file of that name from the resource folder when it is there, else the one shipped.</summary>
    public static Bundle? LoadBundle(string bundleFileName)
    {
        var name = bundleFileName.ToLowerInvariant();
        var local = CFDefine.ResDir + name;
        return Bundle.LoadFromFile(File.Exists(local) ? local : CFDefine.streamingAssetsPath + name);
    }

    /// <summary>This game loads no code from bundles.</summary>
    public void LoadDll()
    {
    }

    protected override void OnStart() => StartRoutine(CheckAsset());

    private static IEnumerator CheckAsset()
    {
        // The splash is on the screen before the rest of the start-up loads behind it.
        yield return null;

        if (!Device.Facts.IsEditor)
        {
            Directory.CreateDirectory(CFDefine.ResDir);
            var clear = Preferences.GetInt(IntoGameFailKey) == 1;
            Preferences.SetInt(IntoGameFailKey, 1);
            Preferences.Save();

            var listFile = CFDefine.ResDir + CFDefine.BundleListFile;
            if (!clear && File.Exists(listFile))
            {
                var local = File.ReadAllText(listFile);
                if (CFDefine.ReadBundleAppVersion(local) != Device.Facts.Version)
                {
                    clear = true;
                }
                else
                {
                    var shipped = WebRequest.Get(CFDefine.streamingAssetsPath + CFDefine.BundleListFile).Send();
                    yield return shipped;
                    var shippedCode = shipped.Succeeded ? BuildCode(shipped.Text) : 0;
                    clear = BuildCode(local) < shippedCode;
                }
            }

            if (clear)
                EmptyResources();
            if (Preferences.GetInt(CanMoveResKey) == 1)
                MoveDownloads();
        }

        LoadMainScene();
    }

    private static int BuildCode(string list) =>
        int.TryParse(CFDefine.ReadBundleBuildCode(list), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code)
            ? code
            : 0;

    private static void EmptyResources()
    {
        Empty(CFDefine.ResDir);
        Preferences.SetInt(CanMoveResKey, 0);
        Empty(CFDefine.DownloadDir);
        Preferences.Save();
    }

    private static void Empty(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
    }

    // Staged files keep their names but not their folders.
    private static void MoveDownloads()
    {
        if (Directory.Exists(CFDefine.DownloadDir))
        {
            foreach (var file in Directory.GetFiles(CFDefine.DownloadDir, "*", SearchOption.AllDirectories))
                File.Move(file, CFDefine.ResDir + Path.GetFileName(file), overwrite: true);
        }

        Preferences.SetInt(CanMoveResKey, 0);
        Preferences.Save();
    }

    private static void LoadMainScene()
    {
        // A bundle that can't be opened has said so in the log already.
        if (LoadBundle(MainSceneBundle + CFDefine.BundleExtension) is not { } bundle)
            return;

        if (bundle.Load<Scene>(MainSceneName) is { } scene)
            scene.Load();
        else
            Log.Error($"The bundle \"{bundle.Name}\" holds no scene \"{MainSceneName}\".");
    }
}
