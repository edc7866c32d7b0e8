/*
 * Deals numbers to one card from two sets of per-column pools: numbers the round will call and
 * numbers it will not. CreatePanelNumbers settles how many cells should hold a called number, has
 * MarkMaybeCall pick random ordinary cells to make up the difference, then draws from the shuffled
 * pools. The numbers go back as tuples, while the marks are written to the card's shape nodes.
 */
namespace Bingo.Core;

/// <summary>
/// Fills a card so that a chosen share of its cells gets numbers the round will call, while the key cells get numbers
/// that are never called, so no pattern completes from the calls alone.
/// </summary>
public class PanelNumberCreater
{
    private const int LowestNumber = 1;
    private const int HighestNumber = 75;
    private const int NumbersPerColumn = 15;
    private const float LowCalledShare = 0.4f;
    private const float HighCalledShare = 0.7f;

    /// <summary>The fewest and most cells that get a called number.</summary>
    public virtual (int Low, int High) GetWillCallCountRange(BingoPanel card, int systemCallCount)
    {
        // A 5 by 5 card with 12 distinct calls gives (10, 12): 25 * 0.4 is 10, and the upper
        // share, above 17, is capped by the calls.
        var cells = (float)(card.HoriCount * card.VertCount);
        var low = Math.Min(systemCallCount, (int)MathF.Round(cells * LowCalledShare, MidpointRounding.ToEven));
        var high = Math.Min(systemCallCount, (int)MathF.Round(cells * HighCalledShare, MidpointRounding.ToEven));
        return (low, high);
    }

    /// <summary>The (hori, vert, number) of every cell: numbered cells first, the others in a shuffled order.</summary>
    /// <param name="systemCallNumber">The numbers the round will call.</param>
    /// <param name="isOnlySpecil">Give called numbers to the must-call cells alone.</param>
    public virtual List<STuple<int, int, int>> CreatePanelNumbers(
        BingoPanel? card, IList<int>? systemCallNumber, bool isOnlySpecil)
    {
        var result = new List<STuple<int, int, int>>();
        if (card is null)
            return result;

        var willCall = new HashSet<int>(systemCallNumber ?? []);
        var shape = card.ShapeManager;
        // A shape cell counts once when it must be called or its card cell already has a number;
        // -1 means not numbered yet, null no such cell.
        var mustCount = shape.AllNodes.Count(g => g.IsMustCallNode || card.GetNode(g.Hori, g.Vert)?.Number is not (-1 or null));
        var target = mustCount;
        if (!isOnlySpecil)
        {
            var (low, high) = GetWillCallCountRange(card, willCall.Count);
            target = RandomHelper.Random(low, high);
        }

        MarkMaybeCall(shape, target - mustCount);

        var called = NewPools();
        var never = NewPools();
        // 1 to 15 go to pool 0 and 61 to 75 to pool 4; without the minus 1, 75 would index past
        // the last pool.
        for (var k = LowestNumber; k <= HighestNumber; k++)
        {
            (willCall.Contains(k) ? called : never)[(k - 1) / NumbersPerColumn].Add(k);
        }

        // Numbers already on the card are kept and leave the pools, so they are not dealt again.
        var numbered = card.AllNodes.Where(node => node.Number != -1).ToList();
        foreach (var node in numbered)
        {
            result.Add(STuple.Create(node.HoriIndex, node.VertIndex, node.Number));
            foreach (var pool in called.Concat(never))
            {
                pool.Remove(node.Number);
            }
        }

        var rest = card.AllNodes.Where(node => node.Number == -1).ToList();
        rest.Confuse();
        foreach (var pool in called.Concat(never))
        {
            pool.Confuse();
        }

        var need = target - numbered.Count;
        foreach (var node in rest)
        {
            var g = node.ToShapeNode();
            var column = Math.Clamp(node.HoriIndex, 0, called.Length - 1);
            // A must-call cell asks for a called number even when need has run out; a marked cell
            // only while need is above 0.
            var wants = g is not null && (g.IsMustCallNode ||
                (need > 0 && g.IsMaybeCallNode && !g.IsAvoidCallNode && !g.IsClassKeyNode));
            int number;
            // An empty pool falls back to the other kind, so a key cell can get a called number
            // once its column has no uncalled one left. With both empty the cell gets no entry.
            if (wants && called[column].Count > 0)
                number = TakeLast(called[column]);
            else if (never[column].Count > 0)
                number = TakeLast(never[column]);
            else if (called[column].Count > 0)
                number = TakeLast(called[column]);
            else
                continue;

            // Called numbers dealt by the fallback use up the target too.
            if (willCall.Contains(number))
                need--;
            result.Add(STuple.Create(node.HoriIndex, node.VertIndex, number));
        }

        return result;
    }

    private static void MarkMaybeCall(BingoShape shape, int count)
    {
        // A drawn target below the must-call count makes this negative, and nothing is marked.
        if (count <= 0)
            return;

        var free = shape.AllNodes.Where(g => !g.IsMustCallNode && !g.IsAvoidCallNode && !g.IsClassKeyNode).ToList();
        free.Confuse();
        foreach (var g in free.Take(count))
        {
            g.IsMaybeCallNode = true;
        }
    }

    private static List<int>[] NewPools() =>
        [.. Enumerable.Range(0, (HighestNumber - LowestNumber + 1) / NumbersPerColumn).Select(_ => new List<int>())];

    private static int TakeLast(List<int> pool)
    {
        var number = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return number;
    }
}
