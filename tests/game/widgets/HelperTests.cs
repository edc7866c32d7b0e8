/*
 * Tests small interface helpers one by one: number and flash animations, icon and value parts,
 * pointer listeners, the scale button and the marker's text form. Nodes are built under the stage
 * root, and a fresh stage per test keeps them apart. Animations are followed by running frames at
 * 60 a second and sampling the label, colour or scale after them.
 */
using MyUITools;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class HelperTests : IDisposable
{
    private readonly ScreenStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_counting_number_shows_whole_values_toward_zero_and_ends_exactly_with_one_callback()
    {
        var text = new Node("Count", stage.Root).Add<Label>();
        var seen = new List<string>();
        var ended = 0;
        UICF.LerpNumberText(text, 100, 0, 0.5f, value => value.ToString(System.Globalization.CultureInfo.InvariantCulture), () => ended++);

        // Forty frames last about 0.67 s, past the 0.5 s count, so a callback that repeated after
        // the end would be caught. int.Parse below also fails on a fraction.
        for (var frame = 0; frame < 40; frame++)
        {
            stage.RunFrames();
            seen.Add(text.Text);
        }

        Assert.All(seen, value => Assert.InRange(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture), 0, 100));
        Assert.Equal("0", seen[^1]);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_flash_of_three_blinks_takes_six_steps_and_ends_opaque()
    {
        var image = new Node("Lamp", stage.Root) { Size = new(50, 50) }.Add<Image>();
        UICF.DoAFlash(image, 3, 0.2f);

        var alphas = new List<float>();
        // Six steps of 0.2 s take 72 frames, and the other 18 show that the lamp stays opaque.
        for (var frame = 0; frame < 90; frame++)
        {
            stage.RunFrames();
            alphas.Add(image.Color.A);
        }

        // Each blink fades to 0.3 and back in 0.2 s each way: dips at 0.2, 0.6 and 1.0 s, opaque again at 1.2 s.
        var dips = Enumerable.Range(0, alphas.Count)
            .Where(i => IsDimmed(alphas[i]) && (i == 0 || !IsDimmed(alphas[i - 1])))
            .Select(i => (i + 1) / 60.0)
            .ToList();
        // The entry after the last one below 1 is where the final opaque stretch begins, here
        // index 71, or 1.2 s.
        var opaque = alphas.FindLastIndex(alpha => alpha < 1) + 1;
        Assert.Equal(0.3f, alphas.Min(), 3);
        Assert.Equal([0.2, 0.6, 1.0], dips, (a, b) => Math.Abs(a - b) < 0.01);
        Assert.Equal(1.2, (opaque + 1) / 60.0, 2);
        Assert.All(alphas[opaque..], alpha => Assert.Equal(1f, alpha));
    }

    /// <summary>
    /// The narrow tolerance accepts just the bottom of a fade. An even fade moves 0.7 / 12, about
    /// 0.06, per frame, so its neighbours do not match.
    /// </summary>
    private static bool IsDimmed(float alpha) => Math.Abs(alpha - 0.3f) < 0.0001f;

    [Fact]
    public void Icon_and_value_are_set_together_on_every_part_so_named()
    {
        var button = new Node("Reward", stage.Root);
        new Node("Value", button).Add<Label>();
        // This second value sits under an inactive node, so the helper must reach hidden parts
        // too. The check below passes includeInactive for the same reason.
        new Node("Value", new Node("Shadow", button) { Active = false }).Add<Label>();
        new Node("Icon", button).Add<Image>();

        IconValueCtrl.SetIconValue(button, null, "1,500");

        Assert.All(button.GetAllBelow<Label>(includeInactive: true), label => Assert.Equal("1,500", label.Text));
        // Arguments are evaluated left to right, so the control is looked up on the button before
        // GetValueButtonCtrl runs, and both must give the same one.
        Assert.Same(button.Get<IconValueCtrl>(), IconValueCtrl.GetValueButtonCtrl(button));
    }

    [Fact]
    public void A_press_raises_down_and_enters_the_in_out_listener_under_it()
    {
        var heard = new List<string>();
        var pad = new Node("Pad", stage.Root) { Size = new(200, 200) };
        pad.Add<Image>();
        var down = pad.Add<PointerDonwUpListener>();
        down.onPointerDown.Add(() => heard.Add("down"));
        down.onPoinerUp.Add(() => heard.Add("up"));
        // The inner node covers the middle of the pad and takes the press, yet the pad's own
        // listener must still hear down and up.
        var inner = new Node("Inner", pad) { Size = new(100, 100) };
        inner.Add<Image>();
        inner.Add<PointerInOutListener>().onPointerIn.Add(() => heard.Add("in"));
        stage.RunFrames();

        // A touch comes without hover: press where the pointer has not been.
        stage.PressAt(stage.ScreenPointOf("Pad/Inner"));
        stage.Release();

        Assert.Contains("down", heard);
        Assert.Contains("up", heard);
        Assert.Contains("in", heard);
        // The first down is compared with the last up, so further events in between do not disturb
        // the check.
        Assert.True(heard.IndexOf("down") < heard.LastIndexOf("up"));
    }

    [Fact]
    public void A_scale_button_shrinks_while_held_and_grows_back_when_let_go()
    {
        var node = new Node("Play", stage.Root) { Size = new(200, 80) };
        node.Add<Image>();
        node.Add<ScaleButton>();
        stage.RunFrames();

        stage.Press("Play");
        stage.RunSeconds(0.3);
        // The 0.3 s wait lets the shrink finish, and two decimals leave room for a small
        // remainder.
        Assert.Equal(0.85f, node.LocalScale.X, 2);
        stage.Release();
        stage.RunSeconds(0.3);

        Assert.Equal(1f, node.LocalScale.X, 2);
    }

    [Fact]
    public void A_marker_with_default_fields_serialises_to_kind_flag_and_empty_strings_and_reads_back()
    {
        var sign = new Node("Marked", stage.Root).Add<UITypeSign>();
        Assert.Equal("010100000000000000", sign.Serialize());

        sign.Type = UIType.Button;
        sign.ClassName = "QuitUICtrl";
        sign.IsOverride = true;
        var copy = new Node("Copy", stage.Root).Add<UITypeSign>();
        // The copy starts with default fields, so the values compared next must have come through
        // the string. IsPublic was left alone and must come back false.
        copy.Deserialize(sign.Serialize());

        Assert.Equal((UIType.Button, "QuitUICtrl", true, false), (copy.Type, copy.ClassName, copy.IsOverride, copy.IsPublic));
        // The first marker is a button by now, so a single root marker among those given is enough
        // for true, and null gives false.
        Assert.True(MUTC.CheckObjIsSignRootObj([sign, new Node("Root", stage.Root).Add<UITypeSign>(s => s.Type = UIType.UIRoot)]));
        Assert.False(MUTC.CheckObjIsSignRootObj(null));
    }
}
