/*
 * Searches the grid outward from a start cell, stepping only between orthogonal neighbours that
 * pass a condition. GetPath expands the open cell nearest the end and walks the LastStep links
 * back; both GetAdjoinNodes overloads share Flood and differ only in which pending cell they take
 * next. The searches keep their marks on the shape's own nodes and reset them at the start, so a
 * condition must not start another search on the same shape.
 */
namespace Bingo.Core;

public partial class BingoShape
{
    /// <summary>
    /// A greedy walk of orthogonal steps over cells meeting the condition (daubed cells by default), from the step
    /// after <paramref name="start"/> up to <paramref name="end"/>; empty when end is not reached.
    /// </summary>
    public List<BingoShapeNode> GetPath(
        BingoShapeNode? start, BingoShapeNode? end, Func<BingoShapeNode, bool>? condition = null)
    {
        condition ??= node => node.IsSelect;
        if (start is null || end is null || !condition(end))
            return [];
        // The result is the end itself here, although longer paths leave out the start.
        if (end.PosEqual(start))
            return [end];

        foreach (var node in AllNodes)
        {
            node.LastStep = null;
            node.IsClose = false;
            node.IsOpen = false;
            // Squared distance orders cells as true distance does, without a root: from (0, 0) to
            // (2, 1) it is 4 + 1 = 5.
            node.StepValue = Square(end.Hori - node.Hori) + Square(end.Vert - node.Vert);
        }

        start.IsOpen = true;
        var open = new List<BingoShapeNode> { start };
        BingoShapeNode? reached = null;
        while (open.Count > 0 && reached is null)
        {
            var current = open.MinBy(node => node.StepValue)!;
            // ToList fixes the steps before the loop below marks them open; a lazy query run again
            // would then find none.
            var steps = Neighbours(current).Where(next => !next.IsOpen && !next.IsClose && condition(next)).ToList();
            if (steps.Count == 0)
            {
                // A cell leaves the open list only once it has no new neighbours, so the walk
                // backs out of dead ends.
                current.IsClose = true;
                open.Remove(current);
                continue;
            }

            foreach (var step in steps)
            {
                step.IsOpen = true;
                step.LastStep = current;
            }

            reached = steps.Find(step => step.PosEqual(end));
            open.AddRange(steps);
        }

        var path = new List<BingoShapeNode>();
        for (var node = reached; node is not null && node != start; node = node.LastStep)
        {
            path.Add(node);
        }

        path.Reverse();
        return path;
    }

    /// <summary>Every cell orthogonally connected to <paramref name="start"/> through cells meeting the condition.</summary>
    public List<BingoShapeNode> GetAdjoinNodes(BingoShapeNode? start, Func<BingoShapeNode, bool>? condition) =>
        Flood(start, int.MaxValue, condition, pending => pending[^1]);

    /// <summary>A random connected region of at most <paramref name="count"/> cells grown from the start.</summary>
    public List<BingoShapeNode> GetAdjoinNodes(
        BingoShapeNode? start, int count, Func<BingoShapeNode, bool>? condition) =>
        Flood(start, count, condition, pending => pending.RandomGet()!);

    private List<BingoShapeNode> Flood(
        BingoShapeNode? start, int count, Func<BingoShapeNode, bool>? condition,
        Func<List<BingoShapeNode>, BingoShapeNode> pick)
    {
        var result = new List<BingoShapeNode>();
        if (start is null || condition is null)
            return result;

        foreach (var node in AllNodes)
        {
            node.IsClose = false;
            node.IsOpen = false;
        }

        // The start is never tested against the condition; with a positive count it is in the
        // result regardless.
        start.IsOpen = true;
        var pending = new List<BingoShapeNode> { start };
        while (pending.Count > 0 && result.Count < count)
        {
            var current = pick(pending);
            pending.Remove(current);
            foreach (var next in Neighbours(current).Where(next => !next.IsOpen && !next.IsClose && condition(next)))
            {
                // Marking on entry keeps a cell with two taken neighbours from being queued twice.
                next.IsOpen = true;
                pending.Add(next);
            }

            current.IsClose = true;
            result.Add(current);
        }

        return result;
    }

    private static int Square(int value) => value * value;
}
