namespace Bingo.Core;

public partial class BingoEngine
{
    /// <summary>Gives every filtered card the full counts of the items; the cells that received one.</summary>
    public virtual List<BingoNode> RandomCrateToolItemPerPanel(
        IList<ToolsItem>? items, Func<BingoPanel, bool>? panelFilter, IList<Func<BingoNode?, bool>?>? conditions)
    {
        if (items is not { Count: > 0 })
            return [];
        return [.. FindPanels(panelFilter).SelectMany(panel => panel.RandomCreateToolItem(items, conditions))];
    }

    /// <summary>Places each unit on a free cell of a random card; units with no free cell anywhere are skipped.</summary>
    public virtual List<BingoNode> RandomCrateToolItemFast(
        IList<ToolsItem>? items, Func<BingoPanel, bool>? panelFilter, IList<Func<BingoNode?, bool>?>? conditions)
    {
        var result = new List<BingoNode>();
        foreach (var item in items ?? [])
        {
            for (var unit = 0; unit < item.Count; unit++)
            {
                if (RandomGetCanUseNoCenterNode(panelFilter, conditions) is not { } node)
                    continue;
                node.ChangeItemType(item.Clone(0));
                result.Add(node);
            }
        }

        return result;
    }

    /// <summary>Spreads each item's units over the filtered cards in turn, from each card's shuffled free cells.</summary>
    public virtual List<BingoNode> RandomCrateToolItem(
        IList<ToolsItem>? items, Func<BingoPanel, bool>? panelFilter, IList<Func<BingoNode?, bool>?>? conditions)
    {
        var result = new List<BingoNode>();
        var cards = new List<List<BingoNode>>();
        foreach (var panel in FindPanels(panelFilter))
        {
            var candidates = panel.FindCanUseNoCenterNodes(conditions);
            candidates.Confuse();
            if (candidates.Count > 0)
                cards.Add(candidates);
        }

        foreach (var item in items ?? [])
        {
            if (cards.Count == 0)
                break;

            cards.Confuse();
            for (var unit = 0; unit < item.Count && cards.Count > 0; unit++)
            {
                var card = cards[unit % cards.Count];
                var node = card[^1];
                card.RemoveAt(card.Count - 1);
                if (card.Count == 0)
                    cards.Remove(card);
                node.ChangeItemType(item.Clone(0));
                result.Add(node);
            }
        }

        return result;
    }

    /// <summary>A free cell off the centre of a random filtered card; none when no card has one.</summary>
    public BingoNode? RandomGetCanUseNoCenterNode(
        Func<BingoPanel, bool>? panelFilter, IList<Func<BingoNode?, bool>?>? conditions)
    {
        var panels = FindPanels(panelFilter);
        panels.Confuse();
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            if (panels[i].FindCanUseNoCenterNode(conditions) is { } node)
                return node;
        }

        return null;
    }

    /// <summary>Up to <paramref name="count"/> cells meeting the conditions, drawn from the cards in turn.</summary>
    public List<BingoNode> RandomGetNodes(
        int count, Func<BingoPanel, bool>? panelFilter, IList<Func<BingoNode?, bool>?>? conditions)
    {
        var result = new List<BingoNode>();
        var panels = FindPanels(panelFilter);
        while (result.Count < count && panels.Count > 0)
        {
            panels.Confuse();
            for (var i = panels.Count - 1; i >= 0 && result.Count < count; i--)
            {
                if (panels[i].RandomFindNode(conditions) is { } node)
                    result.Add(node);
                else
                    panels.RemoveAt(i);
            }
        }

        return result;
    }
}
