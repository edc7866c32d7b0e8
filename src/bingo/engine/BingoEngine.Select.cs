using Spades.Shell;

namespace Bingo.Core;

public partial class BingoEngine
{
    /// <summary>Daubs the cell: the right-daub pipeline when the rule allows it, else a wrong daub.</summary>
    public virtual NodeSelectResult DoSelectNode(BingoPanel card, BingoNode cell, int selectType) =>
        CheckNodeSelectRight(card, cell, selectType)
            ? DoSelectRightNode(card, cell, selectType)
            : DoSelectErrorNode(card, cell, selectType);

    /// <summary>
    /// A cell daubed right stays so; a card not in play takes only tool-like daubs; a player's daub needs its number
    /// called.
    /// </summary>
    public virtual bool CheckNodeSelectRight(BingoPanel card, BingoNode cell, int selectType)
    {
        if (cell.SelectState == NodeSelectState.SelectedRight)
            return false;
        if (card.PanelSate != PanelSate.Operation)
            return selectType >= BCCDAF.Nst_Tools;
        if (selectType != BCCDAF.Nst_Player)
            return true;
        return CallNumberManager.I.IsCalled(cell.Number);
    }

    public virtual NodeSelectResult DoSelectRightNode(BingoPanel card, BingoNode cell, int selectType)
    {
        var index = (card.TryGetValue(BCCDAF.PanelSelectIndex, out var last) && last is int count ? count : -1) + 1;
        card[BCCDAF.PanelSelectIndex] = index;
        var result = new NodeSelectResult
        {
            Index = index,
            Panel = card,
            Node = cell,
            SelectType = selectType,
            IsSelectRight = true,
        };
        cell.SelectState = NodeSelectState.SelectedRight;
        InitSelectNodeShapeItems(result);
        InitNodeSelectParmBingoInfo(result);
        InitNodeSelectParmBingoInfoFinish(result);
        DoNodeSelectRewards(result);
        NodeSelectOtherSpecilOpration(result);
        DoCheckPowerIsFullAndUse(result);
        return result;
    }

    public virtual void InitSelectNodeShapeItems(NodeSelectResult result)
    {
        if (result.Node?.ToShapeNode() is { } shapeNode)
            shapeNode.IsSelect = true;
        result.ShapeItems = result.Node is null || result.Panel is null ? [] : result.Panel.GetNewShapeNodes(result.Node);
    }

    /// <summary>Counts the daubed cell's item when it is exactly the kind None; a derived game records its own.</summary>
    public virtual void DoNodeSelectRewards(NodeSelectResult result)
    {
        if (result.Node is { } node && node.NodeType.TVEqual(BingoItemType.None))
            PCV.NRRS.Update<int>(BingoItemType.None, count => count + 1, 0);
    }

    /// <summary>A tool bingo for a bingo tool on the cell, then one pattern bingo per new pattern.</summary>
    public virtual void InitNodeSelectParmBingoInfo(NodeSelectResult result)
    {
        if (result.Panel is not { } card || result.Node is not { } node)
            return;

        if (node.NodeType.TVEqual(BingoItemType.BingoTool))
            result.BingoInfos.Add(new PanelBingoInfo(BingoType.ToolsBingo, [node]));

        foreach (var item in result.ShapeItems)
        {
            result.BingoInfos.Add(new PanelBingoInfo(BingoType.ShapeBingo, card.ShapeNodesToBingoNodes(item.Nodes))
            {
                ShapeId = item.Id,
            });
        }
    }

    public virtual void InitNodeSelectParmBingoInfoFinish(NodeSelectResult result)
    {
        if (result.Panel is not { } card)
            return;

        card.BingoInfos.AddRange(result.BingoInfos);
        result.PanelBingoCount = card.BingoInfos.Count;
    }

    /// <summary>Nothing in the base: a derived game spends a full power here.</summary>
    public virtual void DoCheckPowerIsFullAndUse(NodeSelectResult result)
    {
    }

    /// <summary>A round in play ends when no active card has a cell left undaubed.</summary>
    public virtual void NodeSelectOtherSpecilOpration(NodeSelectResult result)
    {
        var anyOpen = PanelDatas.Any(panel =>
            panel.IsActive() && panel.AllNodes.Any(node => node.SelectState == NodeSelectState.UnSelected));
        if (GameState == BingoGameState.PlayIng && !anyOpen)
            result.IsGameOver = true;
    }

    /// <summary>A wrong daub: nothing on the card changes.</summary>
    public virtual NodeSelectResult DoSelectErrorNode(BingoPanel card, BingoNode cell, int selectType) =>
        new() { IsSelectRight = false, Panel = card, Node = cell, SelectType = selectType };
}
