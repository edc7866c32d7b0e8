namespace SlotsGame.Core;

/// <summary>Finds scatter wins (symbols anywhere on the grid) and positional cell patterns; at most one per row.</summary>
public class ReelCellMatcher(Machine machine) : IMatcher
{
    /// <summary>
    /// Keyed by the id of the shown symbol. A list is created only together with its first cell, so
    /// none is empty, and StandIns may read the first cell unchecked.
    /// </summary>
    private readonly Dictionary<string, List<ReelCell>> wildCells = [];
    private readonly Dictionary<string, List<ReelCell>> plainCells = [];
    private readonly Dictionary<string, List<ReelCell>> standIns = [];

    public string Key => SCCD.ReelCellMatcherKey;

    public Machine Machine { get; } = machine;

    public virtual void Prepare()
    {
        wildCells.Clear();
        plainCells.Clear();
        standIns.Clear();
        foreach (var cell in Machine.AllViewCells)
        {
            if (cell.Symbol is not { } symbol)
                continue;

            var map = symbol.IsWild ? wildCells : plainCells;
            if (!map.TryGetValue(symbol.Id, out var list))
                map[symbol.Id] = list = [];
            list.Add(cell);
        }
    }

    public virtual IMatchResult[]? Match(IPayOut payOut)
    {
        if (payOut.MatchRule is not ReelCellMatchRule rule)
            return null;

        var symbols = rule.SymbolIds().Select(Machine.Config.GetSymbol).ToArray();
        var collected = rule.Cells is { Length: > 0 } entries
            ? rule.Exist ? CollectExist(rule, entries, symbols) : CollectEach(rule, entries, symbols)
            : CollectScatter(rule, symbols);
        // Null covers both a rule of another kind and a cell rule that found no win.
        return collected is null ? null : [new ReelCellMatchResult([.. collected], payOut)];
    }

    private List<ReelCell>? CollectScatter(ReelCellMatchRule rule, Symbol[] symbols)
    {
        if (symbols.Length == 0)
            return null;

        var collected = new List<ReelCell>();
        // A wild accepting several of the symbols counts once: one A, one B and one wild accepting
        // both make 3 cells, not 4.
        var seen = new HashSet<ReelCell>(ReferenceEqualityComparer.Instance);
        foreach (var symbol in symbols)
            collected.AddRange(StandIns(symbol).Where(seen.Add));

        return rule.CheckCount(collected) && rule.CheckNotWild(collected) ? collected : null;
    }

    /// <summary>One cell per entry: one showing an entry's symbol if any, else one accepting it.</summary>
    private List<ReelCell>? CollectEach(ReelCellMatchRule rule, ReelCellMatchRule.Cell[] entries, Symbol[] symbols)
    {
        var collected = new List<ReelCell>();
        foreach (var entry in entries)
        {
            var own = EntrySymbols(entry, symbols);
            // A cell taken by an earlier entry is left out, so overlapping entries each need a
            // cell of their own.
            var candidates = ReelCellMatchRule.GetCellsByCellInfo(Machine, entry)
                .Where(cell => !collected.Contains(cell, ReferenceEqualityComparer.Instance))
                .ToList();
            // Preferring a cell that shows the symbol saves wilds for later entries. If A may come
            // from a wild or an A, the A is taken and the wild stays free for B. Entries choose in
            // order, and a choice is not revisited.
            var chosen = candidates.Find(cell => own.Any(symbol => cell.Symbol?.Id == symbol.Id))
                ?? candidates.Find(cell => Accepts(cell, own));
            if (chosen is not null)
                collected.Add(chosen);
        }

        // The number of entries fixes the size of the win, so the rule's count limits are not read
        // here.
        return collected.Count == entries.Length && rule.CheckNotWild(collected) ? collected : null;
    }

    /// <summary>Up to an entry's most cells accepting its symbols; an entry short of its fewest is no win.</summary>
    private List<ReelCell>? CollectExist(ReelCellMatchRule rule, ReelCellMatchRule.Cell[] entries, Symbol[] symbols)
    {
        var collected = new List<ReelCell>();
        foreach (var entry in entries)
        {
            var own = EntrySymbols(entry, symbols);
            // The entry's own limits come first; -1 as Min or int.MaxValue as Max hands over to
            // the rule's values.
            var min = entry.Min == CMatchRule.Unset ? rule.CMCMin : entry.Min;
            var max = entry.Max == int.MaxValue ? rule.CMCMax : entry.Max;
            var taken = 0;
            foreach (var cell in ReelCellMatchRule.GetCellsByCellInfo(Machine, entry))
            {
                // Reaching the maximum is no failure; the cells left over stay available to later
                // entries.
                if (taken >= max)
                    break;
                if (collected.Contains(cell, ReferenceEqualityComparer.Instance) || !Accepts(cell, own))
                    continue;

                collected.Add(cell);
                taken++;
            }

            if (taken < min)
                return null;
        }

        // The rule's limits apply to all entries together, on top of each entry's own.
        return rule.CheckCount(collected) && rule.CheckNotWild(collected) ? collected : null;
    }

    /// <summary>The cells that stand for a symbol: those showing it, then those of each wild that accepts it.</summary>
    private List<ReelCell> StandIns(Symbol symbol)
    {
        // Payouts naming the same symbol share this list until the next Prepare, so callers must
        // copy from it and not change it.
        if (standIns.TryGetValue(symbol.Id, out var cached))
            return cached;

        var cells = new List<ReelCell>();
        // A wanted wild has no plain cells; its own cells come in through the loop below if it
        // accepts itself.
        if (!symbol.IsWild && plainCells.TryGetValue(symbol.Id, out var showing))
            cells.AddRange(showing);
        foreach (var wild in wildCells.Values)
        {
            // The first cell answers for all cells listed under the same id.
            if (wild[0].Symbol!.Matche(symbol))
                cells.AddRange(wild);
        }

        standIns[symbol.Id] = cells;
        return cells;
    }

    /// <summary>
    /// An entry's own symbols replace the rule's, not add to them. With neither given, no cell is
    /// accepted.
    /// </summary>
    private Symbol[] EntrySymbols(ReelCellMatchRule.Cell entry, Symbol[] symbols) =>
        entry.S is { Length: > 0 } ids ? [.. ids.Select(Machine.Config.GetSymbol)] : symbols;

    private static bool Accepts(ReelCell cell, Symbol[] symbols) =>
        cell.Symbol is { } shown && symbols.Any(shown.Matche);
}
