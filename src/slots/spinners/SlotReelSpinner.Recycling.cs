/*
 * Recycles a fixed set of cells as the reel moves. After each step, DoMove calls UpdateItems,
 * unless recycling is off; it collects the cells past the end they head for and rejoins them at
 * the other end with new indexes and positions. The list must stay in layout order, because
 * entering cells are numbered and placed from the cell at the end they join. The lookups search
 * the same list by current position, so their answers hold only until the next move.
 */
namespace SlotsGame.Commom;

public partial class SlotReelSpinner
{
    /// <summary>Takes the cells that left the visible range to the other end, and gives them their new places.</summary>
    public virtual void UpdateItems(float distance)
    {
        if (reelItems.Count == 0)
            return;

        // Both end cells are read before any removal, so an anchor exists even if every cell has
        // left.
        var first = reelItems[0];
        var last = reelItems[^1];
        moveOutItems.Clear();
        foreach (var cell in reelItems)
        {
            if (IsOutTheBouns(cell, distance))
                moveOutItems.Add(cell);
        }

        if (moveOutItems.Count > 0)
        {
            foreach (var cell in moveOutItems)
                reelItems.Remove(cell);

            // Vertical cells run downward, against the axis, so a negative distance pushes cells
            // off the tail there, while a positive one does on the horizontal axis.
            var towardTail = ScrollDirection == Axis.Y ? distance < 0 : distance > 0;
            if (towardTail)
                EnterAtHead(first);
            else
                EnterAtTail(last);

            // Runs once all entering cells are placed, but before their ViewIndex is refreshed, so
            // the callback still sees the old row.
            foreach (var cell in moveOutItems)
                itemDataIndexUpdate?.Invoke(this, cell);
        }

        CheckViewIndexUpdate();
    }

    /// <summary>Gives each cell whose visible row changed its new row, and tells the view.</summary>
    public virtual void CheckViewIndexUpdate()
    {
        var first = ViewFirstItemIndex();
        for (var i = 0; i < reelItems.Count; i++)
        {
            var cell = reelItems[i];
            if (cell.ViewIndex == i - first)
                continue;

            // Cells above the view get negative rows: with centres 180, 80, -20 and an upper end
            // of 150, first is 1 and the rows are -1, 0, 1.
            cell.ViewIndex = i - first;
            itemViewIndexUpdate?.Invoke(this, cell);
        }
    }

    /// <summary>Whether the cell lies wholly past the end that a move of <paramref name="distance"/> heads for.</summary>
    public virtual bool IsOutTheBouns(ReelCell cell, float distance)
    {
        var position = Position(cell);
        var half = cell.GetSizeDir(ScrollDirection) * 0.5f;
        return distance > 0 ? moveRange.B < position - half : position + half < moveRange.A;
    }

    /// <summary>The list index of the first cell whose centre lies below the upper end; -1 when none.</summary>
    public virtual int ViewFirstItemIndex() => reelItems.FindIndex(cell => Position(cell) < moveRange.B);

    public SpinerCell? ViewIndexToSpinerCell(int viewIndex)
    {
        var first = ViewFirstItemIndex();
        // With no centre below the upper end, the last cell counts as row 0.
        var index = (first == -1 ? reelItems.Count - 1 : first) + viewIndex;
        return index >= 0 && index < reelItems.Count ? reelItems[index] : null;
    }

    /// <summary>The data index of the cell in a visible row: (true, index), or (false, -1) when there is none.</summary>
    public STuple<bool, int> ViewIndexToDataIndex(int viewIndex) =>
        ViewIndexToSpinerCell(viewIndex) is { } cell ? ST.N(true, cell.DataIndex) : ST.N(false, -1);

    public int ItemObjToViewIndex(Node obj) => ToViewIndex(reelItems.FindIndex(cell => cell.Obj == obj));

    public int DataIndexToViewIndex(int dataIndex) =>
        ToViewIndex(reelItems.FindIndex(cell => cell.DataIndex == dataIndex));

    protected float Position(SpinerCell cell) => cell.Obj is { } obj ? obj.LocalPosition[AxisIndex] : 0;

    /// <summary>
    /// A cell that was not found arrives as -1 and stays -1. There is no upper check, so a cell
    /// past the last row yields a row of RowCount or more.
    /// </summary>
    private int ToViewIndex(int index)
    {
        var first = ViewFirstItemIndex();
        return first == -1 || index < first ? -1 : index - first;
    }

    private void EnterAtHead(ReelCell first)
    {
        var edge = Position(first) - first.GetSizeDir(ScrollDirection) * 0.5f * Sign;
        var dataIndex = first.DataIndex - 1;
        var layoutIndex = first.LayoutIndex - 1;
        for (var i = 0; i < moveOutItems.Count; i++)
        {
            var cell = moveOutItems[i];
            cell.DataIndex = dataIndex - i;
            // A stop's redirect wins over plain counting: stopping at 10 with four cells and a
            // first data index of 0 maps -4 to -1 onto 10 to 13, so 13 enters first and 10 ends on
            // top.
            cell.LayoutIndex = layoutRedirect.TryGetValue(cell.DataIndex, out var redirected) ? redirected : layoutIndex - i;
            reelItems.Insert(0, cell);
            var size = cell.GetSizeDir(ScrollDirection);
            var at = edge;
            cell.UpdateObjPos(ScrollDirection, _ => at - size * 0.5f * Sign);
            edge -= size * Sign;
        }
    }

    /// <summary>
    /// Cells join in list order with rising numbers: after a last data index of 4, they become 5,
    /// then 6.
    /// </summary>
    private void EnterAtTail(ReelCell last)
    {
        var edge = Position(last) + last.GetSizeDir(ScrollDirection) * 0.5f * Sign;
        var dataIndex = last.DataIndex + 1;
        var layoutIndex = last.LayoutIndex + 1;
        for (var i = 0; i < moveOutItems.Count; i++)
        {
            var cell = moveOutItems[i];
            cell.DataIndex = dataIndex + i;
            cell.LayoutIndex = layoutRedirect.TryGetValue(cell.DataIndex, out var redirected) ? redirected : layoutIndex + i;
            reelItems.Add(cell);
            var size = cell.GetSizeDir(ScrollDirection);
            var at = edge;
            cell.UpdateObjPos(ScrollDirection, _ => at + size * 0.5f * Sign);
            edge += size * Sign;
        }
    }
}
