/*
 * Follows a picture from a camera into its target texture and from there, through a raw image,
 * onto the screen. The constructor builds that chain, and the tests change one link at a time: the
 * content, the size of the texture, its existence or a post-process on the camera. ContentVersion
 * tells whether the camera drew into the texture again. The last test leaves the chain aside and
 * rents textures directly.
 */
using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>
/// A camera "Eye" that draws the canvas "Offscreen" into a texture of 200 x 100 pixels, a pixel a unit, which a raw
/// image of the same size shows in the middle of the screen.
/// </summary>
public sealed class RenderTextureTests : PictureTest
{
    private readonly RenderTexture target = new(200, 100);
    private readonly Camera camera;
    private readonly Node gold;

    public RenderTextureTests()
    {
        var eye = new Node("Eye") { LocalPosition = new(0, 0, -100) };
        // The orthographic size is half the height of the view, so 50 shows 100 units on 100
        // pixels.
        camera = eye.Add<Camera>(camera => (camera.OrthographicSize, camera.Target) = (50, target));
        var offscreen = TestArt.Canvas("Offscreen");
        offscreen.Require<Canvas>().CameraName = "Eye";
        // Fills the left half of the texture. On the screen that is columns 567 to 667, which
        // makes 617 the middle of the gold and 717 the middle of the empty half.
        gold = TestArt.Box("Gold", offscreen, new(-50, 0), new(100, 100));
        gold.Add<Image>(image => image.Color = Gold);
        TestArt.Box("Shown", Root, Vector2.Zero, new(200, 100)).Add<RawImage>(image => image.Texture = target);
    }

    [Fact]
    public void A_camera_draws_into_its_texture_which_an_image_shows_and_its_canvas_is_neither_seen_nor_hit_on_the_screen()
    {
        Draw();

        AssertPixel(Gold, 617, 375);
        AssertPixel(Color.Black, 717, 375);
        var pixels = Pixels.Of(target);
        Assert.Equal((200, 100), (pixels.Width, pixels.Height));
        // Four bytes a pixel, alpha last: this is the alpha at row 50, column 150, where the
        // camera drew nothing.
        Assert.Equal(0, pixels.Rgba[((50 * 200) + 150) * 4 + 3]);

        // Without the target, the same camera would show the box over the screen's lower left corner.
        AssertPixel(Color.Black, 50, 50);
        Assert.False(gold.Get<Image>()!.HitsScreenPoint(new(50, 50)));
    }

    [Fact]
    public void A_still_picture_leaves_the_texture_alone_and_only_a_change_to_what_it_shows_draws_it_again()
    {
        var other = TestArt.Box("Other", Root, new(0, 200), new(50, 50)).Add<Image>();
        Draw();
        var drawn = target.ContentVersion;

        Driver.RunFrames(3);
        Assert.False(Driver.Stage.NeedsDrawing);

        // Changes the screen but not the camera's canvas, so the screen is drawn and the texture
        // keeps its version.
        other.Color = Ink;
        Draw();
        Assert.Equal(drawn, target.ContentVersion);

        gold.LocalPosition = new(50, 0, 0);
        Draw();
        Assert.Equal(drawn + 1, target.ContentVersion);
        AssertPixel(Color.Black, 617, 375);
        AssertPixel(Gold, 717, 375);
    }

    [Fact]
    public void A_resized_texture_shows_the_same_view_in_fewer_pixels_and_a_released_one_sends_the_camera_back_to_the_screen()
    {
        Draw();
        Driver.RunFrames();
        Assert.False(Driver.Stage.NeedsDrawing);
        // Half the pixels each way for an unchanged view, so the raw image still shows gold and
        // black at the same places.
        target.Resize(100, 50);
        Assert.True(Driver.Stage.NeedsDrawing);
        Draw();

        Assert.Equal((100, 50), (target.Width, target.Height));
        AssertPixel(Gold, 617, 375);
        AssertPixel(Color.Black, 717, 375);

        target.Destroy();
        Assert.False(camera.DrawsOffscreen);
        Draw();
        // Without a target the camera covers the whole screen of 1334 x 750 again.
        Assert.Equal(new Rect(0, 0, 1334, 750), camera.PixelRect);
    }

    [Fact]
    public void A_post_process_on_a_camera_with_a_target_draws_into_the_target_and_leaves_it_the_plain_picture_when_off()
    {
        var invert = camera.Node.Add<InvertingPostProcess>();
        Draw();
        AssertPixel(InvertingPostProcess.Inverted(Gold), 617, 375);

        invert.Enabled = false;
        camera.Repaint();
        Draw();
        AssertPixel(Gold, 617, 375);
    }

    [Fact]
    public void A_returned_texture_is_rented_again_clear_and_sizes_out_of_range_are_refused()
    {
        var rented = RenderTexture.Rent(8, 8);
        // The copy and the red fill leave content in the texture, so the zeros found below show
        // that it was cleared between being returned and rented again.
        rented.CopyFrom(target);
        rented.Canvas().Clear(SKColors.Red);
        rented.Publish();
        RenderTexture.Return(rented);

        Assert.Same(rented, RenderTexture.Rent(8, 8));
        Assert.All(Pixels.Of(rented).Rgba, channel => Assert.Equal(0, channel));
        // The first texture is out on rent again by now, so a second request must give another
        // one.
        Assert.NotSame(rented, RenderTexture.Rent(8, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(0, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => target.Resize(8, RenderTexture.MaxSide + 1));
    }
}
