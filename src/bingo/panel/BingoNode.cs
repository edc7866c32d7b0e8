namespace Bingo.Core;

/// <summary>One cell of a card: its number, its daub state and the item placed on it.</summary>
public partial class BingoNode : DataContanerBase
{
    public BingoNode(BingoPanel panel, int hori, int vert)
    {
        Panel = panel;
        HoriIndex = hori;
        VertIndex = vert;
    }

    /// <summary>Free for derived games.</summary>
    public int Id { get; set; }

    public BingoPanel Panel { get; }

    public int HoriIndex { get; set; }

    public int VertIndex { get; set; }

    /// <summary>The cell's number; -1 for none.</summary>
    public int Number { get; set; } = -1;

    public NodeSelectState SelectState { get; set; }

    /// <summary>The item on the cell; the empty item when there is none.</summary>
    public ToolsItem NodeType { get; private set; } = new();

    public bool IsCenter =>
        Panel.HoriCount % 2 == 1 && Panel.VertCount % 2 == 1 &&
        HoriIndex == (Panel.HoriCount - 1) / 2 && VertIndex == (Panel.VertCount - 1) / 2;

    public bool IsSelect => SelectState == NodeSelectState.SelectedRight;

    /// <summary>The cell holds an item, and not the bingo kind None.</summary>
    public bool HasItemType => !NodeType.IsNone() && !(NodeType.Is<BingoItemType>() && NodeType.TVEqual(BingoItemType.None));

    public void ChangePos(int hori, int vert)
    {
        HoriIndex = hori;
        VertIndex = vert;
    }

    public bool PosIsEqueal(BingoNode? node) =>
        node is not null && node.HoriIndex == HoriIndex && node.VertIndex == VertIndex;

    /// <summary>The geometry cell at this cell's position.</summary>
    public BingoShapeNode? ToShapeNode() => Panel.ShapeManager[HoriIndex, VertIndex];

    /// <summary>Places an item on the cell; no item leaves it as it is.</summary>
    public void ChangeItemType(ToolsItem? item)
    {
        if (item is not null)
            NodeType = item;
    }

    public float Distance(BingoNode other)
    {
        var dh = HoriIndex - other.HoriIndex;
        var dv = VertIndex - other.VertIndex;
        return MathF.Sqrt(dh * dh + dv * dv);
    }

    public override string ToString() => $"({HoriIndex}, {VertIndex}) {Number}";
}
