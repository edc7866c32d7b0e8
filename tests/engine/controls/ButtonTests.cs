/*
 * Drives a Button with simulated pointer input and checks its clicks, its selection state and how
 * it changes the Image on the same node. MakeButton puts a box named "Play" on the canvas with
 * easily told tints, and the driver finds it by that name. Moving to (1000, 100) takes the pointer
 * off the box. A derived button at the end shows that handlers can be extended through their base
 * calls.
 */
using static Spades.Engine.Tests.InputScene;

namespace Spades.Engine.Tests;

public sealed class ButtonTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node canvas = Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_click_raises_the_signal_once_and_only_with_the_left_button()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        driver.Click("Play");
        driver.Press("Play", PointerButton.Right);
        driver.Release(PointerButton.Right);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_tint_follows_hover_press_release_and_exit_over_the_graphics_own_colour()
    {
        var button = MakeButton();
        var image = button.Node.Require<Image>();
        // Tints multiply this colour, so red times 0.9 grey reads (0.9, 0, 0) and times 0.5 reads
        // (0.5, 0, 0). Leaving gives exactly (1, 0, 0) back, so the button works from the original
        // and not from the last tinted value.
        image.Color = new(1, 0, 0);
        var seen = new List<(SelectionState, Color)>();
        void Look() => seen.Add((button.State, image.Color));

        driver.Hover("Play");
        Look();
        driver.Press("Play");
        Look();
        // Leaves with the button still held: the state falls back to Normal at once, and the
        // release outside changes nothing.
        driver.MoveTo(new(1000, 100));
        Look();
        driver.Release();
        Look();

        Assert.Equal(
            [
                (SelectionState.Highlighted, new Color(0.9f, 0, 0)), (SelectionState.Pressed, new Color(0.5f, 0, 0)),
                (SelectionState.Normal, new Color(1, 0, 0)), (SelectionState.Normal, new Color(1, 0, 0)),
            ],
            seen);
    }

    [Fact]
    public void A_button_that_is_not_interactable_looks_disabled_and_does_not_click()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        button.Interactable = false;
        driver.Click("Play");
        var look = (button.State, button.Node.Require<Image>().Color);
        Assert.Equal((SelectionState.Disabled, new Color(0.2f, 0.2f, 0.2f)), look);

        button.Interactable = true;
        // A group on an ancestor blocks the button though its own Interactable is true, so of the
        // three clicks in this test only the last one counts.
        var group = canvas.Add<FadeGroup>(group => group.Interactable = false);
        driver.Click("Play");
        group.Interactable = true;
        driver.Click("Play");

        Assert.Equal(1, clicks);
        // The pointer still rests on the button after the click, so it ends Highlighted and not
        // Normal.
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    [Fact]
    public void Sprite_swap_shows_the_state_sprite_and_gives_the_image_back_its_own()
    {
        var (hover, press) = (TestSprite("hover"), TestSprite("press"));
        var button = MakeButton(button =>
        {
            button.Transition = Transition.SpriteSwap;
            (button.HighlightedSprite, button.PressedSprite) = (hover, press);
        });
        var image = button.Node.Require<Image>();

        driver.Press("Play");
        Assert.Same(press, image.OverrideSprite);
        // Releasing over the button returns to the hover sprite; the override is cleared only when
        // the pointer leaves.
        driver.Release();
        Assert.Same(hover, image.OverrideSprite);
        driver.MoveTo(new(1000, 100));
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void A_derived_button_overrides_a_handler_and_keeps_the_base_behaviour()
    {
        var node = Box(canvas, "Play", new(300, 300), new(120, 60));
        var button = node.Add<ShrinkingButton>();
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        driver.Press("Play");
        Assert.Equal(new Vector3(0.85f, 0.85f, 1), node.LocalScale);
        driver.Release();

        Assert.Equal((Vector3.One, 1), (node.LocalScale, clicks));
    }

    private Button MakeButton(Action<Button>? configure = null) =>
        Box(canvas, "Play", new(300, 300), new(120, 60)).Add<Button>(button =>
        {
            (button.HighlightedColor, button.PressedColor) = (new(0.9f, 0.9f, 0.9f), new(0.5f, 0.5f, 0.5f));
            button.DisabledColor = new(0.2f, 0.2f, 0.2f);
            // Runs after the defaults above, so a test can replace any of them.
            configure?.Invoke(button);
        });

    private static Sprite TestSprite(string name)
    {
        using var recorder = new SkiaSharp.SKPictureRecorder();
        recorder.BeginRecording(new SkiaSharp.SKRect(0, 0, 10, 10));
        // The picture is empty, as the tests only compare which sprite object is shown. It stays
        // usable after the recorder is disposed, because EndRecording returns a separate object.
        return Sprite.FromPicture(name, recorder.EndRecording());
    }

    private sealed class ShrinkingButton : Button
    {
        public override void OnPointerDown(PointerEventData data)
        {
            // The base call keeps the press and click handling alive; without it the node would
            // shrink, but the test's click count could stay at 0.
            base.OnPointerDown(data);
            Node.LocalScale = new(0.85f, 0.85f, 1);
        }

        public override void OnPointerUp(PointerEventData data)
        {
            base.OnPointerUp(data);
            Node.LocalScale = Vector3.One;
        }
    }
}
