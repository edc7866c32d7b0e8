namespace SlotsGame.Commom;

/// <summary>
/// A reel that does not scroll: it drops its column out of view and a new column in, cell by cell from the bottom,
/// in a cascade. The new column shows the result: cell i shows row i.
/// </summary>
/// <remarks>A drop moves along y. The whole drop lasts the start speed, in seconds, plus the delays and 0.2 s.</remarks>
public class SlotsDropSpinner : SlotReelSpinner
{
    private const float PauseBeforeNewColumn = 0.2f;

    /// <summary>Seconds between the starts of two cells' drops.</summary>
    public float MoveDealy = 0.05f;

    private Sequence? drop;

    public override void CreateItems(int startIndex)
    {
        if (CellContaner is null || CellPrefab is null || itemHeight <= 0)
        {
            base.CreateItems(startIndex);
            return;
        }

        reelItems.Clear();
        moveRange = (-Contaner.Size[AxisIndex] * 0.5f, Contaner.Size[AxisIndex] * 0.5f);
        while (Contaner.Children.Count < RowCount)
            Util.CreateLocalObj(CellPrefab, Contaner, Vector3.Zero, true);

        for (var i = 0; i < Contaner.Children.Count; i++)
        {
            var cell = new ReelCell(Contaner.Children[i], startIndex + i, i, startIndex + i);
            reelItems.Add(cell);
            itemDataIndexUpdate?.Invoke(this, cell);
            itemViewIndexUpdate?.Invoke(this, cell);
        }

        RestItemPos(ScrollDirection == Axis.Y ? moveRange.B : moveRange.A);
    }

    /// <summary>Drops the column out, lays the result column above the view, and drops it in.</summary>
    /// <remarks>Here the start speed is a time: each cell's drop takes half of it.</remarks>
    protected override void DoStartSpin()
    {
        EndMove();
        drop?.Kill();
        AllowUpdateItem = false;
        layoutRedirect.Clear();
        StopDataIndexToViewIndex.Clear();
        var distance = -ContanerSize;
        var time = startSpeed * 0.5f;
        drop = Tween.Sequence()
            .AppendCallback(() => MoveDistance(distance, time, MoveDealy))
            .AppendInterval(time + MoveDealy * reelItems.Count + PauseBeforeNewColumn)
            .AppendCallback(BuildResult)
            .AppendInterval(MoveDealy)
            .AppendCallback(() => MoveDistance(distance, time, MoveDealy));
        drop.Owner = this;
    }

    /// <summary>Only leaves the spinning state; the drop ends by itself.</summary>
    public override void StopSpin(int stopIndex, float acceleratTime) => isSpining = false;

    /// <summary>Tweens every cell's y by the distance, the bottom cell first and each next one later by the delay.</summary>
    public void MoveDistance(float distance, float time, float delay)
    {
        for (var j = 0; j < reelItems.Count; j++)
        {
            if (reelItems[reelItems.Count - 1 - j].Obj is not { } obj)
                continue;

            var move = obj.LocalMoveYTo(obj.LocalPosition.Y + distance, time);
            move.Ease = Ease.InCubic;
            move.Delay = delay * j;
            move.Owner = this;
        }
    }

    /// <summary>
    /// Fills the column up to its rows from the pool, maps cell i to strip row i and visible row i, tells the view,
    /// and lays the column out one container above the visible range.
    /// </summary>
    public void BuildResult()
    {
        while (reelItems.Count < RowCount)
        {
            var obj = pool.Get(() => Util.CreateLocalObj(CellPrefab!, Contaner, Vector3.Zero, true))!;
            obj.Active = true;
            reelItems.Add(new ReelCell(obj));
        }

        StopDataIndexToViewIndex.Clear();
        for (var i = 0; i < reelItems.Count; i++)
        {
            var cell = reelItems[i];
            (cell.DataIndex, cell.ViewIndex, cell.LayoutIndex) = (i, i, i);
            if (i < RowCount)
                StopDataIndexToViewIndex[i] = i;
            itemDataIndexUpdate?.Invoke(this, cell);
            itemViewIndexUpdate?.Invoke(this, cell);
        }

        RestItemPos(ScrollDirection == Axis.Y ? moveRange.B + ContanerSize : moveRange.A + ContanerSize);
    }

    /// <summary>Settles the cells on the bottom row upward, all at once.</summary>
    /// <returns>The number of cells.</returns>
    public int DropDownBottom(float useTime)
    {
        for (var j = 0; j < reelItems.Count; j++)
        {
            if (reelItems[reelItems.Count - 1 - j].Obj is not { } obj)
                continue;

            var move = obj.LocalMoveYTo(itemHeight * 0.5f + itemHeight * j + moveRange.A, useTime);
            move.Ease = Ease.InCubic;
            move.Owner = this;
        }

        return reelItems.Count;
    }

    /// <summary>Takes the cells that show these strip positions out of the column and back into the pool.</summary>
    public void RemoveItemByPos(int[] positions)
    {
        foreach (var cell in reelItems.FindAll(cell => Array.IndexOf(positions, cell.LayoutIndex) >= 0))
            Release(cell);
    }

    public void RemoveAllItems()
    {
        foreach (var cell in reelItems.ToList())
            Release(cell);
        reelItems.Clear();
    }

    private void Release(ReelCell cell)
    {
        reelItems.Remove(cell);
        if (cell.Obj is { } obj)
            pool.PutBack(obj);
    }
}
