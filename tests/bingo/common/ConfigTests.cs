/*
 * Checks how BingoPCD answers for its settings, both from a served sheet and without one, and how
 * it turns the player's countdown index into seconds. The tables are served before InitBingoConfig
 * runs, because that call is what loads the sheet.
 */
using static Spades.Tests.Support.TableFiles;

namespace Bingo.Tests;

public sealed class ConfigTests
{
    [Fact]
    public void SettingsAreReadFromTheBingoSheetWithDefaultsForMissingKeys()
    {
        using var driver = new GameDriver();
        var sheet = KeyValues(("CardCount", Int(4)), ("CardCountValues", Text("[1, 2, 4]")), ("Title", Text("Daub!")));
        using var tables = new ServedTables((BingoPCD.BingoConfigsName, File((BingoPCD.BingoConfigsName, sheet))));

        BingoPCD.InitBingoConfig();

        Assert.Equal(4, BingoPCD.GetSampleConfig("CardCount", 9));
        Assert.Equal("Daub!", BingoPCD.GetSampleConfig<string>("Title", null));
        Assert.Equal(9, BingoPCD.GetSampleConfig("Missing", 9));
        // The cell holds the text "[1, 2, 4]", which is parsed into the requested array type on
        // reading.
        Assert.Equal([1, 2, 4], BingoPCD.GetMultiple<int[]>(BingoPCD.CardCountValues, null)!);
        Assert.Equal([3], BingoPCD.GetMultiple<int[]>("Missing", [3])!);
    }

    /// <summary>
    /// Indexes outside the table are held to its ends: -1 gives the first value, 10, and 9 gives
    /// the same 45 as 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 10)]
    [InlineData(1, 25)]
    [InlineData(3, 45)]
    [InlineData(9, 45)]
    public void TheCountDownFollowsThePlayersChoiceWithinTheTable(int index, int seconds)
    {
        using var driver = new GameDriver();
        Spades.Shell.PlayerGOD.r.CountDownInIndex = index;
        Assert.Equal(seconds, BingoPCD.CountDownInValue);
    }

    [Fact]
    public void WithoutTheSheetEverySettingIsNoneEvenWithADefault()
    {
        using var driver = new GameDriver();
        using var tables = new ServedTables();

        BingoPCD.InitBingoConfig();

        Assert.Null(BingoPCD.BingoConfigs);
        Assert.Null(BingoPCD.GetSampleConfig<string>("Title", "Bingo"));
        // The default of 9 serves for a key missing from a loaded sheet; with no sheet at all the
        // type's own default, 0 or null, comes back.
        Assert.Equal(0, BingoPCD.GetSampleConfig("CardCount", 9));
        Assert.Null(BingoPCD.GetMultiple<int[]>(BingoPCD.CardCountValues, [1]));
    }
}
