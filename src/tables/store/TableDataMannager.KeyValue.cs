namespace ExcelReader;

public partial class TableDataMannager
{
    /// <summary>
    /// Decodes a key/value body into a map and caches it. A body that cannot be read entry by entry (a key, kind or
    /// count running past its end, an unknown kind, a key twice) gives null and is reported; a value that cannot be
    /// read is reported and stored as null.
    /// </summary>
    private Dictionary<string, object?>? ReadVertTable(string excelName, string sheetName, byte[] tableData)
    {
        var map = new Dictionary<string, object?>();
        using var reader = new ByteReader(tableData);
        try
        {
            while (reader.ReadPos < tableData.Length)
            {
                var key = reader.ReadString();
                var kind = reader.ReadByte();
                var isArray = (kind & ValueKinds.ArrayFlag) != 0;
                int count = isArray ? reader.ReadByte() : 1;

                // The layout gives no length to skip an unknown kind by, so nothing after it can be trusted.
                var type = ValueKinds.NameOf(kind & ValueKinds.CodeMask);
                if (type.Length == 0)
                {
                    throw new InvalidDataException(
                        FormattableString.Invariant($"Key {key} has the unknown kind {kind}."));
                }

                if (!map.TryAdd(key, ReadBaseFieldData(type, reader, key, count, isArray)))
                    throw new InvalidDataException($"Key {key} comes twice.");
            }
        }
        catch (Exception exception) when (exception is IOException or FormatException or InvalidDataException)
        {
            Report(new InvalidDataException(
                $"Key/value sheet {sheetName} of table file {excelName} is unreadable: {exception.Message}",
                exception));
            return null;
        }

        readTableDatas[ExcelSheetCacheKey(excelName, sheetName)] = map;
        return map;
    }

    /// <summary>
    /// One value of a kind, or <paramref name="count"/> of them as an array; null for a name that is no kind. A value
    /// that fails to read is reported and gives null; when the body ran out, reading ends at its end.
    /// </summary>
    /// <param name="field">Not consulted.</param>
    private object? ReadBaseFieldData(string type, ByteReader reader, string field, int count, bool isArray)
    {
        try
        {
            return (type, isArray) switch
            {
                ("bool", false) => ReadBool(reader),
                ("bool", true) => ReadBoolArray(reader, count),
                ("float", false) => reader.ReadFloat(),
                ("float", true) => ReadFloatArray(reader, count),
                ("double" or "number", false) => reader.ReadDouble(),
                ("double" or "number", true) => ReadDoubleArray(reader, count),
                ("int", false) => reader.ReadInt(),
                ("int", true) => ReadIntArray(reader, count),
                ("long", false) => reader.ReadLong(),
                ("long", true) => ReadLongArray(reader, count),
                ("string" or "enum", false) => reader.ReadString(),
                ("string" or "enum", true) => ReadStringArray(reader, count),
                ("decimal", false) => reader.ReadDecimal(),
                ("decimal", true) => ReadDecimalArray(reader, count),
                ("kv", false) => ReadKV(reader),
                ("kv", true) => ReadKVAarray(reader, count),
                _ => null,
            };
        }
        catch (Exception exception) when (exception is IOException or FormatException or OverflowException)
        {
            if (exception is EndOfStreamException)
                reader.ReadAllBytes();
            Report(new InvalidDataException($"The value of key {field} is unreadable: {exception.Message}", exception));
            return null;
        }
    }

    private static bool[] ReadBoolArray(ByteReader reader, int count) => ReadArray(reader, count, ReadBool);

    private static float[] ReadFloatArray(ByteReader reader, int count) => ReadArray(reader, count, r => r.ReadFloat());

    private static double[] ReadDoubleArray(ByteReader reader, int count) =>
        ReadArray(reader, count, r => r.ReadDouble());

    private static int[] ReadIntArray(ByteReader reader, int count) => ReadArray(reader, count, r => r.ReadInt());

    private static long[] ReadLongArray(ByteReader reader, int count) => ReadArray(reader, count, r => r.ReadLong());

    private static string[] ReadStringArray(ByteReader reader, int count) =>
        ReadArray(reader, count, r => r.ReadString());

    private static decimal[] ReadDecimalArray(ByteReader reader, int count) =>
        ReadArray(reader, count, r => r.ReadDecimal());

    private static KeyValuePair<string, string>[] ReadKVAarray(ByteReader reader, int count) =>
        ReadArray(reader, count, ReadKV);

    // Only the byte 1 is true.
    private static bool ReadBool(ByteReader reader) => reader.ReadByte() == 1;

    private static KeyValuePair<string, string> ReadKV(ByteReader reader) =>
        new(reader.ReadString(), reader.ReadString());

    private static T[] ReadArray<T>(ByteReader reader, int count, Func<ByteReader, T> read)
    {
        var values = new T[count];
        for (var i = 0; i < count; i++)
            values[i] = read(reader);
        return values;
    }
}
