namespace SlotsGame.Core;

/// <summary>
/// Fixes the cells the input holds: they keep or take their symbol, because showing the stops skips them. It
/// decides no stops.
/// </summary>
public class LockCellSymbolSeter(Machine machine) : IResultSeter
{
    public string Key => SCCD.LockCellSymbolResultSeter;

    public Machine Machine { get; } = machine;

    public virtual bool SetTo()
    {
        var input = Machine.SpinResult!.Input;
        if (input.LockCells.Count == 0 && input.LockReels.Count == 0)
            return true;

        var used = Machine.SeterLinker.CellUseds;
        foreach (var col in input.LockReels)
            used.UnionWith(Machine.GetColCells(col));

        foreach (var pair in input.LockCells)
        {
            if (pair.B is null || Machine.GetViewCell(pair.A.Col, pair.A.Row, true) is not { } cell)
                continue;

            cell.Symbol = pair.B;
            used.Add(cell);
        }

        return true;
    }
}
