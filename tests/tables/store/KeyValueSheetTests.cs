/*
 * Covers the decoding of key/value sheets, from bytes laid out by hand to the finished dictionary.
 * Single and Array write a kind code and its values, KeyValues puts the keys before them, and File
 * wraps the body as a sheet for the store. The failure tests separate faults that cost the whole
 * sheet from faults that cost only one value.
 */
using static Spades.Tests.Support.TableFiles;

namespace ExcelReader.Tests.Store;

public class KeyValueSheetTests
{
    [Fact]
    public void Every_kind_decodes_as_one_value_and_as_an_array()
    {
        // Entries follow one another without separators, so a value that reads too many or too few
        // bytes spoils those after it. The last entry, right after an empty array, shows that the
        // position is still right.
        var body = KeyValues(
            ("bool", Single(1, w => w.Write((byte)1))),
            ("bools", Array(1, 3, w => w.Write((byte)1), w => w.Write((byte)2), w => w.Write((byte)0))),
            ("float", Single(2, w => w.Write(1.5f))),
            ("double", Single(3, w => w.Write(0.1))),
            ("int", Single(4, w => w.Write(-7))),
            ("longs", Array(5, 2, w => w.Write(long.MaxValue), w => w.Write(9007199254740993L))),
            ("string", Single(6, w => w.Write("Ünïcødé ✓"))),
            ("decimal", Single(7, w => w.Write(12.345m))),
            ("enum", Single(8, w => w.Write("Diamond"))),
            ("kv", Single(9, w =>
            {
                w.Write("a");
                w.Write("b");
            })),
            ("numbers", Array(10, 1, w => w.Write(2.5))),
            ("empty", Array(4, 0)),
            ("after", Single(4, w => w.Write(42))));
        var store = new MemoryTables(("Config", File(("Config", body))));

        var map = store.Tables.GetVertTableData("Config")!;

        Assert.Equal(true, map["bool"]);
        // The bytes were 1, 2 and 0: the 2 decodes as false.
        Assert.Equal(new[] { true, false, false }, map["bools"]);
        Assert.Equal(1.5f, map["float"]);
        Assert.Equal(0.1, map["double"]);
        Assert.Equal(-7, map["int"]);
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so a detour through double
        // would show here.
        Assert.Equal(new[] { long.MaxValue, 9007199254740993L }, map["longs"]);
        Assert.Equal("Ünïcødé ✓", map["string"]);
        Assert.Equal(12.345m, map["decimal"]);
        Assert.Equal("Diamond", map["enum"]);
        Assert.Equal(new KeyValuePair<string, string>("a", "b"), map["kv"]);
        Assert.Equal(new[] { 2.5 }, map["numbers"]);
        // Written with its namespace because the Array method below hides the type name.
        Assert.Equal(System.Array.Empty<int>(), map["empty"]);
        Assert.Equal(42, map["after"]);
        Assert.Empty(store.Reports);
        // Without a sheet name the file name is used, and the second request gets the cached
        // dictionary.
        Assert.Same(map, store.Tables.GetVertTableData("Config", "Config"));
    }

    [Theory]
    [InlineData("twice", "comes twice")]
    [InlineData("unknown kind", "unknown kind 11")]
    [InlineData("cut key", "unreadable")]
    public void A_sheet_that_cannot_be_read_entry_by_entry_is_absent_reported_and_tried_again(
        string fault, string report)
    {
        // The last case writes key b without a value and then drops the final byte, so the cut
        // falls within the key itself.
        var body = fault switch
        {
            "twice" => KeyValues(("a", Int(1)), ("b", Int(2)), ("a", Int(3))),
            "unknown kind" => KeyValues(("a", Int(1)), ("b", Single(11, w => w.Write(5)))),
            _ => KeyValues(("a", Int(1)), ("b", _ => { }))[..^1],
        };
        var store = new MemoryTables(("Book", File(("S", body))));

        Assert.Null(store.Tables.GetVertTableData("Book", "S"));
        Assert.Null(store.Tables.GetVertTableData("Book", "S"));

        // Two requests give two reports but one load: the failed result is not cached, while the
        // bytes of the file are.
        Assert.Equal(2, store.Reports.Count);
        Assert.Contains(report, store.Reports[0].Message, StringComparison.Ordinal);
        Assert.Equal(["Book"], store.Loads);
    }

    [Fact]
    public void A_value_that_runs_past_the_end_is_reported_and_stored_as_absent()
    {
        // The array announces three ints but holds two, so reading the third runs past the end of
        // the body.
        var body = KeyValues(("a", Int(1)), ("b", Array(4, 3, w => w.Write(1), w => w.Write(2))));
        var store = new MemoryTables(("Book", File(("S", body))));

        var map = store.Tables.GetVertTableData("Book", "S")!;

        Assert.Equal(1, map["a"]);
        Assert.True(map.ContainsKey("b"));
        Assert.Null(map["b"]);
        Assert.Contains("key b", Assert.Single(store.Reports).Message, StringComparison.Ordinal);
        // Unlike a sheet that fails as a whole, a map with a null value is cached.
        Assert.Same(map, store.Tables.GetVertTableData("Book", "S"));
    }

    [Fact]
    public void An_unreadable_value_is_reported_and_the_entries_after_it_still_decode()
    {
        // Byte 14 of a decimal holds its scale, which may be at most 28, so 200 is invalid. All 16
        // bytes are present, so the next entry starts where it should.
        var badDecimal = new byte[16];
        badDecimal[14] = 200;
        var body = KeyValues(("d", Single(7, w => w.Writer!.Write(badDecimal))), ("after", Int(5)));
        var store = new MemoryTables(("Book", File(("S", body))));

        var map = store.Tables.GetVertTableData("Book", "S")!;

        Assert.Null(map["d"]);
        Assert.Equal(5, map["after"]);
        Assert.Single(store.Reports);
    }

    private static Action<ByteWriter> Single(byte code, Action<ByteWriter> value) => w =>
    {
        w.Write(code);
        value(w);
    };

    /// <summary>
    /// The count is passed apart from the values so that a test can announce more than it writes.
    /// The array flag is combined with the kind code in one byte.
    /// </summary>
    private static Action<ByteWriter> Array(byte code, byte count, params Action<ByteWriter>[] values) => w =>
    {
        w.Write((byte)(code | ValueKinds.ArrayFlag));
        w.Write(count);
        foreach (var value in values)
            value(w);
    };
}
