namespace Bingo.Core;

public partial class BingoShape
{
    /// <summary>The square ring at exactly <paramref name="radius"/> steps, row by row.</summary>
    public List<BingoShapeNode> GetCircleNodes(
        BingoShapeNode? node, int radius, Func<BingoShapeNode, bool>? condition = null) =>
        Around(node, radius, condition, (dh, dv) => Math.Max(Math.Abs(dh), Math.Abs(dv)) == radius);

    /// <summary>Every cell of the square around the cell, less the cell itself, row by row.</summary>
    public List<BingoShapeNode> Get8DirectionNodes(
        BingoShapeNode? node, int radius, Func<BingoShapeNode, bool>? condition = null) =>
        Around(node, radius, condition, (dh, dv) => dh != 0 || dv != 0);

    /// <summary>The cells of the cell's row and column within the radius, less the cell itself, row by row.</summary>
    public List<BingoShapeNode> Get4DirectionNodes(
        BingoShapeNode? node, int radius, Func<BingoShapeNode, bool>? condition = null) =>
        Around(node, radius, condition, (dh, dv) => (dh == 0) != (dv == 0));

    /// <summary>The orthogonal neighbours of the cells, each once, in the order first met.</summary>
    public List<BingoShapeNode> GetAroundBlock(IEnumerable<BingoShapeNode>? nodes)
    {
        var result = new List<BingoShapeNode>();
        foreach (var node in nodes ?? [])
        {
            foreach (var next in Neighbours(node).Where(next => !result.Contains(next)))
            {
                result.Add(next);
            }
        }

        return result;
    }

    /// <summary>The neighbours inside the grid in the order vert + 1, vert - 1, hori - 1, hori + 1.</summary>
    private IEnumerable<BingoShapeNode> Neighbours(BingoShapeNode node)
    {
        BingoShapeNode?[] around =
        [
            this[node.Hori, node.Vert + 1], this[node.Hori, node.Vert - 1],
            this[node.Hori - 1, node.Vert], this[node.Hori + 1, node.Vert],
        ];
        return around.OfType<BingoShapeNode>();
    }

    private List<BingoShapeNode> Around(
        BingoShapeNode? node, int radius, Func<BingoShapeNode, bool>? condition, Func<int, int, bool> takes)
    {
        var result = new List<BingoShapeNode>();
        if (node is null || radius <= 0)
            return result;

        for (var dv = -radius; dv <= radius; dv++)
        {
            for (var dh = -radius; dh <= radius; dh++)
            {
                if (takes(dh, dv) && this[node.Hori + dh, node.Vert + dv] is { } cell && (condition?.Invoke(cell) ?? true))
                    result.Add(cell);
            }
        }

        return result;
    }
}
