/*
 * Drives a gesture grid with a simulated mouse and checks its panning, zooming and press handling.
 * The Grid helper builds a 10 x 10 cell window over 100 x 100 data cells, and each test then
 * attaches its own callbacks. The grid reports gestures through these callbacks and does not pan
 * or zoom in these tests unless a callback calls MoveGird or DoScale. After movement, CheckLabels
 * compares the recycled views with the data they should show.
 */
using System.Globalization;
using System.Numerics;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class GestureGridTests
{
    private const int Side = 100;
    private const float Cell = 40;

    [Fact]
    public void Dragged_by_the_pointer_to_all_four_corners_the_grid_shows_the_right_labels_and_makes_no_node()
    {
        using var stage = new ScreenStage();
        var grid = Grid(stage, out var created);
        grid.onGridDrag = delta => grid.grid!.MoveGird(delta);
        // The child count is taken before any drag, because created is a plain number copied when
        // Grid returned and would miss nodes made later.
        var views = grid.Node.Children.Count;

        var corners = new HashSet<int> { 0, Side - 1, (Side - 1) * Side, (Side * Side) - 1 };
        var seen = new HashSet<int>();
        // Dragging the content left and up brings in the bottom right corner, index 9999. The next
        // directions lead to 9900, 0 and 99, so one round visits four different corners.
        foreach (var move in (ReadOnlySpan<Vector2>)[new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)])
        {
            // Forty drags of 130 make 5200 pixels along each axis. The data is 4000 wide and the
            // window 400, so 3600 is enough to cross it, and the surplus proves that the grid
            // stops at its edge.
            for (var i = 0; i < 40; i++)
                stage.Drag("Grid", move * 130, frames: 4);

            CheckLabels(grid);
            var shown = AllCells(grid).Select(cell => cell.dataIndex).Where(corners.Contains).ToList();
            Assert.Single(shown);
            seen.Add(shown[0]);
        }

        Assert.Equal(corners, seen);
        stage.Keep("gesture-grid");

        Assert.Equal(created, grid.grid!.horiCount * grid.grid.vertCount);
        Assert.Equal(views, grid.Node.Children.Count);
    }

    [Fact]
    public void The_wheel_zooms_about_the_middle_and_a_zoomed_grid_still_pans_right()
    {
        using var stage = new ScreenStage();
        var grid = Grid(stage, out _);
        var factors = new List<float>();
        grid.onScroll = factor =>
        {
            factors.Add(factor);
            grid.DoScale(grid.nowScale * factor);
        };
        grid.onGridDrag = delta => grid.grid!.MoveGird(delta);

        stage.Wheel("Grid", new(0, 5));
        stage.Wheel("Grid", new(0, -4));
        stage.Wheel("Grid", new(0, 5));

        // The scale goes 1, 2, 1, 2, so a cell ends 80 wide. The factor of 0.5 undoes the first
        // doubling, which shows that steps multiply and do not add.
        Assert.Equal([2f, 0.5f, 2f], factors);
        Assert.Equal(2 * Cell, grid.grid!.gridNodeWidth);
        for (var i = 0; i < 10; i++)
            stage.Drag("Grid", new Vector2(-150, 150), frames: 4);
        CheckLabels(grid);
    }

    [Fact]
    public void A_quick_press_clicks_a_still_one_becomes_a_long_touch_and_a_press_elsewhere_starts_nothing()
    {
        using var stage = new ScreenStage();
        var grid = Grid(stage, out _);
        var over = new List<GridOpreationType>();
        var (clicks, longTouches) = (0, 0);
        grid.onGridOpretionOver = over.Add;
        grid.onClickGrid = _ => clicks++;
        grid.onLongTochGrid = _ => longTouches++;
        // This node spans x 450 to 550 from the centre and the grid ends at 200, so a click on it
        // cannot touch the grid.
        var other = new Node("Other", stage.Canvas) { Size = new(100, 100), LocalPosition = new(500, 0, 0) };
        other.Add<Image>();

        stage.Click("Grid");
        stage.Press("Grid");
        // Half a second of holding still turns the press into a long touch. The 30 pixel move
        // afterwards must not turn it into a drag or a click.
        stage.RunSeconds(0.5);
        stage.MoveTo(stage.Pointer + new Vector2(30, 0));
        stage.Release();
        stage.Click("Other");

        Assert.Equal([GridOpreationType.Click, GridOpreationType.LongTouch], over);
        Assert.Equal(1, clicks);
        Assert.Equal(2, longTouches); // on becoming one, and after moving 1 % of the screen's width
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click()
    {
        using var stage = new ScreenStage();
        var grid = Grid(stage, out _);
        var over = new List<GridOpreationType>();
        grid.onGridOpretionOver = over.Add;
        var at = stage.ScreenPointOf("Grid");

        stage.MoveTo(at);
        // Down and up are both fed before a frame runs, so the grid meets a press that has already
        // ended. It must still report one click and not lose it.
        stage.Stage.Feed.PointerDown(PointerIds.Mouse, at, PointerButton.Left);
        stage.Stage.Feed.PointerUp(PointerIds.Mouse, at, PointerButton.Left);
        stage.RunFrames(2);

        Assert.Equal([GridOpreationType.Click], over);
    }

    /// <summary>A 400 x 400 gesture grid at the middle over 100 x 100 data cells of 40 x 40.</summary>
    private static DragFixCountGrid Grid(ScreenStage stage, out int created)
    {
        var node = new Node("Grid", stage.Canvas) { Size = new(400, 400) };
        node.Add<RectClip>();
        // With alpha 0 the image adds nothing to the picture, yet it fills the whole area that the
        // tests press and drag.
        node.Add<Image>(image => image.Color = new Color(0, 0, 0, 0));
        var template = new Node("Cell", stage.Canvas) { Active = false };
        template.Add<Image>(image => image.Color = Color.FromBytes(0x14, 0x21, 0x3D));
        new Node("Text", template) { Size = new(Cell, Cell) }.Add<Label>(label =>
            (label.FontSize, label.Color) = (20, Color.FromBytes(0xFB, 0xF7, 0xEE)));
        var grid = node.Add<DragFixCountGrid>();
        // A lambda cannot capture an out parameter, so a local does the counting and is copied to
        // created at the end. The callback is attached before CreateGrid, or the first nodes would
        // go uncounted.
        var made = 0;
        grid.onGridNodeCreate = _ => made++;
        stage.RunFrames();
        // The first cell's centre is half a cell inside the window's top left corner: -200 + 20 =
        // -180 and 200 - 20 = 180.
        grid.CreateGrid(template, Side, Side, Cell, Cell, 0, new(-180, 180, 0));
        stage.RunFrames();
        created = made;
        return grid;
    }

    private static IEnumerable<ColorGridNode> AllCells(DragFixCountGrid grid)
    {
        for (var row = 0; row < grid.grid!.vertCount; row++)
        {
            for (var column = 0; column < grid.grid.horiCount; column++)
                yield return grid.grid[row, column]!;
        }
    }

    /// <summary>Every view stands at its node and shows its data index, and the rows and columns run on.</summary>
    private static void CheckLabels(DragFixCountGrid grid)
    {
        var cells = grid.grid!;
        var head = cells.head!;
        for (var row = 0; row < cells.vertCount; row++)
        {
            for (var column = 0; column < cells.horiCount; column++)
            {
                var cell = cells[row, column]!;
                // A step down one row adds the data width of 100, not the smaller number of view
                // columns. With the head at 250, the view at row 2, column 3 must show 453.
                Assert.Equal(head.dataIndex + (row * Side) + column, cell.dataIndex);
                Assert.Equal(cell.dataIndex.ToString(CultureInfo.InvariantCulture), cell.text!.Text);
                Assert.Equal(cell.pos, cell.obj!.LocalPosition);
            }
        }
    }
}
