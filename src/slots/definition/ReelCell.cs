namespace SlotsGame.Core;

/// <summary>One visible cell of a machine, with its lock counters.</summary>
/// <remarks>Cells are dictionaries, so compare them by identity or position.</remarks>
public class ReelCell : DataContanerBase
{
    public ReelCell()
    {
    }

    public ReelCell(int col, int row)
    {
        Col = col;
        Row = row;
    }

    public Symbol? Symbol { get; set; }

    /// <summary>Normal spins the cell has been held.</summary>
    public int LockTimes { get; set; }

    /// <summary>Free spins the cell has been held.</summary>
    public int FSLockTimes { get; set; }

    public int Col { get; set; }

    public int Row { get; set; }

    public string PosKey => $"{Col}_{Row}";

    /// <summary>A new cell at the same place with the same symbol and entries; its counters start at 0.</summary>
    public virtual ReelCell Clone()
    {
        var clone = new ReelCell(Col, Row) { Symbol = Symbol };
        CloneTo(clone);
        return clone;
    }

    public static List<ReelCell>? Clones(IEnumerable<ReelCell>? cells) => cells?.Select(cell => cell.Clone()).ToList();
}
