/*
 * Covers sheets whose body is a JSON array, decoded into lists of row classes. The tests follow a
 * request through the choice of file and sheet name, the load and the cached list, using the
 * recorded loads to tell a cache hit from a new load. They also separate a null result, which
 * means no such sheet in that shape, from an empty list and from an exception.
 */
using Newtonsoft.Json;
using static Spades.Tests.Support.TableFiles;

namespace ExcelReader.Tests.Store;

public class RowSheetTests
{
    /// <summary>
    /// The first Bet is 2^53 + 1, which becomes 9007199254740992 if it passes through a double.
    /// </summary>
    private const string Levels =
        """[{"Level":1,"Name":"Park","Bet":9007199254740993},{"Level":2,"Name":"Café","Bet":500}]""";

    [Fact]
    public void Rows_are_named_after_their_class_unless_a_file_or_sheet_is_given()
    {
        var store = new MemoryTables(
            ("GameLevelConfig", File(("GameLevelConfig", Rows(Levels)))),
            ("GamePlayerConfig", File(("GameVipConfig", Rows("""[{"id":3,"BuyChipsMore":0.25}]""")))));

        var levels = store.Tables.GetTableRowDatas<GameLevelConfig>()!;
        // Given only a file name, the sheet is still named after the row class.
        var vip = store.Tables.GetTableRowDatas<GameVipConfig>("GamePlayerConfig")!;

        Assert.Equal([9007199254740993L, 500L], levels.Select(row => row.Bet));
        Assert.Equal("Café", levels[1].Name);
        Assert.Equal(0.25f, Assert.Single(vip).BuyChipsMore);
        // Spelling out the default names reaches the same cached list.
        Assert.Same(levels, store.Tables.GetTableRowDatas<GameLevelConfig>("GameLevelConfig", "GameLevelConfig"));
    }

    [Fact]
    public void A_file_is_loaded_once_for_all_its_sheets()
    {
        var store = new MemoryTables(("Book", File(("A", Rows(Levels)), ("B", Rows("[]")))));

        store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "A");
        store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "B");
        store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "A");

        // The request for B and the repeated one for A use what the first load brought in.
        Assert.Equal(["Book"], store.Loads);
        Assert.Empty(store.Reports);
    }

    [Fact]
    public void A_sheet_the_file_lacks_loads_the_file_on_every_request()
    {
        // File() without arguments writes only a sheet count of 0, so it is a readable file with
        // no sheets.
        var store = new MemoryTables(("Book", File(("A", Rows(Levels)))), ("Empty", File()));

        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Missing"));
        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Missing"));
        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("Empty", "A"));
        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("Empty", "A"));
        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("NoSuchFile", "A"));

        // A missing sheet is not remembered, so each request asks the loader again, even for a
        // file it has just read.
        Assert.Equal(["Book", "Book", "Empty", "Empty", "NoSuchFile"], store.Loads);
    }

    [Fact]
    public void Two_hundred_sheets_are_read_and_of_two_blocks_of_a_name_the_later_one_serves()
    {
        // 199 names plus a second S7 make 200 blocks. The count is a single byte, and 200 is above
        // 127, so reading it as a signed byte would fail here.
        var sheets = Enumerable.Range(0, 199)
            .Select(i => (FormattableString.Invariant($"S{i}"), Rows("[]")))
            .Append(("S7", Rows(Levels)))
            .ToArray();
        var store = new MemoryTables(("Book", File(sheets)));

        Assert.Empty(store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "S198")!);
        Assert.Equal(2, store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "S7")!.Count);
        // The two S7 blocks share one key, hence 199 entries and not 200.
        Assert.Equal(199, store.Tables.tableDataCache.Count);
    }

    [Fact]
    public void Filters_give_new_lists_and_no_filter_gives_none()
    {
        var store = new MemoryTables(("GameLevelConfig", File(("GameLevelConfig", Rows(Levels)))));

        var cheap = store.Tables.GetTableRowDatas<GameLevelConfig>(row => row.Bet < 1000)!;

        Assert.Equal([2], cheap.Select(row => row.Level));
        Assert.Empty(store.Tables.GetTableRowDatas<GameLevelConfig>("GameLevelConfig", row => row.Level > 5)!);
        // A null filter gives null even though the sheet exists, whereas a filter that matches
        // nothing gives an empty list.
        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("GameLevelConfig", "GameLevelConfig", null));
    }

    [Fact]
    public void A_sheet_decoded_in_one_shape_is_absent_in_the_other()
    {
        var store = new MemoryTables(("Book", File(("Rows", Rows(Levels)), ("Pairs", KeyValues(("a", Int(1)))))));

        Assert.NotNull(store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Rows"));
        Assert.NotNull(store.Tables.GetVertTableData("Book", "Pairs"));

        // Once decoded, a sheet is not converted: asking for another shape, or for another row
        // class as in the last line, gives null.
        Assert.Null(store.Tables.GetVertTableData("Book", "Rows"));
        Assert.Null(store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Pairs"));
        Assert.Null(store.Tables.GetTableRowDatas<GameVipConfig>("Book", "Rows"));
    }

    [Fact]
    public void Rows_that_are_no_json_array_reach_the_caller_and_are_not_cached()
    {
        var store = new MemoryTables(("Book", File(("Object", Rows("""{"Level":1}""")), ("Null", Rows("null")))));

        // An object cannot fill a list, so the JSON library throws. The text "null" is valid JSON
        // and parses to no list, which is refused with a different exception.
        Assert.ThrowsAny<JsonException>(() => store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Object"));
        Assert.Throws<InvalidDataException>(() => store.Tables.GetTableRowDatas<GameLevelConfig>("Book", "Null"));
        Assert.Empty(store.Tables.readTableDatas);
    }
}
