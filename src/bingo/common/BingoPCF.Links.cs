namespace Bingo.Common;

public static partial class BingoPCF
{
    /// <summary>Stores the view of an engine record, replacing an earlier one.</summary>
    public static void SetItemObj(DataContanerBase? container, object? obj)
    {
        if (container is not null)
            container[BingoPCD.ItemObjKey] = obj;
    }

    public static T? GetItemObj<T>(DataContanerBase? container, T? def = default) =>
        container is not null && container.TryGetValue(BingoPCD.ItemObjKey, out var obj) && obj is T found ? found : def;

    /// <summary>The view showing the cell's card, if any.</summary>
    public static BingoPanelBaseCtrl? GetPanelCtrl(BingoNode? cell) => GetPanelCtrl(cell?.Panel);

    public static BingoPanelBaseCtrl? GetPanelCtrl(BingoPanel? card) => GetItemObj<BingoPanelBaseCtrl>(card);

    /// <summary>The grid cell showing an engine cell; none when its card has no view.</summary>
    public static BingoGridNode? ToGridNode(BingoNode? cell) => GetPanelCtrl(cell)?.BingoNodeToGridNode(cell);

    public static BingoGridNode? ToGridNode(BingoShapeNode? node, BingoPanel? panel) =>
        GetPanelCtrl(panel)?.ShapeNodesToGridNode(node);

    public static BingoNode? ToBingoNode(BingoShapeNode? node, BingoPanel? panel) =>
        node is null || panel is null ? null : panel.GetNode(node.Hori, node.Vert);

    /// <summary>The payload of a daub request.</summary>
    public static CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int> CreateNodeSelectMsg(
        BingoPanelBaseCtrl view, List<BingoGridNode> cells, int kind) => new() { A = view, B = cells, C = kind };
}
