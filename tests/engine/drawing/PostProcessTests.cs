/*
 * Checks where an inverting post-process acts and how often it runs. The constructor puts the
 * camera and the post-process on one node and adds a second gold box on the root canvas, which
 * that camera does not draw. Each test then changes one thing and reads pixels or the run count.
 */
namespace Spades.Engine.Tests;

/// <summary>
/// A camera "Eye" over the whole screen, a pixel a unit, shows a gold box whose centre is at pixel (467, 525); an
/// inverting post-process on the camera works over what it drew.
/// </summary>
public sealed class PostProcessTests : PictureTest
{
    private readonly Camera camera;
    private readonly InvertingPostProcess invert;

    public PostProcessTests()
    {
        var eye = new Node("Eye") { LocalPosition = new(0, 0, -100) };
        camera = eye.Add<Camera>();
        invert = eye.Add<InvertingPostProcess>();
        var seen = TestArt.Canvas("Seen");
        seen.Require<Canvas>().CameraName = "Eye";
        TestArt.Box("Gold", seen, new(-200, 150), new(100, 100)).Add<Image>(image => image.Color = Gold);
        TestArt.Box("Plain", Root, new(200, 0), new(100, 100)).Add<Image>(image => image.Color = Gold);
    }

    [Fact]
    public void A_post_process_changes_only_what_its_camera_drew_the_right_way_up_and_disabling_it_restores_the_plain_picture()
    {
        Draw();

        AssertPixel(InvertingPostProcess.Inverted(Gold), 467, 525);
        // The mirror image of the box's place, 375 - 150 = 225: it would be lit if the picture
        // came out upside down.
        AssertPixel(Color.Black, 467, 225);
        AssertPixel(Gold, 867, 375);

        invert.Enabled = false;
        Draw();
        AssertPixel(Gold, 467, 525);
    }

    [Fact]
    public void A_post_process_runs_again_only_when_the_view_changed_or_its_camera_asks()
    {
        Draw();
        Assert.Equal(1, invert.Runs);

        Driver.RunFrames(2);
        Assert.False(Driver.Stage.NeedsDrawing);
        // Makes the screen draw again without touching what the camera sees, so the run count must
        // hold.
        Root.Get<Canvas>()!.SortingOrder = 1;
        Draw();
        Assert.Equal(1, invert.Runs);

        camera.Repaint();
        Assert.True(Driver.Stage.NeedsDrawing);
        Draw();
        Assert.Equal(2, invert.Runs);
        Assert.True(camera.IsStill);
        AssertPixel(InvertingPostProcess.Inverted(Gold), 467, 525);
    }
}
