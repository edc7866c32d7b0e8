namespace Spades.Widgets;

/// <summary>
/// A fixed pool of cell nodes laid out in rows and columns over an active rectangle, standing for a window onto a
/// larger grid of data cells. Row 0 is the top row and column 0 the leftmost; y grows upwards. The grid keeps only
/// geometry and data indexes; its owner shows them.
/// </summary>
public partial class SuperGird<T>
    where T : GridNode, new()
{
    protected float _gridNodeWidth;
    protected float _gridNodeHeight;
    protected int _horiNodeCount;
    protected int _vertNodeCount;
    protected int _dataHoriNodeCount;
    protected int _dataVertNodeCount;

    /// <summary>Centre of the node in row 0, column 0 of the last layout.</summary>
    protected Vector3 _startPos;

    protected int _startDataIndex;

    /// <summary>The active rectangle: x top, y bottom, z left, w right.</summary>
    protected Vector4 _activeSize;

    /// <summary>Rows of nodes, each [row][column]; null before the nodes are made.</summary>
    protected List<List<T>>? _gridNodes;

    protected ISupuerGridDataCtrl? _dataCtrl;
    protected Func<T>? _nodeCreater;

    public SuperGird()
    {
    }

    /// <summary>A grid whose cells fill the rectangle exactly; nothing is made without one.</summary>
    public SuperGird(Rect? rect, int horiCount, int vertCount)
    {
        if (rect is not { } area)
            return;

        InitDataByRect(area, horiCount, vertCount);
        CreateGridNodes();
    }

    /// <summary>A grid over a data grid of the given size; its nodes are made by <see cref="CreateGridNodes"/>.</summary>
    public SuperGird(ISupuerGridDataCtrl? dataCtrl, int dataHoriCount, int dataVertCount, Func<T>? nodeCreater)
    {
        (_dataCtrl, _nodeCreater) = (dataCtrl, nodeCreater);
        (_dataHoriNodeCount, _dataVertNodeCount) = (dataHoriCount, dataVertCount);
    }

    public int vertCount => _vertNodeCount;

    public int horiCount => _horiNodeCount;

    public float gridNodeWidth => _gridNodeWidth;

    public float gridNodeHeight => _gridNodeHeight;

    public Vector3 startPos => _startPos;

    /// <summary>The top-left node, or null without nodes.</summary>
    public T? head => this[0, 0];

    /// <summary>The bottom-right node, or null without nodes.</summary>
    public T? tail => this[_vertNodeCount - 1, _horiNodeCount - 1];

    /// <summary>The node at a row and column; null outside the grid. Writing outside it is ignored.</summary>
    public T? this[int vert, int hori]
    {
        get => IsPlace(vert, hori) ? _gridNodes![vert][hori] : null;
        set
        {
            if (IsPlace(vert, hori) && value is not null)
                _gridNodes![vert][hori] = value;
        }
    }

    /// <summary>Sizes the cells so that the given counts fill the rectangle, row 0 at its top.</summary>
    public virtual void InitDataByRect(Rect rect, int horiCount, int vertCount)
    {
        var size = rect.Size;
        var (width, height) = (size.X / horiCount, size.Y / vertCount);
        var start = new Vector3((width / 2) - (size.X / 2), (size.Y / 2) - (height / 2), 0);
        SetGridData(horiCount, vertCount, width, height, start, null);
    }

    /// <summary>Takes as many nodes as cover the active rectangle (top, bottom, left, right), and drops the nodes.</summary>
    public void SetGridData(
        Vector4 activeSize, float width, float height, Vector3 startPos, int startDataIndex, Func<T>? nodeCreater)
    {
        _activeSize = activeSize;
        _horiNodeCount = (int)MathF.Ceiling((activeSize.W - activeSize.Z) / width);
        _vertNodeCount = (int)MathF.Ceiling((activeSize.X - activeSize.Y) / height);
        (_gridNodeWidth, _gridNodeHeight, _startPos, _startDataIndex) = (width, height, startPos, startDataIndex);
        _nodeCreater = nodeCreater;
        _gridNodes = null;
    }

    /// <summary>Takes fixed counts and drops the nodes.</summary>
    public void SetGridData(int horiCount, int vertCount, float width, float height, Vector3 startPos, Func<T>? nodeCreater)
    {
        (_horiNodeCount, _vertNodeCount) = (horiCount, vertCount);
        (_gridNodeWidth, _gridNodeHeight, _startPos) = (width, height, startPos);
        _nodeCreater = nodeCreater;
        _gridNodes = null;
    }

    /// <summary>Makes the nodes row by row, lays them out and tells the owner of each.</summary>
    public void CreateGridNodes()
    {
        _gridNodes = new List<List<T>>(_vertNodeCount);
        for (var row = 0; row < _vertNodeCount; row++)
        {
            var nodes = new List<T>(_horiNodeCount);
            _gridNodes.Add(nodes);
            for (var column = 0; column < _horiNodeCount; column++)
            {
                var node = _nodeCreater?.Invoke() ?? new T();
                Place(node, row, column);
                node.dataIndex = _startDataIndex + (row * _dataHoriNodeCount) + column;
                _dataCtrl?.DoCreateNode(node);
                nodes.Add(node);
            }
        }
    }

    /// <summary>Column first, row second; null outside the grid.</summary>
    public virtual T? GetNode(int horIndex, int vertex) => this[vertex, horIndex];

    /// <summary>The nodes of a row, or null for a row outside the grid.</summary>
    public List<T?>? GetHoriNodes(int vertex)
    {
        if (vertex < 0 || vertex >= _vertNodeCount)
            return null;

        var nodes = new List<T?>(_horiNodeCount);
        for (var column = 0; column < _horiNodeCount; column++)
            nodes.Add(GetNode(column, vertex));
        return nodes;
    }

    /// <summary>The nodes of a column, or null for a column outside the grid.</summary>
    public List<T?>? GetVertNodes(int hori)
    {
        if (hori < 0 || hori >= _horiNodeCount)
            return null;

        var nodes = new List<T?>(_vertNodeCount);
        for (var row = 0; row < _vertNodeCount; row++)
            nodes.Add(GetNode(hori, row));
        return nodes;
    }

    /// <summary>The first node, rows first, that shows a data cell; null when none does.</summary>
    public T? GetNodeByDataIndex(int dataIndex)
    {
        if (_gridNodes is null)
            return null;

        foreach (var row in _gridNodes)
        {
            foreach (var node in row)
            {
                if (node.dataIndex == dataIndex)
                    return node;
            }
        }

        return null;
    }

    /// <summary>The node under a point of the active rectangle, by the nodes' present places; null outside it.</summary>
    public virtual T? GetNodeByPos(Vector3 position)
    {
        if (head is not { } first
            || position.X < _activeSize.Z || position.X > _activeSize.W
            || position.Y > _activeSize.X || position.Y < _activeSize.Y)
        {
            return null;
        }

        var (width, height) = (_gridNodeWidth, _gridNodeHeight);
        var column = (int)MathF.Floor(MathF.Abs(position.X + (width / 2) - first.pos.X) / width);
        var row = (int)MathF.Floor(MathF.Abs(position.Y - (height / 2) - first.pos.Y) / height);
        return this[row, column];
    }

    /// <summary>The node at a point of the nominal layout from the start position; null outside it.</summary>
    public virtual T? GetNodeByLocalPos(Vector3 gridLocalPos)
    {
        var (width, height) = (_gridNodeWidth, _gridNodeHeight);
        var left = _startPos.X - (width / 2);
        var top = _startPos.Y + (height / 2);
        if (gridLocalPos.X < left || gridLocalPos.X > _startPos.X + (_horiNodeCount * width) + (width / 2)
            || gridLocalPos.Y > top || gridLocalPos.Y < _startPos.Y - (_vertNodeCount * height) - (height / 2))
        {
            return null;
        }

        return GetNode(
            (int)MathF.Floor((gridLocalPos.X - left) / width),
            (int)MathF.Floor(MathF.Abs((gridLocalPos.Y - top) / height)));
    }

    /// <summary>Exchanges two nodes' places and lays both out there, with the data cells of their new places.</summary>
    public virtual void SwapNodePos(T a, T b)
    {
        (a.horiPosIndex, b.horiPosIndex) = (b.horiPosIndex, a.horiPosIndex);
        (a.vertPosIndex, b.vertPosIndex) = (b.vertPosIndex, a.vertPosIndex);
        foreach (var node in (ReadOnlySpan<T>)[a, b])
        {
            this[node.vertPosIndex, node.horiPosIndex] = node;
            node.dataIndex = _startDataIndex + (_dataHoriNodeCount * node.vertPosIndex) + node.horiPosIndex;
            Place(node, node.vertPosIndex, node.horiPosIndex);
        }

        _dataCtrl?.DoChangeDataIndex(a);
        _dataCtrl?.DoChangeDataIndex(b);
    }

    private bool IsPlace(int vert, int hori) =>
        _gridNodes is not null && vert >= 0 && hori >= 0 && vert < _gridNodes.Count && hori < _gridNodes[vert].Count;

    /// <summary>Lays a node out at a pool place, by the grid's present start and cell size.</summary>
    private void Place(T node, int row, int column)
    {
        node.pos = new(_startPos.X + (column * _gridNodeWidth), _startPos.Y - (row * _gridNodeHeight), _startPos.Z);
        (node.horiPosIndex, node.vertPosIndex) = (column, row);
        (node.width, node.height) = (_gridNodeWidth, _gridNodeHeight);
    }
}
