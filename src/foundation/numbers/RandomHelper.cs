using System.Diagnostics.CodeAnalysis;

namespace ClientServerLib;

/// <summary>The one source of chance for the libraries and the game. It takes no lock: draw on one thread.</summary>
public static class RandomHelper
{
    private const int SeedMask = 0xFFFF;
    private const int NoUpperBound = -1;

    private static Random sRandom = new((int)(WallClock.UtcNow.Ticks & SeedMask));

    /// <summary>The generator behind every draw: seeded from the clock, until a host supplies its own.</summary>
    public static Random Source
    {
        get => sRandom;
        set => sRandom = value;
    }

    /// <summary>A draw from 0 to 1. Rounding to single precision can give exactly 1.</summary>
    public static float randomValue => (float)sRandom.NextDouble();

    /// <summary>A draw from <paramref name="min"/> to below <paramref name="max"/>, truncated toward zero.</summary>
    public static int Random(int min, int max) => (int)(min + sRandom.NextDouble() * (max - min));

    /// <summary>A draw from <paramref name="min"/> to below <paramref name="max"/>.</summary>
    public static double Random(double min, double max) => (max - min) * sRandom.NextDouble() + min;

    /// <summary>A draw from <paramref name="min"/> to <paramref name="max"/>, which can itself occur.</summary>
    public static float Random(float min, float max) => (max - min) * randomValue + min;

    /// <summary>
    /// Shuffles in place from position <paramref name="s"/> on, swapping each item with any item of that tail.
    /// </summary>
    [return: NotNullIfNotNull(nameof(src))]
    public static IList<T>? Confuse<T>(this IList<T>? src, int s = 0)
    {
        if (src is not { Count: > 1 })
            return src;

        for (var i = s; i < src.Count; i++)
        {
            src.Swap(Random(s, src.Count), i);
        }

        return src;
    }

    /// <summary>An index drawn in proportion to the items' weights; 0 for an empty list.</summary>
    /// <param name="gw">Gives an item's weight. It may be asked twice, and must answer alike.</param>
    public static int GetIndexByWeight<T>(this IList<T>? p, Func<T, float> gw)
    {
        if (p is not { Count: > 0 })
            return 0;

        var drawn = Random(0f, p.Aggregate(0f, (total, item) => total + gw(item)));
        var reached = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            reached += gw(p[i]);
            if (drawn <= reached)
                return i;
        }

        return 0;
    }

    /// <summary>An item drawn in proportion to its weight, from a list that is not empty.</summary>
    public static T GetByWeight<T>(this IList<T> p, Func<T, float> gw) => p[p.GetIndexByWeight(gw)];

    /// <summary>A random item, or the default value for an empty list.</summary>
    public static T? RandomGet<T>(this IList<T>? src, bool isDelete = false)
    {
        if (src is not { Count: > 0 })
            return default;

        var index = Random(0, src.Count);
        var item = src[index];
        if (isDelete)
            src.RemoveAt(index);
        return item;
    }

    /// <summary>The items at <paramref name="c"/> distinct positions; all, in order, when there are no more.</summary>
    public static T[] RandomGet<T>(this IList<T>? src, int c)
    {
        if (src is null || c <= 0)
            return [];
        if (c >= src.Count)
            return [.. src];

        var picked = new T[c];
        var chosen = new HashSet<int>();
        // The positions passed so far and not chosen. They stand in for a repeated draw, so none is drawn again.
        var spare = new HashSet<int>();
        for (var i = 0; i < c; i++)
        {
            var position = Random(0, src.Count);
            if (chosen.Contains(position))
                position = spare.FirstOrDefault(i);

            picked[i] = src[position];
            chosen.Add(position);
            spare.Remove(position);
            if (!chosen.Contains(i))
                spare.Add(i);
        }

        return picked;
    }

    /// <summary>Splits a sum into <paramref name="c"/> random parts; null when that can't be done.</summary>
    /// <param name="max">The largest part, or -1 for no bound.</param>
    /// <param name="min">The smallest part, at least 1.</param>
    public static int[]? Alloc(int sum, int c, int max = NoUpperBound, int min = 1)
    {
        if (max == NoUpperBound)
            max = sum;
        if (sum <= 0 || c <= 0 || min <= 0 || sum < (long)c * min || sum > (long)c * max)
            return null;

        var parts = new int[c];
        for (var i = 0; i < c - 1; i++)
        {
            var partsLeft = c - 1 - i;
            var high = Math.Min(max, sum - min * partsLeft);
            var low = (int)Math.Max(min, sum - (long)high * partsLeft);
            parts[i] = Random(low, high + 1);
            sum -= parts[i];
        }

        parts[^1] = sum;
        return parts;
    }

    /// <summary>
    /// <paramref name="c"/> distinct integers of an inclusive range, in random order. Null unless at least two
    /// values of the range are left over.
    /// </summary>
    public static int[]? Create(int c, int min, int max)
    {
        if (c < 0 || c > (long)max - min - 1)
            return null;

        var pool = Enumerable.Range(min, max - min + 1).ToArray();
        pool.Confuse();
        return pool[..c];
    }
}
