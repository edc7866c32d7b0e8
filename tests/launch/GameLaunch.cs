using CFramework;
using Spades.StandIns;

namespace Spades.Tests.Launch;

/// <summary>
/// Starts and ends the whole game on an open stage as the program does: the launcher scene over the packed content,
/// with the phone's stand-ins, and at the end no bundle left open, as a new process would find it.
/// </summary>
public static class GameLaunch
{
    private const string LauncherScene = "Scenes/launcher";

    /// <summary>Loads the launcher scene, with the bundles served from a folder, by default the packed content's.</summary>
    /// <param name="crashReports">The folder where the phone's stand-ins keep crash reports.</param>
    public static PhoneStandIns Start(string crashReports, string? bundles = null)
    {
        Device.Facts = Device.Facts with { PackagedAssetsPath = bundles ?? GameContent.Bundles };
        var phone = PhoneStandIns.Install(crashReports);
        ComponentTypes.Register(typeof(CoroutineManager).Assembly);
        ComponentTypes.Register(typeof(GameConfig).Assembly);
        Resources.Root = GameContent.Resources;
        Resources.Load<Scene>(LauncherScene)!.Load();
        return phone;
    }

    /// <summary>Undoes what <see cref="Start"/> left in the process, once the stage is gone.</summary>
    public static void End()
    {
        PhoneStandIns.Uninstall();
        CloseBundles();
        Resources.Root = null;
    }

    /// <summary>Closes every open bundle, as the end of a process does, so that the next run finds none open.</summary>
    public static void CloseBundles()
    {
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(unloadAllLoadedObjects: true);
    }
}
