/*
 * Translates card cells and shape cells into the grid cells that show them, matching by column and
 * row. Until the view has both a card and a grid, the lookups give null or an empty list.
 */
namespace Bingo.Core;

public partial class BingoPanelBaseCtrl
{
    /// <summary>The undaubed cells holding one of the numbers, in the numbers' order.</summary>
    public virtual List<BingoGridNode> GetMissNodes(IEnumerable<int>? callNumbers)
    {
        var result = new List<BingoGridNode>();
        foreach (var number in callNumbers ?? [])
        {
            var node = PanelData?.NumberToNodeMap.GetValueOrDefault(number);
            // A number missing from the card gives a null node and is skipped; a number listed
            // twice adds its cell twice.
            if (node is { IsSelect: false } && BingoNodeToGridNode(node) is { } cell)
                result.Add(cell);
        }

        return result;
    }

    /// <summary>The cells of the open pattern closest to completion; none when every pattern is complete.</summary>
    public virtual List<BingoGridNode> GetUseRocketNodes() =>
        PanelData?.GetUseRoketSelectShape(1) is [var first, ..] ? ShapeNodesToGridNodes(first.Nodes) : [];

    /// <summary>
    /// Cells without a grid counterpart are dropped, so the result can be shorter than the input
    /// and must not be paired with it by index.
    /// </summary>
    public List<BingoGridNode> ShapeNodesToGridNodes(IEnumerable<BingoShapeNode?>? shapeNodes) =>
        [.. (shapeNodes ?? []).Select(ShapeNodesToGridNode).OfType<BingoGridNode>()];

    /// <summary>
    /// The column goes first here, unlike the grid's indexer, which takes the row first.
    /// </summary>
    public BingoGridNode? ShapeNodesToGridNode(BingoShapeNode? shapeNode) =>
        shapeNode is null ? null : Grid?.GetNode(shapeNode.Hori, shapeNode.Vert);

    public List<BingoGridNode> BingoNodeToGridNodes(IEnumerable<BingoNode?>? bingoNodes) =>
        [.. (bingoNodes ?? []).Select(BingoNodeToGridNode).OfType<BingoGridNode>()];

    public BingoGridNode? BingoNodeToGridNode(BingoNode? bingoNode) =>
        bingoNode is null ? null : Grid?.GetNode(bingoNode.HoriIndex, bingoNode.VertIndex);
}
