using System.Globalization;

namespace ExcelReader;

/// <summary>A cell that could not be converted, with where it stands and why.</summary>
/// <remarks>
/// The cell's own conversion knows only <see cref="ColumnIndex"/>, <see cref="Value"/> and <see cref="OtherMsg"/>;
/// the worksheet's conversion adds the rest on its way out.
/// </remarks>
public class ExcelReadException : Exception
{
    private const string MessageFormat =
        " ExcelReadException on Table:{0} RowIndex:{1} RowLength:{2} ColumnIndex:{3} ColumnLength:{4}  Value:{5}  " +
        "OtherMsg:{6}";

    public ExcelReadException()
    {
    }

    public ExcelReadException(int columnIndex, string value)
    {
        ColumnIndex = columnIndex;
        Value = value;
    }

    /// <summary>The worksheet's name.</summary>
    public string TabelName { get; set; } = "";

    /// <summary>The failing row's index in the worksheet, plus 1.</summary>
    public int RowIndex { get; set; }

    /// <summary>The failing cell's column, from 0.</summary>
    public int ColumnIndex { get; set; }

    /// <summary>The cell's text; "" when the failure is not the text's.</summary>
    public string Value { get; set; } = "";

    /// <summary>The reason, such as "to int".</summary>
    public string OtherMsg { get; set; } = "";

    /// <summary>The worksheet's rows, the header included.</summary>
    public int RowLength { get; set; }

    /// <summary>The failing row's cells.</summary>
    public int ColumnLength { get; set; }

    public override string Message => string.Format(
        CultureInfo.InvariantCulture,
        MessageFormat,
        TabelName,
        RowIndex,
        RowLength,
        ColumnIndex,
        ColumnLength,
        Value,
        OtherMsg);

    public static ExcelReadException Get(int columnIndex, string value) => new(columnIndex, value);

    public static ExcelReadException Get(int columnIndex, string value, string other) =>
        new(columnIndex, value) { OtherMsg = other };
}
