namespace SlotsGame.Core;

/// <summary>A place on the grid: column and row.</summary>
public readonly record struct PayLineCell(int Col, int Row)
{
    public static PayLineCell N(int col, int row) => new(col, row);
}
