using System.Collections;

namespace ClientServerLib;

public static partial class CT
{
    /// <summary>
    /// Zips sequences as long as the longest one; a sequence that has ended gives its default value.
    /// </summary>
    public static List<CTuple<TA, TB, TC>> Concat<TA, TB, TC>(
        IEnumerable<TA> srcA, IEnumerable<TB> srcB, IEnumerable<TC> srcC) =>
        Zip<CTuple<TA, TB, TC>>([srcA, srcB, srcC], items =>
            N(Item<TA>(items[0]), Item<TB>(items[1]), Item<TC>(items[2])));

    /// <inheritdoc cref="Concat{TA, TB, TC}(IEnumerable{TA}, IEnumerable{TB}, IEnumerable{TC})"/>
    public static List<CTuple<TA, TB, TC, TD>> Concat<TA, TB, TC, TD>(
        IEnumerable<TA> srcA, IEnumerable<TB> srcB, IEnumerable<TC> srcC, IEnumerable<TD> srcD) =>
        Zip<CTuple<TA, TB, TC, TD>>([srcA, srcB, srcC, srcD], items =>
            N(Item<TA>(items[0]), Item<TB>(items[1]), Item<TC>(items[2]), Item<TD>(items[3])));

    /// <summary>Zips untyped sequences as long as the longest one; a sequence that has ended gives null.</summary>
    /// <param name="func">Makes each tuple of the items.</param>
    public static List<CTuple<TA, TB, TC>> Concat<TA, TB, TC>(
        IEnumerable srcA, IEnumerable srcB, IEnumerable srcC,
        Func<object?, object?, object?, CTuple<TA, TB, TC>> func) =>
        Zip([srcA, srcB, srcC], items => func(items[0], items[1], items[2]));

    /// <inheritdoc cref="Concat{TA, TB, TC}(IEnumerable, IEnumerable, IEnumerable, Func{object, object, object, CTuple{TA, TB, TC}})"/>
    public static List<CTuple<TA, TB, TC, TD>> Concat<TA, TB, TC, TD>(
        IEnumerable srcA, IEnumerable srcB, IEnumerable srcC, IEnumerable srcD,
        Func<object?, object?, object?, object?, CTuple<TA, TB, TC, TD>> func) =>
        Zip([srcA, srcB, srcC, srcD], items => func(items[0], items[1], items[2], items[3]));

    /// <summary>Splits a sequence into parallel lists, one per item of what <paramref name="func"/> gives.</summary>
    public static CTuple<List<TA>, List<TB>>? Separation<T, TA, TB>(IEnumerable<T>? src, Func<T, STuple<TA, TB>> func)
    {
        if (src is null)
            return null;

        var (a, b) = (new List<TA>(), new List<TB>());
        foreach (var parts in src.Select(func))
        {
            a.Add(parts.A);
            b.Add(parts.B);
        }

        return N(a, b);
    }

    /// <inheritdoc cref="Separation{T, TA, TB}"/>
    public static CTuple<List<TA>, List<TB>, List<TC>>? Separation<T, TA, TB, TC>(
        IEnumerable<T>? src, Func<T, STuple<TA, TB, TC>> func)
    {
        if (src is null)
            return null;

        var (a, b, c) = (new List<TA>(), new List<TB>(), new List<TC>());
        foreach (var parts in src.Select(func))
        {
            a.Add(parts.A);
            b.Add(parts.B);
            c.Add(parts.C);
        }

        return N(a, b, c);
    }

    /// <inheritdoc cref="Separation{T, TA, TB}"/>
    public static CTuple<List<TA>, List<TB>, List<TC>, List<TD>>? Separation<T, TA, TB, TC, TD>(
        IEnumerable<T>? src, Func<T, STuple<TA, TB, TC, TD>> func)
    {
        if (src is null)
            return null;

        var (a, b, c, d) = (new List<TA>(), new List<TB>(), new List<TC>(), new List<TD>());
        foreach (var parts in src.Select(func))
        {
            a.Add(parts.A);
            b.Add(parts.B);
            c.Add(parts.C);
            d.Add(parts.D);
        }

        return N(a, b, c, d);
    }

    // An item that a typed sequence gave is of its type; one that has ended gave null.
    private static T Item<T>(object? item) => item is null ? default! : (T)item;

    private static List<TTuple> Zip<TTuple>(IEnumerable[] sources, Func<object?[], TTuple> make)
    {
        var walks = sources.Select(source => source.GetEnumerator()).ToArray();
        try
        {
            var zipped = new List<TTuple>();
            var items = new object?[walks.Length];
            while (true)
            {
                var any = false;
                for (var i = 0; i < walks.Length; i++)
                {
                    var more = walks[i].MoveNext();
                    items[i] = more ? walks[i].Current : null;
                    any |= more;
                }

                if (!any)
                    return zipped;
                zipped.Add(make(items));
            }
        }
        finally
        {
            foreach (var walk in walks)
                (walk as IDisposable)?.Dispose();
        }
    }
}
