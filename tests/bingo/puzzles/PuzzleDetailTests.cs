/*
 * Checks how a puzzle record marks pieces as got, draws from the open ones and resets.
 */
namespace Bingo.Tests;

public sealed class PuzzleDetailTests
{
    [Fact]
    public void PiecesAreDrawnFromThoseNotYetGot()
    {
        RandomHelper.Source = new Random(4);
        var puzzle = new PuzzleDeatil(5);
        puzzle.SetIsUsed([0, 3]);

        var drawn = puzzle.RandomGetUnUsePos(2);

        Assert.Equal(2, drawn.Distinct().Count());
        Assert.All(drawn, index => Assert.Contains(index, new[] { 1, 2, 4 }));
        // Asking for all three open pieces returns them, which also shows that the earlier draw
        // marked nothing as used.
        Assert.Equal([1, 2, 4], puzzle.RandomGetUnUsePos(3));
    }

    [Fact]
    public void OnlyIndexesInsideThePiecesAreMarked()
    {
        var puzzle = new PuzzleDeatil(5) { GetCount = 2 };
        puzzle.SetIsUsed([4, 9, -1]);
        // Of 4, 9 and -1 just index 4 fits five pieces. Marking leaves GetCount alone.
        Assert.Equal([0, 0, 0, 0, 1], puzzle.Detail.Select(b => (int)b));
        Assert.Equal(2, puzzle.GetCount);

        puzzle.IsFinish = true;
        puzzle.ResetGet(3);
        Assert.Equal([0, 0, 0], puzzle.Detail.Select(b => (int)b));
        // A reset replaces the pieces and zeroes GetCount but keeps IsFinish.
        Assert.Equal((0, true, 1), (puzzle.GetCount, puzzle.IsFinish, puzzle.NowLevel));
    }
}
