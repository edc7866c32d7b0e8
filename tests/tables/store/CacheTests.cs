/*
 * Checks how clearing by file and sheet name affects the two caches of the store: the raw sheets
 * of loaded files and the sheets already decoded. Each test starts from LoadedStore, which loads
 * two files with three sheets and decodes two of them.
 */
using static Spades.Tests.Support.TableFiles;

namespace ExcelReader.Tests.Store;

/// <summary>
/// Cache keys have the form file_sheet. An empty name restricts nothing, and "LevelConfig" also
/// matches inside GameLevelConfig and PlayerLevelConfig.
/// </summary>
public class CacheTests
{
    [Theory]
    [InlineData("", "", new string[0])]
    [InlineData("GamePlayerConfig", "", new[] { "GameLevelConfig_GameLevelConfig" })]
    [InlineData(
        "GamePlayerConfig",
        "GameVipConfig",
        new[] { "GameLevelConfig_GameLevelConfig", "GamePlayerConfig_PlayerLevelConfig" })]
    [InlineData("", "LevelConfig", new[] { "GamePlayerConfig_GameVipConfig" })]
    // A plain prefix: "Game" is the start of both files' names.
    [InlineData("Game", null, new string[0])]
    public void Clearing_drops_the_matching_sheets_from_both_caches(string excel, string? sheet, string[] kept)
    {
        var store = LoadedStore();

        store.Tables.ClearnCache(excel, sheet);

        Assert.Equal(kept, store.Tables.tableDataCache.Keys.Order(StringComparer.Ordinal));
        // PlayerLevelConfig was never decoded, so the second cache can hold fewer sheets than were
        // kept, and only membership is checked.
        Assert.All(store.Tables.readTableDatas.Keys, key => Assert.Contains(key, kept));
    }

    [Fact]
    public void A_cleared_file_is_loaded_again()
    {
        var store = LoadedStore();

        store.Tables.ClearnCache("GamePlayerConfig", "");
        var rows = store.Tables.GetTableRowDatas<GameVipConfig>("GamePlayerConfig");

        Assert.Equal(7, Assert.Single(rows!).id);
        // The first two loads come from LoadedStore; the third is the reload after clearing.
        Assert.Equal(["GameLevelConfig", "GamePlayerConfig", "GamePlayerConfig"], store.Loads);
    }

    private static MemoryTables LoadedStore()
    {
        var store = new MemoryTables(
            ("GameLevelConfig", File(("GameLevelConfig", Rows("[]")))),
            ("GamePlayerConfig", File(
                ("GameVipConfig", Rows("""[{"id":7}]""")),
                ("PlayerLevelConfig", Rows("[]")))));
        store.Tables.GetTableRowDatas<GameLevelConfig>();
        store.Tables.GetTableRowDatas<GameVipConfig>("GamePlayerConfig");
        return store;
    }
}
