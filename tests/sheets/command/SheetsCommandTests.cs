/*
 * Runs the sheets command line in process and checks what it leaves behind: exit code, error text
 * and files. Each test writes its configuration and workbooks into a temporary folder, calls Run
 * once, then reads the captured writers and the output folder. Successful conversions are judged
 * by loading the result through the game's table store. The failure tests use bad cells, bad
 * configurations and too many sheets, and those that look at the output check that it is as it was
 * before the run.
 */
using System.CommandLine;
using static Spades.Tests.Support.Xlsx;

namespace Spades.Sheets.Tests.Command;

public sealed class SheetsCommandTests : IDisposable
{
    /// <summary>
    /// Card is read as rows under a heading, Settings as key, type and value entries. The namespace
    /// matters twice: it matches the compiled Rows.Card, and generation falls back on it when no
    /// --namespace is given.
    /// </summary>
    private const string Config = """
        <tables>
          <namespace value="Spades.Sheets.Tests.Rows" />
          <table name="Card"><f name="Rank" type="int" /><f name="Suit" type="enum" /></table>
          <table name="Settings" direction="vert" />
        </tables>
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so folder and writers start empty and no
    /// case sees another's files or messages.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Convert_writes_one_table_file_per_workbook_that_the_store_reads()
    {
        var config = folder.Write("tables.xml", Config);
        var book = folder.Write("Deck.xlsx", Write(
            ("Card", [Row("Rank", "Suit"), Row(14, "Spade"), Row(2, "Heart")]),
            ("Settings", [Row("key", "type", "value"), Row("Name", "string", "Pik Dame")])));

        // The assembly that holds Rows.Card. No other test here converts a Card sheet, with its
        // enum column, so no other passes --rows.
        var rows = typeof(RowTypes).Assembly.Location;

        var exit = Run("convert", "--config", config, "--rows", rows, "--out", folder["out"], book);

        // Comparing both at once puts the command's error text in the failure message when the
        // exit code is wrong.
        Assert.Equal((0, ""), (exit, error.ToString()));
        var store = new TableDataMannager
        {
            excelLoader = name => File.ReadAllBytes(folder["out/" + name + ".bytes"]),
        };
        Assert.Equal([14, 2], store.GetTableRowDatas<Rows.Card>("Deck")!.Select(card => card.Rank));
        Assert.Equal("Pik Dame", store.GetVertTableData("Deck", "Settings").ERSample<string>("Name"));
    }

    [Fact]
    public void A_bad_cell_names_where_it_is_fails_and_leaves_every_table_file_as_it_was()
    {
        var config = folder.Write("tables.xml", Config);
        var good = folder.Write("Good.xlsx", Write(("Settings", [Row("key", "type", "value"), Row("a", "int", 1)])));
        // "1,5" is no whole number. It stands in the third row and third column, which the message
        // gives as RowIndex 3, counted from one, and ColumnIndex 2, counted from zero.
        var bad = folder.Write(
            "Bad.xlsx",
            Write(("Settings", [Row("key", "type", "value"), Row("a", "int", 1), Row("b", "int", "1,5")])));
        Directory.CreateDirectory(folder["out"]);
        File.WriteAllText(folder["out/Good.bytes"], "earlier");

        // The good workbook goes first, so writing each table as soon as it converts would
        // overwrite "earlier" before the bad cell is met.
        var exit = Run("convert", "--config", config, "--out", folder["out"], good, bad);

        Assert.Equal(1, exit);
        Assert.Contains("Bad.xlsx, sheet Settings", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(
            "RowIndex:3 RowLength:3 ColumnIndex:2 ColumnLength:3  Value:1,5  OtherMsg:to int",
            error.ToString(),
            StringComparison.Ordinal);
        Assert.Equal("earlier", File.ReadAllText(folder["out/Good.bytes"]));
        Assert.Equal(["Good.bytes"], Directory.GetFiles(folder["out"]).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first case names table A twice in one namespace, the second is XML cut short, where the
    /// message must name the file. Expected texts match the command's spelling exactly.
    /// </summary>
    [Theory]
    [InlineData(
        """<tables><namespace value="N" /><table name="A" /><table name="A" /></tables>""",
        "N alery has table A")]
    [InlineData("<tables><table", "tables.xml")]
    public void A_bad_configuration_fails_before_anything_is_written(string xml, string message)
    {
        var config = folder.Write("tables.xml", xml);
        var book = folder.Write("Book.xlsx", Write(("Settings", [Row("key")])));

        var exit = Run("convert", "--config", config, "--out", folder["out"], book);

        Assert.Equal(1, exit);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
        // The test never creates this folder, so its absence shows that the command stopped before
        // preparing any output.
        Assert.False(Directory.Exists(folder["out"]));
    }

    [Fact]
    public void A_workbook_of_more_than_255_converted_sheets_is_refused()
    {
        var config = folder.Write("tables.xml", Config);
        // S0 to S255 make 256 sheets, one over the limit. None has a table of its own name, so the
        // second configuration ties the whole workbook to Pairs.
        var sheets = Enumerable.Range(0, 256)
            .Select(i => (FormattableString.Invariant($"S{i}"), new[] { Row("key") }))
            .ToArray();
        var book = folder.Write("Many.xlsx", Write(sheets));
        var configs = folder.Write("many.xml", """
            <tables>
              <namespace value="N" />
              <table name="Pairs" direction="vert" />
              <excel name="Many" table="Pairs" />
            </tables>
            """);

        var exit = Run("convert", "--config", config, configs, "--out", folder["out"], book);

        Assert.Equal(1, exit);
        Assert.Contains("256 sheets, but a table file holds at most 255", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Generate_writes_the_row_classes_in_the_configuration_namespace()
    {
        var config = folder.Write("tables.xml", Config);

        var exit = Run("generate", "--config", config, "--out", folder["code/Rows.cs"]);

        Assert.Equal(0, exit);
        // The expected text comes from the generator itself, so this checks the namespace and file
        // the command picks, not the generated code.
        Assert.Equal(
            new CodeGenerate(config).GrenerateReadCode("Spades.Sheets.Tests.Rows"),
            File.ReadAllText(folder["code/Rows.cs"]));
    }

    [Fact]
    public void A_failed_generation_keeps_the_earlier_source()
    {
        var config = folder.Write(
            "tables.xml", """<tables><table name="A" direction="rows" isBuildCode="maybe" /></tables>""");
        var source = folder.Write("Rows.cs", "earlier");

        // The configuration has no namespace element; passing one here keeps its absence from
        // being the cause of the failure.
        var exit = Run("generate", "--config", config, "--out", source, "--namespace", "N");

        Assert.Equal(1, exit);
        Assert.Contains("tables.xml", error.ToString(), StringComparison.Ordinal);
        Assert.Equal("earlier", File.ReadAllText(source));
    }

    [Fact]
    public void Help_lists_both_commands()
    {
        Assert.Equal(0, Run("--help"));

        Assert.Contains("generate", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("convert", output.ToString(), StringComparison.Ordinal);
    }

    private int Run(params string[] args) =>
        SheetsCommand.Create().Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });
}
