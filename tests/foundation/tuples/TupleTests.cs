/*
 * Tests the tuples in their two forms, CTuple as a reference type and STuple as a value type.
 * Items can be reached by position, where range and type are checked only at run time. The other
 * tests build a tuple from an object array, zip sequences into tuples, split a sequence into
 * parallel lists and go through JSON. The tests share no state and can run in any order.
 */
namespace ClientServerLib.Tests;

public class TupleTests
{
    [Fact]
    public void Reference_tuples_are_shared_and_equal_only_to_themselves()
    {
        var made = CT.N(3, "s");
        var created = CTuple.Create(3, "s");

        Assert.Equal((3, "s"), (made.A, made.B));
        Assert.Equal((3, "s"), (created.A, created.B));
        Assert.NotEqual<object>(made, created);
        // A three-item tuple can be held as a one-item one, and Get still reaches the item at
        // position 2 of the real object.
        CTuple<int> shorter = CT.N(1, 2L, 'c');
        Assert.Equal('c', shorter.Get<char>(2));
    }

    [Fact]
    public void Value_tuples_are_copied_and_equal_by_items()
    {
        var first = ST.N((byte)7, (byte)9);
        var second = first;
        // Set changes the struct in place, so it alters the variable second and not the value it
        // was copied from.
        second.Set(0, (byte)1);

        Assert.Equal(7, first.A);
        Assert.Equal(1, second.A);
        Assert.Equal(STuple.Create(1, 2), ST.N(1, 2));
        Assert.NotEqual(ST.N(1, 2), ST.N(2, 1));
    }

    /// <summary>
    /// The highest index is the item count less one: three items give max 2, for the input 3 as
    /// well as for -1. The index is passed in separately so that the delegate runs only inside the
    /// assertion.
    /// </summary>
    public static TheoryData<Func<int, object?>, int, string> OutOfRange => new()
    {
        { i => CT.N(1).Get<object>(i), 1, "this index max 0! but input 1" },
        { i => CT.N(1, 2, 3).Get<object>(i), 3, "this index max 2! but input 3" },
        { i => CT.N(1, 2, 3).Get<object>(i), -1, "this index max 2! but input -1" },
        { i => CT.N(1, 2, 3, 4, 5, 6).Get<object>(i), 6, "this index max 5! but input 6" },
        { i => ST.N(1).Get<object>(i), 1, "this index max 0! but input 1" },
        { i => ST.N(1, 2, 3, 4, 5, 6).Get<object>(i), 6, "this index max 5! but input 6" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_position_that_a_tuple_lacks_is_an_error_with_its_highest_index(
        Func<int, object?> get, int index, string message) =>
        Assert.Equal(message, Assert.Throws<IndexOutOfRangeException>(() => get(index)).Message);

    [Fact]
    public void Access_by_position_tests_the_type()
    {
        var pair = CT.N(5, 9L);
        Assert.Equal(9L, pair[1]);
        Assert.Equal(5, ST.N(1, 2, 3, 4, 5, 6).Get<int>(4));
        // The item is a long, and a boxed long can be unboxed only as long, so int is refused
        // although 9 would fit.
        Assert.Throws<InvalidCastException>(() => pair.Get<int>(1));

        Assert.Throws<InvalidCastException>(() => pair.Set(0, "x"));
        Assert.Equal(5, pair.A);
        // Writing to a position that the tuple lacks does nothing, whereas reading one throws.
        pair.Set(7, "ignored");
        pair[1] = 4L;
        Assert.Equal(4L, pair.B);

        var named = CT.N("a", "b");
        named.Set<string?>(1, null);
        Assert.Null(named.Get<string>(1));
        // Null is accepted for the string item above but not for an int item, which cannot hold
        // it.
        Assert.Throws<InvalidCastException>(() => pair.Set<object?>(0, null));
    }

    [Fact]
    public void DeBox_reads_only_an_object_array()
    {
        var s = "s";
        // The surplus third element is ignored, while an array that is too short throws.
        var pair = CTuple.DeBox<int, string>(new object[] { 1, s, "extra" });

        Assert.Equal((1, s), (pair!.A, pair.B));
        Assert.Throws<IndexOutOfRangeException>(() => CTuple.DeBox<int, string>(new object[] { 1 }));
        Assert.Throws<InvalidCastException>(() => CTuple.DeBox<int, string>(new object[] { "1", s }));
        Assert.Null(CTuple.DeBox<int, string>("text"));
        Assert.Null(CTuple.DeBox<int, string>(null));
        // Array covariance lets a string[] pass a plain type test for object[], so a null here
        // depends on testing the exact array type.
        Assert.Null(CTuple.DeBox<string, string>(new[] { "a", "b" }));
    }

    [Fact]
    public void Zipping_runs_to_the_longest_source()
    {
        // The longest source has three items, so there are three rows; a source that has ended
        // supplies the default of its type, null or '\0'.
        var zipped = CT.Concat(["a0", "a1"], new[] { 1, 2, 3 }, ['c']);

        Assert.Equal(
            [("a0", 1, 'c'), ("a1", 2, '\0'), (null, 3, '\0')],
            zipped.Select(t => ((string?)t.A, t.B, t.C)));

        // With object as the item type an ended source supplies null and not 0, and the empty
        // second source does so in each row.
        var untyped = CT.Concat<object?, object?, object?>(
            new[] { 1 }, Array.Empty<int>(), new[] { 3, 4 }, (a, b, c) => CT.N(a, b, c));
        Assert.Equal([(1, null, 3), (null, null, 4)], untyped.Select(t => (t.A, t.B, t.C)));
        int[] none = [];
        // The combiner would throw if called, so this also shows that empty sources build no row.
        Assert.Empty(CT.Concat<int, int, int>(none, none, none, (_, _, _) => throw new InvalidOperationException()));
    }

    [Fact]
    public void Separation_splits_into_parallel_lists()
    {
        // Subtracting '0' turns a digit into its value, so "b2" is split into 'b' and 2.
        var split = CT.Separation(["a1", "b2"], text => ST.N(text[0], text[1] - '0'));

        Assert.Equal(['a', 'b'], split!.A);
        Assert.Equal([1, 2], split.B);
        Assert.Empty(CT.Separation(Array.Empty<int>(), i => ST.N(i, i, i))!.C);
        Assert.Null(CT.Separation<int, int, int>(null, i => ST.N(i, i)));
    }

    [Fact]
    public void Tuples_are_written_to_json_by_their_letters()
    {
        Assert.Equal("""{"A":1,"B":"x"}""", JsonHelper.ToJson(CT.N(1, "x")));
        Assert.Equal("""{"A":1,"B":2}""", JsonHelper.ToJson(ST.N(1, 2)));
        Assert.Equal("x", JsonHelper.DecodeJosn<CTuple<int, string>>("""{"A":1,"B":"x"}""")!.B);
    }
}
