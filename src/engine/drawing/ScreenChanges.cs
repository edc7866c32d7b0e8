using System.Runtime.InteropServices;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// Finds the pixels of a kept picture that a new plan changes: where a graphic was and is when it moved, faded, or
/// changed its raster, clip or place in the order; where one appeared or went. A new size, a change of any camera or
/// a new picture of a camera shown on the screen, as its post-processes make, changes all of it.
/// </summary>
internal sealed class ScreenChanges
{
    /// <summary>Pixels beyond the edge of what a step covers that count as covered, for smoothed edges.</summary>
    public const int EdgeMargin = 1;

    private readonly ChangedArea area = new();
    private readonly List<CameraLook> cameras = [];
    private readonly List<CameraLook> camerasBefore = [];
    private readonly List<CameraShown> pictures = [];
    private readonly List<CameraShown> picturesBefore = [];
    private readonly List<int> indicesBefore = [];
    private readonly List<int> runEnds = [];
    private readonly List<int> previousInRun = [];
    private readonly List<bool> inRun = [];
    private List<Graphic> shown = [];
    private List<Graphic> shownBefore = [];
    private int picture;
    private SKSizeI size;

    /// <summary>
    /// The rectangles to draw again so that the kept picture shows the plan, and the plan becomes what it shows.
    /// </summary>
    /// <param name="isBlank">The kept picture holds nothing yet, or what it held was lost.</param>
    public IReadOnlyList<SKRectI> Find(List<PlannedStep> plan, bool isBlank)
    {
        picture++;
        var screen = new SKSizeI(Screen.Width, Screen.Height);
        area.Clear(screen.Width, screen.Height);
        var isWhole = isBlank | screen != size | HaveCamerasChanged();
        size = screen;

        indicesBefore.Clear();
        pictures.Clear();
        for (var i = 0; i < plan.Count; i++)
        {
            if (plan[i].Graphic is not { } graphic)
            {
                isWhole |= !WasPictureShown(plan[i], i, out var index);
                indicesBefore.Add(index);
                continue;
            }

            var now = plan[i];
            var before = graphic.LastShown;
            var wasShown = before.Picture == picture - 1 && before.Picture > 0;
            if (!wasShown)
            {
                area.Add(now.Covered);
            }
            else if (before.Step != now.Step)
            {
                area.Add(before.Covered);
                area.Add(now.Covered);
            }

            indicesBefore.Add(wasShown ? before.Index : -1);
            graphic.LastShown = new(now.Step, now.Covered, i, picture);
            shown.Add(graphic);
        }

        foreach (var graphic in shownBefore)
        {
            if (graphic.LastShown.Picture != picture)
                area.Add(graphic.LastShown.Covered);
        }

        // A camera's picture that is no longer shown.
        isWhole |= pictures.Count != picturesBefore.Count;
        picturesBefore.Clear();
        picturesBefore.AddRange(pictures);
        AddReordered(plan);
        (shown, shownBefore) = (shownBefore, shown);
        shown.Clear();
        if (isWhole)
            area.AddAll();
        else
            WidenOverScaled(plan);

        return area.Rectangles;
    }

    /// <summary>
    /// Takes in the whole of every raster drawn scaled or turned that the area meets: the processor reads such a
    /// raster in steps from where each row of the drawn pixels starts, so that a row started elsewhere can differ in
    /// the last bit.
    /// </summary>
    private void WidenOverScaled(List<PlannedStep> plan)
    {
        for (var isWidened = true; isWidened;)
        {
            isWidened = false;
            foreach (var step in plan)
            {
                if (!step.IsScaled || IsInside(step.Covered) || !Meets(step.Covered))
                    continue;

                area.Add(step.Covered);
                isWidened = true;
            }
        }
    }

    private bool IsInside(SKRectI covered)
    {
        var rectangles = area.Rectangles;
        for (var i = 0; i < rectangles.Count; i++)
        {
            if (rectangles[i].Contains(covered))
                return true;
        }

        return false;
    }

    private bool Meets(SKRectI covered)
    {
        var rectangles = area.Rectangles;
        for (var i = 0; i < rectangles.Count; i++)
        {
            if (rectangles[i].IntersectsWith(covered))
                return true;
        }

        return false;
    }

    // Any camera that moved, turned, changed its view or what it shows changes what every graphic seen through it covers.
    private bool HaveCamerasChanged()
    {
        cameras.Clear();
        foreach (var camera in Camera.AllRunning)
        {
            cameras.Add(new(
                camera, camera.WorldToScreenMatrix, camera.PixelRect, camera.CullingMask, camera.DrawsOffscreen,
                camera.Target));
        }

        var isChanged = !CollectionsMarshal.AsSpan(cameras).SequenceEqual(CollectionsMarshal.AsSpan(camerasBefore));
        camerasBefore.Clear();
        camerasBefore.AddRange(cameras);
        return isChanged;
    }

    // A new picture of a camera's post-processes is new all over.
    private bool WasPictureShown(in PlannedStep step, int index, out int indexBefore)
    {
        pictures.Add(new(step.Camera!, step.Step, index));
        foreach (var before in picturesBefore)
        {
            if (before.Camera == step.Camera)
            {
                indexBefore = before.Index;
                return before.Step == step.Step;
            }
        }

        indexBefore = -1;
        return false;
    }

    /// <summary>
    /// Graphics that keep their order among themselves are the longest run of rising places in the order before;
    /// every other one that was shown before has moved over or under some of them.
    /// </summary>
    private void AddReordered(List<PlannedStep> plan)
    {
        var (last, isRising) = (-1, true);
        foreach (var index in indicesBefore)
        {
            if (index < 0)
                continue;

            isRising &= index > last;
            last = index;
        }

        if (isRising)
            return;

        runEnds.Clear();
        previousInRun.Clear();
        inRun.Clear();
        for (var i = 0; i < indicesBefore.Count; i++)
        {
            previousInRun.Add(-1);
            inRun.Add(false);
            var index = indicesBefore[i];
            if (index < 0)
                continue;

            // The shortest run so far whose last place is at least this one's.
            var (low, high) = (0, runEnds.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (indicesBefore[runEnds[middle]] < index)
                    low = middle + 1;
                else
                    high = middle;
            }

            previousInRun[i] = low > 0 ? runEnds[low - 1] : -1;
            if (low == runEnds.Count)
                runEnds.Add(i);
            else
                runEnds[low] = i;
        }

        for (var at = runEnds.Count > 0 ? runEnds[^1] : -1; at >= 0; at = previousInRun[at])
            inRun[at] = true;

        for (var i = 0; i < indicesBefore.Count; i++)
        {
            if (indicesBefore[i] >= 0 && !inRun[i])
                area.Add(plan[i].Covered);
        }
    }

    private readonly record struct CameraShown(Camera Camera, DrawStep Step, int Index);

    private readonly record struct CameraLook(
        Camera Camera, Matrix4x4 WorldToScreen, Rect PixelRect, int CullingMask, bool DrawsOffscreen,
        RenderTexture? Target);
}

/// <summary>How a graphic was laid in the last kept picture, counted from 1; 0 for none yet.</summary>
internal readonly record struct ShownStep(DrawStep Step, SKRectI Covered, int Index, int Picture);
