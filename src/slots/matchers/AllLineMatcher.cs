/*
 * Matches line rules against the whole grid without reading the pay lines. Prepare must run
 * whenever the shown symbols change, since Match takes its ways from a cache built on them. Match
 * looks up or searches the rule's symbol set, then filters the ways by that rule's own limits.
 */
namespace SlotsGame.Core;

/// <summary>
/// Finds all-ways wins: one accepting cell of each reel in turn, from the first reel, for as long as the reels go on
/// accepting. Payouts of one symbol set share one search per spin.
/// </summary>
public class AllLineMatcher(Machine machine) : IMatcher
{
    private readonly Dictionary<string[], List<ReelCell[]>> ways = new(SymbolSetComparer.Instance);

    public string Key => SCCD.AllLineMatcherKey;

    public Machine Machine { get; } = machine;

    public virtual void Prepare() => ways.Clear();

    public virtual IMatchResult[]? Match(IPayOut payOut)
    {
        if (payOut.MatchRule is not LineMatchRule rule)
            return null;

        // Sorting and dropping duplicates makes B, A, A and A, B one cache key. Symbols goes
        // before Symbol here, the reverse of SymbolIds.
        string[] ids = [.. (rule.Symbols is { Length: > 0 } list ? list : rule.SymbolIds()).Distinct().Order(StringComparer.Ordinal)];
        if (ids.Length == 0)
            return [];

        if (!ways.TryGetValue(ids, out var found))
            ways[ids] = found = Search([.. ids.Select(Machine.Config.GetSymbol)]);

        // Limits are checked after the search because payouts sharing the ways may differ in them.
        // A way is not cut to fit: with Count 3 alone, a way of 4 cells is no win.
        return [.. found
            .Where(way => rule.CheckCount(way) && rule.CheckNotWild(way))
            .Select(way => new ReelCellMatchResult(way, payOut))];
    }

    private List<ReelCell[]> Search(Symbol[] symbols)
    {
        var found = new List<ReelCell[]>();
        var path = new List<ReelCell>();
        Extend(0);
        return found;

        // Goes depth first, with one chosen cell in path for each earlier reel. Reels accepting 2,
        // 1 and 0 cells give 2 ways of 2 cells.
        void Extend(int reel)
        {
            if (reel == Machine.ViewCells.Count)
            {
                found.Add([.. path]);
                return;
            }

            var any = false;
            foreach (var cell in Machine.ViewCells[reel])
            {
                if (!symbols.Any(symbol => cell.Symbol?.Matche(symbol) ?? false))
                    continue;

                any = true;
                path.Add(cell);
                Extend(reel + 1);
                path.RemoveAt(path.Count - 1);
            }

            // The way ends at a reel that accepts nothing; an empty path means the first reel
            // refused, so there is no way.
            if (!any && path.Count > 0)
                found.Add([.. path]);
        }
    }

    /// <summary>Compares sorted, distinct id lists by their ids.</summary>
    private sealed class SymbolSetComparer : IEqualityComparer<string[]>
    {
        public static readonly SymbolSetComparer Instance = new();

        public bool Equals(string[]? x, string[]? y) => x is not null && y is not null && x.SequenceEqual(y);

        public int GetHashCode(string[] obj) =>
            obj.Aggregate(obj.Length, (hash, id) => HashCode.Combine(hash, id.GetHashCode(StringComparison.Ordinal)));
    }
}
