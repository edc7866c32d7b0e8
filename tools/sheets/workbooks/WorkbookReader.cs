using System.Globalization;
using ExcelDataReader;

namespace ExcelReader;

/// <summary>Reads the worksheets of an .xlsx workbook as rows of cell texts.</summary>
/// <remarks>
/// A cell's text is its value written in the invariant culture, with no number format applied: a format can round,
/// and a table wants what the author typed. Whole numbers are written without exponent or decimal point.
/// </remarks>
public static class WorkbookReader
{
    // Below this a double holds every whole number exactly, so its integer digits are the typed ones.
    private const double ExactIntegerLimit = 9007199254740992d;

    // The reader's settings name a legacy code page as their fallback, which .NET knows only through this provider.
    static WorkbookReader() => System.Text.Encoding.RegisterProvider(System.Text.CodePagesEncodingProvider.Instance);

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is no workbook.</exception>
    public static List<Worksheet> Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream);
    }

    /// <inheritdoc cref="Read(string)"/>
    public static List<Worksheet> Read(Stream stream)
    {
        try
        {
            using var reader =
                ExcelReaderFactory.CreateOpenXmlReader(stream, new ExcelReaderConfiguration { LeaveOpen = true });
            var sheets = new List<Worksheet>();
            do
                sheets.Add(new Worksheet(reader.Name, ReadRows(reader)));
            while (reader.NextResult());

            return sheets;
        }
        catch (Exception exception) when (exception is not IOException)
        {
            throw new InvalidDataException("This is no readable .xlsx workbook: " + exception.Message, exception);
        }
    }

    /// <summary>The text of a value as the spreadsheet reader gives it; "" for an empty cell.</summary>
    public static string CellText(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "TRUE" : "FALSE",
        double number when double.IsInteger(number) && Math.Abs(number) < ExactIntegerLimit =>
            ((long)number).ToString(CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        DateTime time => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        TimeSpan span => span.ToString("c", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static List<IReadOnlyList<string>> ReadRows(IExcelDataReader reader)
    {
        var rows = new List<IReadOnlyList<string>>();
        while (reader.Read())
        {
            var cells = new string[reader.FieldCount];
            for (var column = 0; column < cells.Length; column++)
                cells[column] = CellText(reader.GetValue(column));
            rows.Add(cells);
        }

        return rows;
    }
}
