namespace Bingo.Core;

/// <summary>One bingo a card has won: its kind, its cells and, for a pattern, the pattern's id.</summary>
public class PanelBingoInfo : DataContanerBase
{
    public PanelBingoInfo(BingoType type)
    {
        BingoType = type;
    }

    /// <summary>Keeps a copy of <paramref name="nodes"/>.</summary>
    public PanelBingoInfo(BingoType type, IEnumerable<BingoNode>? nodes)
        : this(type)
    {
        Nodes = [.. nodes ?? []];
    }

    public BingoType BingoType { get; set; }

    public List<BingoNode> Nodes { get; set; } = [];

    public int ShapeId { get; set; }

    /// <summary>
    /// Pattern records are the same by pattern id; others when each cell of this one matches, by position, a distinct
    /// cell of the other.
    /// </summary>
    public virtual bool IsSame(PanelBingoInfo? info)
    {
        if (info is null || info.BingoType != BingoType || info.Nodes.Count != Nodes.Count)
            return false;
        if (BingoType == BingoType.ShapeBingo)
            return info.ShapeId == ShapeId;

        var others = new List<BingoNode>(info.Nodes);
        foreach (var node in Nodes)
        {
            var match = others.FindIndex(node.PosIsEqueal);
            if (match < 0)
                return false;
            others.RemoveAt(match);
        }

        return true;
    }
}
