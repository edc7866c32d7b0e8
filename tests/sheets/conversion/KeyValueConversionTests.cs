/*
 * Checks the bytes written for a table whose rows each hold a key, a type and a value. Convert
 * puts Header above the given rows and runs ChangeTable on them, while Expected builds the bytes
 * to compare with through a ByteWriter. Values that cannot be converted and repeated keys must
 * raise an ExcelReadException that carries the position of the cell.
 */
using static Spades.Sheets.Tests.Configs;

namespace Spades.Sheets.Tests.Conversion;

public class KeyValueConversionTests
{
    /// <summary>
    /// The blanks around vert must not keep the table from being converted by key and value.
    /// </summary>
    private const string Config = """
        <tables>
          <namespace value="Game.Rows" />
          <table name="Settings" direction=" vert " />
        </tables>
        """;

    private static readonly string[] Header = ["key", "type", "value"];

    [Fact]
    public void An_array_type_in_any_case_and_spacing_writes_kind_count_and_values()
    {
        var body = Convert(["ids", " Int [ ] ", "1,2,3"]);

        Assert.Equal(Expected(w =>
        {
            w.Write("ids");
            // 0x84 is the int kind 4 with the array bit 0x80 set. The casts pick the one-byte
            // overload of Write; a plain int takes four bytes.
            w.Write((byte)0x84);
            w.Write((byte)3);
            w.Write(1);
            w.Write(2);
            w.Write(3);
        }), body);
    }

    /// <summary>
    /// An empty cell counts as one element, so the count byte is 1 and not 0, followed by 0 or an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("int[]", "", 4)]
    [InlineData("string[]", "", 6)]
    public void An_empty_array_cell_writes_one_default_element(string type, string cell, byte code)
    {
        var body = Convert(["k", type, cell]);

        Assert.Equal(Expected(w =>
        {
            w.Write("k");
            w.Write((byte)(code | 0x80));
            w.Write((byte)1);
            if (code == 4)
                w.Write(0);
            else
                w.Write("");
        }), body);
    }

    /// <summary>
    /// Numbers are little-endian: -2 becomes FE FF FF FF, and 1.5 as a float is 0x3FC00000. Texts
    /// start with their length, 5 for Spade. The kv cell keeps its first two parts and drops c.
    /// </summary>
    [Theory]
    [InlineData("bool", "TRUE", new byte[] { 1, 1 })]
    [InlineData("bool", "false", new byte[] { 1, 0 })]
    // An empty bool is false, as an empty number is 0.
    [InlineData("bool", "", new byte[] { 1, 0 })]
    [InlineData("int", "", new byte[] { 4, 0, 0, 0, 0 })]
    [InlineData("int", " -2 ", new byte[] { 4, 0xFE, 0xFF, 0xFF, 0xFF })]
    [InlineData("float", "1.5", new byte[] { 2, 0, 0, 0xC0, 0x3F })]
    [InlineData("number", "1e3", new byte[] { 10, 0, 0, 0, 0, 0, 0x40, 0x8F, 0x40 })]
    [InlineData("kv", "a:b:c", new byte[] { 9, 1, (byte)'a', 1, (byte)'b' })]
    [InlineData("enum", "Spade", new byte[] { 8, 5, (byte)'S', (byte)'p', (byte)'a', (byte)'d', (byte)'e' })]
    public void A_single_value_is_written_by_its_kind(string type, string cell, byte[] written)
    {
        var body = Convert(["k", type, cell]);

        // The key k comes first as length 1 and its letter, so the cases list only the bytes after
        // it.
        Assert.Equal([1, (byte)'k', .. written], body);
    }

    /// <summary>
    /// The two long numbers are one above the maximum of int and long. 1e39 is beyond the range of
    /// float and must fail instead of becoming infinity. A comma is no decimal separator, and an
    /// empty kv fails where an empty int would be 0.
    /// </summary>
    [Theory]
    [InlineData("bool", "1", "to bool")]
    [InlineData("bool", "0", "to bool")]
    [InlineData("int", "1,5", "to int")]
    [InlineData("int", "2147483648", "to int")]
    [InlineData("long", "9223372036854775808", "to long")]
    [InlineData("double", "1,5", "to double or number")]
    [InlineData("float", "1e39", "to float")]
    [InlineData("decimal", "ten", "to decimal")]
    [InlineData("kv", "", "to kv")]
    [InlineData("int[]", "1,x", "to int")]
    public void A_value_that_does_not_convert_names_its_row_and_column(string type, string cell, string reason)
    {
        var failure = Assert.Throws<ExcelReadException>(() => Convert(["a", "int", "1"], ["k", type, cell]));

        // RowIndex counts from 1 with the header as row 1, ColumnIndex from 0, so the second data
        // row is 3 and the value column 2.
        Assert.Equal(
            (reason, 3, 2, "Settings", 3),
            (failure.OtherMsg, failure.RowIndex, failure.ColumnIndex, failure.TabelName, failure.RowLength));
    }

    [Fact]
    public void A_repeated_key_fails_on_its_own_row()
    {
        var failure = Assert.Throws<ExcelReadException>(
            () => Convert(["a", "int", "1"], ["b", "int", "2"], ["a", "int", "3"]));

        Assert.Equal((4, 0, "a"), (failure.RowIndex, failure.ColumnIndex, failure.Value));
    }

    [Fact]
    public void An_array_holds_at_most_128_values()
    {
        var full = string.Join(",", Enumerable.Repeat("7", 128));

        // Index 3 is the count byte, after two bytes for the key and one for the kind.
        Assert.Equal(128, Convert(["k", "int[]", full])[3]);
        var failure = Assert.Throws<ExcelReadException>(() => Convert(["k", "int[]", full + ",7"]));
        Assert.Contains("129 values", failure.OtherMsg, StringComparison.Ordinal);
    }

    [Fact]
    public void Rows_without_key_or_type_or_with_an_unknown_type_are_passed_over()
    {
        // Three rows share the key k, so a row passed over must not reserve its key, or the last k
        // would fail as repeated.
        var body = Convert(["", "int", "1"], ["k", "", "1"], ["k", "short", "1"], ["k", "int", "1"], ["", "", ""]);

        Assert.Equal(Expected(w =>
        {
            w.Write("k");
            w.Write((byte)4);
            w.Write(1);
        }), body);
    }

    private static byte[] Convert(params string[][] rows) =>
        new ExcelTools(Of(Config)).ChangeTable("Book", Sheet("Settings", [Header, .. rows]))!;

    private static byte[] Expected(Action<ByteWriter> write)
    {
        using var writer = new ByteWriter();
        write(writer);
        return writer.ToBytes();
    }
}
