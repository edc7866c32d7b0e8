/*
 * Covers translated label text, sprite frame animations and the delayed start of an animation
 * controller. The text tests fill a static map and read labels back; the animation tests build an
 * image with numbered sprites through Animated, start a run and sample which sprite shows after
 * each interval. The driver runs at 100 frames a second, well above the rate at which frames
 * change. The text map outlasts a test, so Dispose clears it.
 */
namespace CFramework.Tests;

public sealed class TextAndFrameAnimationTests : IDisposable
{
    private readonly FrameworkDriver driver = new() { FramesPerSecond = 100 };
    private readonly Node canvas = UiScene.Canvas();

    public void Dispose()
    {
        // The map is static: left filled, it would change what keys resolve to in later tests.
        MulitText.Init(null);
        driver.Dispose();
    }

    [Fact]
    public void A_key_shows_as_itself_until_the_map_holds_it_and_arguments_fill_its_placeholders()
    {
        var label = new Node("Title", canvas).Add<Label>();

        // With no map the key itself is used as the format, so Win_{0} with 5 becomes Win_5.
        label.SetMulitText("Win_{0}", 5);
        Assert.Equal("Win_5", label.Text);

        // Keys match whatever their case, and of two that differ only in case the first wins. A
        // placeholder that is not a number, such as {bonus}, stays as written.
        MulitText.Init([new("win_{0}", "You won {0} coins {bonus}"), new("WIN_{0}", "second")]);
        // The label still holds the key and argument from the earlier call, so neither is passed
        // again.
        label.ReShowMulitText();
        Assert.Equal("You won 5 coins {bonus}", label.Text);

        Assert.Equal("", MulitText.GetValue("missing", notFindBackKey: false));
        Assert.Equal("Missing", MulitText.GetValue("Missing"));
    }

    [Fact]
    public void A_label_on_a_node_never_switched_on_still_takes_its_text()
    {
        var node = new Node("Hidden", canvas) { Active = false };
        var label = node.Add<Label>();

        label.SetMulitText("hello");

        Assert.Equal("hello", label.Text);
    }

    [Fact]
    public void A_forward_run_shows_frames_1_to_3_then_finishes_hidden_and_calls_back_once()
    {
        var (animation, image, sprites) = Animated(4);
        var shown = new List<int>();
        var finished = 0;
        driver.RunFrames();

        animation.OlderPlay(() => finished++);
        // Sampling comes after each interval, so the list opens with frame 1. The fourth interval
        // ends the run and disables the image, recorded as -1.
        for (var interval = 0; interval < 4; interval++)
        {
            driver.RunFrameOf(animation.speech);
            shown.Add(image.Enabled ? Array.IndexOf(sprites, image.Sprite) : -1);
        }

        // A further second gives a repeated callback time to show up.
        driver.RunSeconds(1);

        Assert.Equal([1, 2, 3, -1], shown);
        Assert.Equal(SpriteAnimaiton.PlayState.PlayFinish, animation.playSate);
        Assert.False(image.Enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_backward_run_fires_the_events_of_the_frames_it_shows()
    {
        var (animation, _, _) = Animated(4);
        // Entries exist for frames 1 to 4, but four sprites have indices 0 to 3: entry 4 must stay
        // silent, and frame 0 has no entry to fire.
        var events = animation.Node.Add<SpriteAnimtionEvents>(events => events.frameEvents =
            [.. Enumerable.Range(1, 4).Select(frame => new SpriteAnimtionEvents.FrameEvent { frame = frame })]);
        var fired = new List<int>();
        foreach (var entry in events.frameEvents!)
            entry.frameEvent.Add(() => fired.Add(entry.frame));
        driver.RunFrames();

        animation.ReversePlay();
        driver.RunSeconds(1);

        Assert.Equal([3, 2, 1], fired);
    }

    [Fact]
    public void A_loop_wraps_to_frame_1_and_holds_the_last_frame_one_interval_longer()
    {
        var (animation, image, sprites) = Animated(3);
        animation.playType = SpriteAnimaiton.PlayType.Loop;
        driver.RunFrames();
        animation.Play(0);

        var shown = new List<int>();
        for (var interval = 0; interval < 6; interval++)
        {
            driver.RunFrameOf(animation.speech);
            shown.Add(Array.IndexOf(sprites, image.Sprite));
        }

        // Three sprites have indices 0 to 2. The interval in which the loop wraps still shows 2,
        // and the next shows 1, so frame 0 does not return.
        Assert.Equal([1, 2, 2, 1, 2, 2], shown);
    }

    [Fact]
    public void A_controller_with_a_delay_starts_playing_once_after_it()
    {
        var node = new Node("Patrol", canvas);
        var states = new List<AnimationBaseCtrl.PlayState>();
        var control = node.Add<Patrol>(patrol =>
        {
            patrol.AutoPlayDelay = 1.5f;
            patrol.OnStateChange = changed => states.Add(changed.State);
        });

        // The delay is 1.5 s: at 1.4 s nothing may have started, and 1.6 s is just past it.
        driver.RunSeconds(1.4);
        Assert.Equal(AnimationBaseCtrl.PlayState.Init, control.State);
        driver.RunSeconds(0.2);

        Assert.Equal([AnimationBaseCtrl.PlayState.Playing], states);
        Assert.Equal(1, control.Plays);
    }

    /// <summary>
    /// The array returned is the one given to the animation, so a test can find the sprite on show
    /// by its index.
    /// </summary>
    private (SpriteAnimaiton Animation, Image Image, Sprite[] Sprites) Animated(int frames)
    {
        var sprites = TestSprites.Squares(10, [.. Enumerable.Range(0, frames).Select(i => $"frame{i}")]);
        var node = UiScene.Box(canvas, "Coin", UiScene.Centre, new(50, 50));
        var image = node.Require<Image>();
        image.Sprite = sprites[0];
        var animation = node.Add<SpriteAnimaiton>(animation => animation.sprites = sprites);
        return (animation, image, sprites);
    }

    private sealed class Patrol : AnimationBaseCtrl
    {
        public int Plays { get; private set; }

        /// <summary>
        /// Counts calls, then lets the base change the state; without the base call the state would
        /// not become Playing.
        /// </summary>
        public override void Play()
        {
            Plays++;
            base.Play();
        }
    }
}
