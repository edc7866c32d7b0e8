/*
 * Fixes the edge behaviour of the collection helpers: results for null and empty input, how far a
 * lazy sequence is read, which element wins a tie, and where lists behave differently from other
 * collections. Callbacks supply keys, orders and loop conditions, and several tests record their
 * arguments to show the path of a loop. Helpers that share a name with a LINQ method, such as Max
 * and Distinct, are called in static form so that the helper itself is the one tested.
 */
using System.Collections.ObjectModel;

namespace ClientServerLib.Tests;

public class CollectionsHelperTests
{
    [Fact]
    public void IsEmpty_walks_a_lazy_sequence_one_step_at_most()
    {
        var steps = 0;
        // The body of an iterator runs only as elements are requested, so steps counts how far the
        // caller went. A count of 1 proves that the second element was not requested.
        IEnumerable<int> Counted()
        {
            steps++;
            yield return 1;
            steps++;
            yield return 2;
        }

        Assert.True(CollectionsHelper.IsEmpty<int>(null));
        Assert.True(new List<int>().IsEmpty());
        Assert.True(Enumerable.Range(0, 3).Where(i => i > 5).IsEmpty());
        Assert.False(Counted().IsEmpty());
        Assert.Equal(1, steps);
    }

    /// <summary>
    /// In the first row the 1 occurs twice in b but not in a, so a repeat within b must not be
    /// taken for a shared element.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, new[] { 1, 1 }, false)]
    [InlineData(new[] { 2, 1 }, new[] { 3, 1 }, true)]
    [InlineData(new int[0], new[] { 1 }, false)]
    public void HasIntersect_looks_for_an_element_of_b_in_a(int[] a, int[] b, bool expected) =>
        Assert.Equal(expected, a.HasIntersect(b));

    [Fact]
    public void Repeats_and_order_are_tested_through_callbacks()
    {
        Assert.True(new[] { 1, 2, 1 }.HasRepeat());
        // The callback gives the key to compare: lengths 1 and 2 differ here, while upper-casing
        // makes the next pair equal.
        Assert.False(new[] { "a", "bb" }.HasRepeat(s => s.Length));
        Assert.True(new[] { "a", "A" }.HasRepeat(s => s.ToUpperInvariant()));
        Assert.True(new[] { 1, 2, 2 }.IsOrder((a, b) => a <= b));
        Assert.False(new[] { 2, 1 }.IsOrder((a, b) => a <= b));
        // A single element has no neighbour to compare with, so even a callback that returns false
        // leaves it ordered.
        Assert.True(new[] { 9 }.IsOrder((_, _) => false));
    }

    [Fact]
    public void Loops_read_the_count_before_every_step()
    {
        var list = new List<int> { 1, 2 };
        var seen = new List<int>();

        // Visiting 1 appends 10 and visiting 2 appends 20; then the count is 4 and the growth
        // stops. The appended elements are visited too, which a loop with a count fixed at the
        // start would miss.
        list.Operation((i, v) =>
        {
            seen.Add(v);
            if (list.Count < 4)
                list.Add(v * 10);
        });
        Assert.Equal([1, 2, 10, 20], seen);

        seen.Clear();
        // The 2 is the step, so indexes 0 and 2 are visited. Returning false ends the loop, after
        // the current element has been seen.
        list.BreakOperation(2, (i, v) =>
        {
            seen.Add(i);
            return i < 2;
        });
        Assert.Equal([0, 2], seen);

        seen.Clear();
        list.BreakForeach(v =>
        {
            seen.Add(v);
            return v != 2;
        });
        Assert.Equal([1, 2], seen);
        // The index is added to the value: 1+0, 2+1, 10+2 and 20+3.
        Assert.Equal([1, 3, 12, 23], list.Process((i, v) => v + i));
    }

    [Fact]
    public void Removing_a_sequence_differs_between_lists_and_other_collections()
    {
        // A List loses both 1s, while a Collection loses one match for each item in the sequence.
        // Code that moves from one type to the other gets a different result.
        Assert.Equal([2], new List<int> { 1, 1, 2 }.CSRemove(new[] { 1 }));
        Assert.Equal([1, 2], new Collection<int> { 1, 1, 2 }.CSRemove(new[] { 1 }));
        Assert.Equal([2], new Collection<int> { 1, 1, 2 }.CSRemoveAll(v => v == 1));
        Assert.Equal([1, 2], new Collection<int> { 1, 2 }.CSRemove((IEnumerable<int>?)null));
    }

    [Fact]
    public void Small_edits_tolerate_what_is_missing()
    {
        var list = new List<int> { 1, 2, 3 };
        // Index 3 lies outside the three elements, and the swap is skipped without an error.
        list.Swap(0, 3);
        list.Swap(1, 1);
        Assert.Equal([1, 2, 3], list);

        // Toggle adds a missing value and removes a present one, so two calls restore the list.
        Assert.Equal([1, 2, 3], list.Toggle(4)!.Toggle(4));
        Assert.Null(CollectionsHelper.Toggle<int>(null, 1));
        // Popping from an empty list gives the element type's default instead of throwing.
        Assert.Equal(0, new List<int>().PopTail());
        Assert.Equal(1, list.PopHead());
        Assert.Equal(3, list.PopTail());
        Assert.Equal([7], list.SetAll(7));
        Assert.Equal([3, 2, 1], new Collection<int> { 1, 2, 3 }.CSReverse());
        Assert.Equal([3, 2, 1], new[] { 1, 2, 3 }.CSReverse());
        Assert.Equal([1, 2, 3], new List<int> { 1 }.CSAddRange([2, 3]));
    }

    [Fact]
    public void GetRange_cuts_a_range_only_when_allowed()
    {
        int[] five = [0, 1, 2, 3, 4];

        // From index 3 just two elements remain. canLt permits the shorter result, and a start
        // past the end gives an empty one; without it the call throws.
        Assert.Equal([3, 4], five.GetRange(3, 4, canLt: true)!);
        Assert.Empty(five.GetRange(7, 1, canLt: true)!);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => five.GetRange(3, 4));
        Assert.Contains("length:5 start:3 count:4", error.Message);
        // For a null source the same flag chooses between an empty result and null.
        Assert.Empty(CollectionsHelper.GetRange<int>(null, 0, 1, true)!);
        Assert.Null(CollectionsHelper.GetRange<int>(null, 0, 1, false));
        Assert.Equal([1, 2], five.GetRange(1, 2)!);
    }

    [Fact]
    public void Grouping_keeps_the_order_of_first_keys()
    {
        var groups = new[] { 1, 2, 3, 4 }.Gather((_, v) => v % 2)!;

        // Key 1 comes first because the first value is odd. The order follows the input, not the
        // size of the keys.
        Assert.Equal([1, 0], groups.Keys);
        Assert.Equal([1, 3], groups[1]);
        // With nothing to group or find, these return null rather than an empty collection, so
        // callers have to check for it.
        Assert.Null(Array.Empty<int>().Gather((_, v) => v));
        Assert.Null(Array.Empty<int>().FindAll((_, _) => true));
        Assert.Equal([2, 3], new[] { 1, 2, 3 }.FindAll((i, _) => i > 0));
    }

    [Fact]
    public void Combine_and_Transpose_reshape_nested_sequences()
    {
        Assert.Equal(
            [1, 2, 3, 4], CollectionsHelper.Combine([new[] { 1, 2 }, new List<int> { 3 }, Enumerable.Repeat(4, 1)])!);
        Assert.Null(CollectionsHelper.Combine<int>([]));
        Assert.Throws<ArgumentNullException>(() => CollectionsHelper.Combine<int>([[1], null!]));
        Assert.Equal([1, 2], CSCF.Combine([new[] { 1 }, [2]])!);

        // The longest row sets the number of results, three here. The second row has nothing at
        // indexes 1 and 2, so these are filled with the default 0.
        var rows = CollectionsHelper.Transpose([new[] { 1, 2, 3 }, new[] { 4 }]);
        Assert.Equal([[1, 4], [2, 0], [3, 0]], rows);
        Assert.Empty(CollectionsHelper.Transpose<int>([[], null]));
    }

    [Fact]
    public void ListToString_joins_with_commas()
    {
        // A null element gives no text but keeps its comma, so positions survive.
        Assert.Equal("1,,3", new[] { "1", null, "3" }.ListToString());
        Assert.Equal("", Array.Empty<int>().ListToString());
        Assert.Equal("x1,x2", new[] { 1, 2 }.ListToString(v => $"x{v}"));
    }

    [Fact]
    public void Max_keeps_the_first_of_equal_best_elements()
    {
        var values = new[] { (3, "a"), (7, "b"), (7, "c") };

        // The callback says whether v replaces the best so far. With a strict > the second 7 does
        // not replace the first, so "b" wins; >= would choose "c".
        Assert.Equal("b", CollectionsHelper.Max(values, (best, v) => v.Item1 > best.Item1).Item2);
        Assert.Equal(1, CollectionsHelper.MaxIndex(values, (best, _, v) => v.Item1 > best.Item1));
        // With no elements the callback cannot matter: the index is -1 and the value is the
        // default.
        Assert.Equal(-1, CollectionsHelper.MaxIndex(Array.Empty<int>(), (_, _, _) => true));
        Assert.Equal(0, CollectionsHelper.Max(Array.Empty<int>(), (_, _) => true));
    }

    [Fact]
    public void Ordering_and_set_operations_take_callbacks()
    {
        var words = new[] { "bb", "a", "cc", "d" };

        // Words of equal length keep their input order, "a" before "d" and "bb" before "cc".
        Assert.Equal(["a", "d", "bb", "cc"], CollectionsHelper.OrderBy(words, (x, y) => x.Length - y.Length));
        Assert.Equal(["bb", "a"], CollectionsHelper.Distinct(words, w => w.Length));
        Assert.Equal([1, 2], CollectionsHelper.Distinct([1, 2, 1]));
        // The keys of the second sequence are the lengths 1 and 2. Results come from words, one
        // per key, so "cc" and "d" are left out as repeats.
        Assert.Equal(["bb", "a"], CollectionsHelper.Intersect(words, ["x", "yy", "x"], w => w.Length));
        Assert.Empty(CollectionsHelper.Intersect(words, null));

        Assert.Equal([1, 2, 3], new Collection<int> { 3, 1, 2 }.Sort((a, b) => a - b));
        Assert.Equal([1, 2, 3], new[] { 3, 1, 2 }.Sort((a, b) => a - b));
    }
}
