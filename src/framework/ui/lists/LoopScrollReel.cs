namespace CFramework;

/// <summary>
/// An endless reel: cells laid out in a container are moved by a distance, and every cell that leaves the container
/// on one side comes back on the other with the next or previous data index. Data indices are unbounded; the owner
/// maps them onto its data.
/// </summary>
public partial class LoopScrollReel : Component
{
    [NotSetting]
    public List<ReelCell> reelItems = [];

    public Node? itemPrefab;

    /// <summary>Fills a cell: its node, its data index and its slot.</summary>
    [NotSetting]
    public Action<Node, int, int>? itemUpdateIndex;

    /// <summary>The visible area; the cells are its children.</summary>
    public Node? contaner;

    [NotSetting]
    public List<ReelCell> moveOutItems = [];

    /// <summary>A: the container's lower bound along the axis; B: its upper bound, in its own space.</summary>
    [NotSetting]
    public CTuple<float, float> moveRange = new() { A = 0, B = 0 };

    private Axis direction = Axis.Y;

    /// <summary>The start index given to <see cref="Init"/>, for the owner.</summary>
    public int Index { get; private set; }

    /// <summary>The distance of the last move.</summary>
    public float Speed { get; private set; }

    /// <summary>Whether cells are recycled after each move.</summary>
    public bool AllowUpdateItem { get; set; } = true;

    /// <summary>The reel's axis: X or Y.</summary>
    public Axis ScrollDirection
    {
        get => direction;
        set => direction = value;
    }

    public float ContanerSize => moveRange.B - moveRange.A;

    private int AxisIndex => direction == Axis.X ? 0 : 1;

    // A Y reel runs downwards from its top edge, an X reel rightwards from its left edge.
    private float DirSign => direction == Axis.Y ? -1 : 1;

    /// <summary>
    /// Takes the start index, the fill callback, the cell template and the container (its own node by default).
    /// </summary>
    public virtual void Init(int index, Action<Node, int, int>? updateDataIndex, Node? itemPrefab, Node? contaner)
    {
        Index = index;
        itemUpdateIndex = updateDataIndex;
        this.itemPrefab = itemPrefab;
        this.contaner = contaner ?? Node;
    }

    /// <summary>Builds as many cells as cover the container plus one, from <paramref name="startIndex"/> on.</summary>
    public virtual void CreateItems(int startIndex)
    {
        if (!contaner.IsAlive() || !itemPrefab.IsAlive())
        {
            CLoger.LogWarning($"{GetType().Name} Dont Init!!!");
            return;
        }

        InitInerData();
        reelItems.Clear();
        var axis = AxisIndex;
        var length = contaner.Size[axis];
        moveRange = new() { A = -length / 2, B = length / 2 };
        var count = (int)MathF.Ceiling(length / itemPrefab.Size[axis]) + 1;
        for (var missing = count - contaner.Children.Count; missing > 0; missing--)
            Util.CreateLocalObj(itemPrefab, contaner, Vector3.Zero);

        var cells = contaner.Children.ToArray();
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].Active = i < count;
            if (i >= count)
                continue;

            reelItems.Add(new ReelCell(cells[i], startIndex + i) { posIndex = i });
            itemUpdateIndex?.Invoke(cells[i], startIndex + i, i);
        }

        RestItemPos(direction == Axis.X ? moveRange.A : moveRange.B);
    }

    /// <summary>Lays the cells out one after another from a start along the axis.</summary>
    public virtual void RestItemPos(float startPos)
    {
        var axis = AxisIndex;
        var sign = DirSign;
        foreach (var cell in reelItems)
        {
            var h = cell.GetSizeDir(axis);
            var centre = startPos + (h / 2 * sign);
            cell.UpdateObjPos(axis, _ => centre);
            startPos += h * sign;
        }
    }

    /// <summary>Moves every cell by a distance along the axis, then recycles those that left.</summary>
    public virtual void DoMove(float distance)
    {
        Speed = distance;
        if (distance == 0)
            return;

        var axis = AxisIndex;
        foreach (var cell in reelItems)
            cell.UpdateObjPos(axis, old => old + distance);

        if (AllowUpdateItem)
            UpdateItems(distance);
    }

    /// <summary>
    /// Puts the cells that left back on the other side, as often as it takes: a move longer than all cells together
    /// still leaves the container covered.
    /// </summary>
    public virtual void UpdateItems(float distance)
    {
        if (reelItems.Count == 0)
            return;

        // Every pass brings a cell back into reach, so the passes end; the bound only guards a broken layout.
        var passes = reelItems.Count + 1 + (int)(MathF.Abs(distance) / MinCellLength());
        while (passes-- > 0 && WrapOnce(distance))
        {
        }
    }

    /// <summary>Whether the cell is wholly beyond the bound that the move goes towards; touching is not.</summary>
    public virtual bool IsOutTheBouns(ReelCell cell, float distance)
    {
        var axis = AxisIndex;
        var p = cell.obj.IsAlive() ? cell.obj.LocalPosition[axis] : 0;
        var h = cell.GetSizeDir(axis);
        return distance > 0 ? p - (h / 2) > moveRange.B : p + (h / 2) < moveRange.A;
    }

    /// <summary>The node of the cell at a place of the present order, 0 the first; null outside.</summary>
    public virtual Node? GetItem(int posIndex) =>
        posIndex >= 0 && posIndex < reelItems.Count ? reelItems[posIndex].obj : null;

    /// <summary>Runs first in <see cref="CreateItems"/>, for a subclass's own data.</summary>
    protected virtual void InitInerData()
    {
    }

    private bool WrapOnce(float distance)
    {
        moveOutItems.Clear();
        var first = reelItems[0];
        var last = reelItems[^1];
        var axis = AxisIndex;
        var sign = DirSign;
        for (var i = 0; i < reelItems.Count; i++)
        {
            if (!IsOutTheBouns(reelItems[i], distance))
                continue;

            moveOutItems.Add(reelItems[i]);
            reelItems.RemoveAt(i--);
        }

        if (moveOutItems.Count == 0)
            return false;

        var toFront = (direction == Axis.Y && distance < 0) || (direction == Axis.X && distance > 0);
        var reference = toFront ? first : last;
        var refH = reference.GetSizeDir(axis);
        var refPos = reference.obj.IsAlive() ? reference.obj.LocalPosition[axis] : 0;
        var start = toFront ? refPos - (refH / 2 * sign) : refPos + (refH / 2 * sign);
        for (var i = 0; i < moveOutItems.Count; i++)
        {
            var cell = moveOutItems[i];
            var h = cell.GetSizeDir(axis);
            cell.dataIndex = toFront ? reference.dataIndex - 1 - i : reference.dataIndex + 1 + i;
            if (cell.obj.IsAlive())
                itemUpdateIndex?.Invoke(cell.obj, cell.dataIndex, cell.posIndex);

            float centre;
            if (toFront)
            {
                reelItems.Insert(0, cell);
                centre = start - (h / 2 * sign);
                start -= h * sign;
            }
            else
            {
                reelItems.Add(cell);
                centre = start + (h / 2 * sign);
                start += h * sign;
            }

            cell.UpdateObjPos(axis, _ => centre);
        }

        return true;
    }

    private float MinCellLength()
    {
        var axis = AxisIndex;
        var shortest = float.MaxValue;
        foreach (var cell in reelItems)
            shortest = Math.Min(shortest, cell.GetSizeDir(axis));

        return shortest > 0 && shortest < float.MaxValue ? shortest : 1;
    }
}
