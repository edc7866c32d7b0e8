/*
 * Checks how table configurations given as XML texts are merged, indexed, searched and refused.
 * Most tests go through Of, which merges the texts with MergeDocuments and builds an
 * ExcelTablesConfig from the result; they then query its lookups or catch the
 * ExcelConfigException. The lookup tests share the Cards and Other texts, and the order of the two
 * matters because both declare Deck and Level. The test with real files uses MergeFromFile instead
 * and sets the static ExcelTools.LogHandler, which it clears again when done.
 */
using System.Xml;
using static Spades.Sheets.Tests.Configs;

namespace Spades.Sheets.Tests.Configuration;

public class ExcelTablesConfigTests
{
    /// <summary>
    /// Each entry feeds one lookup rule. The padded namespace must be trimmed, and Deck's own
    /// namespace attribute gives way to that of the file. Suits is bound to the workbook Book,
    /// whose default table is Rank. One group names its table bare and the other qualified, so both
    /// forms have to resolve, and the sheets with an empty or absent name must not stop the
    /// configuration from loading.
    /// </summary>
    private const string Cards = """
        <tables>
          <namespace value=" Cards " />
          <table name="Deck" namespace="Ignored" />
          <table name="Suit" />
          <table name="Rank" />
          <table name="Level" />
          <tableGroup table="Deck"><sheet name="Decks" /><sheet name="" /><sheet /></tableGroup>
          <tableGroup table="Cards.Suit"><sheet name="Suits" excel="Book" /></tableGroup>
          <excel name="Book" table="Rank"><sheet name="Level" table="Level" /></excel>
        </tables>
        """;

    /// <summary>
    /// Repeats Deck and Level under a second namespace, so a bare name fits two tables and the text
    /// merged first decides.
    /// </summary>
    private const string Other = """
        <tables>
          <namespace value="Other" />
          <table name="Deck" />
          <table name="Level" />
        </tables>
        """;

    /// <summary>
    /// Suits is found only with Book, because its group entry names that workbook; with Any it
    /// gives null, as no table is called Suits. Book with Decks gives Cards.Deck and not
    /// Cards.Rank, so a sheet entry beats the workbook's default table. Any with Level matches no
    /// entry and falls through to the table of that name, where Cards comes before Other.
    /// </summary>
    [Theory]
    [InlineData("Book", "Suits", "Cards.Suit")]
    [InlineData("Book", "Level", "Cards.Level")]
    [InlineData("Any", "Decks", "Cards.Deck")]
    [InlineData("Book", "Decks", "Cards.Deck")]
    [InlineData("Book", "Anything", "Cards.Rank")]
    [InlineData("Any", "Level", "Cards.Level")]
    [InlineData("Any", "Suits", null)]
    [InlineData("Any", "Anything", null)]
    public void A_worksheet_is_found_by_workbook_and_sheet_then_sheet_then_workbook_then_table_name(
        string workbook, string sheet, string? table)
    {
        var config = Of(Cards, Other);

        var found = config.SheetNameToTable(workbook, sheet);

        // The name attribute alone could not tell Cards.Deck from Other.Deck, so the namespace is
        // put in front.
        var name = found is null ? null : ExcelTablesConfig.GetNodeNameSpace(found) + "." + found.GetAttribute("name");
        Assert.Equal(table, name);
    }

    [Fact]
    public void Tables_are_known_by_qualified_name_and_the_first_of_a_bare_name_wins()
    {
        var config = Of(Cards, Other);

        // Assert.Same compares references: each lookup has to return the very node held in the
        // index, not an equal one.
        Assert.Same(config.tableNameSpacesToTable["Other"]["Deck"], config.TableNameToTableNode("Other.Deck"));
        Assert.Same(config.tableNameSpacesToTable["Other"]["Deck"], config.TypeNameToTable("Deck", "Other"));
        Assert.Same(config.tableNameSpacesToTable["Cards"]["Deck"], config.tableNameToTable["Deck"]);
        // This lookup needs the qualified name, so bare Deck gives null although tableNameToTable
        // has an entry for it.
        Assert.Null(config.TableNameToTableNode("Deck"));
        Assert.Null(config.TableNameToTableNode("Nowhere.Deck"));
    }

    [Fact]
    public void Merging_puts_each_file_in_its_namespace_and_keeps_tables_before_groups_and_workbooks()
    {
        var merged = ExcelTablesConfig.MergeDocuments([Document(Cards), Document(Other)]);

        // The sorting is done per file: four tables, two groups and a workbook from Cards, then
        // the two tables from Other.
        Assert.Equal(
            ["table", "table", "table", "table", "tableGroup", "tableGroup", "excel", "table", "table"],
            merged.DocumentElement!.ChildNodes.OfType<XmlElement>().Select(element => element.Name));
        // SelectSingleNode takes the first match in document order, here Deck, its group and the
        // Level sheet of Book. The bare references in the group and the sheet have become
        // qualified ones.
        Assert.Equal("Cards", Attribute(merged, "//table", "namespace"));
        Assert.Equal("Cards.Deck", Attribute(merged, "//tableGroup", "table"));
        Assert.Equal("Cards.Level", Attribute(merged, "//excel/sheet", "table"));
        Assert.Equal("yes", ((XmlDeclaration)merged.FirstChild!).Standalone);
    }

    /// <summary>
    /// Many messages begin with the text inside the faulty element, which is why the cases carry
    /// words such as g or book. A group sheet with excel="B" and a sheet listed under the workbook
    /// B share one index, so S collides there too.
    /// </summary>
    [Theory]
    [InlineData("""<table name="A" /><table name="A" />""", "N alery has table A")]
    [InlineData("""<table>no name</table>""", "no name has table no name attribute!")]
    [InlineData("""<tableGroup table="Missing">group</tableGroup>""", "group  don't find TableGroup N.Missing!")]
    [InlineData(
        """<table name="A" /><tableGroup table="A"><sheet name="S" excel="">x</sheet></tableGroup>""",
        "x groupField has excel attr but value is empty!")]
    [InlineData(
        """<table name="A" /><tableGroup table="A">g<sheet name="S" /><sheet name="S" /></tableGroup>""",
        "g  sheetNameToTable alery has S!")]
    [InlineData("""<excel>book</excel>""", "book has excelNode no name attribute!")]
    [InlineData("""<excel name="B" table="Missing">book</excel>""", "book excel don't find table N.Missing!")]
    [InlineData(
        """<excel name="B"><sheet name="S" table="Missing">s</sheet></excel>""",
        "s excel sheet don't find table N.Missing!")]
    [InlineData(
        """<table name="A" /><excel name="B"><sheet name="S" table="A" /><sheet name="S" table="A" /></excel>""",
        "B alery has table S")]
    [InlineData(
        """<table name="A" /><tableGroup table="A"><sheet name="S" excel="B" /></tableGroup>""" +
        """<excel name="B"><sheet name="S" table="A" /></excel>""",
        "B alery has table S")]
    [InlineData("""<tableGroup>lonely</tableGroup>""", "lonely has no table attribute!")]
    [InlineData("""<excel name="B"><sheet name="S">s</sheet></excel>""", "s has no table attribute!")]
    public void A_faulty_configuration_is_refused_with_what_is_wrong(string elements, string message)
    {
        // The elements sit in namespace N, so a bare reference to Missing is reported as
        // N.Missing.
        var failure = Assert.Throws<ExcelConfigException>(
            () => Of($"""<tables><namespace value="N" />{elements}</tables>"""));

        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public void A_file_without_namespace_cannot_be_merged()
    {
        var failure = Assert.Throws<ExcelConfigException>(() => Of("<tables><table name=\"A\" /></tables>"));

        Assert.Equal(
            "MergeDocuments Error! No ReadCodeNamespace in \r\n <tables><table name=\"A\" /></tables>",
            failure.Message);
    }

    [Fact]
    public void Missing_files_are_logged_and_comments_are_left_out()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var present = Path.Combine(folder.FullName, "present.xml");
            File.WriteAllText(
                present,
                """
                <tables><namespace value="N" /><table name="A"><!-- a note --><f name="X" type="int" /></table></tables>
                """);
            var missing = Path.Combine(folder.FullName, "missing.xml");
            var log = new List<string>();
            // The handler is static and would go on writing to this list during later tests if it
            // were not cleared in the finally block.
            ExcelTools.LogHandler = log.Add;

            var merged = ExcelTablesConfig.MergeFromFile([missing, present]);

            Assert.Equal(["ExcelReader Log: " + missing + " not find!"], log);
            Assert.Equal(
                """<table name="A" namespace="N"><f name="X" type="int" /></table>""",
                merged.DocumentElement!.InnerXml);
        }
        finally
        {
            ExcelTools.LogHandler = null;
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The path must match an element, or the call fails on null; an absent attribute reads as an
    /// empty string.
    /// </summary>
    private static string Attribute(XmlDocument document, string path, string name) =>
        ((XmlElement)document.SelectSingleNode(path)!).GetAttribute(name);
}
