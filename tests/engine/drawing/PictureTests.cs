/*
 * Builds small scenes under the root canvas, draws them through the stage driver and checks single
 * pixels, counts of renders and whether the stage asks for drawing. Positions are worked out from
 * the canvas centre at (667, 375), with y going up. The tests on redrawing use Counted, whose
 * Render override counts how often a graphic is drawn into its raster, so a frame that reuses a
 * raster leaves the count alone. A change is followed by Draw, which runs a frame before drawing,
 * wherever pixels or counts are to reflect it.
 */
using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>How the picture is put together: clips, fades, text, order, resolution and redrawing.</summary>
public sealed class PictureTests : PictureTest
{
    [Fact]
    public void A_clip_cuts_off_a_branch_outside_its_rectangle()
    {
        var clip = TestArt.Box("clip", Root, new(0, 0), new(200, 100));
        clip.Add<RectClip>();
        TestArt.Box("inside", clip, new(100, 0), new(200, 100)).Add<Image>(image => image.Color = Gold);

        Draw();

        // The clip spans columns 567 to 767 and the box 667 to 867, so gold is left only where
        // they overlap: column 717 is in both, 817 in the box alone.
        AssertPixel(Gold, 667 + 50, 375);
        AssertPixel(Color.Black, 667 + 150, 375);
        AssertPixel(Color.Black, 667 + 50, 375 + 60);
    }

    [Fact]
    public void Fade_groups_multiply_the_alpha_of_what_is_below()
    {
        var outer = TestArt.Box("outer", Root, Vector2.Zero, new(200, 200));
        outer.Add<FadeGroup>(group => group.Alpha = 0.5f);
        var inner = TestArt.Box("inner", outer, Vector2.Zero, new(100, 100));
        inner.Add<FadeGroup>(group => group.Alpha = 0.5f);
        inner.Add<Image>();

        Draw();
        // White over black at 0.5 * 0.5 = 0.25 alpha gives a quarter grey; once the inner group
        // ignores its parents, only its own 0.5 counts.
        AssertPixel(new(0.25f, 0.25f, 0.25f), 667, 375);

        inner.Get<FadeGroup>()!.IgnoreParentGroups = true;
        Draw();
        AssertPixel(new(0.5f, 0.5f, 0.5f), 667, 375);
    }

    [Fact]
    public void Text_is_drawn_in_its_colour_and_aligned_in_its_rectangle()
    {
        var box = TestArt.Box("label", Root, Vector2.Zero, new(600, 100));
        var label = box.Add<Label>(label => (label.Text, label.FontSize, label.Color) = ("Spades", 60, Gold));

        var centred = InkColumns(Draw(), Gold);
        Assert.InRange((centred.Left + centred.Right) / 2f, 667 - 3, 667 + 3);
        Assert.InRange(centred.Width, 150, 260);

        label.Alignment = TextAlignment.Left;
        var left = InkColumns(Draw(), Gold);
        // The box is 600 wide round column 667, so its left side is at 367; the eight spare pixels
        // allow for the space before the first letter.
        Assert.InRange(left.Left, 367, 367 + 8);
    }

    [Fact]
    public void Graphics_between_pixels_are_drawn_on_whole_pixels_with_sharp_edges()
    {
        // Unrounded, the sides would lie at columns 617.3 and 717.5. The scan below crosses both,
        // and a blended column there would be near neither gold nor black.
        TestArt.Box("image", Root, new(0.4f, 0.3f), new(100.2f, 100)).Add<Image>(image => image.Color = Gold);

        Draw();

        for (var x = 610; x < 725; x++)
        {
            var pixel = Driver.PixelAt(x, 375);
            Assert.True(TestArt.Near(Gold, pixel) || TestArt.Near(Color.Black, pixel), $"Column {x} is {pixel}.");
        }
    }

    [Fact]
    public void Draw_order_is_sorting_layer_then_canvas_order_then_the_tree()
    {
        // The layer list is static, so it outlives this test; the finally block puts it back for
        // the tests that follow, even when an assert throws.
        Canvas.SortingLayers = ["Back", "Default", "Front"];
        try
        {
            var front = TestArt.Canvas("front");
            front.Get<Canvas>()!.SortingLayer = "Front";
            TestArt.Box("gold", front, new(-300, 0), new(100, 100)).Add<Image>(image => image.Color = Gold);
            TestArt.Box("under", Root, new(-300, 0), new(100, 100)).Add<Image>(image => image.Color = Ink);
            var back = TestArt.Box("ink", Root, Vector2.Zero, new(100, 100));
            back.Add<Image>(image => image.Color = Ink);
            var later = TestArt.Box("later", Root, new(30, 0), new(100, 100));
            later.Add<Image>();

            Draw();
            AssertPixel(Gold, 667 - 300, 375);
            // The ink box covers columns 617 to 717 and the white one 647 to 747. Column 627 shows
            // ink alone, while at 687 they overlap and the later sibling wins.
            AssertPixel(Ink, 667 - 40, 375);
            AssertPixel(Color.White, 667 + 20, 375);

            // A nested canvas sorts on its own only when told to.
            var nested = back.Add<Canvas>(nested => nested.SortingOrder = 5);
            Draw();
            AssertPixel(Color.White, 667 + 20, 375);
            nested.OverrideSorting = true;
            Draw();
            // Order 5 now lifts the ink box over its white sibling, but the canvas in the Front
            // layer stays on top, as a layer counts before an order.
            AssertPixel(Ink, 667 + 20, 375);
            AssertPixel(Gold, 667 - 300, 375);
        }
        finally
        {
            Canvas.SortingLayers = ["Default"];
        }
    }

    [Fact]
    public void The_canvas_fits_any_window_without_stretching()
    {
        TestArt.Box("corner", Root, new(-667 + 50, 375 - 50), new(100, 100)).Add<Image>(image => image.Color = Gold);

        // The scale is the smaller of 2668 / 1334 = 2 and 2000 / 750 = 2.67. The canvas is then
        // 1500 pixels high, which leaves 250 above and 250 below.
        Driver.Stage.Resize(2668, 2000);
        Draw();

        // Twice as large, with bars above and below.
        AssertPixel(Color.Black, 100, 1990);
        AssertPixel(Gold, 100, 2000 - 250 - 100);
        AssertPixel(Gold, 190, 2000 - 250 - 190);
        // The box is 100 units wide, so it ends at pixel 200.
        AssertPixel(Color.Black, 210, 2000 - 250 - 100);
    }

    [Fact]
    public void Vector_art_is_drawn_again_at_the_new_resolution_after_a_resize()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        TestArt.Box("frame", Root, Vector2.Zero, new(60, 60)).Add<Image>(image => image.Sprite = frame);
        Draw();
        Driver.Stage.Resize(1334 * 4, 750 * 4);
        Assert.True(Driver.Stage.NeedsDrawing);
        Draw();

        // The edge ends 12 units in, which is now 48 sharp pixels: no blur of a stretched small raster.
        var left = (667 - 30) * 4;
        AssertPixel(Gold, left + 46, 375 * 4);
        AssertPixel(Ink, left + 50, 375 * 4);
    }

    [Fact]
    public void A_graphic_is_drawn_anew_only_when_it_changes_or_its_resolution_does()
    {
        var node = TestArt.Box("counted", Root, Vector2.Zero, new(100, 60));
        var counted = node.Add<Counted>();
        Draw();

        // Moving and turning, even out of the plane, must reuse the raster made by the first draw.
        for (var step = 1; step <= 6; step++)
        {
            node.LocalPosition = new(step * 7.3f, step, 0);
            node.LocalAngles = new(0, step * 12, step * 20);
            Draw();
        }

        Assert.Equal(1, counted.Renders);

        // The larger scale needs a raster of higher resolution and the new colour needs new
        // content, one render each on top of the first.
        node.LocalScale = new(2, 2, 1);
        Draw();
        counted.Color = Gold;
        Draw();
        Assert.Equal(3, counted.Renders);

        // Off the screen, or clipped away, it is not drawn at all.
        node.LocalPosition = new(2000, 0, 0);
        Draw();
        var clip = TestArt.Box("clip", Root, new(-400, 0), new(100, 100));
        clip.Add<RectClip>();
        node.SetParent(clip);
        // The clip spans -450 to -350 from the centre, while the graphic now sits round -100,
        // wholly outside it.
        node.LocalPosition = new(300, 0, 0);
        Draw();
        Assert.Equal(3, counted.Renders);
    }

    [Fact]
    public void A_graphic_that_grows_frame_by_frame_keeps_a_raster_near_its_size_until_it_holds_still()
    {
        var node = TestArt.Box("counted", Root, Vector2.Zero, new(100, 60));
        var counted = node.Add<Counted>();
        Draw();

        for (var step = 1; step <= 10; step++)
        {
            node.LocalScale = new(1 + (step * 0.05f), 1 + (step * 0.05f), 1);
            Draw();
        }

        // Ten frames grow the graphic from 1.05 to 1.5 times its size. With the first draw
        // counted, two or three renders mean that most steps stretched a raster they already had.
        Assert.InRange(counted.Renders, 2, 3);
        var whileGrowing = counted.Renders;
        Draw();

        // Held still, it is drawn exactly at its size: 150 pixels wide, edges on whole pixels.
        Assert.Equal(whileGrowing + 1, counted.Renders);
        AssertPixel(Color.White, 667 - 74, 375);
        AssertPixel(Color.Black, 667 - 76, 375);
    }

    [Fact]
    public void A_still_frame_draws_nothing()
    {
        var image = TestArt.Box("image", Root, Vector2.Zero, new(100, 100)).Add<Image>();
        Driver.RunFrames();
        Assert.True(Driver.Stage.NeedsDrawing);
        Draw();
        // Frames in which nothing changes must not ask for drawing; without this the stage would
        // draw for ever.
        Driver.RunFrames(3);
        Assert.False(Driver.Stage.NeedsDrawing);

        image.Color = Gold;
        // The request is there as soon as the property is set, before another frame runs.
        Assert.True(Driver.Stage.NeedsDrawing);
        Draw();
        AssertPixel(Gold, 667, 375);

        image.Enabled = false;
        Assert.True(Driver.Stage.NeedsDrawing);
        Draw();
        AssertPixel(Color.Black, 667, 375);
    }

    [Fact]
    public void A_screen_capture_is_a_png_of_the_screen()
    {
        TestArt.Box("image", Root, Vector2.Zero, new(100, 100)).Add<Image>(image => image.Color = Gold);
        Driver.Stage.Resize(800, 450);

        // No frame is run or drawn here after the resize, so the capture itself has to bring the
        // picture to the new size.
        using var capture = SKBitmap.Decode(Driver.Stage.CaptureScreen());

        Assert.Equal((800, 450), (capture.Width, capture.Height));
        Assert.True(TestArt.Near(Gold, ToColor(capture.GetPixel(400, 225))));
    }

    /// <summary>A plain rectangle that counts how often it is drawn into its raster.</summary>
    private sealed class Counted : Graphic
    {
        public int Renders { get; private set; }

        internal override void Render(SKCanvas canvas, Vector2 pixelsPerUnit)
        {
            Renders++;
            base.Render(canvas, pixelsPerUnit);
        }
    }
}
