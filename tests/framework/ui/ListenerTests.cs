/*
 * Feeds presses, drags, swipes and collisions to the listener components and compares the texts
 * their callbacks append to heard. Clickable and Swipeable build a box with a listener wired to
 * that list. The driver supplies both input and time, so the pauses between gestures decide the
 * outcome as much as the gestures do.
 */
namespace CFramework.Tests;

public sealed class ListenerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly Node canvas = UiScene.Canvas();
    private readonly List<string> heard = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Quick_taps_fire_single_double_and_triple_then_nothing_then_single_again()
    {
        var card = Clickable("Card", PointerClickListener.ExecuteType.PointerUp);

        // With PointerUp each release reports at once: single, double, triple. The fourth tap adds
        // nothing, and only the 0.6 second pause starts the count again.
        for (var tap = 0; tap < 4; tap++)
            driver.Click("Card");
        driver.RunSeconds(0.6);
        driver.Click("Card");

        Assert.Equal(["single", "double", "triple", "single"], heard);
        Assert.NotNull(card);
    }

    [Fact]
    public void With_time_over_two_taps_fire_only_the_double_when_the_window_runs_out()
    {
        Clickable("Card", PointerClickListener.ExecuteType.TimeOver);

        driver.Click("Card");
        driver.Click("Card");
        // After 0.4 seconds the window is still open and nothing may be heard; by 0.6 it has
        // closed and reports the final count once.
        driver.RunSeconds(0.4);
        Assert.Empty(heard);
        driver.RunSeconds(0.2);

        Assert.Equal(["double"], heard);
    }

    [Fact]
    public void A_long_press_with_time_over_fires_at_its_release()
    {
        Clickable("Card", PointerClickListener.ExecuteType.TimeOver);

        driver.Press("Card");
        // Far longer than the window, but an unfinished press must not be reported; the release
        // then counts as a single click.
        driver.RunSeconds(1);
        Assert.Empty(heard);
        driver.Release();

        Assert.Equal(["single"], heard);
    }

    [Fact]
    public void A_release_over_another_listener_fires_nothing_here()
    {
        Clickable("Card", PointerClickListener.ExecuteType.PointerUp);
        // Centred 300 away with boxes only 100 wide, so the release is clearly off the card and
        // over a node with its own listener.
        var other = UiScene.Box(canvas, "Other", UiScene.Centre + new Vector2(300, 0), new(100, 100));
        other.Add<PointerClickListener>();

        driver.Press("Card");
        driver.MoveTo(driver.ScreenPointOf("Other"));
        driver.Release();

        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(1.9, true, "click")]
    [InlineData(2.1, true, "hold")]
    [InlineData(1.0, false, "")]
    public void A_press_is_a_click_or_a_hold_by_its_length(double seconds, bool interactable, string fired)
    {
        var node = UiScene.Box(canvas, "Hold", UiScene.Centre, new(100, 100));
        var hold = node.Add<HoldEventListener>(hold => hold.Interactable = interactable);
        hold.onClick.Add(() => heard.Add("click"));
        hold.onHold.Add(() => heard.Add("hold"));

        driver.Press("Hold");
        // One long frame stands for the wait, shortened by one normal frame so that another such
        // frame makes up the full length. At 50 frames a second, 2.1 would become 2.08.
        driver.RunFrameOf((float)seconds - (1f / driver.FramesPerSecond));
        // Copied before the release, to show that a hold is reported while the pointer is still
        // down and a click only once it is up.
        var whilePressed = heard.ToArray();
        driver.Release();

        Assert.Equal(fired.Length == 0 ? [] : [fired], heard);
        Assert.Equal(fired == "hold" ? ["hold"] : [], whilePressed);
    }

    [Fact]
    public void A_drag_hands_one_record_to_all_three_callbacks_with_the_press_camera()
    {
        var node = UiScene.Box(canvas, "Card", UiScene.Centre, new(100, 100));
        var drag = node.Add<DragEventListener>();
        var records = new List<CFPED>();
        // IsDraging is already true inside the begin callback and already false inside the end
        // callback.
        drag.onBeginDrag += data => { records.Add(data); heard.Add($"begin {drag.IsDraging}"); };
        drag.onDrag += data => records.Add(data);
        drag.onEndDrag += data => { records.Add(data); heard.Add($"end {drag.IsDraging}"); };

        driver.Drag("Card", new Vector2(200, 0));

        Assert.Equal(["begin True", "end False"], heard);
        // One object is reused for the whole drag, so a callback that keeps it will later see the
        // values of the last event.
        Assert.All(records, record => Assert.Same(drag.pointerData, record));
        Assert.Equal(UiScene.Centre + new Vector2(200, 0), drag.pointerData.Data!.Position);
    }

    [Theory]
    [InlineData(54, false)]
    [InlineData(60, true)]
    [InlineData(-60, true)]
    public void A_swipe_counts_when_longer_than_its_share_of_the_screen(float pixels, bool fires)
    {
        driver.Stage.Resize(1080, 1920);
        var capture = Swipeable(canvas, "Area", Axis.X);
        driver.RunSeconds(1);

        driver.Drag("Area", new Vector2(pixels, 0), frames: 4);

        Assert.Equal(fires ? [$"Area {pixels}"] : [], heard);
        _ = capture;
    }

    [Fact]
    public void A_second_swipe_too_soon_does_not_fire_and_a_nested_capture_passes_the_swipe_on()
    {
        driver.Stage.Resize(1000, 1000);
        var outer = Swipeable(canvas, "Outer", Axis.Y);
        outer.Node.Size = new(600, 600);
        var inner = Swipeable(outer.Node, "Inner", Axis.X);
        inner.SendToParent = true;
        driver.RunSeconds(1);

        // On a 1000 by 1000 screen, 100 across and 80 up are both long enough. Inner reports its X
        // share and hands the swipe on, so Outer reports 80 along Y.
        driver.Drag("Outer/Inner", new Vector2(100, 80), frames: 4);
        // Only 0.1 seconds pass, so the second swipe is dropped by both captures.
        driver.RunFrameOf(0.1f);
        driver.Drag("Outer/Inner", new Vector2(100, 80), frames: 4);

        Assert.Equal(["Inner 100", "Outer 80"], heard);
    }

    [Fact]
    public void A_contact_reaches_the_nearest_listener_above_and_none_is_no_error()
    {
        var root = new Node("Board");
        var listener = root.Add<ColiderListener>();
        listener.onColiderStart.Add(
            (receiver, contact) => heard.Add($"{receiver.Node.Name} hit {contact.Other.Node.Name}"));
        var piece = new Node("Piece", root);
        piece.Add<BoxCollider>();
        piece.Add<ColiderReceiver>();
        // Moved by just 0.5 so that the two colliders overlap. Both receivers are touched, but
        // only Piece has a listener above it; Stray must find none and stay silent.
        var stray = new Node("Stray") { LocalPosition = new(0.5f, 0, 0) };
        stray.Add<BoxCollider>();
        stray.Add<ColiderReceiver>();

        driver.RunFrames(2);

        Assert.Equal(["Piece hit Stray"], heard);
    }

    private Node Clickable(string name, PointerClickListener.ExecuteType when)
    {
        var node = UiScene.Box(canvas, name, UiScene.Centre, new(100, 100));
        var listener = node.Add<PointerClickListener>(listener => listener.ExecuteTime = when);
        listener.onSingleClick.Add(() => heard.Add("single"));
        listener.onDoubleClick.Add(() => heard.Add("double"));
        listener.onTripleClick.Add(() => heard.Add("triple"));
        return node;
    }

    private GustureCapture Swipeable(Node parent, string name, Axis axis)
    {
        var node = UiScene.Box(parent, name, UiScene.Centre, new(300, 300));
        // Box was given a screen position, so this centres the area on its parent, which matters
        // for a nested one.
        node.AnchoredPosition = Vector2.Zero;
        var capture = node.Add<GustureCapture>(capture => capture.Dir = axis);
        capture.OnGustureEnd = distance => heard.Add($"{name} {distance}");
        return capture;
    }
}
