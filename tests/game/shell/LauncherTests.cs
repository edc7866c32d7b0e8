/*
 * Checks what the launcher does with resource and download folders before the game opens: keep
 * them, clear them, or move downloads in. The constructor points the device paths at a temporary
 * folder and puts one old bundle, one download and a guest account file there. Each test sets
 * preferences or bundle lists first, then calls Launch, which adds GameApp to a node and steps
 * frames until its closing log entry. Launch also checks that the account file is untouched.
 */
using CFramework;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class LauncherTests : IDisposable
{
    private const string Version = "2.0.0";
    private const string AccountText = "the guest's coins";

    private readonly string root = Directory.CreateTempSubdirectory("launcher-").FullName;
    private readonly DeviceFacts savedFacts = Device.Facts;
    private readonly StageDriver driver = new();

    public LauncherTests()
    {
        // The paths must be set before the preferences are opened and the files are put, so that
        // these land under the temporary root that Dispose deletes.
        Device.Facts = savedFacts with
        {
            Version = Version,
            IsEditor = false,
            PersistentDataPath = Path.Combine(root, "persistent"),
            PackagedAssetsPath = Path.Combine(root, "packaged"),
        };
        Preferences.Open(Path.Combine(root, "preferences.json"));
        Directory.CreateDirectory(CFDefine.streamingAssetsPath);
        Put(CFDefine.ResDir + "old.bundle", "old");
        Put(CFDefine.DownloadDir + "a/b/new.bundle", "new");
        Put(AccountFile, AccountText);
    }

    public void Dispose()
    {
        driver.Dispose();
        Device.Facts = savedFacts;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// A list's first line is build number, bar, version. Against a local 7, a shipped 8 clears,
    /// while 7 or 6 keeps. A local version other than 2.0.0, or none, clears even when the shipped
    /// number is lower, and so does a local number that does not read. Without a local list nothing
    /// is cleared.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("7|2.0.0", null, false)]
    [InlineData("7|2.0.0", "7|2.0.0", false)]
    [InlineData("7|2.0.0", "6|2.0.0", false)]
    [InlineData("7|2.0.0", "8|2.0.0", true)]
    [InlineData("x|2.0.0", "8|2.0.0", true)]
    [InlineData("7|1.9.0", "1|1.9.0", true)]
    [InlineData("7", "1|2.0.0", true)]
    public void Resources_are_cleared_for_another_version_or_a_newer_shipped_build(
        string? localList, string? shippedList, bool cleared)
    {
        if (localList is not null)
            Put(CFDefine.ResDir + CFDefine.BundleListFile, localList + "\nold.bundle|0123");
        if (shippedList is not null)
            Put(CFDefine.streamingAssetsPath + CFDefine.BundleListFile, shippedList + "\n");

        Launch();

        Assert.Equal(!cleared, File.Exists(CFDefine.ResDir + "old.bundle"));
        Assert.Equal(!cleared, File.Exists(CFDefine.DownloadDir + "a/b/new.bundle"));
        // The mark is set by the launch itself and stays at 1 here, because the game is not
        // reached.
        Assert.Equal(1, Preferences.GetInt(GameApp.IntoGameFailKey));
    }

    [Fact]
    public void A_start_that_never_reached_the_game_clears_and_moves_nothing()
    {
        // A mark still at 1 from the last start means that it never got as far as SetIntoGame.
        Preferences.SetInt(GameApp.IntoGameFailKey, 1);
        Preferences.SetInt(GameApp.CanMoveResKey, 1);

        Launch();

        Assert.Empty(Directory.GetFileSystemEntries(CFDefine.ResDir));
        Assert.Empty(Directory.GetFileSystemEntries(CFDefine.DownloadDir));
        // The request to move is dropped as well, or the next start would act on downloads that
        // are gone.
        Assert.Equal(0, Preferences.GetInt(GameApp.CanMoveResKey));
    }

    [Fact]
    public void Downloaded_files_move_flat_into_the_resources_replacing_older_ones()
    {
        Put(CFDefine.ResDir + "new.bundle", "older");
        GameApp.SetCanMove();

        Launch();

        // The file came from "a/b/" but lands directly in the resource folder, and its "new"
        // replaces the "older" already there.
        Assert.Equal("new", File.ReadAllText(CFDefine.ResDir + "new.bundle"));
        Assert.True(File.Exists(CFDefine.ResDir + "old.bundle"));
        Assert.Empty(Directory.GetFiles(CFDefine.DownloadDir, "*", SearchOption.AllDirectories));
        Assert.Equal(0, Preferences.GetInt(GameApp.CanMoveResKey));
    }

    [Fact]
    public void Reaching_the_game_marks_the_start_as_good()
    {
        Launch();
        GameApp.SetIntoGame();

        // With the mark back at 0, the next start does not take this one for a failure and clears
        // nothing on its account.
        Assert.Equal(0, Preferences.GetInt(GameApp.IntoGameFailKey));
    }

    private static string AccountFile => Path.Combine(AccountDataManager.AccountDataDir, "Guest", "gameData.gb");

    private static void Put(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    // The scene's bundle is not here, so the launcher ends by saying so; it neither opens nor changes an account.
    private void Launch()
    {
        // The handler sets this flag when the log names the missing scene bundle, which is the
        // sign that the launcher has finished its file work.
        var isOver = false;
        void Watch(LogEntry entry) => isOver |= entry.Message.Contains("commonassets_scene_main", StringComparison.Ordinal);
        // The handler must be in place before GameApp is added, or an early entry could be missed.
        Log.Written += Watch;
        new Node("Launcher").Add<GameApp>();
        for (var frame = 0; !isOver; frame++)
        {
            // The shipped list is read on a worker thread, which takes real time between these frames.
            Assert.True(frame < 3600, "The launcher has not ended after 3600 frames.");
            Thread.Sleep(1);
            driver.RunFrames();
        }

        Log.Written -= Watch;
        driver.ExpectLog("commonassets_scene_main");
        Assert.Equal(AccountText, File.ReadAllText(AccountFile));
        // A single file in the whole account folder shows that the launcher has added none of its
        // own.
        Assert.Single(Directory.GetFiles(AccountDataManager.AccountDataDir, "*", SearchOption.AllDirectories));
        Assert.False(AccountDataManager.IsInit);
    }
}
