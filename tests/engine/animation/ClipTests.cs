/*
 * Parses animation clips from text and checks the poses they give to a small tree of nodes, root,
 * Panel and Title. Clips are sampled directly or played by a ClipPlayer on the root, with
 * StageDriver moving time on in frames of a tenth of a second. Most expected positions come from
 * the Grow clip, whose x runs evenly from -100 to 0 in one second, so x is -100 plus 100 times the
 * clip's time. The nodes and the driver are new for each test.
 */
namespace Spades.Engine.Tests;

public sealed class ClipTests : IDisposable
{
    /// <summary>
    /// Each key line is a time followed by the values of its track. The keys here are chosen so
    /// that a blended, a stepped and a switched value can be told apart at one moment.
    /// </summary>
    private const string Grow = """
        # The panel grows in, shows its title, and settles.
        length 1
        track scale Panel
        0     0 0 1
        0.5   2 2 1   step
        1     1 1 1
        track position.x Panel
        0     -100
        1     0
        track active Panel/Title
        0     0
        0.5   1
        track alpha Panel
        0     0
        1     1   # arrives at full strength
        """;

    private readonly StageDriver driver = new() { FramesPerSecond = 10 };
    private readonly Node root = new("root");
    private readonly Node panel;
    private readonly Node title;

    public ClipTests()
    {
        // The clip animates x alone, so the 7 in y must survive every pose. The FadeGroup added
        // next is what the alpha track acts on.
        panel = new Node("Panel", root) { LocalPosition = new(0, 7, 0) };
        panel.Add<FadeGroup>();
        title = new Node("Title", panel);
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_clip_is_read_from_its_text()
    {
        var clip = Clip.Parse("grow", Grow);

        Assert.Equal(("grow", 1f, ClipWrap.Once, 4), (clip.Name, clip.Length, clip.Wrap, clip.Tracks.Count));
        Assert.Equal(("Panel/Title", ClipProperty.Active), (clip.Tracks[2].Path, clip.Tracks[2].Property));
        Assert.Equal([0], clip.Tracks[1].Channels);
        // The key at 0.5 is marked step, so its 2 holds until the key at 1; blending would give
        // 1.5 here.
        Assert.Equal(2, clip.Tracks[0].Evaluate(0, 0.75f));
        // Without a length line, the clip is as long as its last key's time.
        Assert.Equal(1, Clip.Parse("short", "track color .\n0 #FF000080\n1 #00FF00").Length);
    }

    /// <summary>
    /// Lines are counted from 1. In the first case the 0 is the time, which leaves two values where
    /// scale needs three. A track without keys is noticed only when the text ends, so it is
    /// reported on the line after it.
    /// </summary>
    [Theory]
    [InlineData("track scale\n0 1 1", "line 2", "3 value")]
    [InlineData("track scale\n1 1 1 1\n0.5 1 1 1", "line 3", "order of time")]
    [InlineData("track wobble Panel\n0 1", "line 1", "wobble")]
    [InlineData("track position.w\n0 1", "line 1", "channel")]
    [InlineData("wrap sideways", "line 1", "sideways")]
    [InlineData("0 1", "line 1", "no statement")]
    [InlineData("track alpha\n0 1 bouncy", "line 2", "bouncy")]
    [InlineData("length -2", "line 1", "negative")]
    [InlineData("track alpha\n0 NaN", "line 2", "NaN")]
    [InlineData("track alpha", "line 2", "no keys")]
    public void A_broken_clip_names_its_line(string text, string line, string reason)
    {
        var failure = Assert.Throws<FormatException>(() => Clip.Parse("broken", text));
        Assert.Contains(line, failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_sample_poses_the_branch_without_playing()
    {
        Clip.Parse("grow", Grow).Sample(root, 0.25f);

        // A quarter of the way, x is -100 + 25 = -75. The scale is halfway from 0 to 2 in x and y,
        // and Title stays hidden until its key at 0.5.
        Assert.Equal(new(-75, 7, 0), panel.LocalPosition);
        Assert.Equal(new(1, 1, 1), panel.LocalScale);
        Assert.False(title.Active);
        Assert.Equal(0.25f, panel.Require<FadeGroup>().Alpha);
    }

    [Fact]
    public void The_default_clip_plays_on_enable_from_its_first_pose_and_holds_its_last()
    {
        var player = Player(playAutomatically: true);
        var finished = new List<string>();
        player.Finished.Add(state => finished.Add(state.Name));
        // No frame has run yet: adding the player has already applied the first pose.
        Assert.Equal(new(-100, 7, 0), panel.LocalPosition);
        Assert.True(player.IsPlaying);

        driver.RunSeconds(0.5);
        Assert.True(title.Active);
        // Brings the total to 1.1 seconds, past the clip's length of 1, so that it ends.
        driver.RunSeconds(0.6);

        Assert.Equal(new(0, 7, 0), panel.LocalPosition);
        Assert.Equal(1f, panel.Require<FadeGroup>().Alpha);
        Assert.False(player.IsPlaying);
        Assert.Equal(["grow"], finished);

        // Once finished, the player must stop writing to its targets, or the next frame would
        // overwrite this position.
        panel.LocalPosition = new(3, 3, 3);
        driver.RunFrames();
        Assert.Equal(new(3, 3, 3), panel.LocalPosition);
    }

    [Fact]
    public void Play_keeps_the_time_and_speed_set_before_it_so_a_clip_plays_backwards_from_its_end()
    {
        var player = Player();
        var state = player.DefaultState!;
        state.Time = state.Length;
        state.Speed = -2;

        Assert.True(player.Play("grow"));
        Assert.Equal(new(0, 7, 0), panel.LocalPosition);
        driver.RunSeconds(0.2);
        // 0.2 seconds at speed -2 take the time from 1 to 0.6, and -100 + 60 = -40. The next 0.4
        // seconds would go below 0, so the clip ends on its first pose.
        Assert.Equal(-40, panel.LocalPosition.X, 3);
        driver.RunSeconds(0.4);

        Assert.Equal(-100, panel.LocalPosition.X);
        Assert.False(title.Active);
        Assert.False(state.Enabled);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void Looping_and_ping_pong_clips_go_on_past_their_ends()
    {
        var slide = "track position.x\n0 0\n1 10";
        var looping = new Node("looping").Add<ClipPlayer>(
            added => added.DefaultClip = Clip.Parse("a", $"wrap loop\n{slide}"));
        var bouncing = new Node("bouncing").Add<ClipPlayer>(
            added => added.DefaultClip = Clip.Parse("b", $"wrap pingpong\n{slide}"));

        driver.RunSeconds(1.5);

        // At 1.5 seconds both are at 5, one halfway through its second round and the other halfway
        // back. Only 1.8 seconds tells them apart: the loop is at 0.8 and gives 8, the ping-pong
        // has come back to 0.2 and gives 2.
        Assert.Equal(5, looping.Node.LocalPosition.X, 3);
        Assert.Equal(5, bouncing.Node.LocalPosition.X, 3);
        driver.RunSeconds(0.3);
        Assert.Equal(8, looping.Node.LocalPosition.X, 3);
        Assert.Equal(2, bouncing.Node.LocalPosition.X, 3);
        Assert.True(looping.IsPlaying && bouncing.IsPlaying);
    }

    [Fact]
    public void Resetting_to_the_first_frame_samples_a_state_and_stop_keeps_the_pose()
    {
        var player = Player(playAutomatically: true);
        driver.RunSeconds(0.5);

        // Show the first frame, then stop: what a popup does to start over hidden.
        var state = player.DefaultState!;
        state.Time = 0;
        state.Enabled = true;
        // Applies time 0 at once, without waiting for a frame. The state is disabled only
        // afterwards, and the frames that follow must leave this pose alone.
        player.Sample();
        state.Enabled = false;
        player.Stop();

        driver.RunFrames(3);
        Assert.Equal(new(-100, 7, 0), panel.LocalPosition);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_hidden_player_waits_and_a_destroyed_target_is_passed_over()
    {
        var player = Player(playAutomatically: true);
        root.Active = false;
        driver.RunSeconds(0.5);
        Assert.Equal(new(-100, 7, 0), panel.LocalPosition);

        // The clip still has a track for Panel/Title; losing that target must not keep the other
        // tracks from reaching their end.
        title.Destroy();
        root.Active = true;
        driver.RunSeconds(1);
        Assert.Equal(new(0, 7, 0), panel.LocalPosition);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_clip_that_is_gone_stops_and_does_not_play_again()
    {
        var player = Player(playAutomatically: true);
        driver.RunSeconds(0.3);
        // Compared exactly later on: the panel must stay where the last frame before the clip's
        // end of life put it.
        var x = panel.LocalPosition.X;

        player.DefaultClip!.Destroy();
        driver.RunSeconds(0.3);

        Assert.Equal(x, panel.LocalPosition.X);
        // Play is called only if IsPlaying is false, so this checks both that playback stopped and
        // that a new start is refused.
        Assert.False(player.IsPlaying || player.Play());
    }

    /// <summary>
    /// The properties are set inside the callback because a player that plays automatically starts
    /// within Add and needs its clip by then. Each call parses a clip of its own, so a test may
    /// destroy it.
    /// </summary>
    private ClipPlayer Player(bool playAutomatically = false) => root.Add<ClipPlayer>(player =>
    {
        player.PlayAutomatically = playAutomatically;
        player.DefaultClip = Clip.Parse("grow", Grow);
    });
}
