namespace ExcelReader;

/// <summary>A worksheet as a spreadsheet reader gives it: its name, and its rows of cell texts.</summary>
/// <remarks>Row 0 is the header. A missing cell reads as the empty text, as an empty one does.</remarks>
public sealed class Worksheet(string name, IReadOnlyList<IReadOnlyList<string>> rows)
{
    public string Name { get; } = name;

    public IReadOnlyList<IReadOnlyList<string>> Rows { get; } = rows;

    /// <summary>The rows up to the last one that holds a value; blank rows after it are no part of the table.</summary>
    public int RowCount
    {
        get
        {
            var count = Rows.Count;
            while (count > 0 && Rows[count - 1].All(string.IsNullOrWhiteSpace))
                count--;
            return count;
        }
    }
}
