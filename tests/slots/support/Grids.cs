namespace SlotsGame.Tests;

/// <summary>
/// Machines whose grid is given column by column as letters: A, B, C and X are plain, W a wild of the first group, V a
/// wild of the first two. Each column's strip is its letters, so the start stops show them.
/// </summary>
public static class Grids
{
    public static TestMachine Build(string[] columns, Action<TestConfig> rows) => new(new TestConfig("grid", config =>
    {
        foreach (var id in new[] { "A", "B", "C", "X" })
            config.Add(new Symbol(id));
        config.Add(new Symbol("W", WildMask.Wild1, true));
        config.Add(new Symbol("V", WildMask.Wild1 | WildMask.Wild2, true));
        config.ReelSize = [.. columns.Select(column => column.Length)];
        config.Strips([.. columns.Select(column => column.Select(letter => letter.ToString()).ToArray())]);
        config.ResultSeters = [TestMachine.FixedKey];
        rows(config);
    }));

    /// <summary>Spins onto the start stops, so the grid shows the columns as given.</summary>
    public static SpinResult Spin(this TestMachine machine, CSpinType type = CSpinType.Normal, double bet = 1)
    {
        machine.SpinTo(new SpinInput { SpinType = type, Bet = new Bet(bet) }, new int[machine.ViewCells.Count]);
        return machine.SpinResult!;
    }

    /// <summary>The cells of each win as "col,row" lists.</summary>
    public static string[] Wins(this SpinResult result) =>
        [.. result.MatchResults.Select(win => string.Join(' ', win.Cells.Select(cell => $"{cell.Col},{cell.Row}")))];
}
