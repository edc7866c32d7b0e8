/*
 * Checks how cameras, canvas and scalers adapt when the screen's shape differs from the 1334 by
 * 750 design, and how box and sphere areas test and clamp points. The camera tests resize the
 * driver's stage, build a scene through the Scene helper and run frames so that the adjusters act
 * before anything is read. Resize news travels over a message bus that outlives each test, so
 * listeners are removed and pending messages run out before the driver goes.
 */
namespace CFramework.Tests;

public sealed class ScreenFitTests : IDisposable
{
    private readonly FrameworkDriver driver = new();

    // The bus is the process's: what a test sent must not reach the next one's scalers.
    public void Dispose()
    {
        driver.RunFrames(2);
        driver.Dispose();
    }

    /// <summary>
    /// The design ratio is 1334 / 750 = 1.7787. For 1900x1000, 1.9 / 1.7787 gives the rate 1.0682.
    /// For 2340x1080 that quotient is 1.2181, but the rate stops at 1.1687, so the viewport takes
    /// 1.1687 / 1.2181 = 0.9594 of the width with 0.0203 left on either side. For 1024x768, 1.7787
    /// / 1.3333 = 1.3340 is the size factor, while the y rate stops at 1.2029.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float, float> Screens => new()
    {
        // screen, ScaleRate, viewport x and width (perspective), orthographic size factor
        { 1334, 750, 1, 1, 0, 1, 1 },
        { 2340, 1080, 1.1687f, 1, 0.0203f, 0.9594f, 1 },
        { 1900, 1000, 1.0682f, 1, 0, 1, 1 },
        { 1024, 768, 1, 1.2029f, 0, 1, 1.3340f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_adjuster_fits_cameras_and_canvas_to_the_screen(
        int width, int height, float scaleX, float scaleY, float viewX, float viewWidth, float sizeFactor)
    {
        driver.Stage.Resize(width, height);
        var (ortho, perspective, canvas) = Scene();
        driver.RunFrames(2);

        var rate = CameraViewAdjust.I!.ScaleRate;
        Assert.Equal(scaleX, rate.X, 3);
        Assert.Equal(scaleY, rate.Y, 3);
        Assert.Equal(viewX, perspective.Viewport.X, 3);
        Assert.Equal(viewWidth, perspective.Viewport.Width, 3);
        Assert.Equal(375 * sizeFactor, ortho.OrthographicSize, 1);
        Near.Equal(new Vector2(1334 * scaleX, 750 * scaleY), canvas.Size, 0.5f);
    }

    [Fact]
    public void A_narrow_screen_letterboxes_a_perspective_camera()
    {
        driver.Stage.Resize(1024, 768);
        var (_, perspective, _) = Scene();
        driver.RunFrames(2);

        // The y rate stops at 1.2029 where 1.3340 would fill the screen, and 1.2029 / 1.3340 =
        // 0.9017; the rest is split evenly above and below.
        Assert.Equal(0.9017f, perspective.Viewport.Height, 3);
        Assert.Equal((1 - 0.9017f) / 2, perspective.Viewport.Y, 3);
    }

    [Fact]
    public void A_resize_adjusts_once_and_scalers_follow_with_clicks_still_landing()
    {
        var (_, _, canvas) = Scene();
        // Set far from the centre, where a change of scale moves it on screen; at the centre a
        // click aimed with an outdated scale would still land.
        var button = UiScene.Box(canvas, "Play", UiScene.Centre + new Vector2(500, 0), new(120, 60));
        var clicks = 0;
        button.Add<Button>().OnClick.Add(() => clicks++);
        var scaled = new Node("Badge", canvas) { LocalScale = new(2, 2, 1) };
        var scaler = scaled.Add<UIViewScaler>();
        driver.RunFrames(2);
        // Registered only after the first frames, so that messages from the adjusters' start-up
        // are not counted.
        var resizes = new Listener();
        MessageManger.I.AddEvent(resizes);

        driver.Stage.Resize(2340, 1080);
        driver.RunFrames(3);
        driver.Click("Play");

        // The scene holds two adjusters, yet one resize must produce one message.
        Assert.Equal(1, resizes.Count);
        Near.Equal(new Vector3(2 * 1.1687f, 2, 1), scaled.LocalScale);
        Assert.Equal(1, clicks);
        MessageManger.I.RemoveEvent(resizes);
        Assert.NotNull(scaler);
    }

    [Fact]
    public void A_scaler_without_an_adjuster_starts_at_its_own_scale()
    {
        var scaled = new Node("Badge") { LocalScale = new(2, 3, 1) };
        scaled.Add<UIViewScaler>();

        driver.RunFrames();

        Assert.Equal(new Vector3(2, 3, 1), scaled.LocalScale);
    }

    [Fact]
    public void Areas_contain_and_clamp_points_by_their_shape()
    {
        // A box of size 2 reaches from -1 to 1 on each axis with its faces included, so (1, 1, 1)
        // is inside and 1.01 is not.
        var box = new Node("Box").Add<SpaceArae>(area => area.Size = new(2, 2, 2));
        var ball = new Node("Ball").Add<SpaceArae>(area => area.AreaType = SpaceAraeType.Sphere);

        Assert.True(box.PointInArea(Vector3.One));
        Assert.False(box.PointInArea(new(1.01f, 0, 0)));
        Assert.Equal(new Vector3(1, 0, 0), box.ClampPoint(new(1.01f, 0, 0)));
        Assert.Equal(new Vector3(0, 1, 0), ball.ClampPoint(new(0, 2, 0)));
        Assert.Equal(12, box.DrawSpaceAreaGizmos().Count);
        // Points are random, so many draws are needed to make a stray one likely to show.
        for (var draw = 0; draw < 50; draw++)
        {
            Assert.True(box.PointInArea(box.RandomPoint()));
            Assert.True(ball.PointInArea(ball.RandomPoint()));
        }
    }

    /// <summary>
    /// Only the perspective camera's adjuster is given the canvas, so the canvas size the tests
    /// read comes through that one.
    /// </summary>
    private (Camera Ortho, Camera Perspective, Node Canvas) Scene()
    {
        var canvas = UiScene.Canvas();
        var ortho = new Node("MainCamera").Add<Camera>(camera => camera.OrthographicSize = 375);
        ortho.Node.Add<CameraViewAdjust>();
        var perspective = new Node("SceneCamera").Add<Camera>(camera => camera.Orthographic = false);
        perspective.Node.Add<CameraViewAdjust>(adjust => adjust.RootCanvas = canvas.Require<Canvas>());
        return (ortho, perspective, canvas);
    }

    private sealed class Listener
    {
        public int Count { get; private set; }

        [LocalMsgHander(CameraViewEvent.Resize)]
        public void OnResize(CameraViewEvent id, object? rate) => Count++;
    }
}
