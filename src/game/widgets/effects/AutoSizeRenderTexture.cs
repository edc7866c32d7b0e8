namespace Spades.Widgets;

/// <summary>
/// Keeps a render texture of its rectangle's size, a pixel a unit, that a camera draws into and its raw image shows.
/// It takes a new texture when the size or the camera changes, and gives the old one back.
/// </summary>
public sealed class AutoSizeRenderTexture : Component
{
    [Setting]
    private Camera? renderCamera;

    private bool isStarted;
    private RawImage? image;
    private RenderTexture? texture;
    private Camera? drawnBy;

    /// <summary>The camera that draws into the texture; a new one takes the texture over from the old.</summary>
    [NotSetting]
    public Camera? RenderCamera
    {
        get => renderCamera;
        set
        {
            renderCamera = value;
            UpdateRenderTexture();
        }
    }

    /// <summary>
    /// Gives the last texture back and takes one of the rectangle's size, each side truncated to whole pixels, for the
    /// camera and the raw image. A rectangle under a pixel gets none. Nothing before start.
    /// </summary>
    public void UpdateRenderTexture()
    {
        if (!isStarted)
            return;

        Release();
        var (width, height) = ((int)Node.Size.X, (int)Node.Size.Y);
        if (width >= 1 && height >= 1)
            texture = RenderTexture.Rent(Math.Min(width, RenderTexture.MaxSide), Math.Min(height, RenderTexture.MaxSide));

        if (renderCamera.IsAlive())
            (renderCamera.Target, drawnBy) = (texture, renderCamera);
        if (image.IsAlive())
            image.Texture = texture;
    }

    protected override void OnStart()
    {
        isStarted = true;
        image = Node.Get<RawImage>();
        UpdateRenderTexture();
    }

    protected override void OnSizeChanged() => UpdateRenderTexture();

    protected override void OnDestroy()
    {
        Release();
        if (image.IsAlive())
            image.Texture = null;
    }

    // A camera that still drew into a texture given back would draw over another user's pictures.
    private void Release()
    {
        if (drawnBy.IsAlive() && drawnBy.Target == texture)
            drawnBy.Target = null;

        RenderTexture.Return(texture);
        (texture, drawnBy) = (null, null);
    }
}
