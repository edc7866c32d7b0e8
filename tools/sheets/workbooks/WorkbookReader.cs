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
        IExcelDataReader reader;
        try
        {
            reader = ExcelReaderFactory.CreateOpenXmlReader(stream, new ExcelReaderConfiguration { LeaveOpen = true });
        }
        catch (Exception exception) when (exception is not IOException)
        {
            throw new InvalidDataException("This is no .xlsx workbook: " + exception.Message, exception);
        }

        using (reader)
        {
            var sheets = new List<Worksheet>();
            do
            {
                var rows = new List<IReadOnlyList<string>>();
                while (reader.Read())
                    rows.Add([.. Enumerable.Range(0, reader.FieldCount).Select(column => CellText(reader.GetValue(column)))]);
                sheets.Add(new Worksheet(reader.Name, rows));
            }
            while (reader.NextResult());

            return sheets;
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
}
