using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// The pixels of a kept picture that must be drawn again, as a few rectangles: touching ones are joined, and past
/// the most, the two whose join adds the fewest pixels.
/// </summary>
internal sealed class ChangedArea
{
    private const int MostRectangles = 8;

    private readonly List<SKRectI> rectangles = [];
    private SKRectI screen;

    /// <summary>The rectangles, in pixels from the upper left corner, none empty.</summary>
    public IReadOnlyList<SKRectI> Rectangles => rectangles;

    /// <summary>Starts an empty area on a screen of that size.</summary>
    public void Clear(int width, int height)
    {
        rectangles.Clear();
        screen = new SKRectI(0, 0, width, height);
    }

    /// <summary>Makes the area the whole screen.</summary>
    public void AddAll()
    {
        rectangles.Clear();
        rectangles.Add(screen);
    }

    public void Add(SKRectI rectangle)
    {
        if (!rectangle.IntersectsWith(screen))
            return;

        rectangle.Intersect(screen);
        if (rectangle.IsEmpty)
            return;

        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            if (!Touch(rectangles[i], rectangle))
                continue;

            // What the join now covers may touch rectangles that were checked already.
            rectangle.Union(rectangles[i]);
            rectangles.RemoveAt(i);
            i = rectangles.Count;
        }

        rectangles.Add(rectangle);
        if (rectangles.Count > MostRectangles)
            JoinCheapestPair();
    }

    private void JoinCheapestPair()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < rectangles.Count; i++)
        {
            for (var j = i + 1; j < rectangles.Count; j++)
            {
                var added = Area(Joined(rectangles[i], rectangles[j])) - Area(rectangles[i]) - Area(rectangles[j]);
                if (added < least)
                    (first, second, least) = (i, j, added);
            }
        }

        var joined = Joined(rectangles[first], rectangles[second]);
        rectangles.RemoveAt(second);
        rectangles.RemoveAt(first);
        Add(joined);
    }

    private static bool Touch(SKRectI a, SKRectI b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private static SKRectI Joined(SKRectI a, SKRectI b)
    {
        a.Union(b);
        return a;
    }

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;
}
