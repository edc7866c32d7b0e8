/*
 * Feeds pointer input to the engine's dispatcher and compares, as one line of text, the order in
 * which handlers are called. A test puts boxes with images on a canvas, hangs recorders on nodes
 * with Watch, then clicks or drags through the driver, or fills the stage's feed itself to get
 * several inputs into one frame. The recorders write "node.event" into one shared list, which
 * Calls reads and empties, so an assertion covers just what came since the last reading. Where the
 * event data matter as well, a recorder's React callback notes them.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class DispatcherTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly List<string> calls = [];
    private readonly Node canvas = Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_click_enters_presses_releases_clicks_and_exits()
    {
        Watch<EventRecorder>(Box(canvas, "button", new(300, 300), new(100, 50)));

        driver.Click("button");
        driver.MoveTo(new(600, 600));

        Assert.Equal("button.enter button.down button.up button.click1 button.exit", Calls());
    }

    [Fact]
    public void The_front_graphic_is_hit_and_its_handler_may_sit_above_it()
    {
        var back = Watch<ClickRecorder>(Box(canvas, "back", new(300, 300), new(200, 200)));
        var panel = new Node("panel", canvas);
        Watch<ClickRecorder>(panel);
        // The image is on front and the recorder on panel: a press hits front, which has no
        // handler, and climbs to its parent.
        var front = Box(panel, "front", new(300, 300), new(100, 100));

        driver.Click("front");
        Assert.Equal("panel.down panel.up panel.click1", Calls());

        front.Require<Image>().RaycastTarget = false;
        // After this second the count starts at 1; the later click on back follows without such a
        // wait and counts as 2.
        driver.RunSeconds(1);
        driver.PressAt(new(300, 300));
        driver.Release();
        Assert.Equal("back.down back.up back.click1", Calls());

        front.Require<Image>().RaycastTarget = true;
        panel.Add<FadeGroup>(group => group.BlocksRaycasts = false);
        driver.Click("back");
        Assert.Equal("back.down back.up back.click2", Calls());
        Assert.True(back.IsAlive());
    }

    [Fact]
    public void A_screen_that_opens_or_closes_under_a_still_pointer_takes_or_gives_back_the_hover()
    {
        Watch<EventRecorder>(Box(canvas, "back", new(300, 300), new(200, 200)));
        driver.MoveTo(new(300, 300));
        driver.Draw();

        // From here on the pointer stays at (300, 300): the hover changes because the frames look
        // again at what lies under it. Front, switched off with its canvas, records no exit.
        var popup = Canvas("popup", order: 1);
        Watch<EventRecorder>(Box(popup, "front", new(300, 300), new(100, 100)));
        driver.RunFrames();
        driver.Draw();
        popup.Active = false;
        driver.RunFrames();

        Assert.Equal("back.enter back.exit front.enter back.enter", Calls());
    }

    [Fact]
    public void A_canvas_in_front_is_hit_first_whatever_the_tree_order()
    {
        var high = Canvas("high", order: 5);
        Watch<ClickRecorder>(Box(high, "top", new(300, 300), new(100, 100)));
        // High is made before low, so its sorting order, 5 against 0, puts it in front, not a
        // later place in the tree.
        Watch<ClickRecorder>(Box(Canvas("low"), "bottom", new(300, 300), new(100, 100)));

        driver.PressAt(new(300, 300));
        driver.Release();

        Assert.Equal("top.down top.up top.click1", Calls());
    }

    [Fact]
    public void Every_press_and_release_within_one_frame_arrives_in_order()
    {
        Watch<ClickRecorder>(Box(canvas, "button", new(300, 300), new(100, 50)));
        var feed = driver.Stage.Feed;
        for (var i = 0; i < 3; i++)
        {
            feed.PointerDown(PointerIds.Mouse, new(300, 300));
            feed.PointerUp(PointerIds.Mouse, new(300, 300));
        }

        driver.RunFrames();

        Assert.Equal(
            "button.down button.up button.click1 button.down button.up button.click2 button.down button.up button.click3",
            Calls());
    }

    [Fact]
    public void A_down_handler_sees_the_count_of_clicks_of_its_own_press()
    {
        var button = Watch<ClickRecorder>(Box(canvas, "button", new(300, 300), new(100, 50)));
        var counts = new List<int>();
        // The count has to be set before the down handler runs, not at the click: a double click
        // gives 1 and 2, and a press after a second's pause gives 1 again.
        button.React = (what, data) =>
        {
            if (what == "down")
                counts.Add(data.ClickCount);
        };

        driver.DoubleClick("button");
        driver.RunSeconds(1);
        driver.Click("button");

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void Hovering_moves_within_one_frame_count_where_they_end_and_dragging_ones_each_count()
    {
        var card = Watch<EventRecorder>(Box(canvas, "card", new(300, 300), new(100, 150)));
        var deltas = new List<Vector2>();
        card.React = (what, data) =>
        {
            if (what == "drag")
                deltas.Add(data.Delta);
        };
        var feed = driver.Stage.Feed;

        // Passing over the card at (300, 300) raises no enter, as the frame ends with the pointer
        // at (900, 300).
        feed.PointerMove(PointerIds.Mouse, new(300, 300));
        feed.PointerMove(PointerIds.Mouse, new(900, 300));
        driver.RunFrames();
        Assert.Equal("", Calls());

        feed.PointerMove(PointerIds.Mouse, new(300, 300));
        feed.PointerDown(PointerIds.Mouse, new(300, 300));
        // With the button held, 310, 320 and 330 are three drags of 10 pixels. The first is
        // already far enough to begin the drag, and its whole distance counts in the first delta.
        for (var x = 310; x <= 330; x += 10)
            feed.PointerMove(PointerIds.Mouse, new(x, 300));
        driver.RunFrames();

        Assert.Equal("card.enter card.down card.begin card.drag card.drag card.drag", Calls());
        Assert.Equal([new(10, 0), new(10, 0), new(10, 0)], deltas);
    }

    [Fact]
    public void A_release_elsewhere_is_no_click_but_still_an_up()
    {
        Watch<ClickRecorder>(Box(canvas, "button", new(300, 300), new(100, 50)));
        Box(canvas, "other", new(800, 300), new(100, 50));

        driver.Press("button");
        driver.MoveTo(new(800, 300));
        driver.Release();

        Assert.Equal("button.down button.up", Calls());
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_its_up_comes_in_the_frame_of_its_end()
    {
        var card = Watch<EventRecorder>(Box(canvas, "card", new(300, 300), new(100, 150)));
        var frames = new List<(int, bool)>();
        // Up and end each note the frame and the dragging flag, so comparing the two pairs shows
        // that both came in one frame, with the flag still set.
        card.React = (what, data) =>
        {
            if (what is "up" or "end")
                frames.Add((Time.FrameCount, data.IsDragging));
        };

        driver.Press("card");
        // (5, 5) is some 7.1 pixels from the press and still no drag; (20, 20), some 28.3 pixels,
        // is one.
        driver.MoveTo(new(305, 305));
        Assert.Equal("card.enter card.down", Calls());

        driver.MoveTo(new(320, 320));
        // Far outside both the card and the 1334 x 750 screen: the card is exited, yet the drag
        // goes on reaching it.
        driver.MoveTo(new(2000, -50));
        driver.Release();

        Assert.Equal("card.begin card.drag card.exit card.drag card.up card.end", Calls());
        Assert.Equal(frames[0], frames[1]);
        Assert.True(frames[0].Item2);
    }

    [Fact]
    public void A_drag_taken_by_a_scroller_cancels_the_click_of_the_button_inside_it()
    {
        // The button handles no drag events, so the drag climbs to the scroller. The button then
        // gets a cancel and, at the release, an up without a click.
        var scroller = Watch<DragRecorder>(Box(canvas, "scroller", new(400, 400), new(400, 400)));
        Watch<ClickRecorder>(Box(scroller.Node, "button", new(400, 400), new(100, 50)));

        driver.Drag("button", new Vector2(0, 60), frames: 3);

        Assert.Equal(
            "button.down scroller.begin button.cancel scroller.drag scroller.drag scroller.drag button.up scroller.end",
            Calls());

        driver.Drag("button", new Vector2(0, 5), frames: 1);
        Assert.Equal("button.down button.up button.click1", Calls());
    }

    [Fact]
    public void Event_data_tells_where_the_press_began_and_how_far_it_moved()
    {
        var card = Watch<EventRecorder>(Box(canvas, "card", new(300, 300), new(100, 150)));
        var seen = new List<(Vector2 Position, Vector2 Delta, Vector2 Press, Vector2 Local)>();
        // The local place is measured from the card's centre, at (300, 300) on the screen:
        // position 320 gives 20, and 340 gives 40. The card doesn't follow its drag, so the local
        // place grows with the pointer.
        card.React = (what, data) =>
        {
            if (what == "drag" && data.TryGetLocal(card.Node, out var local))
                seen.Add((data.Position, data.Delta, data.PressPosition, local));
        };

        driver.Drag(new Vector2(300, 300), new Vector2(340, 300), frames: 2);

        Assert.Equal(
            [(new(320, 300), new(20, 0), new(300, 300), new(20, 0)), (new(340, 300), new(20, 0), new(300, 300), new(40, 0))],
            seen);
    }

    [Fact]
    public void Through_a_tilted_perspective_camera_the_drag_reaches_the_card_with_its_camera_and_place()
    {
        var eye = new Node("Eye") { LocalPosition = new(0, 0, -650), LocalAngles = new(0, 0, 30) };
        var camera = eye.Add<Camera>(camera => camera.Orthographic = false);
        canvas.Require<Canvas>().CameraName = "Eye";
        var card = Watch<EventRecorder>(Box(canvas, "card", new(800, 300), new(100, 150)));
        card.Node.LocalAngles = new(0, 0, 45);
        var seen = new List<(Camera?, Vector2)>();
        card.React = (what, data) =>
        {
            if (what == "end" && data.TryGetLocal(card.Node, out var local))
                seen.Add((data.PressCamera, local));
        };

        // Seen through this camera, the card's place in the layout isn't its screen point, so the
        // driver has to work that out.
        var start = driver.ScreenPointOf("card");
        driver.Drag(start, start + new Vector2(0, 30), frames: 3);

        // It takes its own drag, so a release over it still clicks it.
        Assert.Equal("card.enter card.down card.begin card.drag card.drag card.drag card.up card.click1 card.end", Calls());
        Assert.Same(camera, seen[0].Item1);
        Assert.True(seen[0].Item2.Length() > 10);
    }

    [Fact]
    public void Switching_the_dispatcher_off_lets_go_without_a_click()
    {
        Watch<EventRecorder>(Box(canvas, "button", new(300, 300), new(100, 50)));

        driver.Press("button");
        // The pressed button gets its up and exit but no click, and the click made while switched
        // off reaches nobody. Switched on again, the dispatcher raises a new enter, as the hover
        // was let go too.
        Input.Dispatcher.Enabled = false;
        driver.Release();
        driver.Click("button");
        Input.Dispatcher.Enabled = true;
        driver.Click("button");

        Assert.Equal(
            "button.enter button.down button.up button.exit button.enter button.down button.up button.click1", Calls());
    }

    [Fact]
    public void A_release_that_never_came_sticks_nothing_and_losing_focus_lets_go_of_everything()
    {
        Watch<ClickRecorder>(Box(canvas, "button", new(300, 300), new(100, 50)));
        var feed = driver.Stage.Feed;

        feed.PointerDown(PointerIds.Mouse, new(300, 300));
        // A second down with no up between ends the first press with an up and no click. The new
        // press then clicks with count 1.
        feed.PointerDown(PointerIds.Mouse, new(300, 300));
        feed.PointerUp(PointerIds.Mouse, new(300, 300));
        driver.RunFrames();
        Assert.Equal("button.down button.up button.down button.up button.click1", Calls());

        feed.KeyDown(Key.Space);
        feed.PointerDown(PointerIds.Mouse, new(300, 300));
        // Key and pointer go down and are let go within one frame, which reports them as released
        // and not as held. The button gets its up but no click.
        feed.ReleaseAll();
        driver.RunFrames();
        Assert.Equal("button.down button.up", Calls());
        Assert.False(Input.IsHeld(Key.Space) || Input.IsHeld(PointerButton.Left));
        Assert.True(Input.WasReleased(Key.Space) && Input.WasReleased(PointerButton.Left));
    }

    [Fact]
    public void A_node_may_destroy_itself_in_its_click_and_a_failing_handler_stops_no_other()
    {
        var button = Box(canvas, "button", new(300, 300), new(100, 50));
        // Note writes a call down before it runs React, so the down that throws is in the list
        // too. The second recorder on the node still gets that down, and the first still gets the
        // events after it.
        Watch<ClickRecorder>(button).React = (what, _) =>
        {
            if (what == "down")
                throw new InvalidOperationException("broken");
        };
        Watch<ClickRecorder>(button).React = (what, _) =>
        {
            if (what.StartsWith("click", StringComparison.Ordinal))
                button.Destroy();
        };

        driver.Click("button");
        driver.RunFrames();

        Assert.Equal("button.down button.down button.up button.up button.click1 button.click1", Calls());
        Assert.False(button.IsAlive());
        driver.ExpectLog("broken");
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_handler_above_what_it_is_over()
    {
        // The list has no image, and the row, which has one, has no handler: enter and wheel both
        // climb from row to list.
        var list = Watch<EventRecorder>(new Node("list", canvas));
        Box(list.Node, "row", new(300, 300), new(200, 40));
        var steps = Vector2.Zero;
        list.React = (what, data) => steps = what == "wheel" ? data.WheelDelta : steps;

        driver.Wheel("row", new(0, -2));

        Assert.Equal("list.enter list.wheel", Calls());
        Assert.Equal(new Vector2(0, -2), steps);
    }

    [Fact]
    public void Each_finger_presses_on_its_own_and_a_lifted_finger_hovers_nothing()
    {
        Watch<EventRecorder>(Box(canvas, "left", new(300, 300), new(100, 100)));
        Watch<EventRecorder>(Box(canvas, "right", new(900, 300), new(100, 100)));
        var feed = driver.Stage.Feed;

        feed.PointerDown(0, new(300, 300));
        feed.PointerDown(1, new(900, 300));
        // Lifting finger 0 gives up, click and exit; cancelling finger 1 gives up and exit without
        // a click. The calls come in the order of the feed, not finger by finger.
        feed.PointerUp(0, new(300, 300));
        feed.PointerCancel(1);
        driver.RunFrames();

        Assert.Equal(
            "left.enter left.down right.enter right.down left.up left.click1 left.exit right.up right.exit", Calls());
    }

    private T Watch<T>(Node node) where T : Recorder => node.Add<T>(recorder => recorder.Calls = calls);

    /// <summary>
    /// Empties the list on reading: an extra call between two steps would take events away from the
    /// next assertion.
    /// </summary>
    private string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }
}
