namespace Bingo.Core;

/// <summary>One card: its cells over its own geometry, their numbers, and the bingos it has won.</summary>
public partial class BingoPanel : DataContanerBase
{
    public BingoPanel(BingoEngine engine, BingoShape shape)
    {
        Engine = engine;
        ShapeManager = shape;
        HoriCount = shape.Hori;
        VertCount = shape.Vert;
        NodeTable = new BingoNode[HoriCount, VertCount];
    }

    /// <summary>The card's index in the round.</summary>
    public int PanelId { get; set; }

    public BingoEngine Engine { get; }

    public PanelSate PanelSate { get; private set; } = PanelSate.StartInit;

    public int HoriCount { get; }

    public int VertCount { get; }

    /// <summary>The cells by [hori, vert].</summary>
    public BingoNode[,] NodeTable { get; }

    /// <summary>The cells in row order: position hori + HoriCount × vert.</summary>
    public List<BingoNode> AllNodes { get; } = [];

    public Dictionary<int, BingoNode> NumberToNodeMap { get; } = [];

    public int TargetBingoCount { get; set; }

    public List<PanelBingoInfo> BingoInfos { get; } = [];

    public BingoShape ShapeManager { get; }

    /// <summary>Makes a cell at (hori, vert); a plain <see cref="BingoNode"/> when absent.</summary>
    public Func<BingoPanel, int, int, BingoNode>? NodeCreater { get; set; }

    /// <summary>Gives (hori, vert, number) for the cells that get a number.</summary>
    public Func<BingoPanel, List<STuple<int, int, int>>?>? NumberCreater { get; set; }

    /// <summary>Whether the card exists and takes daubs.</summary>
    public static bool CanOpration(BingoPanel? card) => card is { PanelSate: PanelSate.Operation };

    /// <summary>Creates the cells, then their numbers, then the number map.</summary>
    public void InitPanel()
    {
        InitStart();
        AllNodes.Clear();
        for (var vert = 0; vert < VertCount; vert++)
        {
            for (var hori = 0; hori < HoriCount; hori++)
            {
                var node = NodeCreater?.Invoke(this, hori, vert) ?? new BingoNode(this, hori, vert);
                NodeTable[hori, vert] = node;
                AllNodes.Add(node);
            }
        }

        CreateNumberPre();
        foreach (var triple in NumberCreater?.Invoke(this) ?? [])
        {
            if (GetNode(triple.A, triple.B) is { } node)
                node.Number = triple.C;
        }

        NumberToNodeMap.Clear();
        foreach (var node in AllNodes.Where(node => node.Number is not -1 and not 0))
        {
            NumberToNodeMap[node.Number] = node;
        }

        InitFinish();
    }

    public virtual void UpdatePanelState(PanelSate state) => PanelSate = state;

    public virtual bool IsActive() => PanelSate is not (PanelSate.BingoRight or PanelSate.BingoError);

    /// <summary>Exchanges two cells' places; each daub mark follows its cell.</summary>
    public virtual void SwapNodePos(BingoNode a, BingoNode b)
    {
        var (ah, av, bh, bv) = (a.HoriIndex, a.VertIndex, b.HoriIndex, b.VertIndex);
        NodeTable[ah, av] = b;
        NodeTable[bh, bv] = a;
        var ai = AllNodes.IndexOf(a);
        var bi = AllNodes.IndexOf(b);
        if (ai >= 0 && bi >= 0)
            (AllNodes[ai], AllNodes[bi]) = (b, a);

        a.ChangePos(bh, bv);
        b.ChangePos(ah, av);
        var sa = ShapeManager[ah, av];
        var sb = ShapeManager[bh, bv];
        if (sa is not null && sb is not null)
            (sa.IsSelect, sb.IsSelect) = (sb.IsSelect, sa.IsSelect);
    }

    /// <summary>Runs before the numbers are made.</summary>
    public virtual void CreateNumberPre()
    {
    }

    public virtual void InitStart()
    {
    }

    public virtual void InitFinish()
    {
    }

    public BingoNode? GetNode(int hori, int vert) =>
        hori >= 0 && hori < HoriCount && vert >= 0 && vert < VertCount ? NodeTable[hori, vert] : null;

    public List<BingoNode>? GetHoriNodes(int vert) =>
        vert >= 0 && vert < VertCount ? [.. Enumerable.Range(0, HoriCount).Select(h => NodeTable[h, vert])] : null;

    public List<BingoNode>? GetVertNodes(int hori) =>
        hori >= 0 && hori < HoriCount ? [.. Enumerable.Range(0, VertCount).Select(v => NodeTable[hori, v])] : null;

    /// <summary>The centre cell when both counts are odd.</summary>
    public BingoNode? CenterNode() =>
        HoriCount % 2 == 1 && VertCount % 2 == 1 ? GetNode((HoriCount - 1) / 2, (VertCount - 1) / 2) : null;

    public int GetBingoCount(BingoType type) => BingoInfos.Count(info => info.BingoType == type);

    public PanelBingoInfo AddBingoInfo(BingoType type, IEnumerable<BingoNode>? nodes)
    {
        var info = new PanelBingoInfo(type, nodes);
        BingoInfos.Add(info);
        return info;
    }

    public PanelBingoInfo AddShapeBingoInfo(int shapeId, IEnumerable<BingoNode>? nodes)
    {
        var info = AddBingoInfo(BingoType.ShapeBingo, nodes);
        info.ShapeId = shapeId;
        return info;
    }

    /// <summary>Runs the action on the cells in order until it answers false.</summary>
    public void OprationNodes(Func<BingoNode, bool> action)
    {
        foreach (var node in AllNodes)
        {
            if (!action(node))
                return;
        }
    }

    public List<BingoNode> ShapeNodesToBingoNodes(IEnumerable<BingoShapeNode?> shapeNodes) =>
        [.. shapeNodes.Select(ShapeNodeToBingoNode).OfType<BingoNode>()];

    public BingoNode? ShapeNodeToBingoNode(BingoShapeNode? shapeNode) =>
        shapeNode is null ? null : GetNode(shapeNode.Hori, shapeNode.Vert);
}
