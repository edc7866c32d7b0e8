/*
 * Checks the grid that shows a large table of data cells through a small pool of nodes. A grid
 * made over a rectangle is fixed, while one given its data by SetGridData and its nodes by
 * CreateGridNodes, as in Panned, can be moved and zoomed. As it moves, nodes are reused for other
 * data cells, and Check compares each node's index and place with those of the head node.
 * Positions are cell centres with y pointing up, so row 0 has the largest y.
 */
using System.Numerics;
using Spades.Engine;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class SuperGirdTests
{
    private const float Cell = 100;

    [Fact]
    public void A_grid_over_a_rectangle_fills_it_row_0_at_the_top_and_cannot_be_panned_or_zoomed()
    {
        var grid = new SuperGird<GridNode>(new Rect(-200, -200, 400, 400), 5, 5);

        Assert.Equal((80f, 80f), (grid.gridNodeWidth, grid.gridNodeHeight));
        // Cells are 400 / 5 = 80 wide, so the first centre lies 40 inside the top left corner:
        // -200 + 40 and 200 - 40.
        Assert.Equal(new Vector3(-160, 160, 0), grid.head!.pos);
        Assert.Equal(new Vector3(160, -160, 0), grid.tail!.pos);
        // In this fixed grid the index of row 2, column 3 is 3, with no share from the row, unlike
        // the panned grid that Check covers.
        Assert.Equal(3, grid[2, 3]!.dataIndex);
        Assert.Equal(Vector3.Zero, grid.MoveGird(new(10, 0, 0)));
        grid.DoScale(2, 80, 80);
        Assert.Equal(80f, grid.gridNodeWidth);
    }

    /// <summary>
    /// Cells are 100 wide: 300 is covered by exactly three columns, and one unit more needs a
    /// fourth.
    /// </summary>
    [Theory]
    [InlineData(300, 3)]
    [InlineData(301, 4)]
    public void An_active_rectangle_takes_as_many_columns_as_cover_it(float width, int columns)
    {
        var grid = new SuperGird<GridNode>(null, 10, 10, null);
        // The rectangle is given as top, bottom, left, right, so only the last two carry the
        // tested width.
        grid.SetGridData(new(50, -50, -width / 2, width / 2), Cell, Cell, default, 0, null);
        Assert.Equal(columns, grid.horiCount);
    }

    [Fact]
    public void Lookups_outside_the_grid_or_before_its_nodes_yield_none()
    {
        var grid = Panned(out _);
        Assert.Null(grid[-1, 0]);
        Assert.Null(grid.GetNode(0, grid.vertCount));
        Assert.Null(grid.GetHoriNodes(grid.vertCount));
        Assert.Null(grid.GetNodeByPos(new(-201, 0, 0)));
        // The head cell spans x -200 to -100 and y 100 to 200, so this point just inside the
        // corner belongs to it, while -201 lies outside the grid.
        Assert.Same(grid.head, grid.GetNodeByPos(new(-199.5f, 199, 0)));
        Assert.Null(new SuperGird<GridNode>().head);
        Assert.Null(new SuperGird<GridNode>().GetNodeByDataIndex(0));
    }

    [Fact]
    public void A_move_is_one_cell_at_most_and_stops_at_the_first_data_column()
    {
        var grid = Panned(out _);

        // The order matters. The first column already sits on the left edge, so a move right gives
        // nothing; the move left is cut from 250 to 100, and only then is there room to go 20
        // right.
        Assert.Equal(Vector3.Zero, grid.MoveGird(new(30, 0, 0)));
        Assert.Equal(new Vector3(-Cell, 0, 0), grid.MoveGird(new(-2.5f * Cell, 0, 0)));
        Assert.Equal(new Vector3(20, 0, 0), grid.MoveGird(new(20, 0, 0)));
    }

    [Fact]
    public void Panning_to_every_corner_recycles_nodes_and_keeps_data_indexes_consecutive_and_the_ends_inside()
    {
        var grid = Panned(out var owner);
        var nodes = All(grid).ToHashSet();

        // The view has 1600 units to travel across (20 x 100 - 400) and 9600 down (100 x 100 -
        // 400). Even the shortest runs, 400 x 29 and 400 x 33, go further, so each step ends
        // against an edge. The steps don't divide the cell size, so nodes are also recycled at
        // uneven offsets.
        foreach (var step in (Vector3[])[new(-37, 0, 0), new(0, 41, 0), new(29, 0, 0), new(0, -33, 0)])
        {
            for (var i = 0; i < 400; i++)
                grid.MoveGird(step);

            Check(grid);
        }

        // The same nodes are still in use and none was created on the way, so the panning was done
        // by reuse alone.
        Assert.True(nodes.SetEquals(All(grid)));
        Assert.Equal(nodes.Count, owner.Created);
        Assert.True(owner.Changed > 0);
    }

    [Fact]
    public void At_the_far_corner_the_last_data_cell_sits_on_the_active_corner()
    {
        var grid = Panned(out _);
        for (var i = 0; i < 300; i++)
            grid.MoveGird(new(-60, 60, 0));

        // The last cell is column 19 of row 99, index 99 x 20 + 19 = 1999. Its centre plus or
        // minus half a cell must meet the corner (200, -200).
        Assert.Equal(19, grid.tail!.dataIndex % 20);
        Assert.Equal(99, grid.tail.dataIndex / 20);
        Assert.Equal(200f, grid.tail.pos.X + (Cell / 2), 0.01f);
        Assert.Equal(-200f, grid.tail.pos.Y - (Cell / 2), 0.01f);
        Check(grid);
    }

    [Fact]
    public void Zooming_keeps_the_node_under_the_origin_in_place()
    {
        var grid = Panned(out _);
        grid.MoveGird(new(-70, 30, 0));
        // After the move, data column 2 is centred at -150 + 200 - 70 = -20 and row 2 at 150 - 200
        // + 30 = -20. The origin therefore lies in the cell with index 2 x 20 + 2 = 42, which must
        // keep its centre while it doubles in size.
        var centre = grid.GetNodeByPos(Vector3.Zero)!;
        var (at, shown) = (centre.pos, centre.dataIndex);

        grid.DoScale(2, Cell, Cell);

        Assert.Equal(2 * Cell, grid.gridNodeWidth);
        Assert.Equal(shown, centre.dataIndex);
        Assert.Equal(at.X, centre.pos.X, 0.01f);
        Assert.Equal(at.Y, centre.pos.Y, 0.01f);
        Check(grid);
    }

    [Fact]
    public void Swapping_two_nodes_lays_each_out_at_the_others_place()
    {
        var grid = new SuperGird<GridNode>(new Rect(-200, -200, 400, 400), 4, 4);
        var (a, b) = (grid[0, 0]!, grid[3, 2]!);

        grid.SwapNodePos(a, b);

        Assert.Same(a, grid[3, 2]);
        Assert.Same(b, grid[0, 0]);
        // Row 3, column 2 is centred at x -200 + 250 = 50 and y 200 - 350 = -150.
        Assert.Equal(new Vector3(50, -150, 0), a.pos);
        Assert.Equal(new Vector3(-150, 150, 0), b.pos);
    }

    /// <summary>A 4 x 4 pool over a 400 x 400 active rectangle showing a 20 x 100 data grid from its corner.</summary>
    private static SuperGird<GridNode> Panned(out Owner owner)
    {
        owner = new Owner();
        var grid = new SuperGird<GridNode>(owner, 20, 100, null);
        // The start position is the centre of the first cell, half a cell inside the corner (-200,
        // 200).
        grid.SetGridData(new(200, -200, -200, 200), Cell, Cell, new(-150, 150, 0), 0, null);
        grid.CreateGridNodes();
        return grid;
    }

    private static IEnumerable<GridNode> All(SuperGird<GridNode> grid)
    {
        for (var row = 0; row < grid.vertCount; row++)
        {
            for (var column = 0; column < grid.horiCount; column++)
                yield return grid[row, column]!;
        }
    }

    /// <summary>Each row and column shows consecutive data cells at their places, and the active rectangle is covered.</summary>
    private static void Check(SuperGird<GridNode> grid)
    {
        var head = grid.head!;
        for (var row = 0; row < grid.vertCount; row++)
        {
            for (var column = 0; column < grid.horiCount; column++)
            {
                var node = grid[row, column]!;
                // A row holds 20 data cells, so going down one row adds 20: with a head index of
                // 42, row 1, column 3 must show 42 + 20 + 3 = 65.
                Assert.Equal(head.dataIndex + (row * 20) + column, node.dataIndex);
                Assert.Equal(head.pos.X + (column * grid.gridNodeWidth), node.pos.X, 0.01f);
                Assert.Equal(head.pos.Y - (row * grid.gridNodeHeight), node.pos.Y, 0.01f);
            }
        }

        var tail = grid.tail!;
        // Each of these four passes if the outermost data row or column isn't shown, or if its
        // outer edge is on or beyond the rectangle's edge. The 0.01 of slack takes up rounding
        // from many small moves.
        Assert.True(head.dataIndex % 20 > 0 || head.pos.X - (Cell / 2) <= -199.99f, "The first column left the edge.");
        Assert.True(tail.dataIndex % 20 < 19 || tail.pos.X + (Cell / 2) >= 199.99f, "The last column left the edge.");
        Assert.True(head.dataIndex / 20 > 0 || head.pos.Y + (Cell / 2) >= 199.99f, "The first row left the edge.");
        Assert.True(tail.dataIndex / 20 < 99 || tail.pos.Y - (Cell / 2) <= -199.99f, "The last row left the edge.");
    }

    /// <summary>
    /// Counts the grid's calls, so that a test can tell nodes being created from nodes being given
    /// another data cell.
    /// </summary>
    private sealed class Owner : ISupuerGridDataCtrl
    {
        public int Created { get; private set; }

        public int Changed { get; private set; }

        public void DoCreateNode(GridNode node) => Created++;

        public void DoChangeDataIndex(GridNode node) => Changed++;

        public void DoMoveNode(GridNode node)
        {
        }

        public bool NeedDrawGrid(GridNode node) => true;

        public void DoRebuildGird(GridNode node)
        {
        }
    }
}
