/*
 * Checks that asking for the puzzle of a configured level creates its stored record, and that the
 * record survives a restart.
 */
using Spades.Shell;
using static Spades.Tests.Support.TableFiles;

namespace Bingo.Tests;

public sealed class PuzzleStoreTests
{
    [Fact]
    public void ALevelOfTheLevelTableGetsAnEmptyRecordStoredOnItsFirstAsk()
    {
        using var driver = new GameDriver();
        using var tables = new ServedTables(
            ("GameLevelConfig", File(("GameLevelConfig", Rows("""[{"Level":1},{"Level":3}]""")))));
        var manager = BingoPuzzleManager.I;

        // The first ask stores an empty record yet still returns null; the next ask finds it.
        // Level 9 is not in the table, so nothing is stored for it.
        Assert.Null(manager.GetPuzzleDetail(3));
        Assert.Null(manager.GetPuzzleDetail(9));

        Assert.Equal([3], PDM.GetCacheLevelData<PuzzleDeatil?>(BingoPuzzleManager.StoreKey)!.Keys);
        var stored = manager.GetPuzzleDetail(3);
        Assert.NotNull(stored);
        Assert.Empty(stored.Detail);
        Assert.Equal((0, 1, false), (stored.GetCount, stored.NowLevel, stored.IsFinish));

        using var again = driver.Restart();
        Assert.NotNull(BingoPuzzleManager.I.GetPuzzleDetail(3));
        Assert.Null(PDM.GetLevelData<PuzzleDeatil?>(BingoPuzzleManager.StoreKey, 9));
    }
}
