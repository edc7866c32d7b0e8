namespace Spades.Engine;

/// <summary>
/// Shows the canvases that name it, from its node's place: looking along its node's z axis, with x to the right and y
/// up. Screen points are in pixels from the lower left corner of the screen, or of <see cref="Target"/> for a camera
/// that draws into a texture. Components on its node that are <see cref="IPostProcess"/> work over what it drew
/// before it is shown.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>Whether the view is a box, whose size does not change with distance, rather than a pyramid.</summary>
    public bool Orthographic
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set => Change(ref field, value);
    } = Stage.DesignHeight / 2f;

    /// <summary>The height of a perspective view, as an angle in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => Change(ref field, Math.Clamp(value, 1, 179));
    } = 60;

    /// <summary>The distance from the camera at which its rays start.</summary>
    public float NearClip
    {
        get;
        set => Change(ref field, value);
    } = 0.3f;

    /// <summary>The part of the screen it draws in, as fractions of the screen's size.</summary>
    public Rect Viewport
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 1, 1);

    /// <summary>The node layers that it shows, one bit each.</summary>
    public int CullingMask
    {
        get;
        set => Change(ref field, value);
    } = -1;

    /// <summary>
    /// The texture that it draws into in place of the screen, or null for the screen. What it shows there is not on
    /// the screen, and the pointer does not reach it.
    /// </summary>
    public RenderTexture? Target
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Whether it showed the same in its last picture as in the one before: nothing that it shows moved or changed,
    /// and the picture was drawn again only because <see cref="Repaint"/> asked for it.
    /// </summary>
    public bool IsStill { get; internal set; }

    /// <summary>The viewport in pixels of the screen or the target, never empty.</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = Target.IsAlive() ? new Vector2(Target.Width, Target.Height) : Screen.Size;
            var min = Viewport.Min * screen;
            return new(min, Vector2.Max(Viewport.Size * screen, Vector2.One));
        }
    }

    /// <summary>The width of the view over its height.</summary>
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>From world space to pixels from the screen's lower left, as row vectors; w carries the depth.</summary>
    public Matrix4x4 WorldToScreenMatrix => WorldToView * ViewToScreen;

    private Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Node.WorldPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.WorldRotation));

    private Matrix4x4 ViewToScreen
    {
        get
        {
            var centre = PixelRect.Center;
            var halfHeight = PixelRect.Height / 2;
            if (Orthographic)
            {
                var scale = halfHeight / Math.Max(OrthographicSize, 1e-6f);
                return new(scale, 0, 0, 0, 0, scale, 0, 0, 0, 0, 1, 0, centre.X, centre.Y, 0, 1);
            }

            var focal = halfHeight / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

            // z keeps the depth; w divides by it.
            return new(focal, 0, 0, 0, 0, focal, 0, 0, centre.X, centre.Y, 1, 1, 0, 0, 0, 0);
        }
    }

    /// <summary>The running cameras, in the order in which they were enabled.</summary>
    internal static IReadOnlyList<Camera> AllRunning => Running;

    /// <summary>Whether it draws into a picture of its own, for a target or for its post-processes.</summary>
    internal bool DrawsOffscreen => Target.IsAlive() || HasPostProcess;

    internal bool IsRepaintRequested { get; set; }

    private bool HasPostProcess
    {
        get
        {
            var components = Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPostProcess && components[i].IsRunning)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The first running camera on a node of that name, or null.</summary>
    public static Camera? Find(string name) => Running.Find(camera => camera.Node.Name == name);

    /// <summary>Whether it shows nodes of a layer.</summary>
    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Where a world point is seen: x and y in pixels, z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var depth = Vector3.Transform(world, WorldToView).Z;
        var seen = Vector4.Transform(new Vector4(world, 1), WorldToScreenMatrix);
        var divisor = Orthographic || seen.W == 0 ? 1 : seen.W;
        return new(seen.X / divisor, seen.Y / divisor, depth);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(screen.XY);
        var forward = Vector3.Transform(Vector3.UnitZ, Node.WorldRotation);
        var along = Vector3.Dot(ray.Direction, forward);
        var fromCamera = ray.Origin - Node.WorldPosition;
        var start = Vector3.Dot(fromCamera, forward);
        return ray.PointAt(along == 0 ? 0 : (screen.Z - start) / along);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        var offset = (screen - rect.Center) / (rect.Height / 2);
        var rotation = Node.WorldRotation;
        Vector3 viewOrigin, viewDirection;
        if (Orthographic)
        {
            viewOrigin = new(offset * OrthographicSize, NearClip);
            viewDirection = Vector3.UnitZ;
        }
        else
        {
            viewDirection = new Vector3(offset * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2), 1);
            viewOrigin = viewDirection * NearClip;
        }

        return new(
            Node.WorldPosition + Vector3.Transform(viewOrigin, rotation), Vector3.Transform(viewDirection, rotation));
    }

    /// <summary>
    /// Has what it shows drawn again in the next picture, and its post-processes run again, even if none of it
    /// changed: for an effect that changes from picture to picture by itself.
    /// </summary>
    public void Repaint()
    {
        IsRepaintRequested = true;
        Stage.Current.Repaint();
    }

    /// <summary>Its running post-processes, in the order of its node's components.</summary>
    internal void CollectPostProcesses(List<IPostProcess> into)
    {
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPostProcess effect && components[i].IsRunning)
                into.Add(effect);
        }
    }

    /// <summary>Whether a screen point lies in the viewport.</summary>
    public bool ViewportContains(Vector2 screen) => PixelRect.Contains(screen);

    protected override void OnEnable()
    {
        Running.Add(this);
        Stage.Current.Repaint();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Stage.Current.Repaint();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsRunning)
            Stage.Current.Repaint();
    }
}
