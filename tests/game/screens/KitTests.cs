/*
 * Loads the shared interface pieces from their templates and checks their text sizes, pointer
 * states and click handling, then draws them together in one scene. Each test makes its own stage
 * and disposes of it at the end. Most checks read node state after frames have run, and the last
 * one also reads a pixel of the drawn picture.
 */
using Spades.Engine;

namespace Spades.Game.Tests.Screens;

public sealed class KitTests
{
    /// <summary>
    /// In the label's own units, not in window pixels.
    /// </summary>
    private const float SmallestType = 16;

    /// <summary>
    /// The cases come from the content itself, so a template added to the kit folder is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> KitTemplates => [.. GameContent.Templates("Common/Kit")];

    [Theory]
    [MemberData(nameof(KitTemplates))]
    public void Every_kit_piece_loads_and_no_text_in_it_can_shrink_below_the_smallest_size(string path)
    {
        using var stage = new ScreenStage();

        var piece = stage.Add(path);
        stage.RunFrames();

        // Hidden labels count too, since a screen may show them later. A label that shrinks to fit
        // is held to its smallest size as well as its normal one: one set at 24 that may shrink to
        // 12 fails.
        foreach (var label in piece.GetAllBelow<Label>(includeInactive: true))
        {
            Assert.True(label.FontSize >= SmallestType, $"{label.Node} is {label.FontSize} units.");
            Assert.True(!label.ShrinkToFit || label.MinFontSize >= SmallestType, $"{label.Node} may shrink to {label.MinFontSize}.");
        }
    }

    [Fact]
    public void A_button_shows_hover_press_and_disabled_through_its_own_pictures()
    {
        using var stage = new ScreenStage();
        var button = stage.Add("Common/Kit/PrimaryButton");
        var image = button.Get<Image>()!;
        stage.RunFrames();

        stage.Hover("PrimaryButton");
        Assert.Equal("ButtonPrimaryHover", image.ShownSprite!.Name);
        stage.Press("PrimaryButton");
        Assert.Equal("ButtonPrimaryPressed", image.ShownSprite!.Name);
        stage.Release();
        // The pointer has not been moved off the button, so this also shows that the disabled
        // picture wins over the hover one.
        button.Get<Button>()!.Interactable = false;
        stage.RunFrames();
        Assert.Equal("ButtonPrimaryDisabled", image.ShownSprite!.Name);
    }

    [Fact]
    public void A_backdrop_takes_the_clicks_meant_for_what_lies_behind_it()
    {
        using var stage = new ScreenStage();
        var clicks = 0;
        stage.Add("Common/Kit/PrimaryButton").Get<Button>()!.OnClick.Add(() => clicks++);
        stage.RunFrames();
        // The point is taken first and pressed by position, so the press goes to whatever lies on
        // top there. The backdrop is added after the button and therefore covers it; a press that
        // got through would make the count 1.
        var at = stage.ScreenPointOf("PrimaryButton");

        stage.Add("Common/Kit/Backdrop");
        stage.RunFrames();
        stage.PressAt(at);
        stage.Release();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_switch_and_a_tab_show_their_on_state_while_on()
    {
        using var stage = new ScreenStage();
        // The row gives both pieces one parent, and they stand 300 units apart so that each click
        // meets only its own target.
        var row = new Node("Row", stage.Root) { Size = new(600, 100) };
        stage.Add("Common/Kit/Switch", row).LocalPosition = new(-200, 0, 0);
        stage.Add("Common/Kit/Tab", row).LocalPosition = new(100, 0, 0);
        stage.RunFrames();

        stage.Click("Row/Switch");
        stage.Click("Row/Tab");

        Assert.True(stage.NodeAt("Row/Switch/On").Get<Image>()!.Enabled);
        Assert.True(row.Find("Tab")!.Get<Toggle>()!.IsOn);
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    public void The_kit_as_a_whole(int width, int height)
    {
        using var stage = new ScreenStage(width, height);
        // Added first, so that everything else is drawn over it.
        new Node("Felt", stage.Root) { Size = new(Stage.DesignWidth, Stage.DesignHeight) }.Add<Image>(image => image.Color = Color.FromBytes(0x0F, 0x5A, 0x45));
        Place(stage, "Common/Kit/CoinCounter", -480, 320);
        Place(stage, "Common/Kit/DiamondCounter", -220, 320);
        var panel = Place(stage, "Common/Kit/HeaderPanel", 0, -20);
        panel.Size = new(760, 520);
        stage.Add("Common/Kit/Title", panel).Get<Label>()!.Text = "Settings";
        // The title, the close button and the badge keep the positions from their own templates,
        // so they are added without Place.
        stage.Add("Common/Kit/CloseButton", panel);
        Place(stage, "Common/Kit/Text/Body", 0, 130, panel).Get<Label>()!.Text =
            "Leave the table? Your fee stays with the table, and the game counts as lost.";
        Place(stage, "Common/Kit/Text/Caption", -200, 50, panel).Get<Label>()!.Text = "Music";
        Place(stage, "Common/Kit/Switch", 40, 50, panel);
        Place(stage, "Common/Kit/Tab", -200, -20, panel);
        Place(stage, "Common/Kit/Tab", 0, -20, panel).Get<Toggle>()!.IsOn = true;
        Place(stage, "Common/Kit/Pill", 220, -20, panel).Find("Value")!.Get<Label>()!.Text = "Level 12";
        var bar = Place(stage, "Common/Kit/ProgressBar", 0, -80, panel);
        bar.Find("Value")!.Get<Label>()!.Text = "1,250 / 2,000 XP";
        bar.Find("Fill")!.Get<Image>()!.FillAmount = 0.62f;
        var yes = Place(stage, "Common/Kit/PrimaryButton", 140, -170, panel);
        yes.Find("Text")!.Get<Label>()!.Text = "Leave";
        stage.Add("Common/Kit/Badge", yes);
        var no = Place(stage, "Common/Kit/SecondaryButton", -140, -170, panel);
        no.Find("Text")!.Get<Label>()!.Text = "Stay";
        Place(stage, "Common/Kit/Text/Number", 480, 320).Get<Label>()!.Text = "12,500";
        var off = Place(stage, "Common/Kit/PrimaryButton", 480, -300);
        off.Get<Button>()!.Interactable = false;
        off.Find("Text")!.Get<Label>()!.Text = "Locked";
        stage.RunFrames(2);

        stage.Keep("kit");

        // The primary button's face is the lamp's gold, whatever the window's size.
        var centre = stage.ScreenPointOf("Panel/PrimaryButton");
        // The sample lies 90 design units left of the centre, to keep clear of the button's text.
        // The offset is scaled by the window's width because the point is in window pixels. The
        // path under Panel picks the Leave button, not the locked one outside it. Bare felt would
        // fail, with a red of 15/255, about 0.06.
        var face = stage.PixelAt((int)(centre.X - (90f * width / Stage.DesignWidth)), (int)centre.Y);
        Assert.True(face.R > 0.8f && face.B < 0.4f, $"The button's face is {face}.");
    }

    /// <summary>
    /// Overrides the template's own position with one relative to the parent, and returns the node
    /// so that the caller can fill in its text or state.
    /// </summary>
    private static Node Place(ScreenStage stage, string template, float x, float y, Node? parent = null)
    {
        var node = stage.Add(template, parent);
        node.LocalPosition = new(x, y, 0);
        return node;
    }
}
