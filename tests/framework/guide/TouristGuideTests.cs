/*
 * Drives the tutorial steps from stored state to an overlay loaded from a bundle. The constructor
 * writes a small bundle with the layout of step 5, starts the resource and account services and
 * registers a listener that notes start and finish messages. Steps then open through ToristGuide,
 * and frames must run before loads and messages arrive. Much of the state is static, so Dispose
 * puts it back for the next test.
 */
namespace CFramework.Tests;

public sealed class TouristGuideTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> heard = [];
    private readonly Listener listener;

    public TouristGuideTests()
    {
        AppConfigs.BundleMode = true;
        // The bundle's layout names Overlay as an element, so the type has to be known before the
        // layout is loaded.
        ComponentTypes.Register(typeof(TouristGuideTests).Assembly);
        Bundles.WriteManifest(CFDefine.streamingAssetsPath, ("guide.bundle", []));
        Bundles.Write(
            CFDefine.streamingAssetsPath, "guide.bundle", ("5.xml", "<Node name=\"Step\"><Overlay /></Node>"));
        // The manifest and the bundle must be on disk by now.
        ResourceManager.I.Init(Bundles.ManifestName, 300);
        // The second argument is the parent: UIRoot lies under Canvas.
        new Node("UIRoot", new Node("Canvas"));
        AccountDataManager.Init("Guest");
        CFWCDatas.Set(null);
        TouristGuideManager.Init("guide", null);
        listener = new Listener(heard);
        MessageManger.I.AddEvent(listener);
    }

    public void Dispose()
    {
        driver.RunFrames(3);
        MessageManger.I.RemoveEvent(listener);
        TouristGuideManager.JumpGreenTourguide = false;
        TouristGuideManager.CantJumpIndexs.Clear();
        CFWCDatas.Set(null);
        // ToList takes a snapshot, so the loop does not depend on AllOpen while bundles unload.
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(true);
        driver.Dispose();
    }

    [Fact]
    public void The_skip_marker_covers_every_step_but_the_unskippable_ones()
    {
        TouristGuideManager.CantJumpIndexs.Add(3);
        TouristGuideManager.SetTouristGuideState(2, -1);
        Assert.Equal(-1, TouristGuideManager.GetTouristGuideState(2));

        TouristGuideManager.JumpTouristGuide();
        // A second skip must change nothing; a toggle would fail here.
        TouristGuideManager.JumpTouristGuide();

        // Step 2 held -1 of its own and still reads as done, while step 3 is exempt until
        // JumpGreenTourguide overrides the exemption.
        Assert.Equal(1, TouristGuideManager.GetTouristGuideState(2));
        Assert.Equal(-1, TouristGuideManager.GetTouristGuideState(3));
        TouristGuideManager.JumpGreenTourguide = true;
        Assert.Equal(1, TouristGuideManager.GetTouristGuideState(3));
    }

    [Fact]
    public void A_step_opens_its_overlay_and_its_destruction_finishes_it_once_however_often_it_opened()
    {
        var asset = new GameAsset("guide", "5");
        TouristGuideManager.ToristGuide(5, null);
        driver.RunUntilLoaded(() => UIManager.I.GetUI(asset) is not null);
        var overlay = UIManager.I.GetUI(asset)!;
        Assert.Equal(5, overlay.Get<Overlay>()!.nowTouristGuideIndex);

        // Closing without destroying keeps the step unfinished, so opening it again only adds a
        // second start.
        UIManager.I.Close(asset);
        TouristGuideManager.ToristGuide(5, null);
        driver.RunFrames(2);
        Assert.Equal(["start 5", "start 5"], heard);

        UIManager.I.Close(asset, isDestroy: true);
        driver.RunFrames(2);
        Assert.Equal(["start 5", "start 5", "finish 5"], heard);
    }

    [Fact]
    public void A_delayed_step_that_is_done_by_then_opens_nothing()
    {
        TouristGuideManager.ToristGuide(5, null, 2);
        // The state is set during the 2 s delay, so it has to be checked when the delay ends and
        // not just at the call.
        TouristGuideManager.SetTouristGuideState(5, TouristGuideCode.FinishTorist);

        driver.RunSeconds(3);

        Assert.Empty(heard);
        Assert.Null(UIManager.I.GetUI(new GameAsset("guide", "5")));
    }

    public sealed class Overlay : TouristGuideUICtrl;

    private sealed class Listener(List<string> heard)
    {
        [LocalMsgHander(TouristGuideEvent.Start, TouristGuideEvent.Finish)]
        public void OnGuide(TouristGuideEvent id, object? index) =>
            heard.Add($"{id.ToString().ToLowerInvariant()} {index}");
    }
}
