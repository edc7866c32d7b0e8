/*
 * Matches line rules against each pay line and reports at most one win per line and payout.
 * Prepare must run before the matching of a spin, because Match reads the cells collected in
 * Lines. Match picks one of three modes from the rule, and each mode returns the winning cells of
 * a line or null. The modes share the helpers for placement, limits and symbol acceptance; only
 * the mode for several symbols also searches for an assignment of cells to symbols.
 */
namespace SlotsGame.Core;

/// <summary>Finds wins along the configured pay lines.</summary>
public class PayLineMatcher(Machine machine) : IMatcher
{
    public string Key => SCCD.PayLineMatcherKey;

    public Machine Machine { get; } = machine;

    /// <summary>One entry per pay line, rebuilt every spin.</summary>
    public List<PaylineInfo> Lines { get; } = [];

    public virtual void Prepare()
    {
        Lines.Clear();
        foreach (var line in Machine.Config.PayLines)
            Lines.Add(new PaylineInfo(line, line.GetCells(Machine)));
    }

    public virtual IMatchResult[]? Match(IPayOut payOut)
    {
        // Null marks a rule of another kind; a line rule without wins gives an empty array
        // instead.
        if (payOut.MatchRule is not LineMatchRule rule)
            return null;

        // Exist wins over the symbol fields, and a rule with both Symbol and Symbols is matched by
        // Symbol alone.
        Func<LineMatchRule, PaylineInfo, ReelCell[]?> mode = rule.Exist ? MatchExist
            : string.IsNullOrEmpty(rule.Symbol) ? MatchSymbols
            : MatchSymbol;
        var wins = new List<IMatchResult>();
        foreach (var info in Lines)
        {
            if (rule.LineCanMatch(info.Line.Id) && mode(rule, info) is { } cells)
                wins.Add(new LineMatchResult(info.Line, payOut, cells));
        }

        return [.. wins];
    }

    private ReelCell[]? MatchSymbol(LineMatchRule rule, PaylineInfo info)
    {
        var symbol = Machine.Config.GetSymbol(rule.Symbol);
        var line = info.Cells;
        if (rule.Head && (line.Count == 0 || !Accepts(line[0], symbol)))
            return null;

        // A serial match takes the first unbroken run and ignores later ones. For symbol A on the
        // line A A B A it gives 2 cells, while a match that is not serial gives 3.
        var cells = rule.Serial
            ? line.SkipWhile(cell => !Accepts(cell, symbol)).TakeWhile(cell => Accepts(cell, symbol)).ToArray()
            : line.Where(cell => Accepts(cell, symbol)).ToArray();
        return Keeps(rule, cells) ? cells : null;
    }

    private ReelCell[]? MatchSymbols(LineMatchRule rule, PaylineInfo info)
    {
        var symbols = (rule.Symbols ?? []).Select(Machine.Config.GetSymbol).ToArray();
        if (symbols.Length == 0)
            return null;

        var recorded = new List<(int Position, int[] Accepted)>();
        for (var i = 0; i < info.Cells.Count; i++)
        {
            // Holds indexes into the rule's symbols, not ids, so a symbol listed twice needs two
            // cells. The indexes rise in rule order, which the ordered assignment relies on.
            var accepted = Enumerable.Range(0, symbols.Length).Where(j => Accepts(info.Cells[i], symbols[j])).ToArray();
            if (accepted.Length > 0)
                recorded.Add((i, accepted));
        }

        // These cheap tests rule out most hopeless lines before the search. They are not enough
        // alone: one wild may be the sole cell for two symbols.
        if (recorded.Count < symbols.Length
            || Enumerable.Range(0, symbols.Length).Any(j => !recorded.Exists(entry => entry.Accepted.Contains(j)))
            || !Placed(rule, [.. recorded.Select(entry => entry.Position)]))
        {
            return null;
        }

        var cells = recorded.Select(entry => info.Cells[entry.Position]).ToArray();
        return Keeps(rule, cells) && HasAssignment([.. recorded.Select(entry => entry.Accepted)], symbols.Length, rule.Order)
            ? cells
            : null;
    }

    /// <summary>
    /// Any one of the symbols is enough for a cell, and the rule's Order is not read in this mode.
    /// </summary>
    private ReelCell[]? MatchExist(LineMatchRule rule, PaylineInfo info)
    {
        var symbols = rule.SymbolIds().Select(Machine.Config.GetSymbol).ToArray();
        if (symbols.Length == 0)
            return null;

        var positions = Enumerable.Range(0, info.Cells.Count)
            .Where(i => symbols.Any(symbol => Accepts(info.Cells[i], symbol)))
            .ToList();
        if (!Placed(rule, positions))
            return null;

        var cells = positions.Select(i => info.Cells[i]).ToArray();
        return Keeps(rule, cells) ? cells : null;
    }

    /// <summary>
    /// A gap refuses the whole line here, where MatchSymbol would just end its run: positions 0, 1,
    /// 3 fail a serial rule. An empty list passes, leaving the decision to the count check.
    /// </summary>
    private static bool Placed(LineMatchRule rule, List<int> positions)
    {
        if (rule.Head && positions.Count > 0 && positions[0] != 0)
            return false;

        return !rule.Serial || positions.Zip(positions.Skip(1)).All(pair => pair.Second == pair.First + 1);
    }

    /// <summary>
    /// With NotWild at 1, cells that are all wild are refused even when their number fits.
    /// </summary>
    private static bool Keeps(CMatchRule rule, ReelCell[] cells) => rule.CheckNotWild(cells) && rule.CheckCount(cells);

    /// <summary>
    /// The shown symbol is asked whether it accepts the wanted one, so a wild can stand in; a cell
    /// without a symbol accepts nothing.
    /// </summary>
    private static bool Accepts(ReelCell cell, Symbol symbol) => cell.Symbol?.Matche(symbol) ?? false;

    /// <summary>
    /// Whether each cell can stand for one of the symbols it accepts so that every symbol is chosen, and, in order,
    /// the choices rise strictly along the line.
    /// </summary>
    private static bool HasAssignment(int[][] accepted, int symbolCount, bool inOrder)
    {
        var counts = new int[symbolCount];
        // A symbol chosen more often than this leaves too few cells to cover the others.
        var most = accepted.Length - symbolCount + 1;
        return Choose(0, -1);

        // Tries choices cell by cell and backs out of dead ends. With two cells accepting {0, 1}
        // and {0}, most is 1: choosing 0 first blocks the second cell, so the search returns and
        // finds 1, 0. In order that fails, as 0 does not rise above 1.
        bool Choose(int cell, int last)
        {
            if (cell == accepted.Length)
                return counts.All(count => count > 0);

            foreach (var choice in accepted[cell])
            {
                // In order, each recorded cell needs a higher index than the one before, so an
                // extra accepting cell means no win: A A B fails for A, B.
                if ((inOrder && choice <= last) || counts[choice] == most)
                    continue;

                counts[choice]++;
                var found = Choose(cell + 1, choice);
                // Undone before the result is looked at, so the next choice starts from the same
                // counts.
                counts[choice]--;
                if (found)
                    return true;
            }

            return false;
        }
    }

    /// <summary>A pay line with its cells.</summary>
    public class PaylineInfo(PayLine line, List<ReelCell> cells)
    {
        public PayLine Line { get; } = line;

        /// <summary>The machine's cells on the line, in line order.</summary>
        public List<ReelCell> Cells { get; } = cells;

        /// <summary>The line's cells by the symbol they show; filled only by <see cref="BuildSymbolMap"/>.</summary>
        public Dictionary<string, List<ReelCell>> SymbolsMaps { get; } = [];

        public void BuildSymbolMap()
        {
            // Clearing first keeps a repeated call from listing cells twice. A wild is listed
            // under its own id, not under the symbols it accepts.
            SymbolsMaps.Clear();
            foreach (var cell in Cells)
            {
                if (cell.Symbol is not { } symbol)
                    continue;
                if (!SymbolsMaps.TryGetValue(symbol.Id, out var list))
                    SymbolsMaps[symbol.Id] = list = [];
                list.Add(cell);
            }
        }
    }
}
