namespace CFramework;

/// <summary>
/// Fits the game, designed for a reference screen, to the screen it runs on: an orthographic camera shows more height
/// on a narrower screen, a perspective camera gets bars beyond an aspect tolerance, and the root canvas stretches
/// within it. The canvas scale is announced as <see cref="CameraViewEvent.Resize"/>.
/// </summary>
public sealed class CameraViewAdjust : Component
{
    /// <summary>The aspect tolerance.</summary>
    public float RateMaxOffset = 0.3f;

    public float RefenceWidth = Stage.DesignWidth;

    public float RefenceHeight = Stage.DesignHeight;

    /// <summary>The root canvas to stretch, or null.</summary>
    public Canvas? RootCanvas;

    [NotSetting]
    public int oldScreenWidth;

    [NotSetting]
    public int oldScreenHeight;

    [NotSetting]
    public Camera? curentCamera;

    [NotSetting]
    public float cameraOldorthographicSize;

    [NotSetting]
    public Vector2 rootSize;

    private bool isStarted;

    /// <summary>The adjuster created last, or null.</summary>
    public static CameraViewAdjust? I { get; private set; }

    /// <summary>The present canvas scale.</summary>
    [NotSetting]
    public Vector2 ScaleRate { get; set; } = Vector2.One;

    private float Reference => RefenceWidth / RefenceHeight;

    private static float ScreenAspect => Screen.Width / (float)Screen.Height;

    /// <summary>Adjusts camera and canvas to the present screen, and announces the canvas scale.</summary>
    public void OnScreenChange()
    {
        (oldScreenWidth, oldScreenHeight) = (Screen.Width, Screen.Height);
        if (curentCamera.IsAlive())
        {
            if (curentCamera.Orthographic)
                UpdateOrthographcSize();
            else
                UpdatePerspectiveView();
        }

        if (RootCanvas.IsAlive())
            UpdateCanvas();
    }

    /// <summary>A narrower screen than the reference shows more height; a wider one the designed height.</summary>
    public void UpdateOrthographcSize()
    {
        var a = ScreenAspect;
        curentCamera!.OrthographicSize = cameraOldorthographicSize * (a < Reference ? Reference / a : 1);
    }

    /// <summary>The whole screen within the tolerance, else bars on the long sides.</summary>
    public void UpdatePerspectiveView()
    {
        var (a, reference, t) = (ScreenAspect, Reference, RateMaxOffset);
        if (MathF.Abs(a - reference) < t)
        {
            curentCamera!.Viewport = new(0, 0, 1, 1);
        }
        else if (a > reference)
        {
            var w = (reference + t) / a;
            curentCamera!.Viewport = new((1 - w) / 2, 0, w, 1);
        }
        else
        {
            var h = a / (reference - t);
            curentCamera!.Viewport = new(0, (1 - h) / 2, 1, h);
        }
    }

    /// <summary>
    /// Stretches the root canvas by the screen's aspect within the tolerance, and announces the scale.
    /// </summary>
    public void UpdateCanvas()
    {
        var (a, reference, t) = (ScreenAspect, Reference, RateMaxOffset);
        ScaleRate = a > reference
            ? new(Math.Clamp(a, reference, reference + t) / reference, 1)
            : new(1, reference / Math.Clamp(a, reference - t, reference));
        RootCanvas!.Node.Size = rootSize * ScaleRate;
        MessageManger.SendMessage(CameraViewEvent.Resize, ScaleRate);
    }

    protected override void OnCreate() => I = this;

    protected override void OnStart()
    {
        curentCamera = Node.Get<Camera>();
        if (!curentCamera.IsAlive())
            return;

        isStarted = true;
        if (curentCamera.Orthographic)
            cameraOldorthographicSize = curentCamera.OrthographicSize;
        if (RootCanvas.IsAlive())
            rootSize = RootCanvas.Node.Size;

        OnScreenChange();
    }

    protected override void OnUpdate()
    {
        if (isStarted && (Screen.Width != oldScreenWidth || Screen.Height != oldScreenHeight))
            OnScreenChange();
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }
}
