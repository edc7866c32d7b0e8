using Spades.Widgets;

namespace Bingo.Core;

/// <summary>The fixed cell layout of a card view: cells fill the rectangle exactly, row 0 at the top.</summary>
public class BingoGrid : SuperGird<BingoGridNode>
{
    public BingoGrid(Rect rect, int horiCount, int vertCount)
        : base(rect, horiCount, vertCount)
    {
        RebuildAllNodes();
    }

    /// <summary>The cells in row order: position hori + column count × vert.</summary>
    public List<BingoGridNode> AllNodes { get; } = [];

    public override void SwapNodePos(BingoGridNode a, BingoGridNode b)
    {
        base.SwapNodePos(a, b);
        AllNodes[a.horiPosIndex + horiCount * a.vertPosIndex] = a;
        AllNodes[b.horiPosIndex + horiCount * b.vertPosIndex] = b;
    }

    /// <summary>Lays the cells out anew from columns of cells by row: row r, column c becomes nodes[c][r].</summary>
    public void ReBuildGrid(IList<IList<BingoGridNode>> nodes)
    {
        for (var column = 0; column < nodes.Count; column++)
        {
            for (var row = 0; row < nodes[column].Count; row++)
            {
                var node = nodes[column][row];
                (node.horiPosIndex, node.vertPosIndex) = (column, row);
                this[row, column] = node;
            }
        }

        RebuildAllNodes();
    }

    private void RebuildAllNodes()
    {
        AllNodes.Clear();
        for (var vert = 0; vert < vertCount; vert++)
        {
            for (var hori = 0; hori < horiCount; hori++)
            {
                if (this[vert, hori] is { } node)
                    AllNodes.Add(node);
            }
        }
    }
}
