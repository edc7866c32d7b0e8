using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Draws the running graphics onto a canvas of the screen's size, back to front. Each graphic is drawn at the
/// screen's resolution into a raster of its own, which is kept while it stays the same and is drawn again after a
/// change or a resize; the picture is put together from those rasters. What a camera with a target or with
/// post-processes shows is put together first, into a picture of its own (see <see cref="CameraPicture"/>).
/// </summary>
internal sealed class Renderer
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly List<Graphic> order = [];
    private readonly OffscreenCameras offscreen = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private List<Graphic> drawn = [];
    private List<Graphic> drawnBefore = [];
    private int frame;
    private Node? viewRoot;
    private CanvasView view;
    private bool isViewSeen;
    private bool isViewOffscreen;
    private GRRecordingContext? gpu;

    // The camera whose own picture is being put together, or null for the screen, and that picture's height.
    private Camera? drawing;
    private float deviceHeight;
    private List<DrawStep>? steps;

    public void Render(SKCanvas canvas)
    {
        frame++;
        gpu = canvas.Context;
        RenderTexture.BeginDrawing(gpu);
        order.Clear();
        DrawOrder.Collect(order);
        offscreen.Draw(this);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        CompositeAll(canvas, null, Screen.Height, null);

        // What was not drawn this time lets go of its raster.
        foreach (var graphic in drawnBefore)
        {
            if (graphic.LastDrawnFrame != frame)
                graphic.ReleaseRaster();
        }

        (drawn, drawnBefore) = (drawnBefore, drawn);
        drawn.Clear();
        RenderTexture.EndDrawing();
    }

    /// <summary>
    /// Composites what one camera shows, or with none what the screen shows, recording each step when asked. The
    /// screen shows the picture of an offscreen camera where the first graphic that it shows would be.
    /// </summary>
    internal void CompositeAll(SKCanvas canvas, Camera? camera, float height, List<DrawStep>? record)
    {
        (drawing, deviceHeight, steps, viewRoot) = (camera, height, record, null);
        foreach (var graphic in order)
        {
            try
            {
                Composite(canvas, graphic);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }

        steps = null;
    }

    private void Composite(SKCanvas canvas, Graphic graphic)
    {
        var node = graphic.Node;
        var root = ScreenSpace.RootCanvasOf(node);
        if (root is null)
            return;

        // Neighbours in the order mostly share their canvas.
        if (root != viewRoot)
        {
            (viewRoot, isViewSeen) = (root, CanvasView.TryOfRoot(root, out view));
            isViewOffscreen = isViewSeen && view.Camera is { DrawsOffscreen: true };
        }

        if (!isViewSeen || !(view.Camera?.Shows(node.Layer) ?? true))
            return;
        if (drawing is not null ? view.Camera != drawing : isViewOffscreen)
        {
            if (drawing is null)
                offscreen.Show(canvas, view.Camera!, ToDevice(view.ScreenArea), frame);
            return;
        }

        var alpha = FadeGroup.AlphaOf(node);
        if (alpha <= 0 || !graphic.HasContent)
            return;

        var bounds = graphic.DrawnBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0
            || !TryToDevice(node, view, bounds, out var matrix))
        {
            return;
        }

        canvas.Save();
        if (view.Camera is not null)
            canvas.ClipRect(ToDevice(view.ScreenArea), antialias: false);

        var clips = new HashCode();
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<RectClip>() is { IsRunning: true } && TryToDevice(at, view, at.Rect, out var clipMatrix))
            {
                canvas.SetMatrix(in clipMatrix);
                canvas.ClipRect(at.Rect.ToSkia(), antialias: true);
                if (steps is not null)
                {
                    clips.Add(clipMatrix);
                    clips.Add(at.Rect);
                }
            }
        }

        // What is off the screen or clipped away entirely needs no raster.
        if (!canvas.DeviceClipBounds.IntersectsWith(SKRectI.Ceiling(matrix.MapRect(bounds.ToSkia()))))
        {
            canvas.Restore();
            return;
        }

        graphic.LastDrawnFrame = frame;
        drawn.Add(graphic);
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(alpha * 255));
        var step = IsUpright(matrix)
            ? CompositeUpright(canvas, graphic, bounds, matrix)
            : CompositeTurned(canvas, graphic, bounds, matrix);
        if (step is { } drawnStep)
            steps?.Add(drawnStep with { Alpha = paint.Color.Alpha, Clip = canvas.DeviceClipBounds, Clips = clips.ToHashCode() });

        canvas.Restore();
    }

    // Lined up with the pixels, the raster is drawn pixel for pixel, so that edges and letters stay sharp.
    private DrawStep? CompositeUpright(SKCanvas canvas, Graphic graphic, Rect bounds, SKMatrix matrix)
    {
        // The size follows the scale alone, so that a graphic that moves keeps its raster.
        var corner = matrix.MapPoint(bounds.Left, bounds.Top);
        var target = SKRectI.Create(
            (int)MathF.Round(corner.X), (int)MathF.Round(corner.Y),
            (int)MathF.Round(bounds.Width * matrix.ScaleX), (int)MathF.Round(bounds.Height * -matrix.ScaleY));
        // One colour all over looks the same from any part of it, so a graphic larger than the screen, such as a
        // popup's backdrop, keeps a raster of the part on the screen alone, still drawn pixel for pixel.
        if (graphic.IsOneColour && drawing is null)
            target.Intersect(SKRectI.Create(0, 0, Screen.Width, (int)deviceHeight));
        if (target.Width <= 0 || target.Height <= 0)
            return null;

        var raster = graphic.RasterOf(bounds, target.Size, gpu);
        if (raster is null)
            return null;

        // A raster kept while the graphic changes size is drawn to the size asked for.
        var area = SKRect.Create(target.Left, target.Top, target.Width, target.Height);
        canvas.ResetMatrix();
        canvas.DrawImage(raster, area, Exact, paint);
        return new DrawStep(
            raster,
            SKMatrix.CreateScaleTranslation(area.Width / raster.Width, area.Height / raster.Height, area.Left, area.Top));
    }

    private DrawStep? CompositeTurned(SKCanvas canvas, Graphic graphic, Rect bounds, SKMatrix matrix)
    {
        var scale = FaceOnPixelsPerUnit(graphic.Node, bounds.Center);
        var pixels = new SKSizeI(
            (int)MathF.Ceiling(bounds.Width * scale.X), (int)MathF.Ceiling(bounds.Height * scale.Y));
        var raster = graphic.RasterOf(bounds, pixels, gpu);
        if (raster is null)
            return null;

        // The raster's first row is the top of the bounds, and the node's y axis points up.
        canvas.SetMatrix(in matrix);
        canvas.Translate(0, bounds.Top + bounds.Bottom);
        canvas.Scale(1, -1);
        canvas.DrawImage(raster, bounds.ToSkia(), Exact, paint);
        return new DrawStep(raster, canvas.TotalMatrix);
    }

    /// <summary>From a node's own space to the pixels of the canvas, whose y axis points down.</summary>
    /// <returns>False where part of the bounds is behind the camera.</returns>
    private bool TryToDevice(Node node, CanvasView view, Rect bounds, out SKMatrix matrix)
    {
        var m = node.LocalToWorld * view.WorldToScreen;
        var height = deviceHeight;
        matrix = new SKMatrix(
            m.M11, m.M21, m.M41,
            (height * m.M14) - m.M12, (height * m.M24) - m.M22, (height * m.M44) - m.M42,
            m.M14, m.M24, m.M44);

        ReadOnlySpan<Vector2> corners = [bounds.Min, bounds.Max, new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom)];
        foreach (var corner in corners)
        {
            if ((corner.X * m.M14) + (corner.Y * m.M24) + m.M44 <= 1e-4f)
                return false;
        }

        return true;
    }

    // The node's y axis points up and the canvas's down.
    private static bool IsUpright(SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } && matrix.ScaleX > 0 && matrix.ScaleY < 0;

    // As many pixels as the graphic covers seen face on, so that it keeps its raster while it turns or flips.
    private Vector2 FaceOnPixelsPerUnit(Node node, Vector2 at)
    {
        var toWorld = node.LocalToWorld;
        var axes = new Vector2(
            new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length());
        var centre = Vector3.Transform(at.XY0, toWorld);
        return axes * Vector2.Distance(Project(centre), Project(centre + view.ScreenRight));
    }

    private Vector2 Project(Vector3 world)
    {
        var seen = Vector4.Transform(new Vector4(world, 1), view.WorldToScreen);
        return new Vector2(seen.X, seen.Y) / Math.Max(seen.W, 1e-4f);
    }

    private SKRect ToDevice(Rect screenArea) => new(
        screenArea.Left, deviceHeight - screenArea.Top, screenArea.Right, deviceHeight - screenArea.Bottom);
}
