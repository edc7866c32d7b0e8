namespace ExcelReader;

public partial class ExcelTools
{
    private const int KeyColumn = 0;
    private const int TypeColumn = 1;
    private const int ValueColumn = 2;
    private const string ArrayMark = "[]";
    private const char ArraySeparator = ',';

    /// <summary>The most values one array cell may hold.</summary>
    public const int MaxArrayLength = 128;

    /// <summary>
    /// Writes one entry per row from row 1 on: its key (cell 0), its kind (cell 1, such as "int" or "Int []") and its
    /// value (cell 2; an array's values are separated by commas). Rows with an empty key or type, or a type that is no
    /// kind, are passed over.
    /// </summary>
    /// <exception cref="ExcelReadException">
    /// A value does not convert, an array is too long, or a key repeats.
    /// </exception>
    public void ChangeVertTable(Worksheet dataTable, ByteWriter buffer)
    {
        var rowCount = dataTable.RowCount;
        var keys = new HashSet<string>();
        for (var rowIndex = 1; rowIndex < rowCount; rowIndex++)
        {
            var row = dataTable.Rows[rowIndex];
            try
            {
                WriteEntry(row, buffer, keys);
            }
            catch (ExcelReadException exception)
            {
                Enrich(exception, dataTable, rowIndex, rowCount);
                throw;
            }
        }
    }

    /// <summary>Writes the count byte and then each part of an array cell.</summary>
    /// <exception cref="ExcelReadException">The cell has more than <see cref="MaxArrayLength"/> parts.</exception>
    public static void VertTableWriteArray(ByteWriter buffer, string type, string nv, int index)
    {
        var parts = nv.Split(ArraySeparator);
        if (parts.Length > MaxArrayLength)
        {
            throw ExcelReadException.Get(
                index, nv, FormattableString.Invariant($"{parts.Length} values, more than {MaxArrayLength}"));
        }

        buffer.Write((byte)parts.Length);
        foreach (var part in parts)
            WriteBaseDataToBuffer(buffer, type, part, index);
    }

    /// <summary>Writes one value of a kind, as the table store reads it.</summary>
    /// <exception cref="ExcelReadException">The text is no value of the kind.</exception>
    public static bool WriteBaseDataToBuffer(ByteWriter buffer, string type, string nvalue, int index)
    {
        switch (CellValue.Parse(type, nvalue, index))
        {
            case string text:
                buffer.Write(text);
                break;
            case int i:
                buffer.Write(i);
                break;
            case long l:
                buffer.Write(l);
                break;
            case float f:
                buffer.Write(f);
                break;
            case double d:
                buffer.Write(d);
                break;
            case decimal m:
                buffer.Write(m);
                break;
            case bool b:
                buffer.Write(b ? (byte)1 : (byte)0);
                break;
            case KeyValuePair<string, string> pair:
                buffer.Write(pair.Key);
                buffer.Write(pair.Value);
                break;
        }

        return true;
    }

    private static void WriteEntry(IReadOnlyList<string> row, ByteWriter buffer, HashSet<string> keys)
    {
        var key = row.Cell(KeyColumn).Trim();
        var type = string.Concat(row.Cell(TypeColumn).Where(c => !char.IsWhiteSpace(c))).ToLowerInvariant();
        var value = row.Cell(ValueColumn).Trim();
        if (key.Length == 0 || type.Length == 0)
            return;

        var isArray = type.Contains(ArrayMark, StringComparison.Ordinal);
        type = type.Replace(ArrayMark, "", StringComparison.Ordinal);
        var code = TypeToTypeKey(type);
        if (code < 0)
            return;

        // The store refuses a whole sheet that holds a key twice.
        if (!keys.Add(key))
            throw ExcelReadException.Get(KeyColumn, key, "repeated key");

        buffer.Write(key);
        buffer.Write((byte)(isArray ? code | ValueKinds.ArrayFlag : code));
        if (isArray)
            VertTableWriteArray(buffer, type, value, ValueColumn);
        else
            WriteBaseDataToBuffer(buffer, type, value, ValueColumn);
    }
}
