using CFramework;

namespace Spades.Widgets;

/// <summary>
/// A heap of chip stacks, one per child, that shows an amount as a split into denominations (largest stack first) or
/// as a fill level between a minimum and a maximum.
/// </summary>
public sealed class ChipsHeapCtrl : Component
{
    /// <summary>The denominations, smallest first; a heap uses at most one column for each.</summary>
    public static readonly IReadOnlyList<long> columnStepValues = [1, 5, 25, 50, 100, 500, 1000];

    private const long Decade = 10;

    public List<ChipColumnCtrl> columnCtrls { get; } = [];

    /// <summary>Columns in use; −1 for one per child.</summary>
    public int columnCount { get; set; } = -1;

    /// <summary>The denominations in use, scaled by a power of ten to the amounts shown.</summary>
    public List<long> columnValues { get; } = [];

    /// <summary>The chip counts of the shown columns, largest denomination first.</summary>
    public List<int> columnFichCounts { get; } = [];

    /// <summary>Columns that exist and have a denomination: the least of the setting, the children and the denominations.</summary>
    private int ColumnsInUse => Math.Min(columnValues.Count, columnCtrls.Count);

    protected override void OnStart()
    {
        foreach (var child in Node.Children)
        {
            if (child.Get<ChipColumnCtrl>() is { } column)
                columnCtrls.Add(column);
        }

        if (columnCount == -1)
            SetDenominations(columnCtrls.Count);
        ShowColumnDatas();
    }

    /// <summary>Uses the first <paramref name="count"/> denominations (1 to 7); other counts are ignored.</summary>
    public void SetColumnCount(int count)
    {
        if (count < 1 || count > columnStepValues.Count)
            return;

        SetDenominations(count);
    }

    /// <summary>The most that the columns in use can show.</summary>
    public long GetMaxValue()
    {
        long total = 0;
        for (var i = 0; i < ColumnsInUse; i++)
            total += columnValues[i] * columnCtrls[i].maxCount;
        return total;
    }

    /// <summary>Shows an amount split into denominations, in the next frame. Negative amounts are ignored.</summary>
    public void ShowValue(long value)
    {
        if (value >= 0)
            ShowInNextFrame(() => CacultNoFixcolumn(value));
    }

    /// <summary>Shows, in the next frame, every column filled in proportion to where the value lies in the range; one chip at least.</summary>
    public void ShowFixColumnValue(long value, long minValue, long maxValue)
    {
        ShowInNextFrame(() =>
        {
            var share = (float)((double)(value - minValue) / (maxValue - minValue));
            share = float.IsNaN(share) ? 0 : Math.Clamp(share, 0, 1);
            foreach (var column in columnCtrls)
            {
                var capacity = Math.Max(1, column.maxCount);
                columnFichCounts.Add(Math.Clamp((int)(1 + ((capacity - 1) * share)), 1, capacity));
            }
        });
    }

    /// <summary>
    /// Scales the denominations by powers of ten until the value fits but a tenth of the maximum does not (or the
    /// smallest is 1), then splits the value into chip counts from the largest denomination down. The scale is kept.
    /// </summary>
    public void CacultNoFixcolumn(long value)
    {
        columnFichCounts.Clear();
        var columns = ColumnsInUse;

        // A heap that can show nothing shows nothing, however it is scaled.
        if (columns == 0 || GetMaxValue() <= 0)
            return;

        while (true)
        {
            var max = GetMaxValue();
            if (max < value)
            {
                if (!CanScaleUp(columns))
                    break;
                for (var i = 0; i < columns; i++)
                    columnValues[i] *= Decade;
            }
            else if (max / Decade < value || columnValues[0] == 1)
            {
                break;
            }
            else
            {
                for (var i = 0; i < columns; i++)
                    columnValues[i] /= Decade;
            }
        }

        for (var i = columns - 1; i >= 0; i--)
        {
            var denomination = columnValues[i];
            var (count, rest) = (value / denomination, value % denomination);

            // Too little left for half a chip of the next size: one chip of this size is given back.
            if (i > 0 && count >= 1 && rest < columnValues[i - 1] / 2)
                (count, rest) = (count - 1, rest + denomination);

            value = rest;
            if (count >= 1)
                columnFichCounts.Add((int)Math.Min(count, int.MaxValue));
        }
    }

    /// <summary>Shows the first columns, one for each count, with their counts; hides the rest.</summary>
    public void ShowColumnDatas()
    {
        for (var i = 0; i < columnCtrls.Count; i++)
        {
            var isShown = i < columnFichCounts.Count;
            columnCtrls[i].Node.Active = isShown;
            if (isShown)
                columnCtrls[i].SetChipCount(columnFichCounts[i]);
        }
    }

    // The old counts go at once, so that nothing shows them again before the new ones are in.
    private void ShowInNextFrame(Action fillCounts)
    {
        columnFichCounts.Clear();
        SchudleManger.I.NextFrame(() =>
        {
            if (!this.IsAlive())
                return;

            fillCounts();
            ShowColumnDatas();
        });
    }

    private void SetDenominations(int count)
    {
        columnCount = count;
        columnValues.Clear();
        columnValues.AddRange(columnStepValues.Take(count));
    }

    // Ten times every denomination, and the maximum they make, must stay within 64 bits.
    private bool CanScaleUp(int columns)
    {
        long total = 0;
        for (var i = 0; i < columns; i++)
        {
            if (columnValues[i] > long.MaxValue / Decade)
                return false;

            var stack = columnValues[i] * Decade;
            var chips = columnCtrls[i].maxCount;
            if (chips > 0 && stack > (long.MaxValue - total) / chips)
                return false;
            total += stack * chips;
        }

        return true;
    }
}
