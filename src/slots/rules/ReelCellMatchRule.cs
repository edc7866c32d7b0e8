namespace SlotsGame.Core;

/// <summary>The rule of the cell matcher: scatter counts, or positional entries.</summary>
public class ReelCellMatchRule : CMatchRule
{
    /// <summary>The default of an entry's <see cref="Cell.Max"/>.</summary>
    public int CMCMax = int.MaxValue;

    /// <summary>The default of an entry's <see cref="Cell.Min"/>.</summary>
    public int CMCMin = Unset;

    /// <summary>Positional entries; none makes a scatter rule.</summary>
    public Cell[]? Cells;

    /// <inheritdoc cref="CMatchRule.Decode{T}"/>
    public static ReelCellMatchRule Get(string content) => Decode<ReelCellMatchRule>(content);

    /// <summary>The cells an entry may take: all, a row, a column, or one cell.</summary>
    public static List<ReelCell> GetCellsByCellInfo(Machine machine, Cell cell) => (cell.X, cell.Y) switch
    {
        (Unset, Unset) => [.. machine.AllViewCells],
        (Unset, var row) => machine.GetRowCells(row),
        (var col, Unset) => machine.GetColCells(col),
        var (col, row) => machine.GetViewCell(col, row, true) is { } one ? [one] : [],
    };

    /// <summary>One positional entry.</summary>
    public class Cell
    {
        /// <summary>The column; -1 for any.</summary>
        public int X = Unset;

        /// <summary>The row; -1 for any.</summary>
        public int Y = Unset;

        /// <summary>The most cells the entry collects; the largest int means the rule's <see cref="CMCMax"/>.</summary>
        public int Max = int.MaxValue;

        /// <summary>The fewest cells the entry must collect; -1 means the rule's <see cref="CMCMin"/>.</summary>
        public int Min = Unset;

        /// <summary>Ids of the entry's symbols; empty means the rule's.</summary>
        public string[]? S;
    }
}
