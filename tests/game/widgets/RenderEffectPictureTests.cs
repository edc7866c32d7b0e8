/*
 * Checks motion blur and size-following render textures by drawing a stage and reading single
 * pixels back. The constructor sets up the camera, the canvas that names it and the box; a test
 * then adds the widget, moves or resizes nodes, runs frames so that widgets update, draws and
 * compares colours. With the screen centre at pixel (667, 375), a box at x -300 covers pixels 317
 * to 417 and one at -200 covers 417 to 517. Pixel 367 therefore shows the place the box left, and
 * 467 the place it came to.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

/// <summary>A camera "Eye" sees the canvas "Seen", which holds a gold box, a pixel a unit over the whole screen.</summary>
public sealed class RenderEffectPictureTests : IDisposable
{
    private static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);

    private readonly ScreenStage stage = new();
    private readonly Camera camera;
    private readonly Node box;

    public RenderEffectPictureTests()
    {
        camera = new Node("Eye") { LocalPosition = new(0, 0, -100) }.Add<Camera>();
        var seen = new Node("Seen");
        seen.Add<Canvas>(canvas => canvas.CameraName = "Eye");
        box = new Node("Box", seen) { Size = new(100, 100), LocalPosition = new(-300, 0, 0) };
        box.Add<Image>(image => image.Color = Gold);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_moving_box_leaves_a_blended_trail_that_fades_in_a_few_pictures_once_it_stops()
    {
        var blur = camera.Node.Add<MotionBlur>(blur => blur.motionBlurShader = WidgetShaders.Find(MotionBlur.ShaderName));
        stage.RunFrames();
        stage.Draw();
        // The first picture is full gold, not half, so with no earlier picture to blend the blur
        // must not mix in black.
        AssertNear(Gold, stage.PixelAt(367, 375));

        // The move is exactly one box width: the old and new places touch without overlapping, so
        // both sampled pixels change fully between gold and black.
        box.LocalPosition = new(-200, 0, 0);
        stage.RunFrames();
        stage.Keep("motion-blur");
        // The old place was gold and is now black, the new place the reverse, so an equal mix of
        // the two pictures gives half gold at both.
        AssertNear(Half(Gold), stage.PixelAt(367, 375));
        AssertNear(Half(Gold), stage.PixelAt(467, 375));

        var pictures = 0;
        // The cap of 30 turns a trail that never settles into a failed range check instead of an
        // endless loop.
        while (stage.Stage.NeedsDrawing && pictures < 30)
        {
            stage.Draw();
            stage.RunFrames();
            pictures++;
        }

        Assert.InRange(pictures, 5, 12);
        stage.Draw();
        AssertNear(Color.Black, stage.PixelAt(367, 375), exact: true);
        AssertNear(Gold, stage.PixelAt(467, 375), exact: true);
        Assert.NotNull(blur.material);
    }

    [Fact]
    public void Once_a_trail_has_faded_a_still_screen_with_a_blurring_camera_and_a_sized_texture_neither_draws_nor_allocates()
    {
        camera.Node.Add<MotionBlur>(blur => blur.motionBlurShader = WidgetShaders.Find(MotionBlur.ShaderName));
        // A second camera with a canvas and dot of its own feeds the sized texture, so the still
        // screen holds both kinds of render effect.
        var inset = new Node("Inset") { LocalPosition = new(0, 0, -100) }.Add<Camera>();
        var insetCanvas = new Node("InsetSeen");
        insetCanvas.Add<Canvas>(canvas => canvas.CameraName = "Inset");
        new Node("Dot", insetCanvas) { Size = new(20, 20) }.Add<Image>();
        var shown = new Node("Shown", stage.Root) { Size = new(120, 60), LocalPosition = new(300, 0, 0) };
        shown.Add<RawImage>();
        shown.Add<AutoSizeRenderTexture>(auto => auto.RenderCamera = inset);
        stage.RunFrames();
        stage.Draw();
        box.LocalPosition = new(-200, 0, 0);
        // Thirty rounds are more than the 12 pictures that the fading test allows a trail, so the
        // screen is still before the measurement starts.
        for (var frame = 0; frame < 30; frame++)
        {
            stage.RunFrames();
            if (stage.Stage.NeedsDrawing)
                stage.Draw();
        }

        // This counter only grows and covers this thread alone, so a collection can't hide an
        // allocation. Anything added between the two readings, assertions included, must not
        // allocate either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            stage.Stage.Step(1 / 60f);
            Assert.False(stage.Stage.NeedsDrawing);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [SkippableFact]
    public void Motion_blur_blends_and_settles_the_same_on_open_gl()
    {
        using var gl = HeadlessGl.TryStart(out var reason);
        Skip.If(gl is null, reason);
        camera.Node.Add<MotionBlur>(blur => blur.motionBlurShader = WidgetShaders.Find(MotionBlur.ShaderName));
        stage.RunFrames();
        // The picture itself isn't looked at; drawing it gives the blur something to blend the
        // next one with.
        gl.Draw(stage.Stage).Dispose();

        box.LocalPosition = new(-200, 0, 0);
        stage.RunFrames();
        using (var blended = gl.Draw(stage.Stage))
        {
            AssertNear(Half(Gold), HeadlessGl.PixelAt(blended, 367, 375));
            AssertNear(Half(Gold), HeadlessGl.PixelAt(blended, 467, 375));
        }

        for (var pictures = 0; stage.Stage.NeedsDrawing && pictures < 30; pictures++)
        {
            gl.Draw(stage.Stage).Dispose();
            stage.RunFrames();
        }

        using var settled = gl.Draw(stage.Stage);
        AssertNear(Color.Black, HeadlessGl.PixelAt(settled, 367, 375), exact: true);
        AssertNear(Gold, HeadlessGl.PixelAt(settled, 467, 375), exact: true);
    }

    /// <summary>
    /// The first row has the shader but is switched off, the second is switched on but has no
    /// shader; either lack alone must turn the blending off.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_its_shader_or_switched_off_motion_blur_leaves_the_picture_plain(bool hasShader, bool enabled)
    {
        var blur = camera.Node.Add<MotionBlur>(blur =>
            blur.motionBlurShader = hasShader ? WidgetShaders.Find(MotionBlur.ShaderName) : null);
        blur.Enabled = enabled;
        stage.RunFrames();
        stage.Draw();

        box.LocalPosition = new(-200, 0, 0);
        stage.RunFrames();
        stage.Draw();
        AssertNear(Color.Black, stage.PixelAt(367, 375), exact: true);
        AssertNear(Gold, stage.PixelAt(467, 375), exact: true);
    }

    [Fact]
    public void Switching_motion_blur_off_lets_go_of_its_material_and_shows_the_plain_picture_at_once()
    {
        var blur = camera.Node.Add<MotionBlur>(blur => blur.motionBlurShader = WidgetShaders.Find(MotionBlur.ShaderName));
        stage.RunFrames();
        stage.Draw();
        box.LocalPosition = new(-200, 0, 0);
        stage.RunFrames();
        stage.Draw();
        // The material is taken while the blur is on, so that its end can be checked after the
        // switch.
        var material = blur.material;

        blur.Enabled = false;
        Assert.False(material.IsAlive());
        // No node moves here, so the switch itself has to ask for a drawing; otherwise the
        // half-faded trail would stay on the screen.
        Assert.True(stage.Stage.NeedsDrawing);
        stage.Draw();
        AssertNear(Color.Black, stage.PixelAt(367, 375), exact: true);
    }

    [Fact]
    public void A_texture_follows_its_rectangle_in_whole_pixels_and_goes_back_with_its_camera_when_destroyed()
    {
        // A size of 25 is half the height seen, so the camera sees 50 units, and 100 across in a
        // 100 x 50 texture. The box spans x -50 to 0 and fills the left half, hence gold 25 pixels
        // left of the centre and black 25 right of it.
        camera.OrthographicSize = 25;
        box.Size = new(50, 50);
        box.LocalPosition = new(-25, 0, 0);
        var shown = new Node("Shown", stage.Root) { Size = new(100.7f, 50.2f) };
        var image = shown.Add<RawImage>();
        var auto = shown.Add<AutoSizeRenderTexture>(auto => auto.RenderCamera = camera);
        stage.RunFrames();
        stage.Keep("auto-size-texture");

        // Fractions are cut, not rounded: 100.7 x 50.2 gives 100 x 50, where rounding would give a
        // width of 101.
        Assert.Equal((100, 50), (camera.Target!.Width, camera.Target.Height));
        Assert.Same(camera.Target, image.Texture);
        AssertNear(Gold, stage.PixelAt(667 - 25, 375));
        AssertNear(Color.Black, stage.PixelAt(667 + 25, 375));

        shown.Size = new(200, 100);
        stage.RunFrames();
        stage.Draw();
        Assert.Equal((200, 100), (camera.Target!.Width, camera.Target.Height));
        // The camera still sees 100 x 50 units, now at two pixels a unit, so the box reaches 100
        // pixels left of the centre and the samples move out to 50.
        AssertNear(Gold, stage.PixelAt(667 - 50, 375));
        AssertNear(Color.Black, stage.PixelAt(667 + 50, 375));

        var other = new Node("Other").Add<Camera>();
        auto.RenderCamera = other;
        // No frame runs between the change of camera and these checks, so the setter itself must
        // move the texture from one camera to the other.
        Assert.Null(camera.Target);
        var texture = other.Target!;
        Assert.Same(texture, image.Texture);

        auto.Destroy();
        Assert.Null(other.Target);
        Assert.Null(image.Texture);
        // Renting the same size hands out the very same texture only if destroying the widget gave
        // it back.
        Assert.Same(texture, RenderTexture.Rent(200, 100));
    }

    [Fact]
    public void A_scene_names_the_camera_of_a_sized_texture_and_the_inset_shows_what_that_camera_sees()
    {
        // An orthographic size of 45 shows 90 units in a texture 90 pixels high, a pixel a unit.
        // The coin spans x -80 to 0, the left half of the 160 wide inset.
        Scene.Parse("""
            <Scene name="inset">
              <Node name="InsetEye" at="0 0 -100"><Camera orthographicSize="45" /></Node>
              <Node name="InsetSeen">
                <Canvas cameraName="InsetEye" />
                <Node name="Coin" at="-40 0" size="80 90"><Image color="#D9B25F" /></Node>
              </Node>
              <Node name="Screen">
                <Canvas />
                <Node name="Inset" size="160 90"><RawImage /><AutoSizeRenderTexture renderCamera="InsetEye" /></Node>
              </Node>
            </Scene>
            """, "inset").Load();
        stage.RunFrames();
        stage.Draw();

        var inset = Camera.Find("InsetEye")!;
        Assert.Equal((160, 90), (inset.Target!.Width, inset.Target.Height));
        AssertNear(Gold, stage.PixelAt(667 - 40, 375));
        AssertNear(Color.Black, stage.PixelAt(667 + 40, 375));
    }

    [Fact]
    public void A_rectangle_under_a_pixel_gets_no_texture()
    {
        // A width of 0.6 leaves zero whole pixels, whatever the height.
        var shown = new Node("Shown", stage.Root) { Size = new(0.6f, 40) };
        var image = shown.Add<RawImage>();
        shown.Add<AutoSizeRenderTexture>(auto => auto.RenderCamera = camera);
        stage.RunFrames();
        stage.Draw();

        Assert.Null(camera.Target);
        Assert.Null(image.Texture);
    }

    private static Color Half(Color color) => new(color.R / 2, color.G / 2, color.B / 2);

    private static void AssertNear(Color expected, Color actual, bool exact = false)
    {
        // The exact tolerance allows about one step of 255 for rounding, the loose one about 12. A
        // faint remnant of a trail would pass the loose check, so settled pictures need the exact
        // one.
        var tolerance = exact ? 1.5f / 255 : 0.05f;
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance,
            $"Expected {expected}, but it is {actual}.");
    }
}
