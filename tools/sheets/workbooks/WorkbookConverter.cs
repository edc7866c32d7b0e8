namespace ExcelReader;

/// <summary>
/// Turns a workbook into a table file, of one sheet block per worksheet that the configuration converts.
/// </summary>
public class WorkbookConverter(ExcelTools tools)
{
    /// <summary>The table file's name: the workbook's file name without its extension.</summary>
    public static string TableName(string workbookPath) => Path.GetFileNameWithoutExtension(workbookPath);

    /// <summary>The table files of workbooks, by table name; nothing when any of them fails.</summary>
    /// <exception cref="WorkbookException">A workbook cannot be converted, or two make one table file.</exception>
    public Dictionary<string, byte[]> ConvertAll(IEnumerable<string> workbookPaths)
    {
        var tables = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in workbookPaths)
        {
            var name = TableName(path);
            if (!tables.TryAdd(name, Convert(path)))
                throw new WorkbookException(path + ": another workbook makes the table file " + name + " too.");
        }

        return tables;
    }

    /// <summary>The table file of a workbook, its blocks in the order of the worksheets.</summary>
    /// <exception cref="WorkbookException">The workbook or a worksheet cannot be converted; it names which.</exception>
    public byte[] Convert(string workbookPath)
    {
        List<Worksheet> worksheets;
        try
        {
            worksheets = WorkbookReader.Read(workbookPath);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new WorkbookException(workbookPath, null, exception);
        }

        return Convert(workbookPath, worksheets);
    }

    /// <inheritdoc cref="Convert(string)"/>
    public byte[] Convert(string workbookPath, IEnumerable<Worksheet> worksheets)
    {
        var excelName = TableName(workbookPath);
        var blocks = new List<KeyValuePair<string, byte[]>>();
        foreach (var worksheet in worksheets)
        {
            try
            {
                if (tools.ChangeTable(excelName, worksheet) is { } body)
                    blocks.Add(new(worksheet.Name, body));
            }
            catch (Exception exception)
            {
                throw new WorkbookException(workbookPath, worksheet.Name, exception);
            }
        }

        try
        {
            return TableFile.Write(blocks);
        }
        catch (InvalidDataException exception)
        {
            throw new WorkbookException(workbookPath, null, exception);
        }
    }
}
