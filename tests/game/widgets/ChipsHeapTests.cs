/*
 * Checks how a chip heap turns an amount into stacks of chips. Heap builds the columns and the
 * controller, and a frame runs before the heap is given an amount. Some tests call the calculation
 * directly and read its lists; others show a value and look at the result after two more frames.
 * Note the opposite orders: columnValues runs from the smallest denomination up, columnFichCounts
 * from the largest stack down.
 */
using Spades.Engine;
using Spades.Widgets;

namespace Spades.Game.Tests.Widgets;

public sealed class ChipsHeapTests
{
    [Theory]
    [InlineData(130, new[] { 5, 1 })]
    [InlineData(126, new[] { 4, 5, 1 })] // one 25 is given back, as 1 is less than half of 5
    [InlineData(310, new[] { 12, 2 })] // the stack of 25s holds more than it shows
    [InlineData(0, new int[0])]
    public void An_amount_splits_into_stacks_largest_first(long value, int[] counts)
    {
        using var stage = new StageDriver();
        var heap = Heap(3, 10);
        stage.RunFrames();

        // 130 is five 25s and one 5. Denominations without chips get no entry, so a position in
        // the counts does not by itself tell the denomination.
        heap.CacultNoFixcolumn(value);

        Assert.Equal(counts.Where(count => count > 0), heap.columnFichCounts);
    }

    [Fact]
    public void The_denominations_scale_up_for_large_amounts_and_back_down_for_small_ones()
    {
        using var stage = new StageDriver();
        var heap = Heap(3, 10);
        stage.RunFrames();

        heap.CacultNoFixcolumn(5000);
        Assert.Equal([100L, 500, 2500], heap.columnValues);
        // 1 × 2500 + 4 × 500 + 5 × 100 = 5000.
        Assert.Equal([1, 4, 5], heap.columnFichCounts);

        heap.CacultNoFixcolumn(20);
        Assert.Equal([1L, 5, 25], heap.columnValues);
        Assert.Equal([4], heap.columnFichCounts);
    }

    [Fact]
    public void A_heap_that_can_hold_nothing_or_an_amount_near_the_limit_of_64_bits_ends_its_scaling()
    {
        using var stage = new StageDriver();
        // With room for no chips, no scale of denominations could ever hold 100, so scaling must
        // stop by another rule than reaching the amount.
        var empty = Heap(3, 0);
        var full = Heap(7, 10);
        stage.RunFrames();

        empty.CacultNoFixcolumn(100);
        full.CacultNoFixcolumn(long.MaxValue);

        Assert.Empty(empty.columnFichCounts);
        Assert.NotEmpty(full.columnFichCounts);
        // An overflow while scaling up could turn the maximum negative.
        Assert.True(full.GetMaxValue() > 0);
    }

    [Fact]
    public void Only_as_many_columns_are_used_as_there_are_children_and_denominations()
    {
        using var stage = new StageDriver();
        var heap = Heap(9, 10);
        stage.RunFrames();
        Assert.Equal(7, heap.columnValues.Count);

        heap.SetColumnCount(5);
        var small = Heap(2, 10);
        stage.RunFrames();
        small.SetColumnCount(6);

        // Two children limit the heap to the denominations 1 and 5 although six columns were asked
        // for: ten chips of each make 60.
        Assert.Equal(10 + 50, small.GetMaxValue());
        small.ShowValue(40);
        stage.RunFrames(2);
        Assert.Equal([8], small.columnFichCounts);
    }

    [Fact]
    public void A_shown_amount_appears_a_frame_later_with_the_chips_of_each_stack()
    {
        using var stage = new StageDriver();
        var heap = Heap(3, 10);
        stage.RunFrames();

        heap.ShowValue(130);
        stage.RunFrames(2);

        var columns = heap.columnCtrls;
        Assert.Equal([true, true, false], columns.Select(column => column.Node.Active));
        // The helper gives each column a single chip node, so the column itself must supply the
        // other four.
        Assert.Equal(5, columns[0].fichs.Count(chip => chip.Active));
        Assert.Equal(1, columns[1].fichs.Count(chip => chip.Active));
    }

    [Theory]
    [InlineData(50, 5)]
    [InlineData(-10, 1)]
    [InlineData(0, 1)]
    [InlineData(100, 10)]
    [InlineData(400, 10)]
    public void A_fill_level_shows_the_same_share_of_every_column_and_one_chip_at_least(long value, int chips)
    {
        using var stage = new StageDriver();
        var heap = Heap(3, 10);
        stage.RunFrames();

        // The range is 0 to 100 and a column holds ten chips, so 50 gives five. Values below the
        // range still show one chip, and 400 stops at ten.
        heap.ShowFixColumnValue(value, 0, 100);
        stage.RunFrames(2);

        Assert.Equal([chips, chips, chips], heap.columnFichCounts);
    }

    /// <summary>
    /// The columns must hold their chip and limit before the controller is added to their parent.
    /// </summary>
    private static ChipsHeapCtrl Heap(int columns, int chips)
    {
        var heap = new Node("Heap");
        for (var i = 0; i < columns; i++)
        {
            var column = new Node($"Column{i}", heap);
            _ = new Node("Chip", column);
            column.Add<ChipColumnCtrl>(column => column.maxCount = chips);
        }

        return heap.Add<ChipsHeapCtrl>();
    }
}
