namespace Spades.Widgets;

/// <summary>An item view of a recycled list and the data index that it shows now.</summary>
public sealed class DymicScrollItem(Node obj, int dataIndex)
{
    public Node obj { get; } = obj;

    /// <summary>Unbounded: the list's owner maps it to its data.</summary>
    public int dataIndex { get; set; } = dataIndex;

    public Vector3 position
    {
        get => obj.LocalPosition;
        set => obj.LocalPosition = value;
    }
}
