/*
 * Tests how ResourceManager loads assets from bundles, opens the bundles they depend on and closes
 * those that fall idle. The constructor writes small bundles to the packaged folder, where a needs
 * b and b needs c, and only then calls Init with an idle limit of 300. Time moves only through the
 * driver: RunFrameOf passes a frame of a given length, and RunUntilLoaded runs frames until the
 * asynchronous answers are in. Owners handed to a load keep its bundle open until they are
 * destroyed, and Registered shows which of a, b and c are open.
 */
namespace CFramework.Tests;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();

    public ResourceManagerTests()
    {
        // Set for each test anew, because it is static and one test below turns it off.
        AppConfigs.BundleMode = true;
        var packaged = CFDefine.streamingAssetsPath;
        Bundles.WriteManifest(
            packaged, ("c.bundle", []), ("b.bundle", ["c.bundle"]), ("a.bundle", ["b.bundle"]), ("icons.bundle", []));
        Bundles.Write(
            packaged, "icons.bundle", ("Icons/sheet.json", "{}"),
            ("Icons/Coin.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8"/></svg>"""));
        Bundles.Write(packaged, "c.bundle", ("Shared.txt", "from c"));
        Bundles.Write(packaged, "b.bundle", ("Middle.txt", "from b"));
        Bundles.Write(packaged, "a.bundle", ("Screen.xml", "<Node name=\"ScreenRoot\" />"), ("Note.txt", "from a"));
        Loader.Init(Bundles.ManifestName, 300);
    }

    private static ResourceManager Loader => ResourceManager.I;

    public void Dispose()
    {
        // Open bundles belong to the process and not to the driver, so they are closed here. The
        // copy made by ToList lets Unload change AllOpen during the loop.
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(true);
        driver.Dispose();
    }

    /// <summary>
    /// The folder is the path without its last segment and the bundle is the whole path. A trailing
    /// slash leaves an empty last segment, so "UI/Icons/" gives "UI/Icons" for both.
    /// </summary>
    [Theory]
    [InlineData("CommonAssets/Prefab/UI/LevelMapUI", "CommonAssets/Prefab/UI", "CommonAssets/Prefab/UI/LevelMapUI")]
    [InlineData("UI/Icons/", "UI/Icons", "UI/Icons")]
    [InlineData("Plain", "", "Plain")]
    [InlineData("", "", "")]
    public void Bundle_paths_name_a_resources_folder_and_a_bundle(string abName, string folder, string bundle)
    {
        Assert.Equal(folder, ResourceManager.ResourcesLoadAbName(abName));
        Assert.Equal(bundle, ResourceManager.BundleLoadAbName(abName));
    }

    [Fact]
    public void A_template_gives_a_new_copy_named_as_the_template_with_its_bundles_dependencies_open()
    {
        var first = Loader.LoadAsset<Node>("a/", "Screen");
        // "A" and "a/" lead to the same bundle, as neither case nor a trailing slash counts.
        var second = Loader.LoadAsset<Node>(new GameAsset("A", "Screen"));

        Assert.NotSame(first, second);
        // The template's root is called ScreenRoot in its file; the copy takes the name of the
        // asset instead.
        Assert.Equal("Screen", first!.Name);
        Assert.Equal(["a.bundle", "b.bundle", "c.bundle"], Registered());
        // b was opened only because a needs it, so it is not marked as loaded directly.
        Assert.False(Loader.GetLoadedAssetBundle("b.bundle")!.IsDirectLoad);
        Assert.Null(Loader.LoadAsset<TextAsset>("a", "Missing"));
    }

    [Fact]
    public void Idle_unloading_removes_only_what_nobody_uses()
    {
        var holder = new Node("holder");
        Assert.Equal("from b", Loader.LoadAsset<TextAsset>("b", "Middle", holder)!.Text);
        var screen = Loader.LoadAsset<Node>("a", "Screen")!;

        screen.Destroy();
        // 299 is still within the limit and 6 more make 305, so a goes. The holder keeps b, and b
        // in turn keeps c.
        driver.RunFrameOf(299);
        driver.RunFrameOf(6);
        Assert.Equal(["b.bundle", "c.bundle"], Registered());

        holder.Destroy();
        // Idle time is not counted afresh from the owner's end: b was last loaded 310 ago, so 5
        // more after the holder is gone are enough.
        driver.RunFrameOf(5);
        Assert.Empty(Registered());
    }

    [Fact]
    public void A_bundle_idle_for_exactly_the_limit_stays_and_one_loaded_without_owner_is_pinned()
    {
        // A text loaded without an owner pins its bundle, since nothing could tell when it is no
        // longer used. The node copy below has no owner either, but its own destruction releases
        // a.
        Loader.LoadAsset<TextAsset>("c", "Shared");
        var screen = Loader.LoadAsset<Node>("a", "Screen")!;
        screen.Destroy();

        // The idle time must exceed the limit: at exactly 300 the bundle stays, at 305 it goes.
        driver.RunFrameOf(300);
        Assert.Contains("a.bundle", Registered());
        driver.RunFrameOf(5);
        Assert.DoesNotContain("a.bundle", Registered());
        Assert.Contains("c.bundle", Registered());
    }

    [Fact]
    public void Unloading_a_bundle_keeps_the_dependencies_of_one_still_in_use()
    {
        var holder = new Node("holder");
        Loader.LoadAsset<TextAsset>("b", "Middle", holder);
        var note = Loader.LoadAsset<TextAsset>("a", "Note", new Node("gone"))!;
        // Emptied by hand so that a counts as unused while its owner still lives.
        Loader.GetLoadedAssetBundle("a.bundle")!.References.Clear();

        Loader.UnloadAssetBundle("a.bundle", true);

        // Passing true destroys the loaded assets along with the bundle, so the note is dead.
        Assert.False(note.IsAlive());
        // c stays although a also led to it, because b still needs it.
        Assert.Equal(["b.bundle", "c.bundle"], Registered());
        Assert.Equal("from c", Loader.LoadAsset<TextAsset>("c", "Shared", holder)!.Text);
    }

    [Fact]
    public void Every_owner_of_a_cached_sprite_keeps_its_bundle()
    {
        var (first, second) = (new Node("first"), new Node("second"));
        var coin = Loader.LoadMulitSprite("icons", "Icons", "Coin", first);
        // The second request gets the sprite already loaded, yet it must still record its owner;
        // otherwise the bundle would close once first is destroyed.
        Assert.Same(coin, Loader.LoadMulitSprite("icons", "Icons", "Coin", second));
        Assert.Null(Loader.LoadMulitSprite("icons", "Icons", "Missing", second));

        first.Destroy();
        // 301 is past the limit, so only the second owner can be what keeps the bundle open.
        driver.RunFrameOf(301);
        Assert.NotNull(Loader.GetLoadedAssetBundle("icons.bundle"));

        second.Destroy();
        driver.RunFrameOf(301);
        Assert.Null(Loader.GetLoadedAssetBundle("icons.bundle"));
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void A_bundle_in_steady_use_forgets_its_destroyed_owners()
    {
        var living = new Node("living");
        Loader.LoadMulitSprite("icons", "Icons", "Coin", living);
        // The bundle is used again in each round and the whole test passes only 25, far below the
        // limit, so destroyed owners must be dropped by something other than unloading.
        for (var card = 0; card < 20; card++)
        {
            var gone = new Node("card");
            Loader.LoadMulitSprite("icons", "Icons", "Coin", gone);
            gone.Destroy();
            driver.RunFrameOf(1);
        }

        driver.RunFrameOf(5);
        Assert.Equal([living], Loader.GetLoadedAssetBundle("icons.bundle")!.References);
    }

    [Fact]
    public void A_file_in_the_resource_folder_overrides_the_packaged_one()
    {
        Bundles.Write(CFDefine.ResDir, "b.bundle", ("Middle.txt", "from the resource folder"));

        // The test object serves as owner here, so an owner need not be a node.
        Assert.Equal("from the resource folder", Loader.LoadAsset<TextAsset>("b", "Middle", this)!.Text);
    }

    [Fact]
    public void Requests_for_one_bundle_share_one_load_and_are_answered_in_order()
    {
        var answers = new List<string>();
        Loader.LoadAssetAsyn<TextAsset>("a", "Note", note => answers.Add("first " + note?.Text), this);
        Loader.LoadAssetAsyn<TextAsset>("a", "Missing", note => answers.Add("second " + (note?.Text ?? "none")), this);
        Loader.LoadAssetAsyn<TextAsset>("b", "Middle", note => answers.Add("third " + note?.Text), this);
        Assert.Empty(answers);

        // Nothing is answered within the calls themselves as long as the bundles are closed; the
        // frames run here bring the answers.
        driver.RunUntilLoaded(() => answers.Count == 3);

        // b is answered first although it was asked for last, because a has to wait for b and c.
        // The two requests for a keep their order, and an asset the bundle lacks is answered with
        // null.
        Assert.Equal(["third from b", "first from a", "second none"], answers);
        Assert.Equal(["a.bundle", "b.bundle", "c.bundle"], Registered().Order());

        // With the bundle already open, the answer comes inside the call and no frame is needed.
        Loader.LoadAssetAsyn<TextAsset>("a", "Note", note => answers.Add("open at once"), this);
        Assert.Equal("open at once", answers[^1]);
    }

    [Fact]
    public void An_unknown_or_unopenable_bundle_answers_null_after_logging()
    {
        var answers = new List<string>();
        // Replaces the bundle written by the constructor before anything has opened it, so the
        // file is found but opening it fails.
        File.WriteAllText(CFDefine.streamingAssetsPath + "c.bundle", "not a zip");

        Loader.LoadAssetAsyn<TextAsset>("nowhere", "Note", note => answers.Add(note?.Text ?? "null"), this);
        Loader.LoadAssetAsyn<TextAsset>(null, "Note", note => answers.Add("absent"), this);
        Loader.LoadAssetAsyn<TextAsset>((GameAsset?)null, note => answers.Add("null asset"), this);
        Loader.LoadAssetAsyn<TextAsset>("c", "Shared", note => answers.Add(note?.Text ?? "damaged"), this);
        // Four requests bring three answers: the one with a null bundle name is never answered, so
        // waiting for four would not end.
        driver.RunUntilLoaded(() => answers.Count == 3);

        Assert.Equal(["null", "null asset", "damaged"], answers);
        driver.ExpectLog("GetRealAssetPath Error:>>nowhere.bundle");
        driver.ExpectLog("can't be opened");
        driver.ExpectLog("OnLoadAsset error--->>>");
        driver.ExpectLog("OnLoadAsset--->>>c.bundle");
    }

    [Fact]
    public void The_built_in_resources_serve_the_same_addresses_when_bundles_are_off()
    {
        AppConfigs.BundleMode = false;
        var root = Path.Combine(driver.DataRoot, "resources");
        Directory.CreateDirectory(Path.Combine(root, "CommonAssets/Prefab/UI"));
        // The address is split differently in this mode: the last segment of the bundle path is
        // dropped and the asset name takes its place, which leads to this file. Its root is named
        // Map, but the loaded copy is named after the asset.
        File.WriteAllText(Path.Combine(root, "CommonAssets/Prefab/UI/LevelMapUI.xml"), "<Node name=\"Map\" />");
        Resources.Root = root;

        var map = Loader.LoadAsset<Node>("CommonAssets/Prefab/UI/LevelMapUI", "LevelMapUI");
        Node? later = null;
        Loader.LoadAssetAsyn<Node>("CommonAssets/Prefab/UI/LevelMapUI", "LevelMapUI", node => later = node);
        driver.RunUntilLoaded(() => later is not null);

        Assert.Equal("LevelMapUI", map!.Name);
        Assert.NotSame(map, later);
    }

    /// <summary>
    /// Filters a fixed list, so the result is in the order a, b, c whatever the order of loading,
    /// and icons.bundle never shows up in it.
    /// </summary>
    private static List<string> Registered() =>
        [.. new[] { "a.bundle", "b.bundle", "c.bundle" }.Where(path => Loader.GetLoadedAssetBundle(path) is not null)];
}
