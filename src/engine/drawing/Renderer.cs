using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Draws the running graphics onto a canvas of the screen's size, back to front. Each graphic is drawn at the
/// screen's resolution into a raster of its own, which is kept while it stays the same and is drawn again after a
/// change or a resize; the picture is put together from those rasters. What a camera with a target or with
/// post-processes shows is put together first, into a picture of its own (see <see cref="CameraPicture"/>).
/// </summary>
/// <remarks>
/// A picture that is kept from frame to frame is brought up to date in the rectangles that changed alone (see
/// <see cref="ScreenChanges"/>); there everything that meets them is laid again, so that the picture is the one that
/// drawing it whole gives.
/// </remarks>
internal sealed class Renderer
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Linear, SKMipmapMode.None);

    // A graphic that shows still, with a whole raster of at least so many pixels, keeps a raster of the tiles of it
    // that are seen when they are at most this share of the whole.
    private const long LeastTiledPixels = 1 << 18;
    private const float SeenShare = 2 / 3f;

    // Each costs about as much as reading the raster through its turn once: a few of a hand's cards in a frame.
    private const int TurnedPicturesPerFrame = 4;

    private readonly List<Graphic> order = [];
    private readonly OffscreenCameras offscreen = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly List<PlannedStep> plan = [];
    private readonly List<PlannedClip> clips = [];
    private readonly ScreenChanges changes = new();
    private readonly PictureBudget turnedPictures = new(TurnedPicturesPerFrame);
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

    /// <summary>Draws the whole picture onto a canvas, which need hold nothing; what a kept picture holds stays as it was.</summary>
    public void Render(SKCanvas canvas)
    {
        PlanScreen(canvas);
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < plan.Count; i++)
            Lay(canvas, plan[i]);

        EndScreen();
    }

    /// <summary>
    /// Brings a kept picture up to date: the canvas holds what the last call drew, unless <paramref name="isBlank"/>.
    /// </summary>
    /// <returns>The rectangles drawn again, in pixels from the upper left corner; the list is reused.</returns>
    public IReadOnlyList<SKRectI> RenderChanges(SKCanvas canvas, bool isBlank)
    {
        PlanScreen(canvas);
        var area = changes.Find(plan, isBlank);
        for (var at = 0; at < area.Count; at++)
        {
            var rectangle = area[at];
            canvas.Save();
            canvas.ClipRect(rectangle, antialias: false);
            canvas.Clear(SKColors.Black);
            for (var i = 0; i < plan.Count; i++)
            {
                if (plan[i].Covered.IntersectsWith(rectangle))
                    Lay(canvas, plan[i]);
            }

            canvas.Restore();
        }

        EndScreen();
        return area;
    }

    /// <summary>
    /// Composites what one camera shows, or with none what the screen shows, recording each step when asked. The
    /// screen shows the picture of an offscreen camera where the first graphic that it shows would be.
    /// </summary>
    internal void CompositeAll(SKCanvas canvas, Camera? camera, float height, List<DrawStep>? record)
    {
        Plan(canvas, camera, height);
        for (var i = 0; i < plan.Count; i++)
        {
            Lay(canvas, plan[i]);
            record?.Add(plan[i].Step);
        }
    }

    private void PlanScreen(SKCanvas canvas)
    {
        frame++;
        gpu = canvas.Context;
        RenderTexture.BeginDrawing(gpu);
        order.Clear();
        DrawOrder.Collect(order);
        offscreen.Draw(this);
        canvas.ResetMatrix();
        Plan(canvas, null, Screen.Height);
    }

    private void EndScreen()
    {
        // What was not drawn this time lets go of its raster.
        foreach (var graphic in drawnBefore)
        {
            if (graphic.LastDrawnFrame != frame)
                graphic.ReleaseRaster();
        }

        (drawn, drawnBefore) = (drawnBefore, drawn);
        drawn.Clear();
        RenderTexture.EndDrawing();
        AssetMemory.AfterPicture();
    }

    private void Plan(SKCanvas canvas, Camera? camera, float height)
    {
        (drawing, deviceHeight, viewRoot) = (camera, height, null);
        plan.Clear();
        clips.Clear();
        foreach (var graphic in order)
        {
            var (planned, clipped) = (plan.Count, clips.Count);
            canvas.Save();
            try
            {
                PlanStep(canvas, graphic);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);

                // A step that failed half way lays nothing.
                plan.RemoveRange(planned, plan.Count - planned);
                clips.RemoveRange(clipped, clips.Count - clipped);
            }

            canvas.Restore();
        }
    }

    /// <summary>Adds the step that lays a graphic's raster, if there is anything of it to see, to the plan.</summary>
    private void PlanStep(SKCanvas canvas, Graphic graphic)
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
                PlanCameraPicture(view.Camera!);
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

        var folded = new HashCode();
        SKRect? viewport = null;
        if (view.Camera is not null)
        {
            viewport = ToDevice(view.ScreenArea);
            canvas.ClipRect(viewport.Value, antialias: false);
            folded.Add(viewport.Value);
        }

        var firstClip = clips.Count;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<RectClip>() is { IsRunning: true } && TryToDevice(at, view, at.Rect, out var clipMatrix))
            {
                var clip = new PlannedClip(clipMatrix, at.Rect.ToSkia());
                canvas.SetMatrix(in clipMatrix);
                canvas.ClipRect(clip.Rect, antialias: true);
                clips.Add(clip);
                folded.Add(clip);
            }
        }

        // What is off the screen or clipped away entirely needs no raster.
        var clipBounds = canvas.DeviceClipBounds;
        if (!clipBounds.IntersectsWith(SKRectI.Ceiling(matrix.MapRect(bounds.ToSkia()))))
        {
            clips.RemoveRange(firstClip, clips.Count - firstClip);
            return;
        }

        graphic.LastDrawnFrame = frame;
        drawn.Add(graphic);
        var placed = IsUpright(matrix)
            ? PlaceUpright(graphic, bounds, matrix, clipBounds)
            : PlaceTurned(graphic, bounds, matrix);
        if (placed is not { } step)
        {
            clips.RemoveRange(firstClip, clips.Count - firstClip);
            return;
        }

        step = step with
        {
            Alpha = (byte)MathF.Round(alpha * 255),
            Clip = clipBounds,
            Clips = folded.ToHashCode(),
        };
        plan.Add(new(graphic, null, step, viewport, firstClip, clips.Count - firstClip, Covered(step, clipBounds)));
    }

    // Shown where the first graphic that the camera shows would be, once a frame.
    private void PlanCameraPicture(Camera camera)
    {
        if (offscreen.PictureToShow(camera, frame) is not { } picture)
            return;

        var viewport = ToDevice(view.ScreenArea);
        var step = new DrawStep(picture, SKMatrix.Identity, SKRect.Create(Screen.Width, Screen.Height))
        {
            Alpha = byte.MaxValue,
            Clip = RoundOut(viewport),
            Clips = viewport.GetHashCode(),
        };
        plan.Add(new(null, camera, step, viewport, clips.Count, 0, Covered(step, step.Clip)));
    }

    // Lined up with the pixels, the raster is drawn pixel for pixel, so that edges and letters stay sharp.
    private DrawStep? PlaceUpright(Graphic graphic, Rect bounds, SKMatrix matrix, SKRectI clipBounds)
    {
        // The size follows the scale alone, so that a graphic that moves keeps its raster.
        var corner = matrix.MapPoint(bounds.Left, bounds.Top);
        var target = SKRectI.Create(
            (int)MathF.Round(corner.X), (int)MathF.Round(corner.Y),
            (int)MathF.Round(bounds.Width * matrix.ScaleX), (int)MathF.Round(bounds.Height * -matrix.ScaleY));
        if (target.Width <= 0 || target.Height <= 0)
            return null;

        // One colour all over, such as a popup's backdrop, is one pixel of it stretched over the screen's part: every
        // pixel the same as from a raster of its full size.
        if (graphic.IsOneColour && drawing is null)
        {
            target.Intersect(SKRectI.Create(0, 0, Screen.Width, (int)deviceHeight));
            var dot = target.IsEmpty ? null : graphic.RasterOf(bounds, new(1, 1), gpu);
            return dot is null ? null : new DrawStep(dot, SKMatrix.Identity, target) { IsUniform = true };
        }

        var part = SeenPart(graphic, target, clipBounds);
        if (part.IsEmpty)
            return null;

        var raster = graphic.RasterOf(bounds, target.Size, part, gpu);
        if (raster is null)
            return null;

        // A raster kept while the graphic changes size is drawn to the size asked for.
        var destination = part.Size == target.Size ? target : part;
        if (part.Size != target.Size)
            destination.Offset(target.Left, target.Top);
        return new DrawStep(raster, SKMatrix.Identity, destination);
    }

    /// <summary>
    /// The part of a graphic's raster, laid at <paramref name="target"/>, that is made: the whole, or about the part
    /// that is seen where that is much smaller and the graphic holds still; empty when nothing of it is seen.
    /// </summary>
    /// <returns>In the raster's pixels, from its upper left corner.</returns>
    private SKRectI SeenPart(Graphic graphic, SKRectI target, SKRectI clipBounds)
    {
        var whole = SKRectI.Create(target.Size);
        var seen = SKRectI.Intersect(target, clipBounds);
        if (seen.IsEmpty)
            return SKRectI.Empty;

        // Out to the tiles of which a part draws as the whole does.
        const int Grid = Graphic.TileSide;
        var part = new SKRectI(
            (seen.Left - target.Left) / Grid * Grid, (seen.Top - target.Top) / Grid * Grid,
            (seen.Right - target.Left + Grid - 1) / Grid * Grid, (seen.Bottom - target.Top + Grid - 1) / Grid * Grid);
        part.Intersect(whole);

        // Too large for one raster, as a backdrop that reaches far beyond a large screen: the part that can be seen
        // is drawn, still pixel for pixel, wherever the graphic is.
        if (target.Width > Graphic.MaxRasterSide || target.Height > Graphic.MaxRasterSide)
        {
            graphic.IsTiled = true;
            return part;
        }

        if (drawing is not null)
            return whole;

        // A graphic takes a part when it shows, and again after a resize, which draws all anew; laid somewhere else
        // than before, or seen through another part, it is on the move, and a part would have to be made again each
        // frame, so it keeps the whole from then on.
        var screen = new SKSizeI(Screen.Width, (int)deviceHeight);
        var last = graphic.LastPlace;
        var isFresh = last == default || last.Screen != screen;
        if (isFresh)
        {
            var wholePixels = (long)whole.Width * whole.Height;
            (graphic.HasMoved, graphic.IsTiled) = (false, wholePixels >= LeastTiledPixels
                && (long)part.Width * part.Height <= wholePixels * SeenShare);
        }
        else if (last.Target != target || (last.Part != whole && last.Part != part))
        {
            graphic.HasMoved = true;
        }

        if (!graphic.IsTiled || graphic.HasMoved || (!isFresh && last.Part == whole))
            part = whole;

        graphic.LastPlace = new(target, part, screen);
        return part;
    }

    private DrawStep? PlaceTurned(Graphic graphic, Rect bounds, SKMatrix matrix)
    {
        var scale = FaceOnPixelsPerUnit(graphic.Node, bounds.Center);
        var pixels = new SKSizeI(
            (int)MathF.Ceiling(bounds.Width * scale.X), (int)MathF.Ceiling(bounds.Height * scale.Y));
        var raster = graphic.RasterOf(bounds, pixels, gpu);
        if (raster is null)
            return null;

        // The raster's first row is the top of the bounds, and the node's y axis points up.
        var flip = SKMatrix.CreateScaleTranslation(1, -1, 0, bounds.Top + bounds.Bottom);
        var turn = matrix.PreConcat(flip);
        if (turn is not { Persp0: 0, Persp1: 0, Persp2: 1 })
            return new DrawStep(raster, turn, bounds.ToSkia());

        // Moved in whole pixels, as an upright raster is, a turn that holds, or changes too little to see, can be laid
        // from a picture made once. On a graphics card, reading through the turn costs little.
        turn = turn with { TransX = MathF.Round(turn.TransX), TransY = MathF.Round(turn.TransY) };
        var kept = gpu is null ? graphic.Turned.StepFor(raster, turn, bounds.ToSkia(), turnedPictures) : null;
        return kept ?? new DrawStep(raster, turn, bounds.ToSkia());
    }

    private void Lay(SKCanvas canvas, in PlannedStep planned)
    {
        var step = planned.Step;
        canvas.Save();
        if (planned.Viewport is { } viewport)
            canvas.ClipRect(viewport, antialias: false);

        for (var i = planned.FirstClip; i < planned.FirstClip + planned.ClipCount; i++)
        {
            var clip = clips[i];
            canvas.SetMatrix(clip.Matrix);
            canvas.ClipRect(clip.Rect, antialias: true);
        }

        canvas.SetMatrix(step.Matrix);
        paint.Color = SKColors.White.WithAlpha(step.Alpha);
        canvas.DrawImage(step.Raster, step.Destination, planned.Graphic is null ? Sampling.Smooth : Exact, paint);
        canvas.Restore();
    }

    // Smoothed edges reach into the pixels that they cross, and a turned raster's linear reading a pixel beyond.
    private static SKRectI Covered(DrawStep step, SKRectI clip)
    {
        var covered = RoundOut(step.Matrix.MapRect(step.Destination));
        covered.Inflate(ScreenChanges.EdgeMargin, ScreenChanges.EdgeMargin);
        covered.Intersect(clip);
        return covered;
    }

    private static SKRectI RoundOut(SKRect rect) => new(
        (int)MathF.Floor(rect.Left), (int)MathF.Floor(rect.Top), (int)MathF.Ceiling(rect.Right), (int)MathF.Ceiling(rect.Bottom));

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

/// <summary>
/// Where a raster is laid upright on the screen, in pixels, and the part of it that is made, in the raster's own
/// pixels from its upper left corner; on a screen of that size.
/// </summary>
internal readonly record struct RasterPlace(SKRectI Target, SKRectI Part, SKSizeI Screen);

/// <summary>A clipping rectangle of a node's space and the matrix to the picture's pixels.</summary>
internal readonly record struct PlannedClip(SKMatrix Matrix, SKRect Rect);

/// <summary>
/// A step as it will be laid: for a graphic, or for the picture of an offscreen camera; inside a viewport and a run
/// of the plan's clips; over the pixels that it can change.
/// </summary>
internal readonly record struct PlannedStep(
    Graphic? Graphic, Camera? Camera, DrawStep Step, SKRect? Viewport, int FirstClip, int ClipCount, SKRectI Covered)
{
    /// <summary>
    /// Whether its raster is drawn other than pixel for pixel, scaled, turned or in perspective, where that can tell
    /// in the last bit from where it is read.
    /// </summary>
    public bool IsScaled => !Step.IsUniform
        && (!Step.Matrix.IsIdentity || Step.Destination.Width != Step.Raster.Width || Step.Destination.Height != Step.Raster.Height);
}
