using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// What one offscreen camera shows, put together again only when a step of it changed, and then passed through the
/// camera's post-processes when it has any. A camera with a target ends in its target; one without, in a picture of
/// the screen's size that the screen shows.
/// </summary>
internal sealed class CameraPicture : IDisposable
{
    private readonly List<IPostProcess> effects = [];
    private readonly List<IPostProcess> effectsBefore = [];
    private readonly List<RenderTexture> destinations = [];
    private List<DrawStep> steps = [];
    private List<DrawStep> stepsBefore = [];
    private RenderTexture? source;
    private RenderTexture? targetBefore;
    private SKSizeI sizeBefore;

    /// <summary>The last post-process's destination, which the screen shows; null for a target or before the first picture.</summary>
    public RenderTexture? Output { get; private set; }

    /// <summary>The renderer's pass in which the camera was last offscreen.</summary>
    public int LastPass { get; set; }

    public int ShownFrame { get; set; }

    public void Draw(Renderer renderer, Camera camera)
    {
        var target = camera.Target.IsAlive() ? camera.Target : null;
        var size = target is null
            ? new SKSizeI(Math.Min(Screen.Width, RenderTexture.MaxSide), Math.Min(Screen.Height, RenderTexture.MaxSide))
            : new SKSizeI(target.Width, target.Height);

        (steps, stepsBefore) = (stepsBefore, steps);
        steps.Clear();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
        renderer.CompositeAll(canvas, camera, size.Height, steps);
        using var recorded = recorder.EndRecording();

        effects.Clear();
        camera.CollectPostProcesses(effects);
        var isChanged = target != targetBefore || size != sizeBefore || !steps.SequenceEqual(stepsBefore);
        var isAsked = camera.IsRepaintRequested || !effects.SequenceEqual(effectsBefore);
        (targetBefore, sizeBefore, camera.IsRepaintRequested) = (target, size, false);
        effectsBefore.Clear();
        effectsBefore.AddRange(effects);
        if (!isChanged && !isAsked)
            return;

        camera.IsStill = !isChanged;
        if (effects.Count == 0)
        {
            Output = null;
            // A target that a post-process drew until now takes the plain picture too.
            if (target is not null)
                Lay(recorded, target);
            return;
        }

        var isFirst = !source.IsAlive();
        source = Fit(source, size);
        if (isChanged || isFirst)
            Lay(recorded, source);

        var from = source;
        for (var i = 0; i < effects.Count; i++)
        {
            var to = i == effects.Count - 1 && target is not null ? target : Destination(i, size);
            try
            {
                effects[i].Process(from, to);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }

            from = to;
        }

        Output = target is null ? from : null;
    }

    public void Dispose()
    {
        source?.Destroy();
        foreach (var destination in destinations)
            destination.Destroy();
        destinations.Clear();
        (source, Output) = (null, null);
    }

    private static void Lay(SKPicture recorded, RenderTexture texture)
    {
        var canvas = texture.Canvas();
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(recorded);
        texture.Publish();
    }

    private RenderTexture Destination(int index, SKSizeI size)
    {
        if (index == destinations.Count)
            destinations.Add(new RenderTexture(size.Width, size.Height, "post-process"));

        return destinations[index] = Fit(destinations[index], size);
    }

    private static RenderTexture Fit(RenderTexture? texture, SKSizeI size)
    {
        if (!texture.IsAlive())
            return new RenderTexture(size.Width, size.Height, "camera picture");

        texture.Resize(size.Width, size.Height);
        return texture;
    }
}
