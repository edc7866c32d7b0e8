/*
 * Checks a reel that shows many data entries through a few recycled cells. MakeReel builds it from
 * 10 entries, and fills records each data index and slot passed to the fill callback, so tests can
 * tell moved cells from refilled ones.
 */
namespace CFramework.Tests;

public sealed class LoopScrollReelTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<(int Data, int Slot)> fills = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_reel_is_laid_from_its_top_edge_and_a_cell_below_comes_back_on_top()
    {
        var reel = MakeReel();

        // The reel reaches from 150 to -150 and a cell is 100 high, so the first centre is 150 -
        // 50 = 100; a fourth cell waits below the edge.
        Assert.Equal([100, 0, -100, -200], Ys(reel));
        fills.Clear();

        reel.DoMove(-60);

        // The last cell would land at -260, wholly below the reel, so it goes on top at 140. The
        // entry before 0 wraps round to 9, and the cell keeps slot 3 although it is now first in
        // the list.
        Assert.Equal([140, 40, -60, -160], Ys(reel));
        Assert.Equal([(9, 3)], fills);
        Assert.Equal(9, reel.reelItems[0].dataIndex);
    }

    [Theory]
    [InlineData(-500)]
    [InlineData(-1730)]
    [InlineData(930)]
    public void A_move_longer_than_all_cells_still_covers_the_reel(float distance)
    {
        var reel = MakeReel();

        reel.DoMove(distance);

        var ys = Ys(reel);
        Assert.All(ys, y => Assert.InRange(y, -250, 250));
        Assert.Equal(ys.OrderByDescending(y => y), ys);
        Assert.True(ys.Zip(ys.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second - 100) < 0.01f));
        // A centre of at least 100 covers the top edge at 150, and one of at most -100 covers the
        // bottom edge.
        Assert.True(ys[0] >= 100 && ys[^1] <= -150 + 50, string.Join(", ", ys));
        var indices = reel.reelItems.Select(cell => cell.dataIndex).ToArray();
        Assert.Equal(Enumerable.Range(indices[0], 4), indices);
    }

    [Fact]
    public void A_still_move_changes_only_the_speed()
    {
        var reel = MakeReel();
        fills.Clear();

        reel.DoMove(0);

        Assert.Equal([100, 0, -100, -200], Ys(reel));
        Assert.Empty(fills);
        Assert.Equal(0, reel.Speed);
    }

    [Fact]
    public void A_reel_without_a_template_warns_and_builds_nothing()
    {
        var reel = new Node("Reel").Add<LoopScrollReel>();
        reel.Init(0, null, null, null);

        reel.CreateItems(0);

        driver.ExpectLog("LoopScrollReel Dont Init!!!");
        Assert.Null(reel.GetItem(0));
    }

    /// <summary>
    /// Follows the order of reelItems, not of slots, and rounds away float noise so that exact
    /// comparison works.
    /// </summary>
    private static float[] Ys(LoopScrollReel reel) =>
        [.. reel.reelItems.Select(cell => MathF.Round(cell.obj!.LocalPosition.Y, 3))];

    private LoopScrollReel MakeReel()
    {
        var container = new Node("Reel") { Size = new(100, 300) };
        var reel = container.Add<LoopScrollReel>();
        var cell = new Node("Cell") { Size = new(100, 100) };
        reel.Init(10, (_, data, slot) => fills.Add((data, slot)), cell, null);
        reel.CreateItems(10);
        return reel;
    }
}
