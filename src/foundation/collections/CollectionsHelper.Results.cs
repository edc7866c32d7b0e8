using System.Globalization;

namespace ClientServerLib;

public static partial class CollectionsHelper
{
    private const string ElementSeparator = ",";

    /// <summary>A copy of <paramref name="count"/> elements from position <paramref name="start"/>.</summary>
    /// <param name="canLt">Cuts a range that passes the end, where it would otherwise be an error.</param>
    /// <returns>Null for an absent list, unless <paramref name="canLt"/>.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The range passes the end.</exception>
    public static T[]? GetRange<T>(this IList<T>? src, int start, int count, bool canLt = false)
    {
        if (src is null)
            return canLt ? [] : null;

        if (start >= src.Count || start + count > src.Count)
        {
            if (!canLt)
            {
                throw new ArgumentOutOfRangeException(nameof(count), string.Format(
                    CultureInfo.InvariantCulture, "length:{0} start:{1} count:{2}", src.Count, start, count));
            }

            count = Math.Max(0, src.Count - start);
        }

        var range = new T[count];
        for (var i = 0; i < count; i++)
            range[i] = src[start + i];
        return range;
    }

    /// <summary>The elements for which <paramref name="condition"/> of position and element holds.</summary>
    /// <returns>Null, not an empty list, for an empty source.</returns>
    public static List<T>? FindAll<T>(this IList<T>? src, Func<int, T, bool> condition)
    {
        if (src.IsEmpty())
            return null;

        var found = new List<T>();
        src.Operation((i, item) =>
        {
            if (condition(i, item))
                found.Add(item);
        });
        return found;
    }

    /// <summary>The elements grouped by key, keys in the order they first came up.</summary>
    /// <returns>Null for an empty source.</returns>
    public static Dictionary<TKey, List<T>>? Gather<T, TKey>(this IList<T>? src, Func<int, T, TKey>? getKey)
        where TKey : notnull
    {
        if (src.IsEmpty() || getKey is null)
            return null;

        var groups = new Dictionary<TKey, List<T>>();
        src.Operation((i, item) =>
        {
            var key = getKey(i, item);
            if (!groups.TryGetValue(key, out var group))
                groups.Add(key, group = []);
            group.Add(item);
        });
        return groups;
    }

    /// <summary>The elements of every inner sequence, in order.</summary>
    /// <returns>Null when there is no inner sequence.</returns>
    /// <exception cref="ArgumentNullException">An inner sequence is absent.</exception>
    public static T[]? Combine<T>(IEnumerable<IEnumerable<T>>? src)
    {
        var parts = src?.Select(part => part ?? throw new ArgumentNullException(nameof(src))).ToList();
        if (parts is not { Count: > 0 })
            return null;

        var combined = new T[parts.Sum(part => part.TryGetNonEnumeratedCount(out var count) ? count : part.Count())];
        var filled = 0;
        foreach (var part in parts)
        {
            if (part is ICollection<T> collection)
            {
                collection.CopyTo(combined, filled);
                filled += collection.Count;
                continue;
            }

            foreach (var element in part)
                combined[filled++] = element;
        }

        return combined;
    }

    /// <summary>
    /// Turns inner sequences into columns: element j of sequence i goes to row j, position i, and what no sequence
    /// fills holds the default value.
    /// </summary>
    public static T[][] Transpose<T>(IEnumerable<IEnumerable<T>?>? src)
    {
        var columns = src?.Select(column => column?.ToArray() ?? []).ToArray() ?? [];
        var width = columns.Length == 0 ? 0 : columns.Max(column => column.Length);
        var rows = new T[width][];
        for (var j = 0; j < width; j++)
        {
            rows[j] = new T[columns.Length];
            for (var i = 0; i < columns.Length; i++)
                rows[j][i] = j < columns[i].Length ? columns[i][j] : default!;
        }

        return rows;
    }

    /// <summary>The elements' texts joined by commas; "" for an absent element.</summary>
    /// <param name="toString">
    /// Makes an element's text; numbers are written in the invariant culture when absent.
    /// </param>
    public static string ListToString<T>(this IEnumerable<T>? list, Func<T, string>? toString = null) =>
        list is null ? "" : string.Join(ElementSeparator, list.Select(toString ?? Text));

    /// <summary>
    /// Starts with the first element and takes each element, the first included, for which
    /// <paramref name="IsChange"/>(kept, element) holds; the default value for an empty source.
    /// </summary>
    public static T? Max<T>(IEnumerable<T>? src, Func<T, T, bool> IsChange)
    {
        if (src.IsEmpty())
            return default;

        var best = src.First();
        foreach (var element in src)
        {
            if (IsChange(best, element))
                best = element;
        }

        return best;
    }

    /// <summary>The position that <see cref="Max"/> would keep; -1 for an empty list.</summary>
    public static int MaxIndex<T>(IList<T>? src, Func<T, int, T, bool> IsChange)
    {
        if (src is not { Count: > 0 })
            return -1;

        var (best, index) = (src[0], 0);
        src.Operation((i, element) =>
        {
            if (IsChange(best, i, element))
                (best, index) = (element, i);
        });
        return index;
    }

    private static string Text<T>(T element) => element switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => element.ToString() ?? "",
    };
}
