namespace CFramework.Tests;

public sealed class UIManagerTests : IDisposable
{
    private static readonly UIGameAsset Map = new("Screens/ui", "Map", needUpdateRenderIndex: true, isMajorUI: true);

    private readonly FrameworkDriver driver = new();
    private readonly GameAsset a = new("Screens/ui", "A");
    private readonly GameAsset b = new("Screens/ui", "B");
    private readonly GameAsset c = new("Screens/ui", "C");
    private readonly List<string> heard = [];
    private readonly Listener listener;

    public UIManagerTests()
    {
        AppConfigs.BundleMode = true;
        ComponentTypes.Register(typeof(UIManagerTests).Assembly);
        var packaged = CFDefine.streamingAssetsPath;
        Bundles.WriteManifest(packaged, ("screens_ui.bundle", []));
        Bundles.Write(
            packaged, "screens_ui.bundle",
            ("A.xml", Screen("A")), ("B.xml", Screen("B")), ("C.xml", Screen("C")), ("Map.xml", Screen("Map")),
            ("Fixed.xml", Screen("Fixed")), ("Note.txt", "a note"));
        ResourceManager.I.Init(Bundles.ManifestName, 300);
        new Node("UIRoot", new Node("Canvas"));
        listener = new Listener(heard);
        MessageManger.I.AddEvent(listener);
    }

    private static UIManager Screens => UIManager.I;

    public void Dispose()
    {
        // What this test sent must not reach the next one's listener.
        driver.RunFrames(3);
        MessageManger.I.RemoveEvent(listener);
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(true);
        driver.Dispose();
    }

    [Fact]
    public void Screens_get_bands_by_their_place_and_close_up_when_one_closes()
    {
        Open(a, b, c);
        Assert.Equal([5, 105, 205], Orders(a, b, c));
        Assert.Same(Screens.GetUI(c)!.Parent, UIManager.UIRoot);

        Screens.Close(b);
        Assert.Equal([5, 105], Orders(a, c));
        Assert.False(Screens.GetUI(b)!.Active);
        driver.RunFrames();
        Assert.Equal(["open A", "open B", "open C", "close B"], heard);
    }

    [Fact]
    public void Showing_an_open_screen_again_raises_it_and_bands_only_it()
    {
        var controllers = 0;
        Open(a, b, c);
        Screens.OpenUI(a, typeof(Controller), _ => controllers++);
        Screens.OpenUI(a, typeof(Controller), _ => controllers++);

        Assert.Equal([205, 105, 205], Orders(a, b, c));
        Assert.Equal(a, Screens.NowUI);
        Assert.Single(Screens.GetUI(a)!.Components.OfType<Controller>());
        Assert.Equal(2, controllers);
        Assert.Equal(Screens.GetUI(a)!.Parent!.Children[^1], Screens.GetUI(a));
    }

    [Fact]
    public void A_screen_that_keeps_its_orders_still_takes_a_place()
    {
        var fixedScreen = new UIGameAsset("Screens/ui", "Fixed", needUpdateRenderIndex: false);
        Open(a, fixedScreen, b);

        Assert.Equal([5, 5, 205], Orders(a, fixedScreen, b));
    }

    [Fact]
    public void The_top_screen_and_the_top_full_screen_follow_opening_and_closing()
    {
        Open(Map, a);
        Assert.Equal((a, (GameAsset)Map), (Screens.NowUI, Screens.NowMajorUI));

        Screens.Close(a, isDestroy: true);
        Assert.Equal((Map, Map), (Screens.NowUI, Screens.NowMajorUI));
        Assert.Null(Screens.GetUI(a));
        Assert.Null(Screens.GetOpenUI(new GameAsset("Screens/ui", "Map")));
        Assert.NotNull(Screens.GetOpenUI(Map));
    }

    [Fact]
    public void Two_opens_while_loading_load_once_and_show_once()
    {
        var calls = new List<string>();
        Screens.OpenUI(a, null, _ => calls.Add("first"));
        Screens.OpenUI(a, null, _ => calls.Add("second"));

        driver.RunUntilLoaded(() => calls.Count > 0);
        driver.RunFrames(5);

        Assert.Equal(["first"], calls);
        Assert.Single(UIManager.UIRoot!.Children);
    }

    [Fact]
    public void A_synchronous_and_an_asynchronous_open_share_one_copy()
    {
        Screens.OpenUI(a);
        var now = Screens.OpenUISync(a);
        driver.RunFrames(30);

        Assert.Same(now, Screens.GetUI(a));
        Assert.Single(UIManager.UIRoot!.Children);
        Assert.True(now!.IsAlive());
    }

    [Fact]
    public void A_screen_that_can_not_be_loaded_opens_nothing_and_may_be_tried_again()
    {
        var missing = new GameAsset("Screens/nowhere", "Gone");
        Screens.OpenUI(missing, null, _ => heard.Add("shown"));
        Screens.OpenUI(missing, null, _ => heard.Add("shown"));
        driver.RunFrames(3);
        Screens.OpenUI(missing);
        driver.RunFrames(3);

        Assert.Empty(heard);
        Assert.Null(Screens.GetUI(missing));
        driver.ExpectLog("GetRealAssetPath Error:>>screens_nowhere.bundle");
    }

    [Fact]
    public void A_delayed_close_marks_the_screen_at_once_and_closes_it_once_later()
    {
        Open(a);
        var willDestroy = 0;
        Screens.GetUI(a).AddUMEvent(UMEeventType.WillDestroy, _ => willDestroy++);
        Assert.True(Screens.GetUI(a).GetCFIsActive());

        Screens.DelayColse(a, 0.5f);
        Screens.DelayColse(a, 0.5f);
        Screens.DelayColse(b, 0.5f);
        Assert.False(Screens.GetUI(a).GetCFIsActive());
        driver.RunSeconds(0.4);
        Assert.True(Screens.GetUI(a)!.Active);
        driver.RunSeconds(0.3);

        Assert.False(Screens.GetUI(a)!.Active);
        Assert.Equal(1, willDestroy);
        Assert.Equal(["open A", "close A"], heard);
    }

    [Fact]
    public void Closing_all_but_some_hides_the_rest_quietly()
    {
        Open(Map, a, b);
        driver.RunFrames();
        heard.Clear();

        Screens.CloseAll([new GameAsset("Screens/ui", "Map")]);
        driver.RunFrames();

        Assert.True(Screens.GetUI(Map)!.Active);
        Assert.False(Screens.GetUI(a)!.Active || Screens.GetUI(b)!.Active);
        Assert.Equal(Map, Screens.NowUI);
        Assert.Empty(heard);
    }

    [Fact]
    public void Moving_a_screen_puts_it_above_or_below_another_and_rebands_all()
    {
        Open(a, b, c);

        Screens.MoveToDown(c, b);
        Assert.Equal([5, 205, 105], Orders(a, b, c));
        Screens.MoveToTop(a);
        Assert.Equal([205, 105, 5], Orders(a, b, c));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_after_closing_a_screen_gives_a_live_asset_for_one_that_was_destroyed(bool isDestroy)
    {
        var holder = new Node("holder");
        Open(a);
        ResourceManager.I.LoadAsset<TextAsset>("Screens/ui", "Note", holder)!.Destroy();

        Screens.Close(a, isDestroy);
        var again = ResourceManager.I.LoadAsset<TextAsset>("Screens/ui", "Note", holder);

        Assert.True(again.IsAlive());
        Assert.Equal("a note", again!.Text);
    }

    private static string Screen(string name) => $"<Node name=\"{name}\"><Canvas sortingOrder=\"5\" /></Node>";

    private int[] Orders(params GameAsset[] assets) =>
        [.. assets.Select(asset => Screens.GetUI(asset)!.Get<Canvas>()!.SortingOrder)];

    private void Open(params GameAsset[] assets)
    {
        foreach (var asset in assets)
        {
            var shown = false;
            Screens.OpenUI(asset, null, _ => shown = true);
            driver.RunUntilLoaded(() => shown);
        }

        driver.RunFrames();
    }

    private sealed class Controller : Component;

    private sealed class Listener(List<string> heard)
    {
        [LocalMsgHander(CFMessages.OnUIOpen, CFMessages.OnUIClose)]
        public void OnScreen(CFMessages id, object? asset) =>
            heard.Add($"{(id == CFMessages.OnUIOpen ? "open" : "close")} {((GameAsset)asset!).assetName}");
    }
}
