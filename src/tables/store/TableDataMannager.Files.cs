namespace ExcelReader;

public partial class TableDataMannager
{
    /// <summary>
    /// The raw body of a sheet. The first request of a file caches the bodies of all its sheets; a later block of a
    /// name replaces an earlier one.
    /// </summary>
    /// <exception cref="InvalidDataException">The file ends early, or has a block of negative length.</exception>
    private byte[]? ReadSheetData(string excelName, string sheetName)
    {
        if (tableDataCache.TryGetValue(ExcelSheetCacheKey(excelName, sheetName), out var cached))
            return cached;

        var file = LoadFile(excelName);
        if (file is null || file.Length == 0)
            return null;

        using var reader = new ByteReader(file);
        byte[]? requested = null;
        var count = reader.ReadByte();
        for (var block = 0; block < count; block++)
        {
            try
            {
                var name = reader.ReadString();
                var body = ReadBody(reader, excelName, name);
                tableDataCache[ExcelSheetCacheKey(excelName, name)] = body;
                if (name == sheetName)
                    requested = body;
            }
            catch (Exception exception) when (exception is IOException or FormatException)
            {
                throw new InvalidDataException(
                    FormattableString.Invariant(
                        $"Table file {excelName} is damaged in block {block + 1} of {count}: {exception.Message}"),
                    exception);
            }
        }

        return requested;
    }

    private byte[]? LoadFile(string excelName)
    {
        if (excelLoader is null)
        {
            Report(new InvalidOperationException($"No table loader is set, so table file {excelName} cannot load."));
            return null;
        }

        return FunHelper.SafeInvoke(excelLoader, excelName, OnException);
    }

    // A last body cut short keeps the bytes that are there, and is reported.
    private byte[] ReadBody(ByteReader reader, string excelName, string sheetName)
    {
        var length = reader.ReadInt();
        if (length < 0)
        {
            throw new IOException(FormattableString.Invariant($"Sheet {sheetName} has the length {length}."));
        }

        var body = reader.ReadBytes(length);
        if (body.Length < length)
        {
            Report(new EndOfStreamException(FormattableString.Invariant(
                $"Sheet {sheetName} of table file {excelName} ends after {body.Length} of its {length} bytes.")));
        }

        return body;
    }
}
