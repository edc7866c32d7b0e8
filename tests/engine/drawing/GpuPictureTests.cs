/*
 * Draws one stage on OpenGL that holds a camera's texture, shown both plainly and through a
 * shader, and a second camera with an inverting post-process. The frame has to run and the stage
 * be drawn before the texture is read, since that drawing fills it. Screen points count from the
 * lower left, with the centre at (667, 375), so a box at (0, -200) is centred on (667, 175).
 */
namespace Spades.Engine.Tests;

/// <summary>Render textures and post-processes on OpenGL, as the window draws; skipped where OpenGL can't start.</summary>
public sealed class GpuPictureTests
{
    /// <summary>
    /// Returns the texture's colour unchanged, so the image drawn through it must match the plain
    /// one.
    /// </summary>
    private const string PlainSource = """
        uniform shader _MainTex;

        half4 main(float2 uv) {
            return _MainTex.eval(uv);
        }
        """;

    private static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);

    [SkippableFact]
    public void A_texture_a_camera_draws_into_and_a_post_process_over_a_camera_show_on_open_gl_as_in_memory()
    {
        using var gl = HeadlessGl.TryStart(out var reason);
        Skip.If(gl is null, reason);
        using var driver = new StageDriver();

        var target = new RenderTexture(200, 100);
        new Node("Eye") { LocalPosition = new(0, 0, -100) }.Add<Camera>(camera => (camera.OrthographicSize, camera.Target) = (50, target));
        var offscreen = TestArt.Canvas("Offscreen");
        offscreen.Require<Canvas>().CameraName = "Eye";
        // The box fills the left half of the 200 x 100 texture and leaves the right half
        // transparent.
        TestArt.Box("Gold", offscreen, new(-50, 0), new(100, 100)).Add<Image>(image => image.Color = Gold);
        var screen = TestArt.Canvas();
        TestArt.Box("Shown", screen, new(0, -200), new(200, 100)).Add<RawImage>(image => image.Texture = target);
        var through = new Material(Shader.Add("Tests/Plain", PlainSource)!);
        TestArt.Box("Through", screen, new(300, -200), new(200, 100))
            .Add<RawImage>(image => (image.Texture, image.Material) = (target, through));

        var inverting = new Node("Inverting") { LocalPosition = new(0, 0, -100) };
        inverting.Add<Camera>();
        inverting.Add<InvertingPostProcess>();
        var seen = TestArt.Canvas("Seen");
        seen.Require<Canvas>().CameraName = "Inverting";
        TestArt.Box("Gold", seen, new(-200, 150), new(100, 100)).Add<Image>(image => image.Color = Gold);

        driver.RunFrames();
        using var picture = gl.Draw(driver.Stage);

        // Shows that the texture was drawn on the graphics card and not in memory.
        Assert.True(target.Image.IsTextureBacked);
        var pixels = Pixels.Of(target);
        // Each pixel has four bytes, so (50, 50) starts at 40,200, where red is read. Alpha, the
        // fourth byte, is read at 40,603 for the empty point (150, 50).
        Assert.Equal((0xD9, 0), (pixels.Rgba[((50 * 200) + 50) * 4], pixels.Rgba[(((50 * 200) + 150) * 4) + 3]));
        AssertPixel(Gold, picture, 617, 175);
        AssertPixel(Color.Black, picture, 717, 175);
        AssertPixel(Gold, picture, 917, 175);
        AssertPixel(Color.Black, picture, 1017, 175);
        AssertPixel(InvertingPostProcess.Inverted(Gold), picture, 467, 525);
        // This point mirrors the gold box across the middle of the screen, so a picture flipped
        // upside down would fail here. It also shows that empty ground stays black.
        AssertPixel(Color.Black, picture, 467, 225);
    }

    private static void AssertPixel(Color expected, SkiaSharp.SKBitmap picture, int x, int y)
    {
        var actual = HeadlessGl.PixelAt(picture, x, y);
        Assert.True(TestArt.Near(expected, actual), $"At ({x}, {y}) expected {expected}, but it is {actual}.");
    }
}
