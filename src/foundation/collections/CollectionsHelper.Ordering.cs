namespace ClientServerLib;

public static partial class CollectionsHelper
{
    /// <summary>
    /// Sorts in place, not stably: an array or a <see cref="List{T}"/> by its own sort, any other list by
    /// <see cref="Sorts.QuickSort"/>.
    /// </summary>
    public static IList<T>? Sort<T>(this IList<T>? src, Comparison<T> comparison)
    {
        switch (src)
        {
            case null or { Count: 0 }:
                break;
            case T[] array:
                Array.Sort(array, comparison);
                break;
            case List<T> list:
                list.Sort(comparison);
                break;
            default:
                Sorts.QuickSort(src, 0, src.Count - 1, comparison);
                break;
        }

        return src;
    }

    /// <summary>The elements in ascending order, equal ones in their source order; sorted when walked.</summary>
    /// <param name="comparison">The type's own ordering when absent.</param>
    public static IEnumerable<T> OrderBy<T>(IEnumerable<T> src, Comparison<T>? comparison) =>
        src.Order(CSCF.Compare(comparison).OrDefault());

    /// <summary>The elements without repeats, each at its first occurrence; found when walked.</summary>
    public static IEnumerable<T> Distinct<T>(IEnumerable<T> src) => Distinct<T, T>(src, null);

    /// <inheritdoc cref="Distinct{T}(IEnumerable{T})"/>
    /// <param name="keySelecter">Compares elements by this key; by the elements themselves when absent.</param>
    public static IEnumerable<T> Distinct<T, TKey>(
        IEnumerable<T> src, Func<T, TKey>? keySelecter, Func<TKey, TKey, bool>? keyCompar = null) =>
        src.Distinct(CSCF.GEC(keySelecter, keyCompar).OrDefault());

    /// <summary>
    /// The elements of <paramref name="a"/> that equal one of <paramref name="b"/>, in the order of
    /// <paramref name="a"/> and without repeats; found when walked.
    /// </summary>
    public static IEnumerable<T> Intersect<T>(IEnumerable<T>? a, IEnumerable<T>? b) => Intersect<T, T>(a, b, null);

    /// <inheritdoc cref="Intersect{T}(IEnumerable{T}, IEnumerable{T})"/>
    /// <param name="keySelecter">Compares elements by this key; by the elements themselves when absent.</param>
    public static IEnumerable<T> Intersect<T, TKey>(
        IEnumerable<T>? a, IEnumerable<T>? b, Func<T, TKey>? keySelecter, Func<TKey, TKey, bool>? keyCompar = null) =>
        a.IsEmpty() || b.IsEmpty() ? [] : a.Intersect(b, CSCF.GEC(keySelecter, keyCompar).OrDefault());
}
