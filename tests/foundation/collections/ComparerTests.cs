/*
 * Covers the comparers made from callbacks, the array helpers for copying and removal, and the
 * sorting routines. The comparers are called both directly and through the untyped interfaces,
 * where wrong argument types have to be refused. The array tests look at the source as well as the
 * result, because removal rewrites its input. Partition is checked alone before QuickSort, which
 * is run on random and on ordered input.
 */
using System.Collections;
using System.Collections.ObjectModel;

namespace ClientServerLib.Tests;

public class ComparerTests
{
    [Fact]
    public void An_absent_callback_gives_no_comparer()
    {
        Assert.Null(CSCF.Compare<int>(null));
        // The missing key selector decides: a key comparison alone does not make a comparer.
        Assert.Null(CSCF.GEC<int, int>(null, (_, _) => true));
        Assert.NotNull(CSCF.GEC<int, int>(i => i));
    }

    [Fact]
    public void Untyped_comparison_refuses_other_types()
    {
        // The variables have the untyped interface types so that calls pass through the object
        // overloads, which check their arguments at run time.
        IComparer comparer = new GenComparer<int>((a, b) => a - b);
        IEqualityComparer equality = new GenEqualityComparer<string, int>(s => s.Length);

        Assert.True(comparer.Compare(1, 2) < 0);
        var error = Assert.Throws<ArgumentException>(() => comparer.Compare(null, 1));
        Assert.Equal("Argument_ImplementIComparable", error.Message);
        Assert.Throws<ArgumentException>(() => equality.GetHashCode(5));
        Assert.Equal(0, equality.GetHashCode(null!));
        Assert.True(equality.Equals("ab", "cd"));
    }

    [Fact]
    public void A_key_comparison_does_not_change_the_hash()
    {
        var anyEqual = new GenEqualityComparer<string, int>(s => s.Length, (_, _) => true);

        Assert.True(anyEqual.Equals("a", "bbb"));
        // The hash is taken from the selected key, here the length, and ignores the key
        // comparison.
        Assert.Equal(1.GetHashCode(), anyEqual.GetHashCode("a"));
        Assert.Equal(3.GetHashCode(), anyEqual.GetHashCode("bbb"));
    }

    [Fact]
    public void CSClone_copies_with_or_without_a_transform()
    {
        int[] source = [10, 20];

        Assert.Null(ArrayHelper.CSClone<int>(null, (i, v) => v));
        Assert.NotSame(source, source.CSClone());
        Assert.Equal(source, source.CSClone());
        Assert.Equal([10, 21], source.CSClone((i, v) => v + i));
    }

    [Fact]
    public void RemoveAll_compacts_its_source_and_returns_the_kept_elements()
    {
        int[] source = [1, 2, 3, 2, 4];
        var asked = new List<int>();

        var kept = source.RemoveAll(v =>
        {
            asked.Add(v);
            return v == 2;
        });

        Assert.Equal([1, 3, 4], kept);
        // Kept elements move to the front and the rest of the array is left as it was: 1, 3, 4 are
        // written over the first three places, while 2 and 4 remain behind them.
        Assert.Equal([1, 3, 4, 2, 4], source);
        Assert.Equal([1, 2, 3, 2, 4], asked);
        // When nothing is removed the source itself is returned, so a caller can't count on
        // getting a copy.
        Assert.Same(source, source.RemoveAll(_ => false));
        Assert.Same(source, source.Remove(null));
        // This works on the array as already compacted, 1, 3, 4, 2, 4, of which just the 3 is not
        // listed.
        Assert.Equal([3], source.Remove([1, 4, 2]));
    }

    [Fact]
    public void Partition_puts_what_orders_before_the_pivot_in_front()
    {
        var values = new List<int> { 5, 1, 5, 3 };

        // The pivot is the last element of the range, 3. Only 1 orders before it, so the pivot
        // ends at index 1, which is the value returned.
        Assert.Equal(1, Sorts.Partition(values, 0, 3, (a, b) => a.CompareTo(b)));
        Assert.Equal([1, 3, 5, 5], values);
    }

    [Fact]
    public void QuickSort_sorts_a_range_of_any_list()
    {
        // The fixed seed keeps runs repeatable, and 500 values below 50 guarantee many equal
        // elements.
        var random = new Random(7);
        var values = new Collection<int>([.. Enumerable.Range(0, 500).Select(_ => random.Next(50))]);
        var compared = 0;

        // Both bounds are inclusive, so 0 to 0 is a single element and must not call the
        // comparison. For the same reason the full range ends at Count - 1.
        Sorts.QuickSort(values, 0, 0, (a, b) => ++compared);
        Sorts.QuickSort(values, 0, values.Count - 1, (a, b) => a.CompareTo(b));
        Assert.Equal(0, compared);
        Assert.True(values.IsOrder((a, b) => a <= b));

        // An ordered range is the slow case, where each pivot is the largest element.
        var ordered = new Collection<int>([.. Enumerable.Range(0, 3000)]);
        Sorts.QuickSort(ordered, 0, ordered.Count - 1, (a, b) => a.CompareTo(b));
        Assert.Equal(Enumerable.Range(0, 3000), ordered);
    }
}
