namespace Bingo.Core;

public partial class BingoShape
{
    /// <summary>The complete (or incomplete) patterns of the whole card, in pattern order.</summary>
    public List<BingoShapeItem> GetShapeItems(bool finish) => GetShapeItems(BingoShapes, finish);

    /// <summary>The complete (or incomplete) patterns through the cell; all patterns for no cell.</summary>
    public List<BingoShapeItem> GetShapeItems(BingoShapeNode? node, bool finish)
    {
        if (node is null)
            return GetShapeItems(finish);
        return NodeToShapeItems.TryGetValue(node, out var items) ? GetShapeItems(items, finish) : [];
    }

    /// <summary>The complete (or incomplete) patterns of the list, in its order.</summary>
    public static List<BingoShapeItem> GetShapeItems(IEnumerable<BingoShapeItem> needCheck, bool finish) =>
        [.. needCheck.Where(item => item.IsComplete() == finish)];

    private void CreateShapeItems()
    {
        AddShapeItem(GetCorners());
        if (Hori == Vert && Hori % 2 == 1)
        {
            AddShapeItem([.. Enumerable.Range(0, Hori).Select(i => Shape[i, i])]);
            AddShapeItem([.. Enumerable.Range(0, Hori).Select(i => Shape[i, Vert - 1 - i])]);
        }

        for (var vert = 0; vert < Vert; vert++)
        {
            var row = vert;
            AddShapeItem([.. Enumerable.Range(0, Hori).Select(h => Shape[h, row])]);
        }

        for (var hori = 0; hori < Hori; hori++)
        {
            var column = hori;
            AddShapeItem([.. Enumerable.Range(0, Vert).Select(v => Shape[column, v])]);
        }
    }

    private void AddShapeItem(BingoShapeNode[] nodes) => BingoShapes.Add(new(BingoShapes.Count, nodes));

    private void CreateNodeToShapeItems()
    {
        NodeToShapeItems.Clear();
        foreach (var node in AllNodes)
        {
            NodeToShapeItems[node] = [.. BingoShapes.Where(item => item.Nodes.Contains(node))];
        }
    }
}
