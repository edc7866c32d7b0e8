/*
 * Checks the polled side of input: keys, pointer buttons, touches, typed text and wheel steps as
 * read through the static Input class. The tests queue raw events on the stage's InputFeed and
 * then run a frame on the StageDriver, because what was fed becomes readable when a frame runs.
 * After that they compare what Input reports for that frame, so the place of RunFrames between
 * feeding and reading decides what is being tested. Later tests go through event handlers, the
 * driver's own typing helpers and the memory a quiet frame allocates.
 */
namespace Spades.Engine.Tests;

public sealed class PolledInputTests : IDisposable
{
    private readonly StageDriver driver = new();

    public void Dispose() => driver.Dispose();

    private InputFeed Feed => driver.Stage.Feed;

    [Fact]
    public void A_key_is_down_held_and_up_in_the_frames_it_changed()
    {
        Feed.KeyDown(Key.Escape);
        driver.RunFrames();
        Assert.Equal((true, true, false), Read(Input.BackKey));

        // A second KeyDown with no KeyUp before it, as a repeating keyboard sends, must not count
        // as a new press: the key stays held and down reads false.
        Feed.KeyDown(Key.Escape);
        driver.RunFrames();
        Assert.Equal((false, true, false), Read(Key.Escape));

        Feed.KeyUp(Key.Escape);
        driver.RunFrames();
        Assert.Equal((false, false, true), Read(Key.Escape));

        driver.RunFrames();
        Assert.Equal((false, false, false), Read(Key.Escape));
    }

    [Fact]
    public void A_tap_within_one_frame_is_both_down_and_up()
    {
        // Both events are fed before the frame runs, so a state sampled at the frame's end would
        // miss the tap. Down and up both read true while held reads false, for the key and the
        // mouse button alike.
        Feed.KeyDown(Key.A);
        Feed.KeyUp(Key.A);
        Feed.PointerDown(PointerIds.Mouse, new(10, 20));
        Feed.PointerUp(PointerIds.Mouse, new(10, 20));
        driver.RunFrames();

        Assert.Equal((true, false, true), Read(Key.A));
        Assert.True(Input.WasPressed(PointerButton.Left) && Input.WasReleased(PointerButton.Left));
        Assert.False(Input.IsHeld(PointerButton.Left));
        Assert.True(Input.AnyPressed);
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);
    }

    [Fact]
    public void A_taken_key_reads_as_untouched_to_the_end_of_its_press_and_the_next_press_is_seen()
    {
        Feed.KeyDown(Key.Escape);
        driver.RunFrames();
        // Take hides the key at once in the current frame, and the hiding lasts through the held
        // frame and the release frame. It ends with that press, so the fresh KeyDown further down
        // reads as down and held again.
        Input.Take(Key.Escape);
        Assert.Equal((false, false, false), Read(Key.Escape));

        driver.RunFrames();
        Assert.Equal((false, false, false), Read(Key.Escape));

        Feed.KeyUp(Key.Escape);
        driver.RunFrames();
        Assert.Equal((false, false, false), Read(Key.Escape));

        Feed.KeyDown(Key.Escape);
        driver.RunFrames();
        Assert.Equal((true, true, false), Read(Key.Escape));
    }

    [Theory]
    [InlineData(false)]  // the next press comes in a later frame
    [InlineData(true)]   // the taken press ends and the next begins within one frame
    public void A_tap_taken_in_its_own_frame_hides_its_release_but_not_the_next_press(bool againWithinOneFrame)
    {
        Feed.KeyDown(Key.Escape);
        Feed.KeyUp(Key.Escape);
        Feed.KeyDown(Key.A);
        driver.RunFrames();
        Input.Take(Key.Escape);
        Assert.Equal((false, false, false), Read(Key.Escape));
        Assert.Equal((true, true, false), Read(Key.A));

        // With true, a second press is taken while still down, and its KeyUp reaches the same
        // frame as the KeyDown below. That frame must drop the release and keep the press, giving
        // (true, true, false). With false, the KeyDown comes alone, a frame after the taken tap.
        if (againWithinOneFrame)
        {
            Feed.KeyDown(Key.Escape);
            driver.RunFrames();
            Input.Take(Key.Escape);
            Feed.KeyUp(Key.Escape);
        }

        Feed.KeyDown(Key.Escape);
        driver.RunFrames();
        Assert.Equal((true, true, false), Read(Key.Escape));
    }

    [Fact]
    public void Fingers_go_through_their_phases_and_the_left_button_is_a_finger()
    {
        Feed.PointerDown(3, new(100, 100));
        Feed.PointerDown(PointerIds.Mouse, new(500, 100));
        // The right button adds no touch: the list below holds finger 3 and the left button's
        // entry, nothing more.
        Feed.PointerDown(PointerIds.Mouse, new(500, 100), PointerButton.Right);
        driver.RunFrames();
        Assert.Equal([(3, TouchPhase.Began), (PointerIds.Mouse, TouchPhase.Began)], Phases());

        Feed.PointerMove(3, new(110, 100));
        Feed.PointerMove(3, new(120, 105));
        driver.RunFrames();
        Assert.Equal([(3, TouchPhase.Moved), (PointerIds.Mouse, TouchPhase.Stationary)], Phases());
        // Delta covers both moves of the frame: from (100, 100) to (120, 105) is (20, 5), not the
        // (10, 5) of the last move.
        Assert.Equal(new Vector2(20, 5), Input.Touches[0].Delta);

        Feed.PointerUp(3, new(120, 105));
        Feed.PointerCancel(PointerIds.Mouse);
        driver.RunFrames();
        Assert.Equal([(3, TouchPhase.Ended), (PointerIds.Mouse, TouchPhase.Canceled)], Phases());
        Assert.False(Input.IsHeld(PointerButton.Left));

        // Ended and canceled touches stay listed for the frame that reports them and are gone in
        // the next.
        driver.RunFrames();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Text_and_wheel_steps_add_up_within_a_frame_and_are_gone_in_the_next()
    {
        Feed.Text("Spa");
        Feed.Text("des");
        Feed.Wheel(new(0, 1));
        Feed.Wheel(new(0, 2));
        driver.RunFrames();
        Assert.Equal(("Spades", new Vector2(0, 3)), (Input.TypedText, Input.WheelDelta));

        driver.RunFrames();
        Assert.Equal(("", Vector2.Zero), (Input.TypedText, Input.WheelDelta));
    }

    [Fact]
    public void A_handler_reads_the_state_as_of_its_own_event()
    {
        var canvas = InputScene.Canvas();
        var held = new List<bool>();
        // React runs three times for this press and release. The first call sees the button held
        // and the other two see it up, although both events were queued before the frame, so the
        // state advances event by event.
        InputScene.Box(canvas, "button", new(300, 300), new(100, 100))
            .Add<ClickRecorder>(recorder => recorder.React = (_, _) => held.Add(Input.IsHeld(PointerButton.Left)));

        Feed.PointerDown(PointerIds.Mouse, new(300, 300));
        Feed.PointerUp(PointerIds.Mouse, new(300, 300));
        driver.RunFrames();

        Assert.Equal([true, false, false], held);
    }

    [Fact]
    public void The_driver_types_and_presses_keys_a_frame_at_a_time()
    {
        var seen = new Node("watch").Add<KeyWatch>();

        // Type and PressKey run frames themselves: one for the text, one for the key going down
        // and one for it going up. The RunFrames after them adds the fourth, empty entry.
        driver.Type("Ann");
        driver.PressKey(Input.BackKey);
        driver.RunFrames();

        Assert.Equal(["Ann", "Escape down", "Escape up", ""], seen.Frames);
    }

    [Fact]
    public void A_still_frame_with_controls_on_screen_allocates_nothing()
    {
        var canvas = InputScene.Canvas();
        var list = InputScene.Box(canvas, "List", new(400, 375), new(400, 300));
        var content = new Node("Content", list) { Size = new(400, 900) };
        InputScene.Box(content, "Save", new(400, 375), new(200, 60)).Add<Button>();
        list.Add<ScrollView>(view => view.Content = content);
        list.Add<PageScroller>();
        // The click, the second of frames and the drawing come before the first reading of the
        // counter, so what they allocate is left out of the measurement.
        driver.Click("Save");
        driver.RunSeconds(1);
        driver.Draw();

        // The counter covers the current thread, so allocations made by other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            driver.Stage.Step(1 / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (bool Down, bool Held, bool Up) Read(Key key) =>
        (Input.WasPressed(key), Input.IsHeld(key), Input.WasReleased(key));

    private static List<(int, TouchPhase)> Phases() => [.. Input.Touches.Select(touch => (touch.FingerId, touch.Phase))];

    private sealed class KeyWatch : Component
    {
        public List<string> Frames { get; } = [];

        /// <summary>
        /// Adds one entry per update. Text wins over a key, and a press over a release, so a frame
        /// holding several of them would show just the first.
        /// </summary>
        protected override void OnUpdate() => Frames.Add(
            Input.TypedText.Length > 0 ? Input.TypedText
            : Input.WasPressed(Key.Escape) ? "Escape down"
            : Input.WasReleased(Key.Escape) ? "Escape up"
            : "");
    }
}
