namespace Bingo.Core;

public partial class BingoPanel
{
    /// <summary>The cells that meet every condition given; none for no conditions.</summary>
    public List<BingoNode> FindAllNodes(IList<Func<BingoNode?, bool>?>? conditions) =>
        conditions is not { Count: > 0 } ? [] : [.. AllNodes.Where(node => Meets(node, conditions))];

    /// <summary>A cell meeting every condition, searched from a random start; none for no conditions.</summary>
    public BingoNode? RandomFindNode(IList<Func<BingoNode?, bool>?>? conditions)
    {
        if (conditions is not { Count: > 0 } || AllNodes.Count == 0)
            return null;

        var start = RandomHelper.Random(0, AllNodes.Count);
        for (var i = 0; i < AllNodes.Count; i++)
        {
            var node = AllNodes[(start + i) % AllNodes.Count];
            if (Meets(node, conditions))
                return node;
        }

        return null;
    }

    /// <summary>A free cell off the centre that meets the conditions: no item and not daubed.</summary>
    public virtual BingoNode? FindCanUseNoCenterNode(IList<Func<BingoNode?, bool>?>? conditions) =>
        RandomFindNode(WithFree(conditions));

    /// <summary>Every free cell off the centre that meets the conditions.</summary>
    public virtual List<BingoNode> FindCanUseNoCenterNodes(IList<Func<BingoNode?, bool>?>? conditions) =>
        FindAllNodes(WithFree(conditions));

    /// <summary>The complete patterns through the cell that the card has not recorded yet.</summary>
    public virtual List<BingoShapeItem> GetNewShapeNodes(BingoNode node) =>
        [.. ShapeManager.GetShapeItems(node.ToShapeNode(), true).Where(item => !BingoInfos.Any(info =>
            info.BingoType == BingoType.ShapeBingo && info.ShapeId == item.Id))];

    /// <summary>Places each item on as many free cells as its count; the cells that received one.</summary>
    public virtual List<BingoNode> RandomCreateToolItem(
        IEnumerable<ToolsItem>? items, IList<Func<BingoNode?, bool>?>? conditions)
    {
        var result = new List<BingoNode>();
        var candidates = FindCanUseNoCenterNodes(conditions);
        candidates.Confuse();
        foreach (var item in items ?? [])
        {
            for (var unit = 0; unit < item.Count && candidates.Count > 0; unit++)
            {
                var node = candidates[^1];
                candidates.RemoveAt(candidates.Count - 1);
                node.ChangeItemType(item.Clone(0));
                result.Add(node);
            }
        }

        return result;
    }

    /// <summary>The incomplete patterns closest to completion, by the weight of their open cells.</summary>
    public virtual List<BingoShapeItem> GetUseRoketSelectShape(int count)
    {
        var open = ShapeManager.GetShapeItems(false);
        var weights = new Dictionary<BingoShapeNode, int>();
        foreach (var node in open.SelectMany(item => item.Nodes).Where(node => !node.IsSelect))
        {
            weights[node] = weights.GetValueOrDefault(node) + 1;
        }

        // OrderBy is stable: equal scores keep pattern order.
        return [.. open.OrderBy(item => item.Nodes.Where(node => !node.IsSelect).Sum(node => weights[node]))
            .Take(Math.Max(0, count))];
    }

    private static bool Meets(BingoNode node, IList<Func<BingoNode?, bool>?> conditions) =>
        conditions.All(condition => condition is null || condition(node));

    private static List<Func<BingoNode?, bool>?> WithFree(IList<Func<BingoNode?, bool>?>? conditions) =>
        [.. conditions ?? [], BingoNode.NoSelectAndUse, BingoNode.NoCenter];
}
