namespace ClientServerLib;

public static partial class CollectionsHelper
{
    public static ICollection<T> CSAdd<T>(this ICollection<T> src, T add)
    {
        src.Add(add);
        return src;
    }

    public static ICollection<T> CSAddRange<T>(this ICollection<T> src, IEnumerable<T>? other)
    {
        if (src is List<T> list && other is not null)
            list.AddRange(other);
        else
            other?.Foreach(src.Add);
        return src;
    }

    /// <summary>Removes one occurrence.</summary>
    public static ICollection<T> CSRemove<T>(this ICollection<T> src, T exc)
    {
        src.Remove(exc);
        return src;
    }

    /// <summary>
    /// From a <see cref="List{T}"/>, removes every element that <paramref name="exc"/> holds; from another
    /// collection, one occurrence of each element of <paramref name="exc"/>.
    /// </summary>
    public static ICollection<T> CSRemove<T>(this ICollection<T> src, IEnumerable<T>? exc)
    {
        if (exc is null)
            return src;

        if (src is List<T> list)
        {
            var removed = exc.ToHashSet();
            list.RemoveAll(removed.Contains);
        }
        else
        {
            foreach (var element in exc)
                src.Remove(element);
        }

        return src;
    }

    /// <summary>Removes what matches; from a collection that is not a list, one occurrence of each match.</summary>
    public static ICollection<T> CSRemoveAll<T>(this ICollection<T> src, Predicate<T>? predicate)
    {
        if (predicate is null)
            return src;

        if (src is List<T> list)
        {
            list.RemoveAll(predicate);
            return src;
        }

        foreach (var match in src.Where(element => predicate(element)).ToList())
            src.Remove(match);
        return src;
    }

    public static IList<T> CSReverse<T>(this IList<T> src)
    {
        switch (src)
        {
            case List<T> list:
                list.Reverse();
                break;
            case T[] array:
                Array.Reverse(array);
                break;
            default:
                var reversed = src.Reverse().ToArray();
                src.Process((i, _) => reversed[i]);
                break;
        }

        return src;
    }

    /// <summary>Removes one occurrence of the value when there is one, else adds it.</summary>
    public static ICollection<T>? Toggle<T>(this ICollection<T>? src, T v)
    {
        if (src is not null && !src.Remove(v))
            src.Add(v);
        return src;
    }

    /// <summary>Toggles each value in turn.</summary>
    public static ICollection<T>? Toggle<T>(this ICollection<T>? src, IEnumerable<T> vs)
    {
        if (src is null)
            return null;

        foreach (var v in vs)
            src.Toggle(v);
        return src;
    }

    public static IList<T>? SetAll<T>(this IList<T>? l, T v) => l.Process((_, _) => v);

    /// <summary>Exchanges two positions; nothing when either lies outside the list or both are one.</summary>
    public static void Swap<T>(this IList<T>? l, int a, int b)
    {
        if (l is null || a == b || a < 0 || b < 0 || a >= l.Count || b >= l.Count)
            return;

        (l[a], l[b]) = (l[b], l[a]);
    }

    /// <summary>Removes and returns the first element; the default value when there is none.</summary>
    public static T? PopHead<T>(this IList<T>? src) => src is { Count: > 0 } ? PopAt(src, 0) : default;

    /// <summary>Removes and returns the last element; the default value when there is none.</summary>
    public static T? PopTail<T>(this IList<T>? src) => src is { Count: > 0 } ? PopAt(src, src.Count - 1) : default;

    private static T PopAt<T>(IList<T> src, int index)
    {
        var element = src[index];
        src.RemoveAt(index);
        return element;
    }
}
