namespace CFramework;

/// <summary>A cell of a recycled list: its node and the data item it shows.</summary>
public sealed class DymicScrollItem(Node obj, int dataIndex)
{
    public Node obj = obj;

    public int dataIndex = dataIndex;

    /// <summary>Free for the owner; the list does not use it.</summary>
    public Vector3 pos;
}
