using Spades.Shell;

namespace Spades.Tests;

/// <summary>
/// For the tests of the derived games: a stage on a stepped clock whose account store, preferences and data live in
/// a folder of the test's own, with the guest account open and the chance seeded. <see cref="Restart"/> quits and starts a new run on the same folder.
/// </summary>
public sealed class GameDriver : StageDriver
{
    private readonly LogLevel savedLevel = AppConfigs.logLevel;
    private readonly DeviceFacts savedFacts = Device.Facts;
    private bool deletesRoot;

    public GameDriver(int seed = 1)
        : this(Directory.CreateTempSubdirectory("game-").FullName, seed, deletesRoot: true)
    {
    }

    private GameDriver(string root, int seed, bool deletesRoot)
    {
        Root = root;
        this.deletesRoot = deletesRoot;
        RandomHelper.Source = new Random(seed);
        AppConfigs.logLevel = LogLevel.Warning;
        Device.Facts = Device.Facts with
        {
            PersistentDataPath = Path.Combine(Root, "persistent"),
            PackagedAssetsPath = Path.Combine(Root, "packaged"),
        };
        Preferences.Open(Path.Combine(Root, "preferences.json"));
        PDM.ChangeAccount("Guest");
    }

    public string Root { get; }

    /// <summary>Quits and starts the next run on the same files.</summary>
    public GameDriver Restart(int seed = 2)
    {
        var handedOn = deletesRoot;
        deletesRoot = false;
        Dispose();
        return new GameDriver(Root, seed, handedOn);
    }

    public override void Dispose()
    {
        try
        {
            AccountDataManager.Close();
            base.Dispose();
        }
        finally
        {
            AppConfigs.logLevel = savedLevel;
            Device.Facts = savedFacts;
            if (deletesRoot && Directory.Exists(Root))
                Directory.Delete(Root, recursive: true);
        }
    }
}
