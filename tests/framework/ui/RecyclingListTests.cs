/*
 * Checks a scrolling list that shows many rows through a few reused cells. MakeView builds the
 * scroll view, MakeList adds the DynamicScrollRect and runs the frame in which it creates its
 * cells, and Scroll moves the content. Fill notes the last row given to each cell and counts the
 * calls, so tests can measure how much work a scroll causes. AssertShowsTheRightRows then compares
 * the cells with rows computed independently from the scroll position.
 */
namespace CFramework.Tests;

public sealed class RecyclingListTests : IDisposable
{
    /// <summary>
    /// Five rows fill the view; a sixth cell covers the moment when the first and last rows are
    /// both cut.
    /// </summary>
    private const float ViewHeight = 500;
    private const float RowHeight = 100;

    private readonly FrameworkDriver driver = new();
    private readonly Node canvas = UiScene.Canvas();
    /// <summary>
    /// Holds only the latest row per cell, so a cell moved without being refilled shows up as a
    /// mismatch.
    /// </summary>
    private readonly Dictionary<Node, int> filled = [];
    private int fills;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_short_list_lays_its_cells_down_from_the_top_after_the_padding()
    {
        var (list, content) = MakeList(30, new(20, 30));

        // Padding X goes before the first row and Y after the last. The first centre is therefore
        // -(20 + 50) = -70.
        Assert.Equal(6, content.Children.Count);
        Assert.Equal(20 + 3000 + 30, content.Size.Y);
        Assert.Equal(
            [-70, -170, -270, -370, -470, -570],
            list._itemList.Select(item => item.obj.LocalPosition.Y));
    }

    [Fact]
    public void A_list_that_fits_makes_one_cell_a_row_and_never_recycles()
    {
        var (list, content) = MakeList(4);
        fills = 0;

        // Four rows need only 400 of the 500 units, so scrolling must not cause a single fill.
        Scroll(content, 80);

        Assert.Equal(4, content.Children.Count(child => child.Active));
        Assert.Equal(0, fills);
        Assert.Equal([0, 1, 2, 3], list._itemList.Select(item => item.dataIndex));
    }

    [Fact]
    public void One_row_forwards_moves_only_the_first_cell_and_a_jump_fills_them_all()
    {
        var (list, content) = MakeList(30);
        var firstCell = list._itemList[0].obj;
        fills = 0;

        Scroll(content, 120);
        // At 120 row 0 has left the view, so its cell moves to the end as row 6 and the others
        // keep their content.
        Assert.Equal(1, fills);
        Assert.Same(firstCell, list._itemList[^1].obj);
        Assert.Equal(6, list._itemList[^1].dataIndex);

        Scroll(content, 1250);
        // The jump to row 12 shares no row with the cells on show, so all six are refilled: 1 + 6
        // = 7.
        Assert.Equal(7, fills);
        Assert.Equal(12, list._itemList[0].dataIndex);
    }

    [Fact]
    public void A_jump_to_the_top_with_padding_starts_at_the_first_row()
    {
        var (list, content) = MakeList(30, new(250, 0));
        Scroll(content, 1500);

        // At the top the padding alone gives (0 - 250) / 100, which rounds down to row -3; the
        // first row must be held at 0.
        Scroll(content, 0);

        Assert.Equal(0, list._itemList[0].dataIndex);
        AssertShowsTheRightRows(list, content);
    }

    [Fact]
    public void Ten_thousand_rows_under_random_scrolls_jumps_and_rebuilds_always_show_the_right_rows()
    {
        // A fixed seed repeats the same steps, and the context text names the step that failed.
        const int seed = 5021;
        var random = new Random(seed);
        var rows = 10_000;
        var (list, content) = MakeList(rows, new(40, 60));
        for (var step = 0; step < 400; step++)
        {
            fills = 0;
            // Of ten values, six scroll by up to 250, three jump anywhere and one rebuilds with
            // another row count.
            var choice = random.Next(10);
            // With few rows the content is lower than the view, and without the lower bound of 0
            // Clamp would get a maximum below its minimum and throw.
            var top = Math.Max(0, content.Size.Y - ViewHeight);
            if (choice < 6)
            {
                Scroll(content, Math.Clamp(content.AnchoredPosition.Y + random.Next(-250, 250), 0, top));
            }
            else if (choice < 9)
            {
                Scroll(content, (float)(random.NextDouble() * top));
            }
            else
            {
                // Half of the rebuilds use 0 to 11 rows, which covers the empty list and lists
                // that fit the view.
                rows = random.Next(2) == 0 ? random.Next(0, 12) : random.Next(5, 20_000);
                list.ReBuildScrollRect(rows);
                driver.RunFrames();
            }

            var context = $"seed {seed}, step {step}, rows {rows}, at {content.AnchoredPosition.Y}";
            // No step, not even a jump or a rebuild, may cost more fills than there are cells.
            Assert.True(fills <= list._itemShowCount, $"{fills} fills: {context}");
            Assert.True(content.Children.Count <= list._itemShowCount, context);
            AssertShowsTheRightRows(list, content, context);
        }
    }

    [Fact]
    public void A_players_drag_scrolls_the_rows_it_shows()
    {
        var (list, content) = MakeList(1000);

        driver.Drag("List", new Vector2(0, 330), frames: 12);

        Assert.InRange(content.AnchoredPosition.Y, 250, 340);
        // Row 0 is out of view once the content has moved 100, so even the lowest accepted offset
        // of 250 must have recycled it.
        Assert.NotEqual(0, list._itemList[0].dataIndex);
        AssertShowsTheRightRows(list, content);
    }

    [Fact]
    public void A_clear_then_a_rebuild_in_one_frame_shows_new_cells()
    {
        var (list, content) = MakeList(30);

        list.ClearnItems();
        // No frame separates the two calls, so the new cells must not be the ones just cleared;
        // the test checks that each is alive and still under the content.
        list.ReBuildScrollRect(12);
        driver.RunFrames();

        Assert.Equal(6, content.Children.Count);
        Assert.All(list._itemList, item => Assert.True(item.obj.IsAlive() && item.obj.Parent == content));
        AssertShowsTheRightRows(list, content);
    }

    [Fact]
    public void Before_its_first_frame_a_list_only_keeps_the_new_count()
    {
        var (view, content) = MakeView();
        var list = view.Node.Add<DynamicScrollRect>();
        list.Init(30, Fill, Row());

        // The cells do not exist before the first frame, so these calls may only change the count,
        // and the last one, 8, wins.
        list.ReBuildScrollRect(50);
        list.ClearnItems();
        list.ReBuildScrollRect(8);
        driver.RunFrames();

        Assert.Equal(8 * RowHeight, content.Size.Y);
        AssertShowsTheRightRows(list, content);
    }

    [Fact]
    public void A_list_that_scrolls_both_ways_is_refused()
    {
        var (view, _) = MakeView();
        // Undoes the vertical-only setting from MakeView.
        view.Vertical = view.Horizontal = true;
        var list = view.Node.Add<DynamicScrollRect>();
        list.Init(30, Fill, Row());

        driver.RunFrames();

        driver.ExpectLog("dont support _scrollRect horizontal and vertical both");
        Assert.Empty(list._itemList);
    }

    /// <summary>
    /// Works out the visible rows from the scroll offset: at 120 without padding they run from
    /// floor(1.2) = 1 to floor(6.2) = 6. Each must be on show, within the rows that exist.
    /// </summary>
    private void AssertShowsTheRightRows(DynamicScrollRect list, Node content, string context = "")
    {
        var count = list._itemDataCount;
        var padding = list.Padding.X;
        var top = content.AnchoredPosition.Y;
        var first = (int)Math.Floor(Math.Max(0, top - padding) / RowHeight);
        var last = (int)Math.Floor((top + ViewHeight - padding) / RowHeight);
        var shown = list._itemList.Select(item => item.dataIndex).ToHashSet();
        for (var row = Math.Max(0, first); row <= Math.Min(last, count - 1); row++)
            Assert.True(shown.Contains(row), $"row {row} missing: {context}");

        // Spare cells are checked too: active, filled with their own row and placed by it, so row
        // 6 without padding sits at -50 - 600 = -650.
        foreach (var item in list._itemList)
        {
            Assert.True(item.obj.Active, context);
            Assert.Equal(item.dataIndex, filled[item.obj]);
            Assert.Equal(-(RowHeight / 2) - padding - (RowHeight * item.dataIndex), item.obj.LocalPosition.Y, 2);
        }
    }

    /// <summary>
    /// A larger y moves the content up and shows later rows; the list reacts in the frame that
    /// follows.
    /// </summary>
    private void Scroll(Node content, float y)
    {
        content.AnchoredPosition = content.AnchoredPosition with { Y = y };
        driver.RunFrames();
    }

    private (DynamicScrollRect List, Node Content) MakeList(int rows, Vector2 padding = default)
    {
        var (view, content) = MakeView();
        var list = view.Node.Add<DynamicScrollRect>(list => list.Padding = padding);
        list.Init(rows, Fill, Row());
        driver.RunFrames();
        return (list, content);
    }

    private (ScrollView View, Node Content) MakeView()
    {
        var node = UiScene.Box(canvas, "List", UiScene.Centre, new(400, ViewHeight));
        // Anchors and pivot on the top edge make an offset of 0 mean the first row, with the
        // content growing downwards.
        var content = new Node("Content", node)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
        };
        var view = node.Add<ScrollView>(view =>
        {
            view.Content = content;
            view.Horizontal = false;
            // Without limits or inertia the content stays exactly where a test or a drag leaves
            // it, even for a list that fits.
            view.Movement = ScrollMovement.Unrestricted;
            view.Inertia = false;
        });
        return (view, content);
    }

    private Node Row()
    {
        var row = new Node("Row") { Size = new(400, RowHeight) };
        row.Add<Label>();
        return row;
    }

    private void Fill(Node cell, int index)
    {
        filled[cell] = index;
        fills++;
    }
}
