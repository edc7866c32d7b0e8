/*
 * Checks which pixels an image covers for each way of showing a sprite or texture: sliced, filled,
 * with its proportions kept, from a sheet, or through a UV rectangle. Each test places one graphic
 * at the centre of the screen, (667, 375), draws, and probes points on either side of an edge. Y
 * grows upwards in the probes and in UV rectangles, but downwards in the rectangles cut from a
 * bitmap.
 */
using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>How images show their sprites and textures.</summary>
public sealed class ImagePictureTests : PictureTest
{
    [Fact]
    public void A_sliced_image_keeps_its_edges_and_stretches_its_centre()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        var image = TestArt.Box("sliced", Root, Vector2.Zero, new(400, 200))
            .Add<Image>(image => (image.Sprite, image.Type) = (frame, ImageType.Sliced));

        Draw();

        // The rectangle runs from x 467 to 867 and from y 275 to 475.
        AssertPixel(Gold, 467 + 6, 375);
        AssertPixel(Ink, 467 + 14, 375);
        AssertPixel(Ink, 667, 275 + 14);
        AssertPixel(Gold, 867 - 6, 475 - 6);
        AssertPixel(Ink, 867 - 14, 475 - 14);

        image.FillCenter = false;
        Draw();
        // Without its centre the image shows the background there, while its edges stay.
        AssertPixel(Color.Black, 667, 375);
        AssertPixel(Gold, 467 + 6, 375);
    }

    /// <summary>
    /// Horizontal and vertical shares are plain lengths: 0.25 of 400 covers x 467 to 567 from the
    /// left, or 767 to 867 from the right. Radial90 goes by the box's proportions, so half of it
    /// ends on the diagonal. The point (700, 460) lies 233 / 400 = 0.58 across and 185 / 200 = 0.93
    /// up, above the diagonal and so filled, though its true angle from the left edge is about 51
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, true, 470, 375, true)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, true, 600, 375, false)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, true, 560, 375, false)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, true, 800, 375, true)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, true, 667, 300, true)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, true, 667, 450, false)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, true, 600, 375, true)] // from the bottom, clockwise, is the left half
    [InlineData(FillMethod.Radial360, 0, 0.5f, true, 730, 375, false)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, false, 730, 375, true)]
    [InlineData(FillMethod.Radial360, 0, 0.2f, true, 620, 300, true)]
    [InlineData(FillMethod.Radial360, 0, 0.2f, true, 620, 450, false)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, true, 700, 460, true)] // from the lower left, clockwise, starts up the left edge
    [InlineData(FillMethod.Radial90, 0, 0.5f, true, 760, 300, false)]
    [InlineData(FillMethod.Radial90, 2, 0.5f, true, 827, 335, true)] // from the upper right, clockwise, starts down the right edge
    [InlineData(FillMethod.Radial90, 2, 0.5f, true, 587, 455, false)]
    [InlineData(FillMethod.Radial180, 3, 0.25f, false, 547, 295, true)] // about the left edge, anticlockwise from below
    [InlineData(FillMethod.Radial180, 3, 0.25f, false, 547, 455, false)]
    [InlineData(FillMethod.Radial180, 0, 1f, true, 667, 460, true)]
    [InlineData(FillMethod.Horizontal, 0, 3f, true, 760, 375, true)] // clamped to all of it
    [InlineData(FillMethod.Radial360, 0, 0f, true, 667, 330, false)]
    public void A_filled_image_covers_its_share(
        FillMethod method, int origin, float amount, bool clockwise, int x, int y, bool filled)
    {
        TestArt.Box("filled", Root, Vector2.Zero, new(400, 200)).Add<Image>(image =>
        {
            (image.Type, image.FillMethod, image.FillOrigin) = (ImageType.Filled, method, origin);
            (image.FillAmount, image.FillClockwise, image.Color) = (amount, clockwise, Gold);
        });

        Draw();

        AssertPixel(filled ? Gold : Color.Black, x, y);
    }

    [Fact]
    public void An_image_keeps_the_sprite_shape_when_asked()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        var image = TestArt.Box("kept", Root, Vector2.Zero, new(300, 100)).Add<Image>(image =>
            (image.Sprite, image.PreserveAspect) = (frame, true));
        Draw();

        // The square sprite fits the height of 100, so it covers x 617 to 717. The probes at 607
        // and 622 fall on either side of its left edge.
        Assert.Equal(new Rect(-50, -50, 100, 100), image.DrawnRect);
        AssertPixel(Color.Black, 667 - 60, 375);
        AssertPixel(Gold, 667 - 45, 375);
    }

    [Fact]
    public void A_bitmap_sprite_from_a_sheet_shows_its_own_rectangle()
    {
        var sheet = TestArt.Quarters(64);
        // The bitmap's rows count from the top, so rows 32 to 64 are the lower half, and the same
        // quarter starts at (0, 0) in UV.
        var blue = Sprite.FromBitmap("blue", sheet, new SKRectI(0, 32, 32, 64), sheetName: "quarters");
        var image = TestArt.Box("image", Root, Vector2.Zero, Vector2.Zero).Add<Image>(image => image.Sprite = blue);
        // The node starts with no size, so it is this call that makes the sprite visible, at 32 x
        // 32.
        image.SetNativeSize();
        Draw();

        Assert.Equal(new Vector2(32, 32), image.Node.Size);
        AssertPixel(new(0, 0, 1), 667, 375);
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), blue.Uv);

        var red = Sprite.FromBitmap("red", sheet, new SKRectI(0, 0, 32, 32), sheetName: "quarters");
        image.OverrideSprite = red;
        Draw();
        AssertPixel(new(1, 0, 0), 667, 375);

        // The override is never cleared here: once its sprite is destroyed, the image must go back
        // to its own sprite by itself.
        red.Destroy();
        Draw();
        AssertPixel(new(0, 0, 1), 667, 375);
    }

    [Fact]
    public void A_raw_image_shows_the_part_of_its_texture_in_its_uv_rectangle()
    {
        var texture = Texture.FromImage("quarters", TestArt.Quarters(64));
        var raw = TestArt.Box("raw", Root, Vector2.Zero, new(100, 100)).Add<RawImage>(raw => raw.Texture = texture);
        Draw();
        AssertPixel(new(1, 0, 0), 667 - 25, 375 + 25);
        AssertPixel(Color.White, 667 + 25, 375 - 25);

        // The upper right quarter now fills the whole box, so even a point in its lower left is
        // green.
        raw.UvRect = new(0.5f, 0.5f, 0.5f, 0.5f);
        Draw();
        AssertPixel(new(0, 1, 0), 667 - 25, 375 - 25);
    }
}
