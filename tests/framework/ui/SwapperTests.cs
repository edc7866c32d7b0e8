/*
 * Drives the components that show and hide a node by fading, scaling, moving, toggling children or
 * playing a clip, along with the set that coordinates them. SwapState applies a state at once,
 * while AniSwapState animates towards it, calls back at the end and, for a hide, switches the node
 * off. Most tests build a popup with the Popup helper and run two frames so that its components
 * start. They then ask for swaps and step the driver past or just short of the default swap time
 * of about half a second.
 */
namespace CFramework.Tests;

public sealed class SwapperTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    /// <summary>
    /// Field initialisers run in order, so the driver already exists when this canvas is built;
    /// keep it below the driver.
    /// </summary>
    private readonly Node canvas = UiScene.Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_popup_closed_and_reopened_mid_animation_ends_shown_and_clickable()
    {
        var content = Popup(out var alpha, out _);
        var clicks = 0;
        content.Add<Button>().OnClick.Add(() => clicks++);
        driver.RunFrames(2);

        content.AniSwapState(false);
        driver.RunSeconds(0.25);
        // The hide is only halfway. The show has to turn it round from there and cancel its
        // switch-off, or the node would go inactive during the following second and the click
        // would miss.
        content.AniSwapState(true);
        driver.RunSeconds(1);
        driver.Click("Popup");

        Assert.True(content.IsActiveInTree);
        Assert.Equal(1, content.Require<FadeGroup>().Alpha, 3);
        Assert.Equal(Vector3.One, content.LocalScale);
        Assert.True(alpha.NowIshow);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hide_switches_the_node_off_when_the_longest_swapper_ends()
    {
        var content = Popup(out _, out var scale);
        // Scale now ends at 0.3 s while alpha keeps its longer default. At 0.4 s the node must
        // still be on, because switching it off would cut the fade short.
        scale.UseTime = 0.3f;
        driver.RunFrames(2);

        var called = 0;
        content.AniSwapState(false, () => called++);
        driver.RunSeconds(0.4);
        Assert.True(content.Active);
        driver.RunSeconds(0.2);

        Assert.False(content.Active);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_show_on_a_shown_popup_animates_nothing_and_still_calls_back_after_the_longest_time()
    {
        var content = Popup(out _, out _);
        driver.RunFrames(2);

        var called = 0;
        content.AniSwapState(true, () => called++);
        // With nothing to animate the wait still lasts the longest swap time: no call by 0.45 s,
        // one by 0.55 s.
        driver.RunSeconds(0.45);
        Assert.Equal(0, called);
        driver.RunSeconds(0.1);

        Assert.Equal(1, called);
        Assert.Equal(1, content.Require<FadeGroup>().Alpha);
    }

    [Fact]
    public void Swappers_all_refused_by_the_filter_call_back_at_once()
    {
        var content = Popup(out _, out _);
        var called = 0;

        // With no swapper accepted there is no time to wait for, so the callback runs inside this
        // call; no frame is run before the check.
        content.AniSwapState(false, () => called++, _ => false);

        Assert.Equal(1, called);
    }

    [Fact]
    public void A_set_that_starts_hidden_switches_its_node_off_once_every_swapper_started()
    {
        var content = new Node("Popup", canvas) { Size = new(200, 100) };
        content.Add<ShowHideSwapSet>(set => set.StartIsShow = false);
        content.Add<FadeGroup>();
        content.Add<UIAlphaSwaper>();

        driver.RunFrames(2);

        // The alpha of 0 below shows that the swapper did start and apply the hidden state. Had
        // the set switched the node off earlier, the swapper could not have started.
        Assert.False(content.Active);
        Assert.Equal(0, content.Require<FadeGroup>().Alpha);
    }

    [Fact]
    public void Swaps_on_a_never_activated_node_find_their_set_and_an_early_show_starts_two_frames_on()
    {
        var content = Popup(out var alpha, out _, active: false);
        // No frame has run and the node is off, so nothing has started: the call must find the set
        // and swappers by itself and leave alpha at 0.
        content.SwapState(false);

        content.AniSwapState(true);
        Assert.True(content.Active);
        // The node is switched on at once, but its components need frames to start, so after one
        // frame the fade has not moved. Two more frames and 0.6 s cover the delay and the whole
        // fade.
        driver.RunFrames(1);
        Assert.Equal(0, content.Require<FadeGroup>().Alpha);
        driver.RunFrames(2);
        driver.RunSeconds(0.6);

        Assert.True(alpha.NowIshow);
        Assert.Equal(1, content.Require<FadeGroup>().Alpha);
    }

    [Fact]
    public void An_immediate_show_after_a_hide_withdraws_the_pending_switch_off()
    {
        var content = Popup(out _, out _);
        driver.RunFrames(2);

        content.AniSwapState(false);
        driver.RunSeconds(0.1);
        // The hide's switch-off is still due at about 0.5 s. The second that follows would reveal
        // it if the immediate show had left it pending.
        content.SwapState(true);
        driver.RunSeconds(1);

        Assert.True(content.Active);
        Assert.Equal(Vector3.One, content.LocalScale);
        Assert.Equal(1, content.Require<FadeGroup>().Alpha);
    }

    [Fact]
    public void The_alpha_swapper_keeps_the_graphics_colour()
    {
        var content = Popup(out var alpha, out _);
        // Sends the fade to the image's own colour instead of the FadeGroup; only the alpha part
        // may change.
        alpha.IsGraphic = true;
        content.Require<Image>().Color = new(1, 0.5f, 0.25f);
        driver.RunFrames(2);

        content.SwapState(false);

        Assert.Equal(new Color(1, 0.5f, 0.25f, 0), content.Require<Image>().Color);
        Assert.False(alpha.NowIshow);
    }

    [Theory]
    [InlineData(400, 1334 / 2f + 200)]   // right of the centre: one own width beyond the right edge
    [InlineData(-400, -1334 / 2f - 200)]
    public void A_position_swapper_hides_beyond_the_nearer_edge(float x, float hiddenX)
    {
        var root = new Node("UIRoot", canvas) { Size = canvas.Size };
        var panel = new Node("Panel", root) { LocalPosition = new(x, 30, 0), Size = new(200, 100) };
        panel.Add<ShowHideSwapSet>();
        var swaper = panel.Add<UIPositionSwaper>();
        driver.RunFrames(2);

        panel.SwapState(false);

        Assert.Equal(new Vector3(hiddenX, 30, 0), swaper.hidePos);
        Assert.Equal(swaper.hidePos, panel.LocalPosition);
    }

    [Fact]
    public void An_on_off_swapper_finds_its_children_by_name()
    {
        var toggle = new Node("Toggle", canvas);
        var on = new Node("On", toggle);
        var off = new Node("Off", toggle);
        // There is no set on this node and no frame is run, so the swapper has to look up the
        // children named On and Off during the call itself.
        toggle.Add<OnOffStateSwaper>();

        toggle.SwapState(false);

        Assert.Equal((false, true), (on.Active, off.Active));
        Assert.Same(on, OnOffStateSwaper.GetOn(toggle));
    }

    [Fact]
    public void A_clip_swapper_plays_its_clip_forwards_to_show_and_backwards_to_hide()
    {
        // The end of the clip is the shown place and its start the hidden one: backwards takes x
        // from 0 to -300, forwards back to 0. Each run of 0.6 s outlasts the 0.5 s clip.
        var clip = Clip.Parse("slide", "length 0.5\ntrack position.x .\n0 -300\n0.5 0\n");
        var panel = new Node("Panel", canvas);
        panel.Add<ShowHideSwapSet>(set => set.IsSetActive = false);
        var player = panel.Add<ClipPlayer>(player =>
        {
            player.PlayAutomatically = false;
            player.DefaultClip = clip;
        });
        player.AddClip(clip);
        panel.Add<AnimationSwaper>();
        driver.RunFrames(2);

        panel.AniSwapState(false);
        driver.RunSeconds(0.6);
        Assert.Equal(-300, panel.LocalPosition.X, 1);

        panel.AniSwapState(true);
        driver.RunSeconds(0.6);
        Assert.Equal(0, panel.LocalPosition.X, 1);
    }

    [Fact]
    public void A_copied_popup_keeps_its_settings_and_swaps_on_its_own()
    {
        var template = Popup(out var alpha, out var scale, active: false);
        // Set on the template before copying, so the copy can only have these values if its
        // components' settings are copied too.
        scale.ScaleValue = new() { Show = new(2, 2, 1), Hide = new(0.5f, 0.5f, 1) };
        alpha.UseTime = 0.2f;

        var copy = Util.CreateObj(template, canvas);
        driver.RunFrames(2);
        copy.AniSwapState(false);
        // Long enough for the scale swapper, which keeps the default time, though the copied fade
        // ends at 0.2 s.
        driver.RunSeconds(0.6);

        Assert.False(copy.Active);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), copy.LocalScale);
        Assert.Equal(0.2f, copy.Require<UIAlphaSwaper>().UseTime);
        Assert.False(template.Active);
    }

    [Fact]
    public void A_transform_swapper_takes_its_hidden_placement_from_its_hide_node()
    {
        var hideAt = new Node("HideAt", canvas) { LocalPosition = new(0, -500, 0), LocalAngles = new(0, 0, 90) };
        var panel = new Node("Panel", canvas) { LocalPosition = new(10, 20, 0) };
        panel.Add<ShowHideSwapSet>();
        panel.Add<TransformSwaper>(swaper =>
        {
            swaper.HideObj = hideAt;
            swaper.IsLocal = true;
            swaper.HasPosition = swaper.HasRotaion = true;
        });
        driver.RunFrames(2);

        panel.AniSwapState(false);
        driver.RunSeconds(0.3);
        var midway = panel.LocalPosition;
        driver.RunSeconds(0.3);

        // Strictly between the shown y of 20 and the hidden -500, which proves the panel travels
        // and does not jump.
        Assert.InRange(midway.Y, -499, 19);
        Assert.Equal(new Vector3(0, -500, 0), panel.LocalPosition);
        Assert.Equal(90, panel.LocalAngles.Z, 2);
        Assert.False(panel.Active);
        // The shown placement is the one the panel had when it started, so it comes back without a
        // show node being given.
        panel.SwapState(true);
        Assert.Equal(new Vector3(10, 20, 0), panel.LocalPosition);
    }

    /// <summary>
    /// Builds a popup with a set, a fade and a scale swapper. Active is set before the components
    /// are added, so with active false none of them has started when a test takes over. Turning
    /// IsGraphic off makes the alpha swapper work on the FadeGroup, which is where the tests read
    /// alpha.
    /// </summary>
    private Node Popup(out UIAlphaSwaper alpha, out TransformSwaper scale, bool active = true)
    {
        var content = UiScene.Box(canvas, "Popup", UiScene.Centre, new(300, 200));
        content.Active = active;
        content.Add<ShowHideSwapSet>();
        content.Add<FadeGroup>();
        alpha = content.Add<UIAlphaSwaper>(swaper => swaper.IsGraphic = false);
        scale = content.Add<TransformSwaper>(swaper => swaper.HasScale = true);
        return content;
    }
}
