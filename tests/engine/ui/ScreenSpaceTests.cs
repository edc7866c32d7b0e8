/*
 * Checks the way between screen points and nodes, for canvases fitted to the stage and for those
 * seen through a camera, along with hit tests and draw order. Screen points are in pixels from a
 * corner, and the stage is 1334 by 750 unless resized, so its centre is (667, 375). Canvas
 * positions count from the centre. Hit tests work without a frame having been run, while pixels
 * are read only after a draw.
 */
namespace Spades.Engine.Tests;

public sealed class ScreenSpaceTests : IDisposable
{
    private readonly StageDriver driver = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the driver exists before the canvas is built.
    /// </summary>
    private readonly Node canvas = TestArt.Canvas();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_fitted_canvas_maps_screen_points_through_its_letterbox()
    {
        // The width doubles but the height more than doubles, so the width sets the scale of 2.
        // The node at (100, 50) then lies (200, 100) from the new centre (1334, 1000).
        driver.Stage.Resize(2668, 2000);
        var node = TestArt.Box("node", canvas, new(100, 50), new(10, 10));

        Assert.True(ScreenSpace.TryToLocal(node, new(1334 + 200, 1000 + 100), out var local));
        Near.Equal(Vector2.Zero, local);
        Assert.True(ScreenSpace.TryToScreen(node, node.WorldPosition, out var screen));
        Near.Equal(new(1534, 1100), screen);
    }

    [Fact]
    public void Hits_follow_rotation_and_clipping()
    {
        var clip = TestArt.Box("clip", canvas, Vector2.Zero, new(400, 400));
        var bar = TestArt.Box("bar", clip, Vector2.Zero, new(200, 20));
        var image = bar.Add<Image>();
        // Turned by 90 degrees the bar reaches 100 up and down but only 10 sideways.
        bar.LocalAngles = new(0, 0, 90);

        Assert.True(image.HitsScreenPoint(new(667, 375 + 90)));
        Assert.False(image.HitsScreenPoint(new(667 + 90, 375)));

        // The clip now reaches 50 from the centre, so 90 falls outside it and 40 inside, though
        // the bar itself covers both.
        clip.Size = new(400, 100);
        clip.Add<RectClip>();
        Assert.False(image.HitsScreenPoint(new(667, 375 + 90)));
        Assert.True(image.HitsScreenPoint(new(667, 375 + 40)));
    }

    [Fact]
    public void A_graphic_turned_away_about_y_is_hit_where_it_is_seen()
    {
        var card = TestArt.Box("card", canvas, Vector2.Zero, new(200, 100));
        var image = card.Add<Image>();
        // The width seen is 200 · cos 60° = 100, so the edges lie 50 from the centre, between the
        // two points tried.
        card.LocalAngles = new(0, 60, 0);

        // Seen straight on, half as wide.
        Assert.True(image.HitsScreenPoint(new(667 + 45, 375)));
        Assert.False(image.HitsScreenPoint(new(667 + 55, 375)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_maps_world_points_to_the_screen_and_back(bool orthographic)
    {
        var eye = new Node("Eye") { LocalPosition = new(10, 20, -500), LocalAngles = new(0, 0, 15) };
        var camera = eye.Add<Camera>(camera => (camera.Orthographic, camera.Viewport) = (orthographic, new(0.5f, 0, 0.5f, 1)));
        var world = new Vector3(60, -40, 200);

        var screen = Seen(camera, world);
        Near.Equal(world, camera.ScreenToWorldPoint(screen), tolerance: 0.05f);
        // The eye turns only about z, so it still looks along +z and the depth is 200 + 500 = 700.
        Assert.Equal(700, screen.Z, 2);

        var ray = camera.ScreenPointToRay(screen.XY);
        // The cross product of two parallel unit vectors is zero, so this checks that the ray runs
        // along the line to the point.
        Assert.True(Vector3.Cross(ray.Direction, Vector3.Normalize(world - ray.Origin)).Length() < 1e-3f);
        // A point straight ahead of the eye lands in the middle of the viewport, which is the
        // right half of the stage: 0.75 of the width.
        Near.Equal(new(1334 * 0.75f, 375), Seen(camera, eye.WorldPosition + new Vector3(0, 0, 100)).XY);
        Assert.Equal(new Rect(667, 0, 667, 750), camera.PixelRect);
    }

    [Fact]
    public void A_canvas_seen_through_a_perspective_camera_is_hit_and_drawn_there()
    {
        // At a distance of 650, half of the 60 degrees covers 650 · tan 30° ≈ 375, half the
        // stage's height. A canvas unit is then about a pixel, and 80 to the side is well past the
        // node's half width of 50.
        var eye = new Node("Eye") { LocalPosition = new(0, 0, -650) };
        var camera = eye.Add<Camera>(camera => (camera.Orthographic, camera.FieldOfView) = (false, 60));
        canvas.Get<Canvas>()!.CameraName = "Eye";
        var node = TestArt.Box("node", canvas, new(100, 0), new(100, 100));
        var image = node.Add<Image>(image => image.Color = new(1, 0, 0));

        var seen = Seen(camera, node.WorldPosition);
        Assert.True(image.HitsScreenPoint(seen.XY));
        Assert.False(image.HitsScreenPoint(seen.XY + new Vector2(80, 0)));
        driver.RunFrames();
        driver.Draw();
        Assert.True(TestArt.Near(new(1, 0, 0), driver.PixelAt((int)seen.X, (int)seen.Y)));

        node.Layer = 5;
        // Clears bit 5 alone, so the camera leaves out the node's layer, for hits as well as for
        // drawing.
        camera.CullingMask = ~(1 << 5);
        Assert.False(image.HitsScreenPoint(seen.XY));
        driver.Draw();
        Assert.False(TestArt.Near(new(1, 0, 0), driver.PixelAt((int)seen.X, (int)seen.Y)));

        // All bits are set again, so the miss below can only come from the inactive camera.
        camera.CullingMask = -1;
        eye.Active = false;
        Assert.False(image.HitsScreenPoint(seen.XY));
    }

    [Fact]
    public void Draw_order_collects_graphics_back_to_front()
    {
        // The list is static and would carry over into other tests, hence the reset in the finally
        // block.
        Canvas.SortingLayers = ["Default", "Top"];
        try
        {
            var top = TestArt.Canvas("top");
            top.Get<Canvas>()!.SortingLayer = "Top";
            var a = TestArt.Box("a", top, Vector2.Zero, Vector2.One).Add<Image>();
            var b = TestArt.Box("b", canvas, Vector2.Zero, Vector2.One).Add<Image>();
            var c = TestArt.Box("c", b.Node, Vector2.Zero, Vector2.One).Add<Label>();
            var hidden = TestArt.Box("hidden", canvas, Vector2.Zero, Vector2.One);
            hidden.Add<Image>();
            hidden.Active = false;
            var order = new List<Graphic>();

            DrawOrder.Collect(order);

            // The layer decides first, so a comes last although it was added first; within a
            // canvas a parent comes before its child, and the inactive node is left out.
            Assert.Equal<Graphic>([b, c, a], order);
        }
        finally
        {
            Canvas.SortingLayers = ["Default"];
        }
    }

    // Where the camera's screen matrix puts a world point, with its distance in front of the camera as z.
    private static Vector3 Seen(Camera camera, Vector3 world)
    {
        var seen = Vector4.Transform(new Vector4(world, 1), camera.WorldToScreenMatrix);
        // A perspective matrix leaves the depth in w to be divided out; an orthographic one needs
        // no division.
        var divisor = camera.Orthographic ? 1 : seen.W;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Node.WorldRotation);
        // The depth is measured along the camera's forward axis, not as the straight distance to
        // the point.
        return new(seen.X / divisor, seen.Y / divisor, Vector3.Dot(world - camera.Node.WorldPosition, forward));
    }
}
