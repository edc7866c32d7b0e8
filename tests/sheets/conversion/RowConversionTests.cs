/*
 * Checks how sheet rows become objects of the row classes, and how those become JSON. Table names
 * in the configuration are resolved to classes of the same namespace, so the constructor registers
 * this assembly before each test. Single and Convert call ChangeHoriTable to get at the objects,
 * while the JSON test and the tests of faulty configurations go through ChangeTable. Cells are
 * assigned by position from left to right in field order, and nested tables and arrays take as
 * many columns as their elements need.
 */
using Spades.Sheets.Tests.Rows;
using static Spades.Sheets.Tests.Configs;

namespace Spades.Sheets.Tests.Conversion;

public class RowConversionTests
{
    /// <summary>
    /// The column widths in the tests follow from this layout. Card takes 2 columns, so Hand uses 1
    /// for Id, 1 for Name, 2 for Lead, 2 for Scores and 1 for Open, 7 in all, before Cards takes
    /// the rest. Pile takes 3. Open has a count of 1 and is still a plain value, not an array.
    /// </summary>
    private const string Config = """
        <tables>
          <namespace value="Spades.Sheets.Tests.Rows" />
          <table name="Card" isBuildCode="false">
            <f name="Rank" type="int" />
            <f name="Suit" type="enum" enumName="Suit" />
          </table>
          <table name="Hand">
            <f name="Id" type="int" />
            <f name="Name" type="string" />
            <f name="Lead" type="Card" />
            <f name="Scores" type="int" count="2" />
            <f name="Open" type="bool" count="1" />
            <f name="Cards" type="Card" count="-1" />
          </table>
          <table name="Kinds">
            <f name="Int" type="int" />
            <f name="Long" type="long" />
            <f name="Float" type="float" />
            <f name="Double" type="double" />
            <f name="Decimal" type="decimal" />
            <f name="Bool" type="bool" />
            <f name="Text" type="string" />
            <f name="Suit" type="enum" />
          </table>
          <table name="Pile">
            <f name="Counts" type="int" count="2" />
            <f name="Total" type="int" />
          </table>
          <table name="Board">
            <f name="Id" type="int" />
            <f name="Piles" type="Pile" count="-1" endFlag="end" />
          </table>
        </tables>
        """;

    /// <summary>
    /// xUnit creates an instance for each test case, so this runs many times; Register adds the
    /// assembly only if it is not yet listed.
    /// </summary>
    public RowConversionTests() => RowTypes.Register();

    [Fact]
    public void Each_base_type_is_read_from_its_cell()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so the case shows that a long
        // is not parsed by way of one. The blanks around the text must be trimmed.
        var row = Single<Kinds>(
            "Kinds",
            ["12", "9007199254740993", "0.1", "1e-3", "79228162514264337593543950335", "True", " Grüße ", "Heart"]);

        Assert.Equal((12, 9007199254740993L, 0.1f, 0.001), (row.Int, row.Long, row.Float, row.Double));
        Assert.Equal((decimal.MaxValue, true, "Grüße", Suit.Heart), (row.Decimal, row.Bool, row.Text, row.Suit));
    }

    [Fact]
    public void Empty_cells_read_as_the_default_of_their_type()
    {
        // A blank row is converted while a row with values follows it.
        var row = (Kinds)Convert("Kinds", [["", "", "", "", "", "", "", ""], ["1"]])[0];

        Assert.Equal(
            (0, 0L, 0f, 0d, 0m, false, "", Suit.None),
            (row.Int, row.Long, row.Float, row.Double, row.Decimal, row.Bool, row.Text, row.Suit));
    }

    /// <summary>
    /// Cards sets no endFlag, so /e ends it, in either case. In the second case the blank between 7
    /// and 9 is an element of rank 0, the blank before /E is none, and the 5 behind it is not read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "7", "8", "9", "/e" }, new[] { 7, 8, 9 })]
    // Blanks before the last value read as the default; blanks after it are not elements.
    [InlineData(new[] { "7", "", "9", "", "/E", "5" }, new[] { 7, 0, 9 })]
    [InlineData(new[] { "7", "8", "", "" }, new[] { 7, 8 })]
    [InlineData(new[] { "/e", "7" }, new int[0])]
    public void An_open_ended_array_runs_to_the_last_value_before_its_end_flag(string[] cells, int[] ranks)
    {
        // Every card takes two columns; give each rank a suit.
        var cardCells = cells.SelectMany(cell => int.TryParse(cell, out var rank) && rank != 5
            ? new[] { cell, "Spade" }
            : [cell, ""]);
        // Seven cells come before cardCells, so the first card starts exactly at the first column
        // of Cards. Lead, Open and Scores are checked as well, to show that the array does not
        // shift them.
        var hand = Single<Hand>("Hand", ["1", "North", "10", "Heart", "3", "4", "true", .. cardCells]);

        Assert.Equal(ranks, hand.Cards.Select(card => card.Rank));
        Assert.Equal((10, Suit.Heart, true), (hand.Lead.Rank, hand.Lead.Suit, hand.Open));
        Assert.Equal([3, 4], hand.Scores);
    }

    [Fact]
    public void Only_whole_elements_fit_before_the_end_flag()
    {
        // After two whole cards, 4 is followed by /e where its suit should be, so the third card
        // is incomplete and left out.
        var hand = Single<Hand>(
            "Hand", ["1", "North", "10", "Heart", "3", "4", "true", "2", "Spade", "3", "Heart", "4", "/e"]);

        Assert.Equal([2, 3], hand.Cards.Select(card => card.Rank));
    }

    [Fact]
    public void A_nested_table_with_a_fixed_array_is_as_wide_as_all_its_values()
    {
        // 5 is the Id; then 1, 2, 3 and 4, 5, 6 form two piles of two Counts and a Total each. The
        // endFlag of the field makes end the closing word.
        var board = Single<Board>("Board", ["5", "1", "2", "3", "4", "5", "6", "end"]);

        Assert.Equal([[1, 2], [4, 5]], board.Piles.Select(pile => pile.Counts));
        Assert.Equal([3, 6], board.Piles.Select(pile => pile.Total));
    }

    [Fact]
    public void A_failing_cell_names_its_sheet_row_and_column()
    {
        // 29 rows and the header give the RowLength of 30, and the seven cells of each row give
        // the ColumnLength.
        var rows = Enumerable.Range(1, 29)
            .Select(_ => new[] { "1", "Name", "2", "Spade", "0", "0", "false" })
            .ToArray();
        // This is row 5 of the sheet, counted from 1 with the header, and its fifth cell, the
        // first of Scores, has index 4.
        rows[3][4] = "four";

        var failure = Assert.Throws<ExcelReadException>(() => Convert("Hand", rows));

        Assert.Equal(
            ("Hand", 5, 30, 4, 7, "four", "to int"),
            (failure.TabelName, failure.RowIndex, failure.RowLength, failure.ColumnIndex, failure.ColumnLength,
                failure.Value, failure.OtherMsg));
        Assert.Equal(
            " ExcelReadException on Table:Hand RowIndex:5 RowLength:30 ColumnIndex:4 ColumnLength:7  Value:four  " +
            "OtherMsg:to int",
            failure.Message);
    }

    /// <summary>
    /// The case of the type matters here: short is reported as having no conversion, Short as not
    /// defined. In the last case the cell 1 is refused for Suit although Spade has that value, so
    /// an enum cell must hold a name.
    /// </summary>
    [Theory]
    [InlineData("""<f name="Small" type="short" />""", "type:short has no conversion!")]
    [InlineData("""<f name="Small" type="Short" />""", "type:Short is not define!")]
    [InlineData("""<f name="Missing" type="int" />""", "field:Missing is no public field of Test.Kinds!")]
    [InlineData("""<f name="Text" type="int" />""", "field:Text of Test.Kinds is no int!")]
    [InlineData("""<f name="Int" type="int" count="2" />""", "field:Int is no array but has count 2!")]
    [InlineData("""<f name="Suit" type="enum" />""", "to enum Suit")]
    public void A_field_that_cannot_take_its_cell_fails_the_sheet(string field, string reason)
    {
        var config = Of($"""
            <tables><namespace value="Spades.Sheets.Tests.Rows" /><table name="Kinds">{field}</table></tables>
            """);

        var failure = Assert.Throws<ExcelReadException>(
            () => new ExcelTools(config).ChangeTable("Book", Sheet("Kinds", ["h"], ["1"])));

        // The namespace is shortened to match the cases. The row is 2, the first below the header,
        // even where the fault lies in the configuration and not in the cell.
        Assert.Equal((reason, 2), (failure.OtherMsg.Replace("Spades.Sheets.Tests.Rows", "Test"), failure.RowIndex));
    }

    /// <summary>
    /// Board holds an open-ended array of Pile, so Pile needs a fixed width. That rules out a Pile
    /// with an open-ended array of its own, and also one that contains itself, whose width would
    /// have no end; the latter must be noticed from either sheet.
    /// </summary>
    [Theory]
    [InlineData("""<f name="Counts" type="int" count="-1" />""", "Board", "cannot be the element")]
    [InlineData("""<f name="Counts" type="int" count="x" />""", "Pile", "no integer")]
    [InlineData("""<f name="Total" type="Pile" />""", "Pile", "holds a record of itself")]
    [InlineData("""<f name="Total" type="Pile" />""", "Board", "holds a record of itself")]
    [InlineData("""<f name="Total" type="Nothing" />""", "Board", "type has no columns")]
    [InlineData("""<f name="Total" type="int" />""", "Pile", "no integer", "many")]
    public void A_table_that_cannot_convert_is_a_configuration_error(
        string pileField, string sheet, string message, string fieldCount = "1")
    {
        var config = Of($"""
            <tables>
              <namespace value="Spades.Sheets.Tests.Rows" />
              <table name="Pile" fieldCount="{fieldCount}">{pileField}</table>
              <table name="Board"><f name="Id" type="int" /><f name="Piles" type="Pile" count="-1" /></table>
            </tables>
            """);

        // Assert.Throws wants the exact type, so the ExcelReadException that a bad cell raises
        // would not pass.
        var failure = Assert.Throws<ExcelConfigException>(
            () => new ExcelTools(config).ChangeTable("Book", Sheet(sheet, ["h"], ["1", "2", "3"])));

        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Rows_become_a_json_array_in_row_order_without_trailing_blank_rows()
    {
        // The row with only None has a value and is kept, with its blank Rank as 0. The last two
        // rows, one of blank cells and one with no cells, are dropped.
        var sheet = Sheet("Card", ["Rank", "Suit"], ["14", "Spade"], ["", "None"], ["3", "Heart"], ["", ""], []);

        var json = new ExcelTools(Of(Config)).ChangeTable("Book", sheet)!.Utf8ToStr();

        Assert.Equal("""[{"Rank":14,"Suit":1},{"Rank":0,"Suit":0},{"Rank":3,"Suit":2}]""", json);
    }

    private static T Single<T>(string sheet, string[] cells) => (T)Assert.Single(Convert(sheet, [cells]));

    /// <summary>
    /// The header is a single cell that matches no field, which is enough because columns go by
    /// position. The sheet name must be a table of Config, or the lookup gives null.
    /// </summary>
    private static List<object> Convert(string sheet, string[][] rows)
    {
        var config = Of(Config);
        var table = config.SheetNameToTable("Book", sheet)!;
        return new ExcelTools(config).ChangeHoriTable(Sheet(sheet, [["header"], .. rows]), table);
    }
}
