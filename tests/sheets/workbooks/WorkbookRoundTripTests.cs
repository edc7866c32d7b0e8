/*
 * Takes one small workbook from raw cells to typed rows. The XML config first yields the source of
 * the row classes, which is compiled together with a hand-written enum and registered with
 * ExcelTools. The same config then steers the conversion of the workbook bytes, run under three
 * cultures that must give identical output. A table store gets those bytes through its loader and
 * serves the rows, which are read back by reflection because their types exist only at run time.
 */
using System.Globalization;
using System.Reflection;
using System.Xml;
using static Spades.Tests.Support.Xlsx;

namespace Spades.Sheets.Tests.Workbooks;

/// <summary>A workbook goes the whole way: row classes generated and compiled, sheets converted, rows served.</summary>
public class WorkbookRoundTripTests
{
    private const string Namespace = "Spades.Sheets.Tests.Generated";

    /// <summary>
    /// Both the code generation and the conversion read this text, so the generated fields and the
    /// converted cells follow one description. A count of 2 takes two cells, while -1 takes entries
    /// up to an end mark in the row. Settings lists no fields because its sheet names a type on
    /// each line.
    /// </summary>
    private const string Config = $"""
        <tables>
          <namespace value="{Namespace}" />
          <table name="Reward" direction="rows" isBuildCode="true">
            <f name="Kind" type="enum" enumName="Prizes+Kind" />
            <f name="Count" type="long" />
          </table>
          <table name="Stage">
            <f name="Level" type="int" />
            <f name="Name" type="string" descript="Shown on the map" />
            <f name="Bet" type="long" />
            <f name="Ratio" type="float" />
            <f name="First" type="Reward" />
            <f name="Tags" type="string" count="2" />
            <f name="Rewards" type="Reward" count="-1" />
          </table>
          <table name="Settings" direction="vert" />
          <excel name="Stages"><sheet name="Levels" table="Stage" /></excel>
        </tables>
        """;

    private const string Enumerations = $$"""
        namespace {{Namespace}}
        {
            public static class Prizes
            {
                public enum Kind { None, Coin, Diamond }
            }
        }
        """;

    /// <summary>
    /// The cells are chosen for their edge cases. 9007199254740993 is 2^53 + 1, which a double
    /// can't hold, so it is written as text. The end mark comes as "/E" and "/e", type names vary
    /// in case and spacing, the second stage has an empty tag and an empty reward pair, and the
    /// last row of Levels is blank.
    /// </summary>
    private static readonly byte[] Workbook = Write(
        ("Levels",
        [
            Row("Level", "Name", "Bet", "Ratio", "Prize", "Count", "Tag", "Tag", "Rewards"),
            Row(
                1, "Café Ünter den Linden", "9007199254740993", 1.5, "Coin", 100, "new", "hot",
                "Coin", 5, "Diamond", 2, "/E"),
            Row(2, "東京 · İstanbul", 500, "0.25", "Diamond", 3, null, "x", "Coin", 1, null, null, "/e"),
            Row(null, null, null, null),
        ]),
        ("Settings",
        [
            Row("key", "type", "value"),
            Row("Title", "STRING", "Grüße, İyi"),
            Row("Big", "Long", "9007199254740993"),
            Row("Scale", "FLOAT", 1.5),
            Row("Ids", "INT []", "1,2,3"),
            Row("Pay", "kv", "coin:5"),
            Row("Open", "bool", true),
        ]),
        ("Notes", [Row("not converted")]));

    [Fact]
    public void A_workbook_becomes_rows_and_settings_that_the_store_serves()
    {
        var code = new CodeGenerate(Rows()).GrenerateReadCode(Namespace);
        var rowTypes = RowCompiler.Compile("GeneratedRows", code, Enumerations);
        ExcelTools.Assemblies.Add(rowTypes);
        var stage = rowTypes.GetType(Namespace + ".Stage")!;

        var table = ConvertUnder("tr-TR");
        Assert.Equal(table, ConvertUnder("de-DE"));
        Assert.Equal(table, ConvertUnder("en-US"));

        var store = new TableDataMannager { excelLoader = name => name == "Stages" ? table : null };
        // The row type is known only as a Type object, so the generic method is closed over it by
        // reflection. The two string parameters pick the overload.
        var levels = (System.Collections.IList)typeof(TableDataMannager)
            .GetMethod(nameof(TableDataMannager.GetTableRowDatas), [typeof(string), typeof(string)])!
            .MakeGenericMethod(stage)
            .Invoke(store, ["Stages", "Levels"])!;

        // Three rows follow the header, but the blank one yields no record.
        Assert.Equal(2, levels.Count);
        Assert.Equal(
            "1|Café Ünter den Linden|9007199254740993|1.5|Coin 100|new hot|Coin 5, Diamond 2",
            Describe(levels[0]!));
        // The empty first tag leaves nothing before the space in " x", and the empty pair before
        // "/e" adds no reward.
        Assert.Equal("2|東京 · İstanbul|500|0.25|Diamond 3| x|Coin 1", Describe(levels[1]!));

        var settings = store.GetVertTableData("Stages", "Settings")!;
        Assert.Equal("Grüße, İyi", settings.ERSample<string>("Title"));
        // Had the value passed through a double, it would come back as 9007199254740992.
        Assert.Equal(9007199254740993L, settings.ERSample<long>("Big"));
        Assert.Equal(1.5f, settings.ERSample<float>("Scale"));
        Assert.Equal([1, 2, 3], settings.ERSample<int[]>("Ids")!);
        Assert.Equal(new KeyValuePair<string, string>("coin", "5"), settings["Pay"]);
        Assert.True(settings.ERSample<bool>("Open"));
        Assert.Null(store.GetVertTableData("Stages", "Notes"));
    }

    private static byte[] ConvertUnder(string culture)
    {
        // The cultures belong to the running thread, so they are put back in the finally block
        // even when the conversion throws. Otherwise later tests on that thread would inherit
        // them.
        var (current, currentUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            var worksheets = WorkbookReader.Read(new MemoryStream(Workbook));
            var config = new ExcelTablesConfig(ExcelTablesConfig.MergeDocuments([Configs.Document(Config)]));
            return new WorkbookConverter(new ExcelTools(config)).Convert("Stages.xlsx", worksheets);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (current, currentUi);
        }
    }

    private static List<XmlElement> Rows() =>
        [.. Configs.Document(Config).GetElementsByTagName("table").OfType<XmlElement>()];

    /// <summary>
    /// Numbers are formatted with the invariant culture, so the expected strings hold on a machine
    /// of any locale. Rewards is cast to Array because its element type is generated and can't be
    /// named here.
    /// </summary>
    private static string Describe(object level)
    {
        string Reward(object reward) =>
            FormattableString.Invariant($"{Field(reward, "Kind")} {Field(reward, "Count")}");

        return string.Join(
            "|",
            Field(level, "Level"),
            Field(level, "Name"),
            Field(level, "Bet"),
            ((float)Field(level, "Ratio")).ToString(CultureInfo.InvariantCulture),
            Reward(Field(level, "First")),
            string.Join(" ", (string[])Field(level, "Tags")),
            string.Join(", ", ((Array)Field(level, "Rewards")).Cast<object>().Select(Reward)));
    }

    /// <summary>
    /// Finds public instance fields, not properties. A name the generated class lacks ends in a
    /// NullReferenceException, since the null-forgiving marks check nothing.
    /// </summary>
    private static object Field(object record, string name) =>
        record.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(record)!;
}
