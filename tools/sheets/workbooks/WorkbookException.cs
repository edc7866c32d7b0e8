namespace ExcelReader;

/// <summary>A workbook, or one of its worksheets, that could not be converted.</summary>
public class WorkbookException : Exception
{
    public WorkbookException()
    {
    }

    public WorkbookException(string message) : base(message)
    {
    }

    public WorkbookException(string message, Exception innerException) : base(message, innerException)
    {
    }

    public WorkbookException(string workbook, string? sheet, Exception innerException)
        : base(Where(workbook, sheet) + ": " + innerException.Message, innerException)
    {
        Workbook = workbook;
        Sheet = sheet;
    }

    /// <summary>The workbook's file.</summary>
    public string Workbook { get; } = "";

    /// <summary>The worksheet's name; null when the failure is the whole workbook's.</summary>
    public string? Sheet { get; }

    private static string Where(string workbook, string? sheet) =>
        sheet is null ? workbook : workbook + ", sheet " + sheet;
}
