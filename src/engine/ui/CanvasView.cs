namespace Spades.Engine;

/// <summary>How a root canvas is seen on the screen: through a camera, or fitted over the whole screen.</summary>
internal readonly struct CanvasView
{
    private readonly Node canvasNode;
    private readonly Camera? camera;
    private readonly float fitScale;

    private CanvasView(Node canvasNode, Camera? camera, float fitScale, Matrix4x4 worldToScreen)
    {
        this.canvasNode = canvasNode;
        this.camera = camera;
        this.fitScale = fitScale;
        WorldToScreen = worldToScreen;
    }

    /// <summary>From world space to pixels from the screen's lower left, as row vectors; w divides.</summary>
    public Matrix4x4 WorldToScreen { get; }

    /// <summary>The part of the screen that the canvas is seen in.</summary>
    public Rect ScreenArea => camera?.PixelRect ?? new Rect(Vector2.Zero, Screen.Size);

    public Camera? Camera => camera;

    /// <summary>The world direction, of length 1, that is seen as the screen's x axis.</summary>
    public Vector3 ScreenRight =>
        Vector3.Transform(Vector3.UnitX, camera?.Node.WorldRotation ?? canvasNode.WorldRotation);

    /// <summary>The view of the root canvas above a node.</summary>
    public static bool TryOf(Node node, out CanvasView view)
    {
        view = default;
        return ScreenSpace.RootCanvasOf(node) is { } root && TryOfRoot(root, out view);
    }

    /// <summary>The view of a root canvas; false when it names a camera that is not running, or has no size.</summary>
    public static bool TryOfRoot(Node root, out CanvasView view)
    {
        view = default;
        var canvas = root.Get<Canvas>();
        if (canvas is null)
            return false;

        if (canvas.CameraName != "")
        {
            if (Camera.Find(canvas.CameraName) is not { } camera)
                return false;

            view = new(root, camera, 0, camera.WorldToScreenMatrix);
            return true;
        }

        var size = root.Size;
        if (size.X <= 0 || size.Y <= 0 || !Matrix4x4.Invert(root.LocalToWorld, out var worldToCanvas))
            return false;

        var scale = Math.Min(Screen.Width / size.X, Screen.Height / size.Y);
        var toScreen = worldToCanvas
            * Matrix4x4.CreateTranslation(-root.Rect.Center.XY0)
            * Matrix4x4.CreateScale(scale, scale, 1)
            * Matrix4x4.CreateTranslation((Screen.Size / 2).XY0);
        view = new(root, null, scale, toScreen);
        return true;
    }

    /// <summary>
    /// The ray through a screen point. A fitted canvas is seen straight along its own z axis, so that its ray is an
    /// endless line.
    /// </summary>
    public Ray RayThrough(Vector2 screenPoint, out bool isLine)
    {
        isLine = camera is null;
        if (camera is not null)
            return camera.ScreenPointToRay(screenPoint);

        var local = ((screenPoint - (Screen.Size / 2)) / fitScale) + canvasNode.Rect.Center;
        return new(canvasNode.ToWorld(local.XY0), Vector3.Transform(Vector3.UnitZ, canvasNode.WorldRotation));
    }
}
