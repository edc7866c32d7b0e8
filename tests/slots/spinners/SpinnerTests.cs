/*
 * Checks how a reel spinner moves, recycles and stops its cells, and how released icons return to
 * their pool. The Reel helper builds a reel with three visible rows and one spare cell, and its
 * two callbacks write to the lists entered and rowsChanged. Tests either move the reel by hand
 * with DoMove, which acts at once, or let the driver run frames while it spins. Positions are
 * heights around the reel's centre, so a falling reel counts down, in height as in strip position.
 */
namespace SlotsGame.Tests.Spinners;

public sealed class SpinnerTests : IDisposable
{
    private readonly GameDriver driver = new();
    private readonly List<(int Data, int Layout)> entered = [];
    private readonly List<int> rowsChanged = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_reel_of_300_holds_four_cells_of_100_stacked_from_the_top()
    {
        // Three rows of 100 around the centre rest at 100, 0 and -100; the spare fourth cell waits
        // below at -200.
        var reel = Reel(start: 7);

        Assert.Equal([100f, 0, -100, -200], Positions(reel));
        Assert.Equal([7, 8, 9, 10], reel.Cells.Select(cell => cell.DataIndex));
        Assert.Equal([0, 1, 2, 3], reel.Cells.Select(cell => cell.ViewIndex));
    }

    [Fact]
    public void A_cell_that_leaves_the_bottom_comes_back_above_the_top_with_the_next_strip_position_up()
    {
        var reel = Reel(start: 7);
        // Building the reel may already have filled both lists, so they are emptied to leave only
        // what the move reports.
        entered.Clear();
        rowsChanged.Clear();

        // The lowest cell would go from -200 to -230. It is lifted by four cells to 170 instead
        // and takes position 6, the one before 7.
        reel.DoMove(-30);

        Assert.Equal([(6, 6)], entered);
        Assert.Equal([170f, 70, -30, -130], Positions(reel));
        // Only the cell that left the rows has another row; the others keep theirs.
        Assert.Equal([6], rowsChanged);
        Assert.Equal(7, reel.ViewIndexToSpinerCell(0)!.DataIndex);
        Assert.Equal(1, reel.DataIndexToViewIndex(8));
        Assert.Equal(-1, reel.DataIndexToViewIndex(6));
        Assert.Null(reel.ViewIndexToSpinerCell(5));
    }

    [Fact]
    public void A_stop_lays_the_result_from_its_strip_position_into_the_rows()
    {
        var reel = Reel(start: 0);
        reel.StartSpin(700);
        driver.RunUntil(() => Positions(reel)[0] is > 125 and < 135);
        // The distance depends on where the reel is at this moment, so it is read together with
        // the top position before the stop begins.
        var (top, distance) = (Positions(reel)[0], reel.StopSpinDistance(4));

        reel.StopSpin(20, 0.1f);
        // Four cells make 400, plus what the top cell still lacks to its resting place at 100:
        // from 130 that is 30, so 430.
        Assert.Equal(430 + top - 130, distance, 0.01f);
        driver.RunSeconds(0.4);

        Assert.Equal([20, 21, 22], Enumerable.Range(0, 3).Select(row => reel.ViewIndexToSpinerCell(row)!.LayoutIndex));
        // Rows skips the spare cell and rounds to hundredths, so small float errors from the many
        // steps do not matter.
        Assert.Equal([100f, 0, -100], Rows(reel));
        Assert.False(reel.IsSpining);
    }

    [Fact]
    public void A_stop_anywhere_comes_to_rest_on_a_cell_boundary()
    {
        var reel = Reel(start: 0);
        // The speed is close to zero so that DoMove alone decides how far the reel is off its
        // boundary.
        reel.StartSpin(0.0001f);
        reel.DoMove(30);
        Assert.Equal([130f, 30, -70, -170], Positions(reel));

        reel.RandomStop(0);
        driver.RunSeconds(0.2);

        Assert.Equal([100f, 0, -100], Rows(reel));
    }

    [Fact]
    public void A_turning_reel_reuses_its_cells()
    {
        var reel = Reel(start: 0);
        var cells = reel.Cells.ToList();
        reel.StartSpin(3000);
        driver.RunSeconds(2);

        Assert.Equal(4, reel.Node.Children.Count);
        // The order of the cells changes as they wrap, so they are compared as a set, and by
        // reference, to show that none was replaced.
        Assert.True(cells.ToHashSet(ReferenceEqualityComparer.Instance).SetEquals(reel.Cells));
        // Two seconds at 3000 cover about 6000, or 60 cells, and each wrap lowers the top position
        // by one.
        Assert.True(reel.Cells[0].DataIndex < -50);
    }

    [Fact]
    public void A_reel_at_speed_zero_stands_still_but_stays_spinning_until_it_is_stopped()
    {
        var reel = Reel(start: 0);
        reel.StartSpin(0);
        driver.RunFrames(3);

        Assert.Equal([100f, 0, -100, -200], Positions(reel));
        Assert.True(reel.IsSpining);
        // With a duration of 0 the stop is complete when the call returns; no frame has to run.
        reel.StopSpin(3, 0);
        Assert.False(reel.IsSpining);
    }

    [Fact]
    public void A_reel_without_a_template_says_so_and_stays_empty()
    {
        var reel = new Node("Reel") { Size = new Vector2(100, 300) }.Add<SlotReelSpinner>();
        // CellPrefab is left unset here. CreateItems then reports through the log instead of
        // throwing.
        reel.Init(0, 3, null, null);
        reel.CreateItems(0);

        driver.ExpectLog("SlotReelSpinner Dont Init!!!");
        Assert.Empty(reel.Cells);
    }

    [Fact]
    public void An_icon_released_twice_goes_back_to_the_pool_once()
    {
        var root = new Node("Root");
        var client = root.Add<MachineClient>(each => each.TempCellContaner = new Node("Temp", root));
        var changer = new SpinerCellChanger(client);
        var template = new Node("A", root) { Active = false };
        var first = new SpinerCell { Obj = new Node("First", root), Symbol = new Symbol("A") };
        var second = new SpinerCell { Obj = new Node("Second", root), Symbol = new Symbol("A") };

        var icon = Util.CreateObj(template, first.Obj, true);
        changer.SetSpinerCellIcon(first, icon);
        changer.RealseCell(first);
        // If the second release put the icon into the pool again, the second and third cell would
        // both be handed the same node. Only one of them may get it.
        changer.RealseCell(first);

        var taken = changer.GetCellSymbol(second);
        var again = changer.GetCellSymbol(new SpinerCell { Obj = new Node("Third", root), Symbol = new Symbol("A") });
        Assert.Same(icon, taken);
        Assert.Same(second.Obj, taken!.Parent);
        Assert.Null(again);
        Assert.Null(changer.GetSpinerCellIcon(first));
    }

    private SlotReelSpinner Reel(int start)
    {
        var root = new Node("Reel") { Size = new Vector2(100, 300) };
        var template = new Node("Cell") { Active = false, Size = new Vector2(100) };
        // The template is assigned in the callback of Add, and Init comes before CreateItems,
        // which needs both the template and the row count.
        var reel = root.Add<SlotReelSpinner>(each => each.CellPrefab = template);
        reel.Init(0, 3, (_, cell) => entered.Add((cell.DataIndex, cell.LayoutIndex)), (_, cell) => rowsChanged.Add(cell.DataIndex));
        reel.CreateItems(start);
        return reel;
    }

    /// <summary>Where the cells of the three visible rows rest.</summary>
    private static float[] Rows(SlotReelSpinner reel) =>
        [.. Enumerable.Range(0, 3).Select(row => MathF.Round(reel.ViewIndexToSpinerCell(row)!.Obj!.LocalPosition.Y, 2) + 0)];

    private static float[] Positions(SlotReelSpinner reel) => [.. reel.Cells.Select(cell => cell.Obj!.LocalPosition.Y)];
}
