using SkiaSharp;

namespace Spades.Engine;

public sealed partial class Stage
{
    private Renderer? renderer;

    internal LayoutRunner Layouts { get; } = new();

    /// <summary>
    /// Draws the picture onto a canvas that covers the screen, one unit a pixel from its upper left corner, and
    /// marks it as up to date. The host calls it after a step when <see cref="NeedsDrawing"/>.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        isPictureStale = false;
        (renderer ??= new Renderer()).Render(canvas);
    }

    /// <summary>The picture as it is now, the screen's size, as a PNG file.</summary>
    public byte[] CaptureScreen()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        (renderer ??= new Renderer()).Render(surface.Canvas);
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
