using SkiaSharp;

namespace Spades.Engine.Tests;

/// <summary>Rendered pixels, on a screen of the design size, so that a canvas unit is a pixel.</summary>
public sealed class PictureTests : IDisposable
{
    private static readonly Color Gold = Color.FromBytes(0xD9, 0xB2, 0x5F);
    private static readonly Color Ink = Color.FromBytes(0x14, 0x21, 0x3D);

    private readonly StageDriver driver = new();
    private readonly Node canvas = TestArt.Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_clip_cuts_off_a_branch_outside_its_rectangle()
    {
        var clip = TestArt.Box("clip", canvas, new(0, 0), new(200, 100));
        clip.Add<RectClip>();
        TestArt.Box("inside", clip, new(100, 0), new(200, 100)).Add<Image>(image => image.Color = Gold);

        Draw();

        AssertPixel(Gold, 667 + 50, 375);
        AssertPixel(Color.Black, 667 + 150, 375);
        AssertPixel(Color.Black, 667 + 50, 375 + 60);
    }

    [Fact]
    public void Fade_groups_multiply_the_alpha_of_what_is_below()
    {
        var outer = TestArt.Box("outer", canvas, Vector2.Zero, new(200, 200));
        outer.Add<FadeGroup>(group => group.Alpha = 0.5f);
        var inner = TestArt.Box("inner", outer, Vector2.Zero, new(100, 100));
        inner.Add<FadeGroup>(group => group.Alpha = 0.5f);
        inner.Add<Image>();

        Draw();
        AssertPixel(new(0.25f, 0.25f, 0.25f), 667, 375);

        inner.Get<FadeGroup>()!.IgnoreParentGroups = true;
        Draw();
        AssertPixel(new(0.5f, 0.5f, 0.5f), 667, 375);
    }

    [Fact]
    public void A_sliced_image_keeps_its_edges_and_stretches_its_centre()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        var image = TestArt.Box("sliced", canvas, Vector2.Zero, new(400, 200))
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
        AssertPixel(Color.Black, 667, 375);
        AssertPixel(Gold, 467 + 6, 375);
    }

    [Fact]
    public void An_image_that_builds_its_own_triangles_draws_its_sprite_through_them()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        var image = TestArt.Box("own", canvas, Vector2.Zero, new(400, 200)).Add<StandardMesh>(image =>
            (image.Sprite, image.Type) = (frame, ImageType.Sliced));

        Draw();

        Assert.True(image.DrawsMesh);
        Assert.Equal(9 * 4, image.CurrentMesh().VertexCount);
        AssertPixel(Gold, 467 + 6, 375);
        AssertPixel(Ink, 467 + 30, 375);
        AssertPixel(Gold, 867 - 6, 475 - 6);
    }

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
        TestArt.Box("filled", canvas, Vector2.Zero, new(400, 200)).Add<Image>(image =>
        {
            (image.Type, image.FillMethod, image.FillOrigin) = (ImageType.Filled, method, origin);
            (image.FillAmount, image.FillClockwise, image.Color) = (amount, clockwise, Gold);
        });

        Draw();

        AssertPixel(filled ? Gold : Color.Black, x, y);
    }

    [Fact]
    public void Text_is_drawn_in_its_colour_and_aligned_in_its_rectangle()
    {
        var box = TestArt.Box("label", canvas, Vector2.Zero, new(600, 100));
        var label = box.Add<Label>(label => (label.Text, label.FontSize, label.Color) = ("Spades", 60, Gold));

        var centred = InkColumns(Draw(), Gold);
        Assert.InRange((centred.Left + centred.Right) / 2f, 667 - 3, 667 + 3);
        Assert.InRange(centred.Width, 150, 260);

        label.Alignment = TextAlignment.Left;
        var left = InkColumns(Draw(), Gold);
        Assert.InRange(left.Left, 367, 367 + 8);
    }

    [Fact]
    public void A_label_under_a_mesh_effect_gives_a_quad_for_each_letter_and_still_reads()
    {
        var box = TestArt.Box("label", canvas, Vector2.Zero, new(600, 100));
        var label = box.Add<Label>(label => (label.Text, label.FontSize, label.Color) = ("Ace of spades", 60, Gold));
        box.Add<Untouched>();

        var ink = InkColumns(Draw(), Gold);

        Assert.True(label.DrawsMesh);
        Assert.Equal(11 * 4, label.CurrentMesh().VertexCount);
        Assert.Equal([0, 1, 2, 2, 3, 0], label.CurrentMesh().Indices.Take(6));
        Assert.InRange((ink.Left + ink.Right) / 2f, 667 - 3, 667 + 3);
    }

    [Fact]
    public void Graphics_between_pixels_are_drawn_on_whole_pixels_with_sharp_edges()
    {
        TestArt.Box("image", canvas, new(0.4f, 0.3f), new(100.2f, 100)).Add<Image>(image => image.Color = Gold);

        Draw();

        for (var x = 610; x < 725; x++)
        {
            var pixel = driver.PixelAt(x, 375);
            Assert.True(TestArt.Near(Gold, pixel) || TestArt.Near(Color.Black, pixel), $"Column {x} is {pixel}.");
        }
    }

    [Fact]
    public void Draw_order_is_sorting_layer_then_canvas_order_then_the_tree()
    {
        Canvas.SortingLayers = ["Back", "Default", "Front"];
        try
        {
            var front = TestArt.Canvas("front");
            front.Get<Canvas>()!.SortingLayer = "Front";
            TestArt.Box("gold", front, new(-300, 0), new(100, 100)).Add<Image>(image => image.Color = Gold);
            TestArt.Box("under", canvas, new(-300, 0), new(100, 100)).Add<Image>(image => image.Color = Ink);
            var back = TestArt.Box("ink", canvas, Vector2.Zero, new(100, 100));
            back.Add<Image>(image => image.Color = Ink);
            var later = TestArt.Box("later", canvas, new(30, 0), new(100, 100));
            later.Add<Image>();

            Draw();
            AssertPixel(Gold, 667 - 300, 375);
            AssertPixel(Ink, 667 - 40, 375);
            AssertPixel(Color.White, 667 + 20, 375);

            // A nested canvas sorts on its own only when told to.
            var nested = back.Add<Canvas>(nested => nested.SortingOrder = 5);
            Draw();
            AssertPixel(Color.White, 667 + 20, 375);
            nested.OverrideSorting = true;
            Draw();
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
        TestArt.Box("corner", canvas, new(-667 + 50, 375 - 50), new(100, 100)).Add<Image>(image => image.Color = Gold);

        driver.Stage.Resize(2668, 2000);
        Draw();

        // Twice as large, with bars above and below.
        AssertPixel(Color.Black, 100, 1990);
        AssertPixel(Gold, 100, 2000 - 250 - 100);
        AssertPixel(Gold, 190, 2000 - 250 - 190);
        AssertPixel(Color.Black, 210, 2000 - 250 - 100);
    }

    [Fact]
    public void Vector_art_is_drawn_again_at_the_new_resolution_after_a_resize()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        TestArt.Box("frame", canvas, Vector2.Zero, new(60, 60)).Add<Image>(image => image.Sprite = frame);
        Draw();
        driver.Stage.Resize(1334 * 4, 750 * 4);
        Assert.True(driver.Stage.NeedsDrawing);
        Draw();

        // The edge ends 12 units in, which is now 48 sharp pixels: no blur of a stretched small raster.
        var left = (667 - 30) * 4;
        AssertPixel(Gold, left + 46, 375 * 4);
        AssertPixel(Ink, left + 50, 375 * 4);
    }

    [Fact]
    public void A_graphic_is_drawn_anew_only_when_it_changes_or_its_resolution_does()
    {
        var node = TestArt.Box("counted", canvas, Vector2.Zero, new(100, 60));
        var counted = node.Add<Counted>();
        Draw();

        for (var step = 1; step <= 6; step++)
        {
            node.LocalPosition = new(step * 7.3f, step, 0);
            node.LocalAngles = new(0, step * 12, step * 20);
            Draw();
        }

        Assert.Equal(1, counted.Renders);

        node.LocalScale = new(2, 2, 1);
        Draw();
        counted.Color = Gold;
        Draw();
        Assert.Equal(3, counted.Renders);

        // Off the screen, or clipped away, it is not drawn at all.
        node.LocalPosition = new(2000, 0, 0);
        Draw();
        var clip = TestArt.Box("clip", canvas, new(-400, 0), new(100, 100));
        clip.Add<RectClip>();
        node.SetParent(clip);
        node.LocalPosition = new(300, 0, 0);
        Draw();
        Assert.Equal(3, counted.Renders);
    }

    [Fact]
    public void A_still_frame_draws_nothing()
    {
        var image = TestArt.Box("image", canvas, Vector2.Zero, new(100, 100)).Add<Image>();
        driver.RunFrames();
        Assert.True(driver.Stage.NeedsDrawing);
        Draw();
        driver.RunFrames(3);
        Assert.False(driver.Stage.NeedsDrawing);

        image.Color = Gold;
        Assert.True(driver.Stage.NeedsDrawing);
        Draw();
        AssertPixel(Gold, 667, 375);

        image.Enabled = false;
        Assert.True(driver.Stage.NeedsDrawing);
        Draw();
        AssertPixel(Color.Black, 667, 375);
    }

    [Fact]
    public void A_screen_capture_is_a_png_of_the_screen()
    {
        TestArt.Box("image", canvas, Vector2.Zero, new(100, 100)).Add<Image>(image => image.Color = Gold);
        driver.Stage.Resize(800, 450);

        using var capture = SKBitmap.Decode(driver.Stage.CaptureScreen());

        Assert.Equal((800, 450), (capture.Width, capture.Height));
        Assert.True(TestArt.Near(Gold, ToColor(capture.GetPixel(400, 225))));
    }

    [Fact]
    public void A_raw_image_shows_the_part_of_its_texture_in_its_uv_rectangle()
    {
        var texture = Texture.FromImage("quarters", TestArt.Quarters(64));
        var raw = TestArt.Box("raw", canvas, Vector2.Zero, new(100, 100)).Add<RawImage>(raw => raw.Texture = texture);
        Draw();
        AssertPixel(new(1, 0, 0), 667 - 25, 375 + 25);
        AssertPixel(Color.White, 667 + 25, 375 - 25);

        raw.UvRect = new(0.5f, 0.5f, 0.5f, 0.5f);
        Draw();
        AssertPixel(new(0, 1, 0), 667 - 25, 375 - 25);
    }

    [Fact]
    public void A_bitmap_sprite_from_a_sheet_shows_its_own_rectangle()
    {
        var sheet = TestArt.Quarters(64);
        var blue = Sprite.FromBitmap("blue", sheet, new SKRectI(0, 32, 32, 64), sheetName: "quarters");
        var image = TestArt.Box("image", canvas, Vector2.Zero, Vector2.Zero).Add<Image>(image => image.Sprite = blue);
        image.SetNativeSize();
        Draw();

        Assert.Equal(new Vector2(32, 32), image.Node.Size);
        AssertPixel(new(0, 0, 1), 667, 375);
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), blue.Uv);

        var red = Sprite.FromBitmap("red", sheet, new SKRectI(0, 0, 32, 32), sheetName: "quarters");
        image.OverrideSprite = red;
        Draw();
        AssertPixel(new(1, 0, 0), 667, 375);

        red.Destroy();
        Draw();
        AssertPixel(new(0, 0, 1), 667, 375);
    }

    [Fact]
    public void A_graphic_can_build_its_own_triangles_and_an_effect_can_rewrite_them()
    {
        var node = TestArt.Box("triangle", canvas, Vector2.Zero, new(200, 200));
        node.Add<Triangle>(triangle => triangle.Color = Gold);
        Draw();
        AssertPixel(Gold, 667 - 80, 375 - 80);
        AssertPixel(Color.Black, 667 + 80, 375 + 80);

        // The slanted edge is smoothed: some pixels on it are partly covered.
        var edge = Enumerable.Range(655, 24).Select(x => driver.PixelAt(x, 375)).ToList();
        Assert.Contains(edge, pixel => pixel.G is > 0.1f and < 0.6f);

        node.Add<Shift>();
        Draw();
        AssertPixel(Color.Black, 667 - 80, 375 - 80);
        AssertPixel(Gold, 667 + 50 - 80 + 20, 375 - 80);
    }

    [Fact]
    public void An_image_keeps_the_sprite_shape_when_asked()
    {
        var frame = TestArt.Frame(60, 12, "#D9B25F", "#14213D");
        var image = TestArt.Box("kept", canvas, Vector2.Zero, new(300, 100)).Add<Image>(image =>
            (image.Sprite, image.PreserveAspect) = (frame, true));
        Draw();

        Assert.Equal(new Rect(-50, -50, 100, 100), image.DrawnRect);
        AssertPixel(Color.Black, 667 - 60, 375);
        AssertPixel(Gold, 667 - 45, 375);
    }

    private SKBitmap Draw()
    {
        driver.RunFrames();
        return driver.Draw();
    }

    private void AssertPixel(Color expected, int x, int y)
    {
        var actual = driver.PixelAt(x, y);
        Assert.True(TestArt.Near(expected, actual), $"At ({x}, {y}) expected {expected}, but it is {actual}.");
    }

    private static SKRectI InkColumns(SKBitmap picture, Color ink)
    {
        var (left, right) = (int.MaxValue, int.MinValue);
        for (var x = 0; x < picture.Width; x++)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                if (TestArt.Near(ink, ToColor(picture.GetPixel(x, y)), 0.1f))
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
        }

        Assert.True(left <= right, "No text was drawn.");
        return new(left, 0, right + 1, 1);
    }

    private static Color ToColor(SKColor pixel) => Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);

    /// <summary>The lower left half of its rectangle.</summary>
    private sealed class Triangle : Graphic
    {
        protected override void OnPopulateMesh(Mesh mesh)
        {
            mesh.Clear();
            var rect = Node.Rect;
            mesh.AddVertex(rect.Min.XY0, Color, Vector2.Zero);
            mesh.AddVertex(new(rect.Left, rect.Top, 0), Color, Vector2.UnitY);
            mesh.AddVertex(new(rect.Right, rect.Bottom, 0), Color, Vector2.UnitX);
            mesh.AddTriangle(0, 1, 2);
        }
    }

    /// <summary>The image's own triangles, taken through the mesh hook.</summary>
    private sealed class StandardMesh : Image
    {
        protected override void OnPopulateMesh(Mesh mesh) => base.OnPopulateMesh(mesh);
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

    /// <summary>A mesh effect that leaves the triangles as they are.</summary>
    private sealed class Untouched : Component, IMeshEffect
    {
        public void ModifyMesh(Mesh mesh)
        {
        }
    }

    /// <summary>Moves every vertex 50 units to the right.</summary>
    private sealed class Shift : Component, IMeshEffect
    {
        public void ModifyMesh(Mesh mesh)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var vertex = mesh.GetVertex(i);
                mesh.SetVertex(i, vertex with { Position = vertex.Position + new Vector3(50, 0, 0) });
            }
        }

        protected override void OnEnable() => Node.Get<Graphic>()?.SetVerticesDirty();
    }
}
