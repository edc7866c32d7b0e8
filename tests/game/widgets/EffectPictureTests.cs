/*
 * Checks components that change how an image is drawn, by adding them to one test node and then
 * looking at screen pixels, colours or object lifetimes. xUnit builds a new instance for each
 * test, so the constructor gives it a fresh stage, node and image, and Dispose takes the stage
 * down. The pixel tests run frames and then call Keep or Draw before they read PixelAt, so that
 * the pixels reflect the latest change.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

/// <summary>An image of two halves, red on the left and ink on the right, 200 x 100 at the middle of the screen.</summary>
public sealed class EffectPictureTests : IDisposable
{
    private static readonly Color Red = Color.FromBytes(0xC6, 0x28, 0x38);
    private static readonly Color Ink = Color.FromBytes(0x14, 0x21, 0x3D);
    private static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);

    private readonly ScreenStage stage = new();
    private readonly Node node;
    private readonly Image image;

    public EffectPictureTests()
    {
        node = new Node("Halves", stage.Canvas) { Size = new(200, 100) };
        image = node.Add<Image>(image => image.Sprite = Resources.Load<Sprite>("Widgets/Fixtures/Halves"));
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_light_sweeps_over_a_button_and_switching_it_off_and_on_makes_a_fresh_copy_and_restores_the_plain_image()
    {
        var shared = new Material(WidgetShaders.Find(ButtonFlashEffect.ShaderName)!);
        var flash = node.Add<ButtonFlashEffect>(flash =>
            (flash.LightMaterial, flash.LightSprite) = (shared, Resources.Load<Sprite>("Widgets/Fixtures/Light")));

        stage.RunFrames();
        stage.Keep("light-sweep");
        var lit = stage.PixelAt(647, 375);
        // Red has a green part of 0x28 / 255, about 0.16, so the lit pixel must exceed about 0.56.
        // The next check wants plain red near the left edge, which proves the light is a local
        // band and not a tint of the whole image.
        Assert.True(lit.G > Red.G + 0.4f, $"The light adds nothing: {lit}.");
        AssertNear(Red, stage.PixelAt(569, 375));
        // The reference is kept because disabling the effect clears image.Material, and the later
        // checks need this copy to see that it died and was not reused.
        var first = image.Material;
        Assert.NotSame(shared, first);

        flash.Enabled = false;
        stage.RunFrames();
        stage.Draw();
        Assert.Null(image.Material);
        Assert.False(first.IsAlive());
        AssertNear(Red, stage.PixelAt(647, 375));

        flash.Enabled = true;
        stage.RunFrames();
        Assert.NotNull(image.Material);
        Assert.NotSame(first, image.Material);
        Assert.True(shared.IsAlive());
    }

    [Fact]
    public void A_moving_texture_shifts_the_picture_and_its_copy_goes_with_it()
    {
        image.Material = new Material(WidgetShaders.Find(UIUVOffsetCtrl.ShaderName)!);
        var offset = node.Add<UIUVOffsetCtrl>();
        stage.RunFrames();
        stage.Draw();
        AssertNear(Red, stage.PixelAt(617, 375));

        offset.ChangeOffsetX(0.5f);
        stage.RunFrames();
        stage.Keep("uv-offset");
        // Half a texture width swaps the halves. The middle of the left half, u 0.25, now samples
        // u 0.75, which is ink, and the right half's 0.75 wraps round to red.
        AssertNear(Ink, stage.PixelAt(617, 375));
        AssertNear(Red, stage.PixelAt(717, 375));

        var copy = image.Material;
        offset.Destroy();
        Assert.False(copy.IsAlive());
    }

    [Fact]
    public void A_box_line_edges_the_image_until_it_is_cleared()
    {
        var boxLine = node.Add<DrawBoxLine>();
        stage.RunFrames();

        boxLine.SetBoxlineMatri(new Material(WidgetShaders.Find(DrawBoxLine.ShaderName)!), isShow: true);
        boxLine.UpdateScaleRate(1);
        stage.RunFrames();
        stage.Keep("box-line");
        // One pixel lies near the left edge and the other well inside, so the line must colour the
        // border and leave the middle alone.
        AssertNear(Gold, stage.PixelAt(569, 375));
        AssertNear(Red, stage.PixelAt(617, 375));

        boxLine.ClearnBoxLine();
        stage.RunFrames();
        stage.Draw();
        AssertNear(Red, stage.PixelAt(569, 375));
    }

    [Fact]
    public void A_colour_group_tints_from_the_colours_it_cached_and_gives_them_back()
    {
        var child = new Node("Child", node).Add<Image>(image => image.Color = new Color(1, 1, 1, 0.8f));
        var group = node.Add<GraphicGroup>();
        var grey = new Color(0.5f, 0.5f, 0.5f);

        group.MultipColor(grey);
        // The second call must change nothing: tinting from the cached white gives 0.5 again,
        // where tinting the current colour would give 0.25. The child's own alpha of 0.8 survives.
        group.MultipColor(grey);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), child.Color);

        group.ResetColor();
        Assert.Equal(new Color(1, 1, 1, 0.8f), child.Color);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void A_particle_burst_draws_the_given_picture_while_the_setter_lives()
    {
        var burst = node.Add<ParticleBurst>();
        var light = Resources.Load<Sprite>("Widgets/Fixtures/Light")!;
        var setter = node.Add<SetUIEffectTexture>(setter => setter.sprite = light);
        stage.RunFrames();
        Assert.Same(light, burst.Sprite);

        setter.Destroy();
        Assert.Null(burst.Sprite);
    }

    /// <summary>
    /// Allows 0.05 a channel, about 12 of 255 steps, and ignores alpha.
    /// </summary>
    private static void AssertNear(Color expected, Color actual) => Assert.True(
        MathF.Abs(expected.R - actual.R) < 0.05f && MathF.Abs(expected.G - actual.G) < 0.05f
        && MathF.Abs(expected.B - actual.B) < 0.05f,
        $"Expected {expected}, but it is {actual}.");
}
