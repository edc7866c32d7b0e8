using SkiaSharp;

namespace Spades.Engine;

public sealed partial class Stage
{
    private Renderer? renderer;
    private bool isKeptPictureLost;

    internal LayoutRunner Layouts { get; } = new();

    private Renderer Renderer => renderer ??= new Renderer();

    /// <summary>
    /// Draws the whole picture onto a canvas that covers the screen, one unit a pixel from its upper left corner, and
    /// marks it as up to date. What <see cref="DrawChanges"/> compares with stays as it was.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        isPictureStale = false;
        Renderer.Render(canvas);
    }

    /// <summary>
    /// Brings a picture that the host keeps up to date: draws onto it, as <see cref="Draw"/> does, only the pixels
    /// that changed since the last call, and marks it as up to date. The host calls it after a step when
    /// <see cref="NeedsDrawing"/>.
    /// </summary>
    /// <param name="canvas">Holds what the last call drew, unless <paramref name="isBlank"/>.</param>
    /// <param name="isBlank">The canvas is new, or what it held was lost: all of it is drawn.</param>
    /// <returns>
    /// The rectangles that were drawn, in pixels from the upper left corner, which the host shows; the list is reused
    /// by the next call. It is the whole screen after a resize, a change of a camera or a new picture of a camera's
    /// post-processes.
    /// </returns>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, bool isBlank)
    {
        isPictureStale = false;
        var isLost = isKeptPictureLost;
        isKeptPictureLost = false;
        return Renderer.RenderChanges(canvas, isBlank || isLost);
    }

    /// <summary>Has the next picture drawn whole, as a window that was uncovered needs.</summary>
    public void RedrawAll()
    {
        isKeptPictureLost = true;
        Repaint();
    }

    /// <summary>The picture as it is now, the screen's size, as a PNG file.</summary>
    public byte[] CaptureScreen()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Renderer.Render(surface.Canvas);
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
