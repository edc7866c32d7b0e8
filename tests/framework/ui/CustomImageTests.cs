/*
 * Checks rectangle splitting and the meshes of mask, circle, rounded and out-sliced images.
 * Overlay and Shape put a graphic on a node and then a MeshProbe, which copies each mesh the
 * graphic builds. Tests run frames and draw before they read the probe or sample the screen. Pixel
 * positions are offsets from (667, 375), the point the shapes are centred on.
 */
namespace CFramework.Tests;

/// <summary>Meshes and rendered pixels of the custom images, on a screen where a canvas unit is a pixel.</summary>
public sealed class CustomImageTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    private readonly FrameworkDriver driver = new();
    /// <summary>
    /// Initialised after the driver, as field initialisers run in textual order.
    /// </summary>
    private readonly Node canvas = UiScene.Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_rectangle_less_a_centre_square_splits_into_four_pieces_in_order()
    {
        // The hole spans 40 to 60 on both axes. The left and right pieces take the full height and
        // the other two only the hole's width, so none overlap; each stays 0.001 away from the
        // hole, giving 39.999 instead of 40.
        var pieces = new Rect(0, 0, 100, 100).SplitByRect(new Rect(40, 40, 20, 20));

        Assert.Equal(4, pieces.Count);
        AssertRect(new(0, 0, 39.999f, 100), pieces[0]);
        AssertRect(new(40, 60.001f, 20, 39.999f), pieces[1]);
        AssertRect(new(60.001f, 0, 39.999f, 100), pieces[2]);
        AssertRect(new(40, 0, 20, 39.999f), pieces[3]);
        // The rectangles share only the edge at x = 10, which does not count as an overlap and
        // yields no pieces.
        Assert.Empty(new Rect(0, 0, 10, 10).SplitByRect(new Rect(10, 0, 10, 10)));
        // Here each piece keeps the full length of its side, so neighbours overlap in the corners,
        // and there is no gap to the hole.
        Assert.Equal(
            [new Rect(0, 0, 40, 100), new Rect(0, 60, 100, 40), new Rect(60, 0, 40, 100), new Rect(0, 0, 100, 40)],
            new Rect(0, 0, 100, 100).MaxSplitByRect(new Rect(40, 40, 20, 20)));
    }

    [Fact]
    public void A_mask_cuts_its_holes_rebuilds_only_when_they_change_and_still_takes_clicks_there()
    {
        var overlay = Overlay(out var hole, out var probe);
        var clicks = 0;
        overlay.Node.AddEventTrigger(PointerEventKind.Click, _ => clicks++);
        driver.RunFrames();
        driver.Draw();

        // Four pieces around the hole, each a quad of 4 vertices and 6 indices, make 16 and 24.
        Assert.Equal((16, 24), (probe.Vertices.Count, probe.Indices.Count));
        AssertPixel(Color.Black, 667, 375);
        // The hole reaches 50 from the centre and the overlay 300, so 150 lies on the part that is
        // still painted.
        AssertPixel(new(0, 0, 0.5f), 667 + 150, 375);

        var builds = probe.Builds;
        driver.RunFrames(3);
        driver.Draw();
        Assert.Equal(builds, probe.Builds);

        // Even a quarter of a unit must cause a rebuild, but only one over the three frames.
        hole.LocalPosition += new Vector3(0.25f, 0, 0);
        driver.RunFrames(3);
        driver.Draw();
        Assert.Equal(builds + 1, probe.Builds);

        // The point lies in the hole, where the overlay draws nothing yet must still receive the
        // click.
        driver.PressAt(UiScene.Centre);
        driver.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_mask_whose_holes_are_off_draws_the_plain_image()
    {
        var overlay = Overlay(out var hole, out var probe);
        hole.Active = false;
        // A null entry among the masks must be passed over, like the inactive hole.
        overlay.OtherMasks = [null!];
        driver.RunFrames();
        driver.Draw();

        Assert.Equal((4, 6), (probe.Vertices.Count, probe.Indices.Count));
        AssertPixel(new(0, 0, 0.5f), 667, 375);
    }

    [Fact]
    public void A_circle_is_a_fan_of_30_triangles_inside_its_rectangle()
    {
        var probe = Shape<CricleImage>(new(200, 100));
        driver.Draw();

        // One hub and 30 rim vertices; the last triangle joins rim vertex 30 back to rim vertex 1
        // through the hub, vertex 0.
        Assert.Equal(31, probe.Vertices.Count);
        Assert.Equal([30, 0, 1], probe.Indices[^3..]);
        // The half sizes are 100 and 50, so a point is inside the ellipse when the squares of
        // x/100 and y/50 add up to at most 1. The corner sample below gives 0.95² + 0.9² = 1.71
        // and stays black.
        Assert.All(probe.Positions, point =>
            Assert.True(MathF.Pow(point.X / 100, 2) + MathF.Pow(point.Y / 50, 2) <= 1.0001f));
        AssertPixel(Red, 667, 375);
        AssertPixel(Red, 667 + 95, 375);
        AssertPixel(Color.Black, 667 + 95, 375 + 45);
    }

    [Fact]
    public void Rounded_corners_clamp_their_settings_and_cut_the_corners()
    {
        var probe = Shape<RoundedCornerImage>(new(200, 100));
        var image = probe.Node.Require<RoundedCornerImage>();
        image.Size = 1.5f;
        driver.Draw();

        Assert.Equal(25, probe.Vertices.Count);
        Assert.Equal(1, image.Size);
        // Segements is held between 5 and 50, and a value outside is moved to the nearer bound
        // instead of being refused.
        image.Segements = 100;
        Assert.Equal(50, image.Segements);
        image.Segements = 2;
        Assert.Equal(5, image.Segements);
        AssertPixel(Red, 667, 375);
        AssertPixel(Red, 667 + 90, 375);
        // Only 3 units in from both edges, so the pixel can be black only where the corner is cut.
        AssertPixel(Color.Black, 667 + 97, 375 + 47);

        image.Size = 0;
        driver.Draw();
        // With no rounding, a vertex sits exactly on the corner, half of 200 by 100 from the
        // centre.
        Assert.Contains(new Vector2(100, 50), probe.Positions);
    }

    [Fact]
    public void A_rounded_image_filled_a_quarter_across_ends_a_quarter_of_the_way()
    {
        var probe = Shape<RoundedCornerImage>(new(200, 100));
        var image = probe.Node.Require<RoundedCornerImage>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        driver.Draw();

        // The image runs from -100 to 100, so a quarter ends at -100 + 0.25 × 200 = -50. The first
        // vertex must lie on that cut and no vertex beyond it.
        Assert.Equal(-50, probe.Vertices[0].Position.X);
        Assert.All(probe.Positions, point => Assert.True(point.X <= -50.0001f + 0.001f));
        AssertPixel(Red, 667 - 70, 375);
        AssertPixel(Color.Black, 667 - 30, 375);
    }

    [Fact]
    public void An_out_sliced_image_keeps_the_sprites_centre_at_its_own_size_in_the_middle()
    {
        var sprite = TestSprites.Bordered("frame", 100, 100, 20);
        var node = UiScene.Box(canvas, "Frame", UiScene.Centre, new(400, 200));
        // The box brings its own Image, which has to go so that OutSlicedImage is the graphic
        // being measured.
        node.Require<Image>().Destroy();
        var image = node.Add<OutSlicedImage>(image =>
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        });
        var probe = node.Add<MeshProbe>();
        driver.RunFrames();
        driver.Draw();

        Assert.Equal(36, probe.Vertices.Count);
        // Nine patches of 4 vertices make 36; skipping four patches leads to the middle one. Its
        // side is 100 - 2 × 20 = 60, hence -30 to 30, however large the node is.
        var centre = probe.Vertices.Skip(16).Take(4).Select(vertex => vertex.Position.XY).ToArray();
        Assert.Equal(new Vector2(-30, -30), centre[0]);
        Assert.Equal(new Vector2(30, 30), centre[2]);
        AssertPixel(new(0, 0, 1), 667, 375);
        AssertPixel(new(0, 0, 1), 667 + 25, 375 + 25);
        AssertPixel(Red, 667 + 120, 375);
        Assert.NotNull(image);
    }

    [Fact]
    public void A_sprite_cut_from_a_large_sheet_keeps_its_centre_at_its_own_size()
    {
        // The border is 20/100 of the sprite but 20/1000 of the sheet. The middle must still
        // measure 60, while its texture coordinates refer to the sheet.
        var sprite = TestSprites.FromLargeSheet("frame", side: 100, border: 20, sheetSide: 1000);
        var node = new Node("Frame", canvas) { Size = new(400, 200) };
        node.Add<OutSlicedImage>(image =>
        {
            image.Sprite = sprite;
            image.Type = ImageType.Sliced;
        });
        var probe = node.Add<MeshProbe>();
        driver.RunFrames();
        driver.Draw();

        var centre = probe.Vertices.Skip(16).Take(4).ToArray();
        Near.Equal(new Vector2(-30, -30), centre[0].Position.XY);
        Near.Equal(new Vector2(30, 30), centre[2].Position.XY);
        Near.Equal(sprite.InnerUv.Min, centre[0].Uv, 0.0001f);
    }

    private HightLinghtMask Overlay(out Node hole, out MeshProbe probe)
    {
        var node = new Node("Overlay", canvas) { Size = new(600, 400) };
        hole = UiScene.Box(canvas, "Hole", UiScene.Centre, new(100, 100));
        hole.Require<Image>().Color = Color.Clear;
        // Puts the hole before the overlay among the siblings, so that the overlay lies over it
        // and gets the clicks.
        hole.MoveToFirst();
        // A lambda cannot capture an out parameter, so the mask is set through this local.
        var first = hole;
        var mask = node.Add<HightLinghtMask>(mask =>
        {
            mask.Color = new(0, 0, 0.5f);
            mask.Mask = first;
        });
        probe = node.Add<MeshProbe>();
        return mask;
    }

    private MeshProbe Shape<T>(Vector2 size) where T : Image
    {
        var node = new Node(typeof(T).Name, canvas) { Size = size };
        node.Add<T>(image => image.Color = Red);
        var probe = node.Add<MeshProbe>();
        driver.RunFrames();
        return probe;
    }

    /// <summary>
    /// Allows 0.03 per colour channel for rounding and leaves alpha out of the comparison.
    /// </summary>
    private void AssertPixel(Color expected, int x, int y)
    {
        var seen = driver.PixelAt(x, y);
        Assert.True(
            Math.Abs(seen.R - expected.R) < 0.03f && Math.Abs(seen.G - expected.G) < 0.03f
            && Math.Abs(seen.B - expected.B) < 0.03f,
            $"At ({x}, {y}) expected {expected}, but it is {seen}.");
    }

    /// <summary>
    /// The tolerance is a tenth of the 0.001 gap, so a missing gap would fail.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Near.Equal(expected.Min, actual.Min, 0.0001f);
        Near.Equal(expected.Size, actual.Size, 0.0001f);
    }
}
