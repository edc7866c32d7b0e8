using System.Diagnostics.CodeAnalysis;

namespace ClientServerLib;

/// <summary>Copies of arrays with elements transformed or left out.</summary>
public static class ArrayHelper
{
    /// <summary>A copy, shallow or with each element transformed in position order.</summary>
    /// <param name="dothing">Takes the position and the element.</param>
    [return: NotNullIfNotNull(nameof(src))]
    public static T[]? CSClone<T>(this T[]? src, Func<int, T, T>? dothing = null)
    {
        if (src is null)
            return null;
        if (dothing is null)
            return (T[])src.Clone();

        var copy = new T[src.Length];
        for (var i = 0; i < src.Length; i++)
            copy[i] = dothing(i, src[i]);
        return copy;
    }

    /// <summary>
    /// The array without the elements that <paramref name="exc"/> holds; itself when either is absent.
    /// </summary>
    [return: NotNullIfNotNull(nameof(src))]
    public static T[]? Remove<T>(this T[]? src, IEnumerable<T>? exc) =>
        src is null || exc is null ? src : src.RemoveAll(exc.Contains);

    /// <summary>
    /// A new array of the elements that do not match, in order; the array itself when none matches. The kept
    /// elements are moved to the front of <paramref name="src"/>, whose length stays.
    /// </summary>
    /// <param name="match">Asked once for each element, in order.</param>
    public static T[] RemoveAll<T>(this T[] src, Func<T, bool> match)
    {
        var free = Array.FindIndex(src, element => match(element));
        if (free < 0)
            return src;

        for (var current = free + 1; current < src.Length; current++)
        {
            if (!match(src[current]))
                src[free++] = src[current];
        }

        return src[..free];
    }
}
