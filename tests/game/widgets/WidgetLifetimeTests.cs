/*
 * Destroys a screen full of running widgets at different moments and checks that nothing they made
 * outlives it. Fill builds the screen and returns the images whose materials are checked along
 * with the list to scroll. Each round starts the remaining animations, destroys the screen in the
 * middle of them and then lets time pass, so that leftover work would run against destroyed nodes.
 * The two shared materials are made once, outside the rounds, and must survive all of them.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class WidgetLifetimeTests
{
    [Fact]
    public void A_screen_of_every_animated_widget_destroyed_in_mid_animation_again_and_again_leaves_nothing_running()
    {
        using var stage = new ScreenStage();
        var sprite = Resources.Load<Sprite>("Widgets/Fixtures/Light")!;
        var lightMaterial = new Material(WidgetShaders.Find(ButtonFlashEffect.ShaderName)!);
        var offsetMaterial = new Material(WidgetShaders.Find(UIUVOffsetCtrl.ShaderName)!);

        // The round also picks the wheel's slot and the moment of destruction, so the eight rounds
        // take every slot once and cut the animations off at different points.
        for (var round = 0; round < 8; round++)
        {
            var screen = new Node("Screen", stage.Canvas) { Size = new(1334, 750) };
            var (copies, lists) = Fill(screen, sprite, lightMaterial, offsetMaterial);
            stage.RunFrames(3);
            var wheel = screen.GetBelow<WheelCtrl>()!;
            wheel.SpinWheel(8, round % 8, 2f, () => { });
            screen.GetBelow<ChipsHeapCtrl>()!.ShowValue(1234);
            lists.JumpToDataIndex(300, 1);
            TextPrint.TextLerp(screen.Find("Typed"), "Spades for four", 3, () => { });
            LerpText.ShowTimer(screen.Find("Timer"), 30, null, () => { });
            // Between 7 frames in the first round and 42 in the last pass before the screen goes.
            stage.RunFrames(7 + (round * 5));
            stage.Draw();
            // ToList matters: the query must read the materials now, while the images and the blur
            // still hold them, and not after the screen is destroyed.
            var materials = copies.Select(image => image.Material).Append(screen.GetBelow<MotionBlur>()!.material).ToList();
            var texture = screen.Find("Inset")!.Get<RawImage>()!.Texture;
            Assert.NotNull(texture);

            screen.Destroy();
            // Three seconds give a timer, tween or burst that was not stopped the time to fire.
            stage.RunSeconds(3);

            Assert.All(materials, material => Assert.False(material.IsAlive(), $"{material} outlived its screen."));
            // The pool can hand out this same texture only if the destroyed screen gave it back.
            Assert.Same(texture, RenderTexture.Rent(texture.Width, texture.Height));
        }

        // The widgets are given these materials but must work on copies of their own: the copies
        // checked above die with each screen, while the shared ones serve the next.
        Assert.True(lightMaterial.IsAlive() && offsetMaterial.IsAlive(), "A shared material was destroyed with a copy.");
    }

    private static (List<Image> Copies, LoopDynamicScrollRect List) Fill(
        Node screen, Sprite sprite, Material light, Material offset)
    {
        // Children are added before the component that animates them, here and for the wave, the
        // wheel and the heap. Names such as "Typed", "Timer" and "Inset" must stay, as the test
        // finds those nodes by name.
        var frames = new Node("Frames", screen);
        for (var i = 0; i < 4; i++)
            new Node($"F{i}", frames).Add<Image>();
        frames.Add<UIAnimation>();

        var wave = new Node("Wave", screen);
        for (var i = 0; i < 5; i++)
            _ = new Node($"W{i}", wave);
        wave.Add<WaveAnimation>(wave => wave.playDelay = 0);

        var wheel = new Node("Wheel", screen);
        _ = new Node("WheelContent", wheel);
        wheel.Add<WheelCtrl>();

        var sparkTemplate = new Node("Spark", screen) { Active = false };
        sparkTemplate.Add<Image>();
        // An interval of 0.2 seconds makes bursts repeat, so that some are likely to be under way
        // or waiting when the screen is destroyed.
        new Node("Burst", screen).Add<SpriteExplode>(burst =>
            (burst.imageTemplate, burst.Sprites, burst.AutoPlay, burst.LoopInterval) = (sparkTemplate, [sprite], true, 0.2f));

        var heap = new Node("Heap", screen);
        for (var i = 0; i < 3; i++)
        {
            var column = new Node($"C{i}", heap);
            new Node("Chip", column).Add<Image>();
            column.Add<ChipColumnCtrl>();
        }

        heap.Add<ChipsHeapCtrl>();

        var tinted = new Node("Tinted", screen);
        tinted.Add<Image>();
        ColorAnimation.ColorTo(tinted, new Color(1, 0, 0), 0.5f, ColorAnimation.LoopType.PingPong);

        new Node("Typed", screen) { Size = new(300, 40) }.Add<Label>();
        new Node("Timer", screen) { Size = new(300, 40) }.Add<Label>();
        new Node("Spinner", screen).Add<RotationBack>();

        var area = new Node("Marquee", screen) { Size = new(200, 40) };
        // The text is twice as wide as its area, so the marquee has something to scroll.
        var text = new Node("Text", area) { Size = new(400, 40) };
        text.Add<Label>(label => label.Text = "A marquee of news from the card room");
        area.Add<TextMoveAniCtr>(marquee => (marquee.text, marquee.active, marquee.moveSpeed) = (text, area, 60));

        var button = new Node("Flash", screen) { Size = new(200, 80) };
        var flashed = button.Add<Image>();
        button.Add<ButtonFlashEffect>(flash => (flash.LightMaterial, flash.LightSprite, flash.MoveSpeed) = (light, sprite, new(0.5f, 0)));

        var moving = new Node("Moving", screen) { Size = new(200, 80) };
        var shifted = moving.Add<Image>(image => (image.Sprite, image.Material) = (sprite, offset));
        moving.Add<UIUVOffsetCtrl>(uv => (uv.isAutoAni, uv.Speed) = (true, new(0.3f, 0)));

        var outlined = new Node("Outlined", screen) { Size = new(300, 60) };
        outlined.Add<Label>(label => label.Text = "Outlined");
        outlined.Add<Outline_UI>(outline => outline.OutlineWidth = 2);

        var listNode = new Node("List", screen) { Size = new(500, 100) };
        var template = new Node("Item", screen) { Size = new(120, 100), Active = false };
        var list = listNode.Add<LoopDynamicScrollRect>();
        // Items are 120 wide in a list of 500, so only a few of the 1000 fit at once, and the jump
        // to item 300 has a long way to scroll when the screen is destroyed.
        list.Init(1000, (_, _) => { }, template);

        // A camera that blurs what it draws into a texture that the screen shows.
        var eye = new Node("Eye", screen);
        var camera = eye.Add<Camera>();
        eye.Add<MotionBlur>(blur => blur.motionBlurShader = WidgetShaders.Find(MotionBlur.ShaderName));
        var inset = new Node("Inset", screen) { Size = new(160, 90) };
        inset.Add<RawImage>();
        inset.Add<AutoSizeRenderTexture>(auto => auto.RenderCamera = camera);

        return ([flashed, shifted], list);
    }
}
