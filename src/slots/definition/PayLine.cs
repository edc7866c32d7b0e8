namespace SlotsGame.Core;

/// <summary>A pay line: the cells of the grid it runs through, in pay order.</summary>
public class PayLine
{
    public const int Hori_Dir = 1;
    public const int Vert_Dir = 2;
    public const int Not_Dir = 3;

    public PayLine()
    {
    }

    /// <param name="line">Horizontally, the row in each column; otherwise the column in each row.</param>
    public PayLine(int id, int[] line, int dir = Hori_Dir)
    {
        Id = id;
        Dir = dir;
        Line = [.. line.Select((n, i) => dir == Hori_Dir ? PayLineCell.N(i, n) : PayLineCell.N(n, i))];
    }

    public PayLine(int id, PayLineCell[] cells, int dir = Hori_Dir)
    {
        Id = id;
        Dir = dir;
        Line = [.. cells];
    }

    public int Id { get; set; }

    public int Dir { get; set; } = Hori_Dir;

    public PayLineCell[] Line { get; set; } = [];

    /// <summary>The machine's cells on the line, in line order.</summary>
    public List<ReelCell> GetCells(Machine machine) => [.. Line.Select(cell => machine.GetViewCell(cell.Col, cell.Row))];

    /// <summary>The cells of the line positions from <paramref name="start"/>, at least one.</summary>
    public List<ReelCell> GetCells(Machine machine, int start, int count) =>
        [.. Line.Skip(start).Take(Math.Max(1, count)).Select(cell => machine.GetViewCell(cell.Col, cell.Row))];

    /// <summary>The length of the run from the head, at least 1; wilds carry the last plain symbol on.</summary>
    public int GetOrderMatchCellsCount(Machine machine)
    {
        var cells = GetCells(machine);
        if (cells.Count == 0)
            return 1;

        var current = cells[0].Symbol;
        var count = 1;
        foreach (var cell in cells.Skip(1))
        {
            if (current is null || !current.Matche(cell.Symbol))
                break;

            count++;
            if (cell.Symbol is { IsWild: false })
                current = cell.Symbol;
        }

        return count;
    }
}
