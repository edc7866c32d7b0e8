/*
 * Checks a masked video and the drawn outlines of a grid by reading pixels from a stage. The video
 * test puts a player, a raw image and the control that joins them on one node, follows the frames
 * over time and then destroys the node to see that texture and material go too. The grid test has
 * the grid draw its lines and samples on and between them.
 */
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class VideoAndLinesTests
{
    private static readonly Color Red = Color.FromBytes(0xC6, 0x28, 0x38);

    [Fact]
    public void A_video_shows_its_frames_in_turn_through_its_mask_and_its_textures_go_with_it()
    {
        using var stage = new ScreenStage();
        var (halves, light) = (Resources.Load<Sprite>("Widgets/Fixtures/Halves")!, Resources.Load<Sprite>("Widgets/Fixtures/Light")!);
        var node = new Node("Video", stage.Canvas) { Size = new(200, 100) };
        var raw = node.Add<RawImage>();
        // Two frames at 2 a second last half a second each, so the video starts over after one
        // second.
        var player = node.Add<VideoPlayer>(player => (player.Frames, player.FrameRate) = ([halves, light], 2));
        var video = node.Add<VideoImageCtrl>(video =>
        {
            (video.Video, video.RawImage, video.IsAutoPlay) = (player, raw, true);
            (video.MaskMaterial, video.MaskTexture) = (new Material(WidgetShaders.Find(VideoImageCtrl.ShaderName)!), light);
        });

        stage.RunFrames(2);
        stage.Keep("video-masked");
        var first = raw.Texture;
        Assert.NotNull(first);
        // The 200 wide video spans pixels 567 to 767. Pixel 640 lies well inside it and 570 only 3
        // pixels from its left edge, where the mask must hide the picture.
        Assert.True(stage.PixelAt(640, 375).R > 0.5f, "The middle of the first frame is not shown.");
        Assert.True(stage.PixelAt(570, 375).R < 0.1f, "The mask lets the edge through.");

        stage.RunSeconds(0.6);
        Assert.NotSame(first, raw.Texture);
        // A little over 0.6 seconds is in the second frame; half a second later, at about 1.1, the
        // index has wrapped to 0.
        Assert.Equal(1, player.FrameIndex);
        stage.RunSeconds(0.5);
        Assert.Equal(0, player.FrameIndex);

        // The material is read before the node is destroyed, so that its end can be checked
        // afterwards.
        var mask = raw.Material;
        node.Destroy();
        Assert.False(first.IsAlive());
        Assert.False(mask.IsAlive());
    }

    [Fact]
    public void A_grid_draws_the_outline_of_each_node_it_is_asked_for()
    {
        using var stage = new ScreenStage();
        var node = new Node("Cells", stage.Canvas) { Size = new(400, 400) };
        var grid = node.Add<DragFixCountGrid>();
        stage.RunFrames();
        grid.CreateGrid(null, 10, 10, 100, 100, 0, new(-150, 150, 0));

        grid.grid!.DrawGrid(node, null);
        // The lines node is looked up only after DrawGrid, and its colour and width are set before
        // the frame that is drawn.
        var lines = node.Find(SuperGird<ColorGridNode>.LinesNodeName)!.Get<Lines>()!;
        lines.Color = Red;
        lines.Width = 2;
        stage.RunFrames();
        stage.Keep("grid-lines");

        // Cells of 100 fill the 400 x 400 node with 4 x 4 nodes, one closed outline each.
        Assert.Equal(16, lines.StripCount);
        // The first two columns meet at x -100. The 30 pixels off the centre keep the sample away
        // from the horizontal line there, so only a vertical line can colour it.
        Assert.True(Near(Red, stage.PixelAt(667 - 100, 375 + 30)), "No line between the first two columns.");
        Assert.False(Near(Red, stage.PixelAt(667 - 50, 375 + 30)), "A line crosses a cell.");
    }

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.06f && MathF.Abs(a.G - b.G) < 0.06f && MathF.Abs(a.B - b.B) < 0.06f;
}
