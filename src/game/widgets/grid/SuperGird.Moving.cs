namespace Spades.Widgets;

public partial class SuperGird<T>
{
    // A grid built over a rectangle has no data columns, so it has no data to pan or zoom over.
    private bool HasData => _gridNodes is not null && _dataHoriNodeCount > 0;

    /// <summary>
    /// Moves every node by at most one cell each way, clamped so that the first and last data column and row never
    /// leave the active rectangle, and recycles a column and a row that left it.
    /// </summary>
    /// <returns>The distance moved: the one given without nodes, zero on a grid without data columns.</returns>
    public Vector3 MoveGird(Vector3 distance)
    {
        if (_gridNodes is null)
            return distance;
        if (!HasData)
            return Vector3.Zero;

        var moved = GetCanMoveDistance(distance);
        foreach (var row in _gridNodes)
        {
            foreach (var node in row)
            {
                node.pos += moved;
                _dataCtrl?.DoMoveNode(node);
            }
        }

        if (moved.X != 0 || moved.Y != 0)
            CheckAndChangePos(moved);
        return moved;
    }

    /// <summary>Zooms to a cell size of <paramref name="scaleRate"/> times the start size, around the node under the origin.</summary>
    public virtual void DoScale(float scaleRate, float nodeStartWidth, float nodeStartHeight)
    {
        if (!HasData || GetNodeByPos(Vector3.Zero) is not { } centre || head is not { } first)
            return;

        var columns = MathF.Abs(MathF.Round((centre.pos.X - first.pos.X) / _gridNodeWidth));
        var rows = MathF.Abs(MathF.Round((centre.pos.Y - first.pos.Y) / _gridNodeHeight));
        _gridNodeWidth = scaleRate * nodeStartWidth;
        _gridNodeHeight = scaleRate * nodeStartHeight;
        _startPos.X = centre.pos.X - (columns * _gridNodeWidth);
        _startPos.Y = centre.pos.Y + (rows * _gridNodeHeight);
        SetRealStartPos();
        RebuildGrid(_startPos);
    }

    /// <summary>Moves the start so that the laid-out block keeps covering the active rectangle, recycling where it can.</summary>
    public virtual void SetRealStartPos()
    {
        if (!HasData || head is not { } first || tail is not { } last)
            return;

        var (width, height) = (_gridNodeWidth, _gridNodeHeight);
        var (blockWidth, blockHeight) = (width * _horiNodeCount, height * _vertNodeCount);
        var (headColumn, headRow) = (ColumnOf(first), RowOf(first));
        var (tailColumn, tailRow) = (ColumnOf(last), RowOf(last));
        var (top, bottom, left, right) = (_activeSize.X, _activeSize.Y, _activeSize.Z, _activeSize.W);

        if (_startPos.X > left + (width / 2))
        {
            if (headColumn >= 1)
            {
                DoChangeHori(_horiNodeCount - 1, 0);
                _startPos.X -= width;
            }
            else
            {
                _startPos.X = left + (width / 2);
            }
        }

        if (_startPos.X + blockWidth < right + (width / 2))
        {
            if (tailColumn < _dataHoriNodeCount - 1)
            {
                DoChangeHori(0, _horiNodeCount - 1);
                _startPos.X += width;
            }
            else
            {
                _startPos.X = right + (width / 2) - blockWidth;
            }
        }

        if (_startPos.Y < top - (height / 2))
        {
            if (headRow >= 1)
            {
                DoChangeVert(_vertNodeCount - 1, 0);
                _startPos.Y += height;
            }
            else
            {
                _startPos.Y = top - (height / 2);
            }
        }

        if (_startPos.Y - blockHeight > bottom - (height / 2))
        {
            if (tailRow < _dataVertNodeCount - 1)
            {
                DoChangeVert(0, _vertNodeCount - 1);
                _startPos.Y -= height;
            }
            else
            {
                _startPos.Y = bottom - (height / 2) + blockHeight;
            }
        }
    }

    /// <summary>Lays every node out again from a new start, keeping what each shows.</summary>
    public virtual void RebuildGrid(Vector3 startPos)
    {
        if (_gridNodes is null)
            return;

        _startPos = startPos;
        RebuildGrid();
    }

    /// <summary>Lays every node out again at its list place, keeping what each shows.</summary>
    public virtual void RebuildGrid() => LayOut(setDataIndex: false);

    /// <summary>Fits the cells of the same counts to a new rectangle, keeping the nodes.</summary>
    public virtual void RebuildGrid(Rect rect)
    {
        var (nodes, creater) = (_gridNodes, _nodeCreater);
        InitDataByRect(rect, _horiNodeCount, _vertNodeCount);
        (_gridNodes, _nodeCreater) = (nodes, creater);
        RebuildGrid();
    }

    /// <summary>Lays every node out again from a new start, cell size and first data cell.</summary>
    public virtual void RebuildGrid(Vector3 startPos, int startDataIndex, float nodeWidth, float nodeHeight)
    {
        if (_gridNodes is null)
            return;

        (_startPos, _startDataIndex, _gridNodeWidth, _gridNodeHeight) = (startPos, startDataIndex, nodeWidth, nodeHeight);
        LayOut(setDataIndex: true);
    }

    private void LayOut(bool setDataIndex)
    {
        if (_gridNodes is null)
            return;

        for (var row = 0; row < _gridNodes.Count; row++)
        {
            for (var column = 0; column < _gridNodes[row].Count; column++)
            {
                var node = _gridNodes[row][column];
                Place(node, row, column);
                if (setDataIndex)
                    node.dataIndex = _startDataIndex + (row * _dataHoriNodeCount) + column;
                _dataCtrl?.DoRebuildGird(node);
            }
        }
    }

    private int ColumnOf(GridNode node) => node.dataIndex % _dataHoriNodeCount;

    private int RowOf(GridNode node) => node.dataIndex / _dataHoriNodeCount;

    private Vector3 GetCanMoveDistance(Vector3 d)
    {
        var (width, height) = (_gridNodeWidth, _gridNodeHeight);
        if (MathF.Abs(d.X) > width)
            d.X = MathF.Sign(d.X) * width;
        if (MathF.Abs(d.Y) > height)
            d.Y = MathF.Sign(d.Y) * height;

        var (first, last) = (head!, tail!);
        var (top, bottom, left, right) = (_activeSize.X, _activeSize.Y, _activeSize.Z, _activeSize.W);
        if (ColumnOf(first) == 0 && first.pos.X - (width / 2) is var leftEdge && leftEdge + d.X >= left)
            d.X = left - leftEdge;
        if (ColumnOf(last) == _dataHoriNodeCount - 1 && last.pos.X + (width / 2) is var rightEdge
            && rightEdge + d.X <= right && d.X < 0)
        {
            d.X = right - rightEdge;
        }

        if (RowOf(first) == 0 && first.pos.Y + (height / 2) is var topEdge && topEdge + d.Y <= top && d.Y < 0)
            d.Y = top - topEdge;
        if (RowOf(last) == _dataVertNodeCount - 1 && last.pos.Y - (height / 2) is var bottomEdge
            && bottomEdge + d.Y >= bottom && d.Y > 0)
        {
            d.Y = bottom - bottomEdge;
        }

        return d;
    }

    private void CheckAndChangePos(Vector3 d)
    {
        var (first, last) = (head!, tail!);
        var (width, height) = (_gridNodeWidth, _gridNodeHeight);
        if (ColumnOf(first) >= 1 && d.X > 0 && first.pos.X - (width / 2) > _activeSize.Z)
            DoChangeHori(_horiNodeCount - 1, 0);
        else if (ColumnOf(last) < _dataHoriNodeCount - 1 && d.X < 0 && last.pos.X + (width / 2) < _activeSize.W)
            DoChangeHori(0, _horiNodeCount - 1);

        if (RowOf(first) >= 1 && d.Y < 0 && first.pos.Y + (height / 2) < _activeSize.X)
            DoChangeVert(_vertNodeCount - 1, 0);
        else if (RowOf(last) < _dataVertNodeCount - 1 && d.Y > 0 && last.pos.Y - (height / 2) > _activeSize.Y)
            DoChangeVert(0, _vertNodeCount - 1);
    }

    /// <summary>Moves the column at place <paramref name="src"/> to the other end, showing the data column beyond it.</summary>
    private void DoChangeHori(int src, int des)
    {
        var reference = src > des ? head! : tail!;
        var step = src > des ? -1 : 1;
        foreach (var row in _gridNodes!)
        {
            var beside = row[des].dataIndex;
            var node = row[src];
            row.RemoveAt(src);
            if (des == 0)
                row.Insert(0, node);
            else
                row.Add(node);

            node.dataIndex = beside + step;
            node.pos.X = reference.pos.X + (_gridNodeWidth * step);
            _dataCtrl?.DoChangeDataIndex(node);
        }
    }

    /// <summary>Moves the row at place <paramref name="src"/> to the other end, showing the data row beyond it.</summary>
    private void DoChangeVert(int src, int des)
    {
        var reference = src > des ? head! : tail!;
        var step = src > des ? 1 : -1;
        var referenceRow = src > des ? _gridNodes![0] : _gridNodes![^1];
        var moved = _gridNodes[src];
        _gridNodes.RemoveAt(src);
        if (des == 0)
            _gridNodes.Insert(0, moved);
        else
            _gridNodes.Add(moved);

        for (var k = 0; k < moved.Count; k++)
        {
            var node = moved[k];
            node.pos.Y = reference.pos.Y + (_gridNodeHeight * step);
            node.dataIndex = referenceRow[k].dataIndex - (step * _dataHoriNodeCount);
            _dataCtrl?.DoChangeDataIndex(node);
        }
    }
}
