using CFramework;

namespace Spades.Widgets;

/// <summary>
/// A pannable, zoomable virtual grid over its own rectangle, with one view per node, that turns the pointer into drag,
/// long-touch, pinch and click gestures and the wheel into zoom factors, and reports them. What a gesture does is
/// for the subscribers, for example <see cref="SuperGird{T}.MoveGird"/> with a drag's delta.
/// </summary>
public partial class DragFixCountGrid : Component, ISupuerGridDataCtrl, IWheelHandler
{
    private const float WheelStepsForDouble = 5;
    private const float WheelStepsForHalf = 4;

    private Node? _cellTemplate;

    public SuperGird<ColorGridNode>? grid { get; private set; }

    public bool gridIsCreated { get; private set; }

    /// <summary>The active rectangle: x top, y bottom, z left, w right.</summary>
    public Vector4 activeSize { get; private set; }

    public int dataHoriCount { get; private set; }

    public int dataVertCount { get; private set; }

    public float nodeStartWidth { get; private set; }

    public float nodeStartHeight { get; private set; }

    public float nowScale { get; private set; } = 1;

    public Node panleRect => Node;

    /// <summary>The upper left corner of the own rectangle, about its centre.</summary>
    public Vector3 rectLeftUpPos => new(-Node.Size.X / 2, Node.Size.Y / 2, 0);

    public float _gridShowMinNodeWidth { get; private set; }

    public Action<Vector2>? onGridOpreationStart { get; set; }

    public Action<ColorGridNode>? onGridNodeCreate { get; set; }

    public Action<ColorGridNode>? onGridNodeUpdateDataIndex { get; set; }

    public Action<Vector3>? onGridDrag { get; set; }

    public Action<Vector3>? onClickGrid { get; set; }

    public Action<Vector3>? onLongTochGrid { get; set; }

    public Action<float>? onScaleGrid { get; set; }

    public Action<float>? onScroll { get; set; }

    public Action<GridOpreationType>? onGridOpretionOver { get; set; }

    /// <summary>Makes the grid, with itself as owner, and a view for each of its nodes.</summary>
    public void CreateGrid(
        Node? template, int dataHoriCount, int dataVertCount, float nodeWith, float nodeHeight, int startDataIndex,
        Vector3 startPos)
    {
        (_cellTemplate, this.dataHoriCount, this.dataVertCount) = (template, dataHoriCount, dataVertCount);
        (nodeStartWidth, nodeStartHeight) = (nodeWith, nodeHeight);
        activeSize = ActiveSizeOf(Node.Size);
        grid = new SuperGird<ColorGridNode>(this, dataHoriCount, dataVertCount, null);
        grid.SetGridData(activeSize, nodeWith, nodeHeight, startPos, startDataIndex, null);
        grid.CreateGridNodes();
        gridIsCreated = true;
    }

    public void UpdateGrid(Vector3 startPos, int startDataIndex, float gridNodeWidth, float gridNodeHeight) =>
        grid?.RebuildGrid(startPos, startDataIndex, gridNodeWidth, gridNodeHeight);

    /// <summary>Zooms the grid to <paramref name="value"/> times the start cell size.</summary>
    public void DoScale(float value)
    {
        nowScale = value;
        grid?.DoScale(value, nodeStartWidth, nodeStartHeight);
    }

    public void SetGridShowMinNodeWidth(float nodeWidth) => _gridShowMinNodeWidth = nodeWidth;

    public ColorGridNode? GetNodeByPos(Vector3 pos) => grid?.GetNodeByPos(pos);

    /// <summary>The world position of the view that shows a data cell, or zero when none does.</summary>
    public Vector3 GetPosByDataIndex(int dataIndex) =>
        grid?.GetNodeByDataIndex(dataIndex)?.obj is { } view && view.IsAlive() ? view.WorldPosition : Vector3.Zero;

    public virtual void DoCreateNode(GridNode node)
    {
        if (_cellTemplate is null || node is not ColorGridNode cell)
            return;

        var view = Util.CreateObj(_cellTemplate, Node, true);
        view.SetParent(Node, keepWorld: false);

        // The grid's own node takes the presses, wherever they fall on it.
        foreach (var graphic in view.GetAllBelow<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;

        cell.Init(view);
        view.Size = new(cell.width, cell.height);
        cell.ScaleText(nowScale);
        FunHelper.SafeInvoke(onGridNodeCreate, cell);
    }

    public virtual void DoChangeDataIndex(GridNode node)
    {
        if (node is not ColorGridNode cell)
            return;

        cell.UpdateTouchObjPos();
        cell.UpdateText();
        FunHelper.SafeInvoke(onGridNodeUpdateDataIndex, cell);
    }

    public virtual void DoMoveNode(GridNode node) => (node as ColorGridNode)?.UpdateTouchObjPos();

    public virtual bool NeedDrawGrid(GridNode node) => true;

    public virtual void DoRebuildGird(GridNode node)
    {
        if (node is not ColorGridNode cell)
            return;

        if (cell.obj.IsAlive())
        {
            cell.obj.Size = new(cell.width, cell.height);
            cell.obj.LocalPosition = cell.pos;
        }

        cell.ScaleText(nowScale);
        FunHelper.SafeInvoke(onGridNodeUpdateDataIndex, cell);
    }

    /// <summary>Reports a zoom factor for the wheel: 2 for five notches up, a half for four down.</summary>
    public virtual void OnScroll(PointerEventData data)
    {
        var dy = data.WheelDelta.Y;
        var factor = dy > 0 ? 1 + (dy / WheelStepsForDouble) : 1 - (MathF.Abs(dy) / (MathF.Abs(dy) + WheelStepsForHalf));
        FunHelper.SafeInvoke(onScroll, factor);
    }

    public void OnWheel(PointerEventData data) => OnScroll(data);

    private static Vector4 ActiveSizeOf(Vector2 size) => new(size.Y / 2, -size.Y / 2, -size.X / 2, size.X / 2);
}
