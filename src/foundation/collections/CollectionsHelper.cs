using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace ClientServerLib;

/// <summary>
/// Tests, loops, edits and slices of sequences and lists. Nearly every operation accepts an absent input, and the
/// editing ones return their source so that calls chain.
/// </summary>
/// <remarks>Nothing is caught: a callback's error leaves the collection as far as the operation got.</remarks>
public static partial class CollectionsHelper
{
    /// <summary>Whether there is nothing to walk. A lazy sequence is walked one step at most.</summary>
    public static bool IsEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? src) => src switch
    {
        null => true,
        ICollection<T> collection => collection.Count == 0,
        IReadOnlyCollection<T> collection => collection.Count == 0,
        ICollection collection => collection.Count == 0,
        _ => !HasFirst(src),
    };

    /// <summary>Whether some element equals an earlier one.</summary>
    public static bool HasRepeat<T>(this IEnumerable<T>? src) => src.HasRepeat<T, T>(null);

    /// <inheritdoc cref="HasRepeat{T}(IEnumerable{T})"/>
    /// <param name="keySelecter">Compares elements by this key; by the elements themselves when absent.</param>
    public static bool HasRepeat<T, TKey>(
        this IEnumerable<T>? src, Func<T, TKey>? keySelecter, Func<TKey, TKey, bool>? keyCompar = null)
    {
        if (src.IsEmpty())
            return false;

        var seen = new HashSet<T>(CSCF.GEC(keySelecter, keyCompar).OrDefault());
        return src.Any(element => !seen.Add(element));
    }

    /// <summary>Whether an element of <paramref name="b"/> equals one of <paramref name="a"/>.</summary>
    public static bool HasIntersect<T>(this IEnumerable<T>? a, IEnumerable<T>? b) => a.HasIntersect<T, T>(b, null);

    /// <inheritdoc cref="HasIntersect{T}(IEnumerable{T}, IEnumerable{T})"/>
    /// <param name="keySelecter">Compares elements by this key; by the elements themselves when absent.</param>
    public static bool HasIntersect<T, TKey>(
        this IEnumerable<T>? a, IEnumerable<T>? b, Func<T, TKey>? keySelecter, Func<TKey, TKey, bool>? keyCompar = null)
    {
        if (a.IsEmpty() || b.IsEmpty())
            return false;

        var ofA = new HashSet<T>(a, CSCF.GEC(keySelecter, keyCompar).OrDefault());
        return b.Any(ofA.Contains);
    }

    /// <summary>Whether <paramref name="compare"/> holds for every pair of neighbours, in order.</summary>
    public static bool IsOrder<T>(this IEnumerable<T>? src, Func<T, T, bool> compare)
    {
        if (src is null)
            return true;

        using var walk = src.GetEnumerator();
        if (!walk.MoveNext())
            return true;

        for (var previous = walk.Current; walk.MoveNext(); previous = walk.Current)
        {
            if (!compare(previous, walk.Current))
                return false;
        }

        return true;
    }

    private static bool HasFirst(IEnumerable src)
    {
        var walk = src.GetEnumerator();
        try
        {
            return walk.MoveNext();
        }
        finally
        {
            (walk as IDisposable)?.Dispose();
        }
    }
}
