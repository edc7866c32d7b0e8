/*
 * Drives the AssetsSyncManager singleton against an AnsweringServer and the files under the
 * driver's data root. The constructor writes the local bundles and the bodies to download, then
 * Start calls Init and registers the listener. A test publishes a bundle list with ServeList, asks
 * through Check which files differ, and may then call StartSync, which works from that answer. In
 * between, the driver runs frames until a callback has answered or an event name has reached
 * heard.
 */
namespace CFramework.Tests;

public sealed class AssetsSyncManagerTests : IDisposable
{
    /// <summary>
    /// Has no leading slash because Init appends it to BaseUrl, while the server's own calls take
    /// the path with "/" put in front.
    /// </summary>
    private const string ServerFolder = "download/Assets/Spades/Google/1_0_1/";

    private readonly AnsweringServer server = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// Not readonly, since Restart replaces it; Staged reads the current driver at each use and so
    /// follows the change.
    /// </summary>
    private FrameworkDriver driver = new();
    private Listener? listener;

    public AssetsSyncManagerTests()
    {
        Directory.CreateDirectory(CFDefine.ResDir);
        File.WriteAllText(CFDefine.ResDir + "a.bundle", "same");
        File.WriteAllText(CFDefine.ResDir + "b.bundle", "old");
        ServeFile("a.bundle", "same");
        ServeFile("b.bundle", "new");
        Directory.CreateDirectory(CFDefine.streamingAssetsPath);
        // A header without entries: there is a packaged list, but it names no bundle to copy in.
        File.WriteAllText(CFDefine.streamingAssetsPath + "bundle_list.txt", "5|1.0.1\n");
        Start();
    }

    private static AssetsSyncManager Sync => AssetsSyncManager.I;

    private string Staged => Path.Combine(driver.DataRoot, "staged");

    public void Dispose()
    {
        // Stop runs frames on the driver, so it must come before the driver is disposed.
        Stop();
        server.Dispose();
        driver.Dispose();
    }

    [Fact]
    public void A_sync_fetches_only_the_changed_files_and_announces_them_staged()
    {
        ServeList(("a.bundle", "same"), ("b.bundle", "new"));
        var result = Check();

        Sync.StartSync();
        driver.RunUntilLoaded(() => heard.Contains("SyncFinish"));

        Assert.True(result);
        Assert.Equal(["b.bundle"], Sync.NeedSyncFiles);
        // Bundle a has the same hash on both sides, so not even one request for it may reach the
        // server.
        Assert.Equal(0, server.CountOf("/" + ServerFolder + "a.bundle"));
        Assert.Equal("new", File.ReadAllText(Path.Combine(Staged, "b.bundle")));
    }

    [Fact]
    public void A_server_list_like_the_local_files_needs_nothing()
    {
        // Only the listed hashes count here: the served body of b is still "new", but its entry
        // matches the local "old", so nothing is needed.
        ServeList(("a.bundle", "same"), ("b.bundle", "old"));

        Assert.False(Check());
        Assert.Empty(Sync.NeedSyncFiles);
    }

    [Fact]
    public void Hostile_list_lines_are_skipped_and_touch_no_file()
    {
        // Seen from the staged folder, "../outside" is exactly this file, so a list name followed
        // literally would overwrite it.
        File.WriteAllText(Path.Combine(driver.DataRoot, "outside"), "keep");
        // A well-formed hash, so the lines that use it can be refused only for their names;
        // d.bundle has a plain name and is refused for its hash.
        var md5 = EncryptHelper.MD5String("x");
        server.Answer(
            "/" + ServerFolder + "bundle_list.txt",
            $"5|1.0.1\n../outside|{md5}\nsub/c.bundle|{md5}\nno separator\n\n"
            + $"b.bundle|{EncryptHelper.MD5String("new")}\nd.bundle|XYZ\n");

        Assert.True(Check());

        Assert.Equal(["b.bundle"], Sync.NeedSyncFiles);
        Assert.Equal("keep", File.ReadAllText(Path.Combine(driver.DataRoot, "outside")));
        foreach (var line in new[] { "../outside", "sub/c.bundle", "no separator", "d.bundle|XYZ" })
            driver.ExpectLog(line);
    }

    [Fact]
    public void A_corrupt_body_installs_nothing_and_announces_nothing()
    {
        ServeList(("a.bundle", "same"), ("b.bundle", "new"));
        Check();
        // The list still carries the hash of "new", so the download itself succeeds and only the
        // comparison with the list can reject it.
        server.Answer("/" + ServerFolder + "b.bundle", "tampered");

        Sync.StartSync();
        // No event is expected, so the wait is for the task list to empty; three more frames give
        // a wrong SyncFinish the chance to show.
        driver.RunUntilLoaded(() => DownloadManager.I.GetNoFinishTask().Count == 0);
        driver.RunFrames(3);

        Assert.DoesNotContain("SyncFinish", heard);
        Assert.False(File.Exists(Path.Combine(Staged, "b.bundle")));
        driver.ExpectLog("\"b.bundle\" does not match the bundle list");
    }

    [Fact]
    public void A_download_cut_off_by_an_exit_resumes_at_the_next_check()
    {
        ServeList(("a.bundle", "same"), ("b.bundle", "new"));
        Check();
        // Keeps the answer back, so the request is under way but unfinished when Restart comes.
        server.Hold("/" + ServerFolder + "b.bundle");
        Sync.StartSync();
        driver.RunUntilLoaded(() => server.CountOf("/" + ServerFolder + "b.bundle") > 0);
        driver.RunFrames(5);

        Restart();
        server.Release("/" + ServerFolder + "b.bundle");
        // StartSync is not called again: the check alone must pick up the interrupted download,
        // and it reports SyncFinish without a CheckFinish.
        Sync.CheckNeedSync(null);
        driver.RunUntilLoaded(() => heard.Contains("SyncFinish"));

        Assert.Equal("new", File.ReadAllText(Path.Combine(Staged, "b.bundle")));
        Assert.DoesNotContain("CheckFinish", heard);
    }

    [Fact]
    public void A_second_check_makes_the_first_void()
    {
        ServeList(("a.bundle", "same"), ("b.bundle", "new"));
        var answers = new List<string>();
        // No frame runs between the two calls, so the first check is still open when the second
        // replaces it.
        Sync.CheckNeedSync(needed => answers.Add($"first {needed}"));
        Sync.CheckNeedSync(needed => answers.Add($"second {needed}"));

        driver.RunUntilLoaded(() => answers.Count > 0);
        // Waiting on after the answer would expose a late callback from the first check.
        driver.RunFrames(30);

        Assert.Equal(["second True"], answers);
        Assert.Equal(["b.bundle"], Sync.NeedSyncFiles);
    }

    [Fact]
    public void A_fresh_installation_copies_the_packaged_bundles_in()
    {
        var packaged = CFDefine.streamingAssetsPath;
        Directory.CreateDirectory(packaged);
        File.WriteAllText(packaged + "bundle_list.txt", $"5|1.0.1\nc.bundle|{EncryptHelper.MD5String("packaged")}\n");
        File.WriteAllText(packaged + "c.bundle", "packaged");
        // Bundle c matches the server only once it has been copied into ResDir, so the False below
        // also proves that copying comes before comparing.
        ServeList(("a.bundle", "same"), ("b.bundle", "old"), ("c.bundle", "packaged"));

        Assert.False(Check());

        Assert.Equal("packaged", File.ReadAllText(CFDefine.ResDir + "c.bundle"));
        Assert.StartsWith("5|1.0.1", File.ReadAllText(CFDefine.ResDir + "bundle_list.txt"), StringComparison.Ordinal);
        Assert.False(Directory.Exists(CFDefine.CacheDir + "AssetsCopy"));
    }

    [Fact]
    public void The_packaged_build_code_is_read_and_a_missing_list_gives_none()
    {
        var codes = new List<string>();
        Sync.GetStreamingAssetsBuildColde(codes.Add);
        // The first read must end before the file is deleted, or both calls could find it missing.
        driver.RunUntilLoaded(() => codes.Count == 1);
        File.Delete(CFDefine.streamingAssetsPath + "bundle_list.txt");
        Sync.GetStreamingAssetsBuildColde(codes.Add);
        driver.RunUntilLoaded(() => codes.Count == 2);

        Assert.Equal(["5", ""], codes);
    }

    /// <summary>
    /// Runs frames until the callback has answered. The nullable result keeps an answer of false
    /// apart from no answer yet.
    /// </summary>
    private bool Check()
    {
        bool? result = null;
        Sync.CheckNeedSync(needed => result = needed);
        driver.RunUntilLoaded(() => result is not null);
        return result!.Value;
    }

    private void ServeFile(string name, string text) => server.Answer("/" + ServerFolder + name, text);

    /// <summary>
    /// Hashes the texts given here, not the bodies set by ServeFile, so a test can make the list
    /// and the download disagree.
    /// </summary>
    private void ServeList(params (string Name, string Text)[] files) => server.Answer(
        "/" + ServerFolder + "bundle_list.txt",
        "5|1.0.1\n" + string.Concat(files.Select(file => $"{file.Name}|{EncryptHelper.MD5String(file.Text)}\n")));

    private void Start()
    {
        Sync.Init(server.BaseUrl + ServerFolder, Staged, CFDefine.BundleListFile);
        listener = new Listener(heard);
        MessageManger.I.AddEvent(listener);
    }

    /// <summary>
    /// Frames run while the listener is still registered, so events raised during them are still
    /// heard.
    /// </summary>
    private void Stop()
    {
        driver.RunFrames(3);
        if (listener is not null)
            MessageManger.I.RemoveEvent(listener);
    }

    /// <summary>
    /// Acts out an exit and a new launch: a new driver takes over the same data root, so files on
    /// disk survive while the events heard so far are cleared.
    /// </summary>
    private void Restart()
    {
        Stop();
        var dataRoot = driver.DataRoot;
        driver.Stage.Dispose();
        driver = new FrameworkDriver(dataRoot);
        heard.Clear();
        Start();
    }

    private sealed class Listener(List<string> heard)
    {
        [LocalMsgHander(AssetsSyncManager.AssetsSyncEvent.CheckFinish, AssetsSyncManager.AssetsSyncEvent.SyncFinish)]
        public void OnSync(AssetsSyncManager.AssetsSyncEvent id, object? result) => heard.Add(id.ToString());
    }
}
