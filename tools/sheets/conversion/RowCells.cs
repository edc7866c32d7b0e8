namespace ExcelReader;

/// <summary>Cells of a worksheet row, where a cell past the row's end is empty.</summary>
public static class RowCells
{
    public static string Cell(this IReadOnlyList<string> row, int column) =>
        column >= 0 && column < row.Count ? row[column] ?? "" : "";
}
