namespace Spades.Engine;

/// <summary>Places children in cells of one size, row by row or column by column.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The corner of the first cell.</summary>
    public GridCorner StartCorner
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether a row fills before the next begins, or a column.</summary>
    public GridFlow Flow
    {
        get;
        set => Change(ref field, value);
    }

    public GridConstraint Constraint
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The number of columns or rows that <see cref="Constraint"/> fixes; at least 1.</summary>
    public int ConstraintCount
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 1;

    /// <summary>The columns and rows that a number of children fill.</summary>
    public (int Columns, int Rows) CountCells(int children)
    {
        if (children == 0)
            return (0, 0);

        var inner = Inner;
        var fitting = (inner.Size + Spacing) / Vector2.Max(CellSize + Spacing, new(1e-3f));
        var (columns, rows) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (ConstraintCount, 0),
            GridConstraint.FixedRowCount => (0, ConstraintCount),
            _ when Flow == GridFlow.Rows => (Math.Max(1, (int)fitting.X), 0),
            _ => (0, Math.Max(1, (int)fitting.Y)),
        };

        return columns > 0
            ? (Math.Min(columns, children), (children + columns - 1) / columns)
            : ((children + rows - 1) / rows, Math.Min(rows, children));
    }

    private protected override void Arrange(IReadOnlyList<Node> children)
    {
        var (columns, rows) = CountCells(children.Count);
        var block = new Vector2(columns, rows) * CellSize
            + (Vector2.Max(Vector2.Zero, new Vector2(columns - 1, rows - 1)) * Spacing);
        if (ResizeToContent)
        {
            var size = Node.Size;
            if (Flow == GridFlow.Rows)
                size.Y = block.Y + Padding.Bottom + Padding.Top;
            else
                size.X = block.X + Padding.Left + Padding.Right;

            Node.Size = size;
        }

        var inner = Inner;
        var (column, row) = ((int)ChildAlignment % 3, (int)ChildAlignment / 3);
        var left = Align(inner.Left, inner.Width, block.X, column);
        var top = inner.Top - ((inner.Height - block.Y) * row / 2);
        for (var i = 0; i < children.Count; i++)
        {
            var (x, y) = Flow == GridFlow.Rows ? (i % columns, i / columns) : (i / rows, i % rows);
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight)
                x = columns - 1 - x;
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
                y = rows - 1 - y;

            var child = children[i];
            child.Size = CellSize;
            Place(child, new(left + (x * (CellSize.X + Spacing.X)), top - ((y + 1) * CellSize.Y) - (y * Spacing.Y)));
        }
    }
}

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridFlow
{
    /// <summary>Left to right, then the next row.</summary>
    Rows,

    /// <summary>Top to bottom, then the next column.</summary>
    Columns,
}

public enum GridConstraint
{
    /// <summary>As many cells across as fit the rectangle.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
