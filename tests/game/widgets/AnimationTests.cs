/*
 * Checks the widgets' animations against exact frame counts. Each test sets up nodes on a
 * StageDriver, mostly with a chosen frame rate, so that frames convert directly to seconds: at 10
 * frames a second, 15 frames are 1.5 seconds. It then starts the animation, runs frames and
 * compares the visible state with the value due at that time. Frames builds the child rows and
 * Shown reads which child is visible.
 */
using System.Globalization;
using System.Numerics;
using Spades.Engine;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class AnimationTests
{
    [Fact]
    public void A_frame_animation_shows_one_child_at_a_time_and_loops()
    {
        using var stage = new StageDriver { FramesPerSecond = 100 };
        var frames = Frames(4);
        frames.Add<UIAnimation>();

        stage.RunFrames();
        Assert.Equal(0, Shown(frames));
        stage.RunFrames(5);
        Assert.Equal(1, Shown(frames));
        // In all 21 frames, or 0.21 s, have run. The results fit a step of about 0.05 s: picture 1
        // at 0.06 s, and back to picture 0 after four steps.
        stage.RunFrames(15);
        Assert.Equal(0, Shown(frames));
    }

    [Fact]
    public void A_frame_animation_of_one_frame_keeps_it_shown_and_a_replay_leaves_only_the_first()
    {
        using var stage = new StageDriver { FramesPerSecond = 100 };
        var single = Frames(1);
        single.Add<UIAnimation>();
        var four = Frames(4);
        var animation = four.Add<UIAnimation>();
        stage.RunFrames(12);

        Assert.True(single.Children[0].Active);
        animation.Play();
        // No frame runs after Play, so it must itself hide the picture reached so far and show the
        // first.
        Assert.Equal(1, four.Children.Count(child => child.Active));
        Assert.True(four.Children[0].Active);
        animation.Stop(true);
        animation.Play();
        Assert.Equal(1, four.Children.Count(child => child.Active));
    }

    [Fact]
    public void Typed_text_shows_its_letters_in_proportion_and_calls_back_once_at_the_end()
    {
        using var stage = new StageDriver { FramesPerSecond = 10 };
        var node = new Node("Text");
        var label = node.Add<Label>(label => label.Text = "Spade");
        var done = 0;
        TextPrint.TextLerp(node, "Spade", 2, () => done++);

        stage.RunFrames(9);
        // After 0.9 of 2 seconds, 45% of five letters is 2.25, which shows as two whole letters.
        Assert.Equal("Sp", label.Text);
        stage.RunFrames(11);
        Assert.Equal("Spade", label.Text);
        Assert.Equal(1, done);
        // The component removes itself from the node when the text is complete.
        Assert.Null(node.Get<TextPrint>());
    }

    [Fact]
    public void A_timer_counts_down_once_a_second_to_exactly_0_and_a_restart_starts_a_fresh_second()
    {
        using var stage = new StageDriver { FramesPerSecond = 10 };
        var node = new Node("Timer");
        var label = node.Add<Label>();
        var done = 0;
        string Format(double value) => Math.Round(value).ToString(CultureInfo.InvariantCulture);

        LerpText.ShowTimer(node, 10, Format, () => done++);
        Assert.Equal("10", label.Text);
        stage.RunFrames(15);
        Assert.Equal("9", label.Text);

        // Half a second of the old count must not be charged to the new one.
        LerpText.ShowTimer(node, 10, Format, () => done++);
        stage.RunFrames(9);
        // Only 0.9 s of the new count has passed. With the old half second carried over it would
        // be 1.4 s, and the label would read 9.
        Assert.Equal("10", label.Text);
        stage.RunSeconds(10);
        Assert.Equal("0", label.Text);
        // Both countdowns raise the same counter, so 1 also proves that the replaced one never
        // called back.
        Assert.Equal(1, done);
    }

    [Fact]
    public void Clock_needles_point_at_the_hour_minute_and_second()
    {
        using var stage = new StageDriver();
        var clock = new Node("Clock").Add<UIClockCtrl>(clock =>
            (clock.HourNeedle, clock.MinuteNeedle, clock.SecondNeedle) = (new("H"), new("M"), new("S")));

        // 3725 s is 1:02:05. The hour needle stands at 30 + 2 × 0.5 = 31 degrees, the minute
        // needle at 2 × 6 + 5 × 0.1 = 12.5 and the second needle at 5 × 6 = 30. The tolerance is
        // tight enough that seconds may not move the hour needle.
        clock.ShowTime(3725);

        Assert.Equal(31, clock.HourNeedle!.LocalAngles.Z, 0.01f);
        Assert.Equal(12.5f, clock.MinuteNeedle!.LocalAngles.Z, 0.01f);
        Assert.Equal(30, clock.SecondNeedle!.LocalAngles.Z, 0.01f);
    }

    [Fact]
    public void A_colour_fades_there_and_back_or_stops_at_its_end_and_goes()
    {
        using var stage = new StageDriver { FramesPerSecond = 10 };
        var red = new Color(1, 0, 0);
        var pingPong = new Node("A");
        var a = pingPong.Add<Image>();
        ColorAnimation.ColorTo(pingPong, red, 1, ColorAnimation.LoopType.PingPong);
        var once = new Node("B");
        once.Add<Image>();
        ColorAnimation.ColorTo(once, red, 1, ColorAnimation.LoopType.None);

        stage.RunFrames(6);
        // At 0.6 s of a 1 s fade from white to red, green has fallen to around 0.4; the range
        // allows for a frame's difference.
        Assert.InRange(a.Color.G, 0.3f, 0.6f);
        stage.RunFrames(6);
        Assert.Equal(red, once.Get<Image>()!.Color);
        Assert.Null(once.Get<ColorAnimation>());
        // Samples from 1.3 s to 2.4 s, which takes in the return to white at 2 s and the start of
        // the next fade.
        var greens = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            stage.RunFrames();
            greens.Add(a.Color.G);
        }

        // Back to white after the second second, then on to red again.
        Assert.True(greens.Max() > 0.99f, string.Join(", ", greens));
        Assert.True(greens[^1] < greens.Max());
    }

    [Fact]
    public void A_marquee_wider_than_its_area_starts_at_its_edge_and_comes_in_again_from_the_far_side()
    {
        using var stage = new StageDriver { FramesPerSecond = 10 };
        var area = new Node("Area") { Size = new(200, 40) };
        var text = new Node("Text", area) { Size = new(300, 40) };
        area.Add<TextMoveAniCtr>(marquee => (marquee.text, marquee.active, marquee.moveSpeed) = (text, area, 100));

        stage.RunFrames(2);
        // At -50 the right edges of text and area meet: 300 / 2 - 50 = 200 / 2. One frame moves
        // the text 10 units.
        Assert.InRange(text.LocalPosition.X, -50.01f, -39.99f);
        var xs = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            stage.RunFrames();
            xs.Add(text.LocalPosition.X);
        }

        // 250 is half the area plus half the text, where the text is just out of sight. The 40
        // frames cover 400 units, enough to reach an end and come round, and one frame must land
        // on -250 exactly.
        Assert.Contains(-250, xs);
        Assert.All(xs, x => Assert.InRange(x, -250, 250));
    }

    [Fact]
    public void A_wave_lifts_each_child_in_turn_and_stop_then_play_starts_it_again()
    {
        using var stage = new StageDriver { FramesPerSecond = 20 };
        var row = Frames(5, active: true);
        var wave = row.Add<WaveAnimation>(wave => wave.isAutoPlay = false);
        stage.RunFrames();

        wave.Play();
        stage.RunSeconds(0.3);
        Assert.True(row.Children[0].LocalPosition.Y > 0);
        // The last child has not moved yet, which shows that the lifts are staggered.
        Assert.Equal(0, row.Children[4].LocalPosition.Y);

        wave.Stop();
        // Stop puts the children back at once, without a frame in between.
        Assert.All(row.Children, child => Assert.Equal(Vector3.Zero, child.LocalPosition));
        wave.Play();
        stage.RunSeconds(0.3);
        Assert.True(row.Children[0].LocalPosition.Y > 0);
    }

    /// <summary>
    /// Children start hidden by default, so a visible one was shown by the animation; the wave
    /// needs them visible from the start.
    /// </summary>
    private static Node Frames(int count, bool active = false)
    {
        var root = new Node("Frames");
        for (var i = 0; i < count; i++)
            _ = new Node($"F{i}", root) { Active = active };
        return root;
    }

    /// <summary>
    /// Fails unless exactly one child is active, so each use also checks that no two pictures show
    /// together.
    /// </summary>
    private static int Shown(Node frames) => Assert.Single(frames.Children, child => child.Active).SiblingIndex;
}
