
namespace SlotsGame.Commom;

/// <summary>
/// One reel: a fixed set of cells inside a container that scroll along one axis, are recycled to the other end when
/// they leave the visible range, run up to a speed, and stop with an eased move that lays the result rows into view.
/// </summary>
/// <remarks>
/// Stopping on a result and the first visible cell are built for the vertical axis. While turning the reel creates
/// no objects. A move longer than one cell is made in cell-sized steps, so a long frame recycles as a short one does.
/// </remarks>
public partial class SlotReelSpinner : Component, ISlotReelSpinner
{
    private const string NotReady = " Dont Init!!!";
    private const float ShortestStop = 0.3f;
    private const float ShortestAlign = 0.05f;
    private const float StillSpeed = 0.001f;

    /// <summary>The cell template.</summary>
    public Node? CellPrefab;

    /// <summary>The parent of the cells, whose rectangle is the visible range; the spinner's own node when unset.</summary>
    public Node? CellContaner;

    /// <summary>Recycle cells while moving.</summary>
    public bool AllowUpdateItem = true;

    protected float startSpeed;
    protected float targetSpeed;
    protected float acceleratTime;
    protected float acceleratUseTime;
    protected bool isSpining;
    protected float itemHeight;
    protected readonly List<ReelCell> reelItems = [];
    protected readonly List<ReelCell> moveOutItems = [];
    protected (float A, float B) moveRange;
    protected readonly Dictionary<int, int> layoutRedirect = [];
    protected readonly ObjectPool pool = new ObjectPool().OnAccess(
        (_, obj) => SetActive(obj, true), (_, obj) => SetActive(obj, false), null);
    protected Action<ISlotReelSpinner, SpinerCell>? itemDataIndexUpdate;
    protected Action<ISlotReelSpinner, SpinerCell>? itemViewIndexUpdate;
    private Tween? moveTween;
    private Func<float, int, bool>? spinUpdate;

    [Setting]
    private Axis scrollDirection = Axis.Y;

    /// <summary>The scroll axis: <see cref="Axis.X"/> or <see cref="Axis.Y"/>.</summary>
    [NotSetting]
    public virtual Axis ScrollDirection
    {
        get => scrollDirection;
        set => scrollDirection = value;
    }

    /// <summary>Visible rows of the reel.</summary>
    [NotSetting]
    public int RowCount { get; protected set; }

    [NotSetting]
    public int Index { get; protected set; }

    /// <summary>The last move distance applied.</summary>
    [NotSetting]
    public float Speed { get; protected set; }

    [NotSetting]
    public Action<ISlotReelSpinner, float>? OnSpinerMove { get; set; }

    public Dictionary<int, int> StopDataIndexToViewIndex { get; } = [];

    /// <summary>Whether the reel turns under its own per-frame update.</summary>
    public bool IsSpining => isSpining;

    /// <summary>The cells in layout order: top first on a vertical reel, left first on a horizontal one.</summary>
    public IReadOnlyList<SpinerCell> Cells => reelItems;

    /// <summary>The length of the visible range.</summary>
    public virtual float ContanerSize => moveRange.B - moveRange.A;

    protected Node Contaner => CellContaner ?? Node;

    protected int AxisIndex => (int)ScrollDirection;

    /// <summary>−1 on the vertical axis, where the cells run downward; +1 on the horizontal.</summary>
    protected float Sign => ScrollDirection == Axis.Y ? -1 : 1;

    public virtual void Init(
        int index, int rowCount, Action<ISlotReelSpinner, SpinerCell>? itemDataIndexUpdate,
        Action<ISlotReelSpinner, SpinerCell>? itemViewIndexUpdate)
    {
        Index = index;
        RowCount = rowCount;
        this.itemDataIndexUpdate = itemDataIndexUpdate;
        this.itemViewIndexUpdate = itemViewIndexUpdate;
        CellContaner ??= Node;
        itemHeight = CellPrefab is null ? 0 : CellPrefab.Size[AxisIndex];
    }

    public virtual void CreateItems(int startIndex)
    {
        if (!IsReady())
            return;

        reelItems.Clear();
        SetRange();
        var count = (int)MathF.Ceiling(ContanerSize / itemHeight) + 1;
        var contaner = Contaner;
        while (contaner.Children.Count < count)
            Util.CreateLocalObj(CellPrefab!, contaner, Vector3.Zero, true);

        for (var i = 0; i < contaner.Children.Count; i++)
        {
            var child = contaner.Children[i];
            child.Active = i < count;
            if (i < count)
                reelItems.Add(new ReelCell(child, startIndex + i, i, startIndex + i) { Spiner = this });
        }

        RestItemPos(ScrollDirection == Axis.Y ? moveRange.B : moveRange.A);
        foreach (var cell in reelItems)
        {
            itemDataIndexUpdate?.Invoke(this, cell);
            itemViewIndexUpdate?.Invoke(this, cell);
        }
    }

    /// <summary>Stacks the cells from <paramref name="startPos"/>: down from the top edge, or right from the left.</summary>
    public virtual void RestItemPos(float startPos)
    {
        var position = startPos;
        foreach (var cell in reelItems)
        {
            var size = cell.GetSizeDir(ScrollDirection);
            cell.UpdateObjPos(ScrollDirection, _ => position + size * 0.5f * Sign);
            position += size * Sign;
        }
    }

    /// <summary>Moves every cell along the axis, recycling those that leave, in steps of at most one cell.</summary>
    public virtual void DoMove(float distance)
    {
        Speed = distance;
        if (distance == 0)
            return;

        var step = itemHeight > 0 ? itemHeight : Math.Abs(distance);
        var left = distance;
        while (left != 0)
        {
            var part = Math.Abs(left) > step ? step * Math.Sign(left) : left;
            left -= part;
            foreach (var cell in reelItems)
                cell.UpdateObjPos(ScrollDirection, old => old + part);
            if (AllowUpdateItem)
                UpdateItems(part);
            FunHelper.SafeInvoke(OnSpinerMove, this, part);
        }
    }

    private bool IsReady()
    {
        if (CellContaner is not null && CellPrefab is not null && itemHeight > 0)
            return true;

        CLoger.LogWarning(GetType().Name + NotReady);
        return false;
    }

    private void SetRange()
    {
        var size = Contaner.Size[AxisIndex];
        moveRange = (-size * 0.5f, size * 0.5f);
    }

    private static void SetActive(object? obj, bool active)
    {
        if (obj is Node node && node.IsAlive())
            node.Active = active;
    }
}
