/*
 * Checks how row, column and grid layouts place and size the children of a box of 400 by 200.
 * Positions count from the box's centre, so its edges are at x = ±200 and y = ±100, and a child's
 * position is its own centre. Children are laid out in the order they are created. A change takes
 * effect at the next driver frame, or at once through Rebuild.
 */
namespace Spades.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly Node box = new("box") { Size = new(400, 200) };

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(TextAlignment.TopLeft, -190, -130, 50)]
    [InlineData(TextAlignment.Center, -70, -10, 0)]
    [InlineData(TextAlignment.BottomRight, 50, 110, -50)]
    public void A_row_places_children_left_to_right_with_gaps(TextAlignment alignment, float firstLeft, float secondLeft, float y)
    {
        // The row is 40 + 20 + 80 = 140 wide inside 10 of padding. Its left edge is at -190,
        // centred at -70, or right-aligned at 190 - 140 = 50; the second child starts 60 further
        // on.
        box.Add<RowLayout>(row => (row.Padding, row.Spacing, row.ChildAlignment) = (new(10, 10, 10, 10), 20, alignment));
        var a = Child("a", new(40, 80));
        var b = Child("b", new(80, 80));

        driver.RunFrames();

        Assert.Equal(new Vector3(firstLeft + 20, y, 0), a.LocalPosition);
        Assert.Equal(new Vector3(secondLeft + 40, y, 0), b.LocalPosition);
    }

    [Fact]
    public void A_column_runs_from_the_top_and_can_share_out_its_room()
    {
        var column = box.Add<ColumnLayout>(column => (column.Spacing, column.ExpandChildren, column.StretchChildren) = (20, true, true));
        var a = Child("a", new(10, 10));
        var b = Child("b", new(10, 10));
        var hidden = Child("hidden", new(10, 10));
        hidden.Active = false;

        driver.RunFrames();

        // The inactive child takes no share: (200 - 20) / 2 = 90 each, with centres at 100 - 45 =
        // 55 and -55.
        Assert.Equal(new Vector2(400, 90), a.Size);
        Assert.Equal(new Vector3(0, 55, 0), a.LocalPosition);
        Assert.Equal(new Vector3(0, -55, 0), b.LocalPosition);

        column.ReverseOrder = true;
        driver.RunFrames();
        Assert.Equal(new Vector3(0, 55, 0), b.LocalPosition);
    }

    /// <summary>
    /// Flexible ignores the count and takes as many columns as fit: three need 320, four would need
    /// 430 of the 400. One fixed row of five is 540 wide and runs past the box, so filling from the
    /// right starts at -200 + 540 - 50 = 290.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 2, GridFlow.Rows, GridCorner.UpperLeft, 3, 2, -150, -40)]
    [InlineData(GridConstraint.FixedColumnCount, 2, GridFlow.Rows, GridCorner.UpperLeft, 2, 3, -150, -40)]
    [InlineData(GridConstraint.FixedRowCount, 1, GridFlow.Columns, GridCorner.LowerRight, 5, 1, 290, 180)]
    public void A_grid_fills_cells_from_its_start_corner(
        GridConstraint constraint, int count, GridFlow flow, GridCorner corner, int columns, int rows, float firstX,
        float secondX)
    {
        var grid = box.Add<GridLayout>(grid =>
        {
            (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (new(100, 50), new(10), constraint, count);
            (grid.Flow, grid.StartCorner) = (flow, corner);
        });
        var cells = Enumerable.Range(0, 5).Select(i => Child($"c{i}", Vector2.Zero)).ToList();

        driver.RunFrames();

        Assert.Equal((columns, rows), grid.CountCells(5));
        Assert.All(cells, cell => Assert.Equal(new Vector2(100, 50), cell.Size));
        Assert.Equal(new Vector3(firstX, 75, 0), cells[0].LocalPosition);
        Assert.Equal(new Vector3(secondX, 75, 0), cells[1].LocalPosition);
        // The first cell of the second row lies 50 + 10 lower, at 75 - 60 = 15. With a single row
        // there is no cell at that index.
        if (rows > 1)
            Assert.Equal(new Vector3(-150, 15, 0), cells[columns].LocalPosition);
    }

    [Fact]
    public void Layout_waits_for_the_frame_unless_rebuilt_and_follows_changes()
    {
        var row = box.Add<RowLayout>(row => row.Spacing = 10);
        var a = Child("a", new(100, 10));
        var b = Child("b", new(100, 10));
        Assert.Equal(Vector3.Zero, b.LocalPosition);

        row.Rebuild();
        // x is -200 + 100 + 10 + 50 = -40, and y is 100 - 5 = 95.
        Assert.Equal(new Vector3(-40, 95, 0), b.LocalPosition);

        a.Size = new(150, 10);
        driver.RunFrames();
        Assert.Equal(-200 + 150 + 10 + 50, b.LocalPosition.X);

        a.Active = false;
        driver.RunFrames();
        Assert.Equal(-150, b.LocalPosition.X);

        // Moving a child by hand does not set off a new layout, unlike the changes of size and
        // activity above, so the position stays.
        b.LocalPosition = new(33, 0, 0);
        driver.RunFrames();
        Assert.Equal(33, b.LocalPosition.X);
    }

    [Fact]
    public void A_group_can_fit_its_rectangle_to_its_children_and_nested_groups_settle_in_one_frame()
    {
        box.Add<RowLayout>(row => row.Spacing = 10);
        var list = new Node("list", box) { Size = new(50, 10) };
        list.Add<ColumnLayout>(column => (column.ResizeToContent, column.Padding) = (true, new(0, 5, 0, 5)));
        _ = new Node("x", list) { Size = new(50, 40) };
        _ = new Node("y", list) { Size = new(50, 40) };
        var after = Child("after", new(20, 20));

        driver.RunFrames();

        // Two children of 40 and padding of 5 above and below make 90.
        Assert.Equal(new Vector2(50, 90), list.Size);
        // The row needs the list's new height to get 100 - 45 = 55; with the old height of 10 it
        // would be 95. So the inner group has to be settled before the outer one places it.
        Assert.Equal(new Vector3(-200 + 25, 55, 0), list.LocalPosition);
        Assert.Equal(-200 + 50 + 10 + 10, after.LocalPosition.X);
    }

    private Node Child(string name, Vector2 size) => new(name, box) { Size = size };
}
