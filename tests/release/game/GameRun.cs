using CFramework;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Release.Tests.Game;

/// <summary>
/// One run of the whole game as the program starts it, from the launcher scene and the packed bundles, over a data
/// folder that outlives it: <see cref="Restart"/> quits and starts the next run on the same folder.
/// </summary>
internal sealed class GameRun : StageDriver
{
    private const string PreferencesFile = "preferences.json";

    private readonly string bundles;

    private GameRun(string dataFolder, string bundles, DateTimeOffset at, int seed)
        : base(options => options with { Seed = seed })
    {
        DataFolder = dataFolder;
        this.bundles = bundles;
        Clock.SetUtcNow(at);
        RandomHelper.Source = new Random(seed);
        Device.Facts = new DeviceFacts
        {
            DeviceId = "release-tests",
            PersistentDataPath = dataFolder,
            TemporaryCachePath = Path.Combine(dataFolder, "cache"),
        };
        Preferences.Open(Path.Combine(dataFolder, PreferencesFile));

        // What a run leaves in the process's statics, a new process would not have.
        AccountDataManager.banSave = false;
        PCV.CheckinRecoder = null;

        // As shipped: no servers, so no connection is opened, and the pages that ship beside the program.
        ProjectDefine.ServersIps = ["", "", ""];
        ProjectDefine.AssetsServerIps = ["", "", ""];
        ProjectDefine.TrackServer = "";
        Links.PagesFolder = GameContent.Pages;
        ProjectDefine.TermsLink = Page("terms.html");
        ProjectDefine.PrivacyLink = Page("privacy.html");
        ProjectDefine.AppStoreLink = Page("rate.html");
        StartMain.Configure = main => (main.channel, main.isBundleModel) = (GameChannel.Google, true);
        Phone = GameLaunch.Start(ProjectDefine.LogPath, bundles);
    }

    /// <summary>The player's data folder.</summary>
    public string DataFolder { get; }

    public PhoneStandIns Phone { get; }

    /// <summary>Starts the first run on a data folder, which need not exist yet.</summary>
    /// <param name="bundles">The folder of the bundles that ship with the game; by default the packed content's.</param>
    public static GameRun Start(string dataFolder, int seed = 1, DateTimeOffset? at = null, string? bundles = null)
    {
        // Packing the content runs a stage of its own, so it comes before this one.
        _ = GameContent.Bundles;
        Directory.CreateDirectory(dataFolder);
        var start = at ?? new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        return new GameRun(dataFolder, bundles ?? GameContent.Bundles, start, seed);
    }

    /// <summary>Quits as a player closing the window does, and starts the next run on the same folder.</summary>
    public GameRun Restart(int seed, DateTimeOffset? at = null)
    {
        var now = at ?? Clock.GetUtcNow();
        Dispose();
        return new GameRun(DataFolder, bundles, now, seed);
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            GameLaunch.End();
            StartMain.Configure = null;
            Links.PagesFolder = null;
        }
    }

    private static string Page(string file) => new Uri(Path.Combine(GameContent.Pages, file)).AbsoluteUri;
}
