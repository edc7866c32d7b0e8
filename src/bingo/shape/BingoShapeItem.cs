namespace Bingo.Core;

/// <summary>One winning pattern of a card: its index in the shape's pattern list and its cells.</summary>
public class BingoShapeItem
{
    public BingoShapeItem(int id, BingoShapeNode[] nodes)
    {
        Id = id;
        Nodes = nodes;
    }

    public int Id { get; }

    public BingoShapeNode[] Nodes { get; }

    /// <summary>Free for derived games; the engine neither sets nor reads it.</summary>
    public bool IsFinish { get; set; }

    /// <summary>Whether every cell of the pattern is daubed.</summary>
    public bool IsComplete() => Nodes.All(node => node.IsSelect);
}
