namespace CFramework;

/// <summary>Corners, diagonals, and a rectangle less another as at most four pieces.</summary>
public static class RectExtensions
{
    /// <summary>The gap left between a piece and the rectangle it was cut by, so that the two never overlap.</summary>
    private const float Gap = 0.001f;

    /// <summary>The corners in the order (xMin, yMin), (xMax, yMax), (xMin, yMax), (xMax, yMin).</summary>
    public static Vector2[] GetPoints(this Rect rect) =>
        [rect.Min, rect.Max, new(rect.Left, rect.Top), new(rect.Right, rect.Bottom)];

    public static Vector2 Diagonal(this Rect rect) => rect.Size;

    /// <summary>
    /// Appends the pieces of <paramref name="a"/> outside <paramref name="b"/>, left, top, right and bottom, that do
    /// not overlap each other or <paramref name="b"/>. Nothing when the two do not overlap; touching is no overlap.
    /// </summary>
    /// <returns><paramref name="target"/>, or a new list when it is null.</returns>
    public static List<Rect> SplitByRect(this Rect a, Rect b, List<Rect>? target = null)
    {
        target ??= [];
        if (!a.Overlaps(b))
            return target;

        var sharedLeft = Math.Max(b.Left, a.Left);
        var sharedWidth = Math.Min(a.Right, b.Right) - sharedLeft;
        if (a.Left < b.Left)
            target.Add(new(a.Left, a.Bottom, b.Left - a.Left - Gap, a.Height));
        if (a.Top > b.Top)
            target.Add(new(sharedLeft, b.Top + Gap, sharedWidth, a.Top - b.Top - Gap));
        if (a.Right > b.Right)
            target.Add(new(b.Right + Gap, a.Bottom, a.Right - b.Right - Gap, a.Height));
        if (a.Bottom < b.Bottom)
            target.Add(new(sharedLeft, a.Bottom, sharedWidth, b.Bottom - a.Bottom - Gap));

        return target;
    }

    /// <summary>
    /// As <see cref="SplitByRect"/>, the largest free pieces: each spans all of a, so they overlap each other.
    /// </summary>
    public static List<Rect> MaxSplitByRect(this Rect a, Rect b, List<Rect>? target = null)
    {
        target ??= [];
        if (!a.Overlaps(b))
            return target;

        if (a.Left < b.Left)
            target.Add(new(a.Left, a.Bottom, b.Left - a.Left, a.Height));
        if (a.Top > b.Top)
            target.Add(new(a.Left, b.Top, a.Width, a.Top - b.Top));
        if (a.Right > b.Right)
            target.Add(new(b.Right, a.Bottom, a.Right - b.Right, a.Height));
        if (a.Bottom < b.Bottom)
            target.Add(new(a.Left, a.Bottom, a.Width, b.Bottom - a.Bottom));

        return target;
    }
}
