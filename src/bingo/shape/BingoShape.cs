namespace Bingo.Core;

/// <summary>
/// The geometry of one card: its cells addressed by (hori, vert), the winning patterns, and the key cells that keep
/// every pattern out of reach of the called numbers alone.
/// </summary>
public partial class BingoShape
{
    private const int CornerKeyCount = 3;

    // A grid smaller than this has one interior cell or none, so the centre can't be moved off the key list.
    private const int SmallestReshuffledSide = 5;

    /// <summary>Creates the cells and patterns and chooses the key cells.</summary>
    public BingoShape(int hori, int vert)
    {
        Hori = hori;
        Vert = vert;
        CreateNodes();
        CreateShapeItems();
        CreateNodeToShapeItems();
        GetKeyNodes();
    }

    /// <summary>Creates the cells alone: no patterns and no key cells.</summary>
    public BingoShape(int hori, int vert, bool isGrid)
    {
        _ = isGrid;
        Hori = hori;
        Vert = vert;
        CreateNodes();
    }

    public int Hori { get; }

    public int Vert { get; }

    /// <summary>The cells by [hori, vert].</summary>
    public BingoShapeNode[,] Shape { get; private set; } = new BingoShapeNode[0, 0];

    /// <summary>All cells in row order: vert outer, hori inner.</summary>
    public List<BingoShapeNode> AllNodes { get; } = [];

    public List<BingoShapeItem> BingoShapes { get; } = [];

    /// <summary>The key cells, in the order they were chosen.</summary>
    public List<BingoShapeNode> KeyNodes { get; } = [];

    /// <summary>Every cell that is not a key cell, in row order.</summary>
    public List<BingoShapeNode> DontkeyNodes { get; } = [];

    /// <summary>Key cell to [the other cells of its row, the other cells of its column].</summary>
    public Dictionary<BingoShapeNode, List<BingoShapeNode>[]> KeyToDontKeyMap { get; } = [];

    /// <summary>Cell to the patterns that contain it, in pattern order.</summary>
    public Dictionary<BingoShapeNode, List<BingoShapeItem>> NodeToShapeItems { get; } = [];

    /// <summary>The cell, or null outside the grid.</summary>
    public BingoShapeNode? this[int hori, int vert] =>
        hori >= 0 && hori < Hori && vert >= 0 && vert < Vert ? Shape[hori, vert] : null;

    /// <summary>(0, 0), (0, Vert-1), (Hori-1, 0), (Hori-1, Vert-1).</summary>
    public BingoShapeNode[] GetCorners() =>
        [Shape[0, 0], Shape[0, Vert - 1], Shape[Hori - 1, 0], Shape[Hori - 1, Vert - 1]];

    /// <summary>Chooses the key cells of a square grid: three corners and one interior cell per interior line.</summary>
    public void GetKeyNodes()
    {
        if (Hori != Vert)
        {
            GetKeyNodesByNoShape(Hori, Vert);
            return;
        }

        var n = Hori;
        var keys = GetCorners().Distinct().ToList();
        keys.Confuse();
        keys = [.. keys.Take(CornerKeyCount)];

        var first = Enumerable.Range(1, Math.Max(0, n - 2)).ToList();
        var second = Enumerable.Range(1, Math.Max(0, n - 2)).ToList();
        first.Confuse();
        second.Confuse();
        if (n % 2 == 1 && n >= SmallestReshuffledSide)
        {
            var centre = (n - 1) / 2;
            while (first.IndexOf(centre) == second.IndexOf(centre))
            {
                first.Confuse();
                second.Confuse();
            }
        }

        for (var i = 0; i < first.Count; i++)
        {
            keys.Add(Shape[first[i], second[i]]);
        }

        SetKeyNodes(keys);
    }

    /// <summary>Chooses min(hori, vert) key cells of a grid that is not square, from shuffled columns and rows.</summary>
    public void GetKeyNodesByNoShape(int hori, int vert)
    {
        var columns = Enumerable.Range(0, Math.Min(hori, Hori)).ToList();
        var rows = Enumerable.Range(0, Math.Min(vert, Vert)).ToList();
        columns.Confuse();
        rows.Confuse();
        var count = Math.Min(columns.Count, rows.Count);
        SetKeyNodes([.. Enumerable.Range(0, count).Select(i => Shape[columns[i], rows[i]])]);
    }

    /// <summary>[the other cells of the key cell's row in hori order, the other cells of its column in vert order].</summary>
    public List<BingoShapeNode>[] GetDontKeyNodes(BingoShapeNode keyNode)
    {
        var row = Enumerable.Range(0, Hori).Where(h => h != keyNode.Hori).Select(h => Shape[h, keyNode.Vert]);
        var column = Enumerable.Range(0, Vert).Where(v => v != keyNode.Vert).Select(v => Shape[keyNode.Hori, v]);
        return [[.. row], [.. column]];
    }

    /// <summary>Daubs or clears one cell; positions outside the grid are ignored.</summary>
    public void SetShapeState(int hori, int vert, bool state)
    {
        if (this[hori, vert] is { } node)
            node.IsSelect = state;
    }

    public void ClearnState(bool state)
    {
        foreach (var node in AllNodes)
        {
            node.IsSelect = state;
        }
    }

    private void SetKeyNodes(List<BingoShapeNode> keys)
    {
        foreach (var node in AllNodes)
        {
            node.IsClassKeyNode = false;
        }

        KeyNodes.Clear();
        DontkeyNodes.Clear();
        KeyToDontKeyMap.Clear();
        foreach (var key in keys)
        {
            key.IsClassKeyNode = true;
            KeyNodes.Add(key);
            KeyToDontKeyMap[key] = GetDontKeyNodes(key);
        }

        DontkeyNodes.AddRange(AllNodes.Where(node => !node.IsClassKeyNode));
    }

    private void CreateNodes()
    {
        Shape = new BingoShapeNode[Math.Max(0, Hori), Math.Max(0, Vert)];
        for (var vert = 0; vert < Vert; vert++)
        {
            for (var hori = 0; hori < Hori; hori++)
            {
                var node = new BingoShapeNode(hori, vert);
                Shape[hori, vert] = node;
                AllNodes.Add(node);
            }
        }
    }
}
