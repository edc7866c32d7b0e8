/*
 * Exercises helpers on clip players, nodes, meshes and cameras: directed clip playback, rectangle
 * overlap, quads appended to a mesh and casts from a screen point. Each test builds its nodes
 * while a FrameworkDriver is alive and moves time on only through that driver, at ten frames a
 * second. xUnit makes a new instance per test, so each gets its own driver, disposed afterwards.
 * The two clip tests share one ramp, which the Player helper turns into a clip player that waits
 * to be told to start.
 */
namespace CFramework.Tests;

public sealed class SceneExtensionsTests : IDisposable
{
    private const string Slide = """
        length 1
        track position.x .
        0   0
        1   100
        """;

    private readonly FrameworkDriver driver = new() { FramesPerSecond = 10 };

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_clip_plays_forwards_from_0_and_backwards_from_its_end_whatever_the_speeds_sign()
    {
        var player = Player(out var state);

        player.OrderPlay("", -2);
        Assert.Equal((0f, 2f), (state.Time, state.Speed));

        player.ReserverPlay("", -2);
        Assert.Equal((1f, -2f), (state.Time, state.Speed));
        // At speed -2, three frames of 0.1 s take the clip from 1 back to about 0.4, so x is near
        // 40; the range allows a frame more or less.
        driver.RunSeconds(0.3);
        Assert.InRange(player.Node.LocalPosition.X, 10, 60);
    }

    [Fact]
    public void A_stop_with_reset_shows_the_first_frame_and_stops_every_clip()
    {
        var player = Player(out _);
        player.OrderPlay();
        driver.RunSeconds(0.5);

        player.MyStop(isRest: true);

        Assert.Equal(0, player.Node.LocalPosition.X);
        Assert.False(player.IsPlaying);
        // A null player must be accepted: the call passes by not throwing.
        AnimationExtension.MyStop(null, true);
    }

    [Fact]
    public void Rectangles_that_touch_overlap_and_a_larger_scaled_one_is_not_rejected()
    {
        var a = new Node("A") { Size = new(100, 100) };
        // Two widths of 100 set 100 apart share an edge, which counts as overlap; at 101 a gap of
        // 1 is left.
        var touching = new Node("B") { Size = new(100, 100), LocalPosition = new(100, 0, 0) };
        var apart = new Node("C") { Size = new(100, 100), LocalPosition = new(101, 0, 0) };
        // Scale makes it 300 wide, spanning 30 to 330 and so reaching past A's right edge at 50.
        // Judged by its unscaled 10 it would span 175 to 185 and miss.
        var large = new Node("Large")
        {
            Size = new(10, 10),
            LocalScale = new(30, 30, 1),
            LocalPosition = new(180, 0, 0),
        };

        Assert.True(a.RectIsIntersect(touching));
        Assert.False(a.IsIntersect(apart));
        Assert.True(a.IsIntersect(large));
    }

    [Fact]
    public void A_rectangle_into_a_mesh_continues_its_vertices_and_triangles()
    {
        var mesh = new Mesh();
        var host = new Node("Host") { Size = new(200, 100) };
        mesh.AddQuad(Vector2.Zero, Vector2.One, Color.White, Vector2.Zero, Vector2.One);
        mesh.AddQuad(Vector2.Zero, Vector2.One, Color.White, Vector2.Zero, Vector2.One);

        mesh.AddRect(new Rect(-100, -50, 200, 100), host, new Color(0.5f, 0, 0));

        Assert.Equal(12, mesh.VertexCount);
        // The two quads before it used vertices 0 to 7 and twelve indices, so the new triangles
        // must count from 8.
        Assert.Equal([8, 9, 10, 10, 11, 8], mesh.Indices.Skip(12));
        Assert.Equal(new Vector2(0, 1), mesh.GetVertex(9).Uv);
        // Colours are held as bytes: 0.5 * 255 = 127.5 rounds to 128.
        Assert.Equal(128 / 255f, mesh.GetVertex(8).Color.R);
    }

    [Fact]
    public void A_screen_cast_skips_hits_without_the_component_and_finds_it_on_an_ancestor()
    {
        var camera = new Node("Camera") { LocalPosition = new(0, 0, -10) }.Add<Camera>();
        var near = new Node("Near") { LocalPosition = new(0, 0, 0) };
        near.Add<BoxCollider>();
        var owner = new Node("Owner") { LocalPosition = new(0, 0, 5) };
        owner.Add<DataContaner>();
        new Node("Far", owner).Add<BoxCollider>();
        var centre = new Vector2(Stage.DesignWidth / 2f, Stage.DesignHeight / 2f);

        Assert.Same(owner.Get<DataContaner>(), camera.ScrrenPosCast<DataContaner>(centre));
        // A reach of 12 from z = -10 ends at z = 2: it meets Near, which has no container, but
        // stops short of Far at 5.
        Assert.Null(camera.ScrrenPosCast<DataContaner>(centre, 12, -1));
        Assert.True(camera.ScreenPointToWorlPanel(centre, Vector3.UnitZ, new(0, 0, 3), out var cross));
        Near.Equal(new Vector3(0, 0, 3), cross);
    }

    private ClipPlayer Player(out ClipState state)
    {
        var clip = Clip.Parse("slide", Slide);
        var player = new Node("Panel").Add<ClipPlayer>(player =>
        {
            player.PlayAutomatically = false;
            player.DefaultClip = clip;
        });
        player.AddClip(clip);
        state = player.DefaultState!;
        return player;
    }
}
