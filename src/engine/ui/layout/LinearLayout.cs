namespace Spades.Engine;

/// <summary>Places children one after another, in a row or a column, with the same gap between each two.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly bool isRow;

    private protected LinearLayout(bool isRow) => this.isRow = isRow;

    /// <summary>The gap between two children, in units.</summary>
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the children share the room along the line equally, whatever their own sizes.</summary>
    public bool ExpandChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether each child takes the whole room across the line.</summary>
    public bool StretchChildren
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the last child comes first.</summary>
    public bool ReverseOrder
    {
        get;
        set => Change(ref field, value);
    }

    private protected override void Arrange(IReadOnlyList<Node> children)
    {
        var count = children.Count;
        var along = isRow ? 0 : 1;
        var gaps = Spacing * Math.Max(0, count - 1);
        if (ExpandChildren || StretchChildren)
        {
            var room = Inner.Size;
            var share = Math.Max(0, (room[along] - gaps) / Math.Max(1, count));
            foreach (var child in children)
            {
                var size = child.Size;
                if (ExpandChildren)
                    size[along] = share;
                if (StretchChildren)
                    size[1 - along] = room[1 - along];

                child.Size = size;
            }
        }

        var total = gaps;
        foreach (var child in children)
            total += child.Size[along];

        if (ResizeToContent)
        {
            var size = Node.Size;
            size[along] = total + (isRow ? Padding.Left + Padding.Right : Padding.Bottom + Padding.Top);
            Node.Size = size;
        }

        var inner = Inner;
        var (column, row) = ((int)ChildAlignment % 3, (int)ChildAlignment / 3);

        // Rows run from the left, columns from the top.
        var cursor = isRow
            ? Align(inner.Left, inner.Width, total, column)
            : inner.Top - ((inner.Height - total) * row / 2);
        for (var i = 0; i < count; i++)
        {
            var child = children[ReverseOrder ? count - 1 - i : i];
            var size = child.Size;
            if (isRow)
            {
                Place(child, new(cursor, inner.Top - size.Y - ((inner.Height - size.Y) * row / 2)));
                cursor += size.X + Spacing;
            }
            else
            {
                Place(child, new(Align(inner.Left, inner.Width, size.X, column), cursor - size.Y));
                cursor -= size.Y + Spacing;
            }
        }
    }
}

/// <summary>Places children from left to right.</summary>
public sealed class RowLayout() : LinearLayout(isRow: true);

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout() : LinearLayout(isRow: false);
