using ExcelReader;

namespace Bingo.Tests;

/// <summary>
/// Serves table files from memory to the table store while it lives, and then leaves the store with no file cached.
/// </summary>
public sealed class ServedTables : IDisposable
{
    private const byte IntKind = 4;
    private const byte TextKind = 6;

    private readonly Func<string, byte[]?>? savedLoader = TableDataMannager.I.excelLoader;

    public ServedTables(params (string Name, byte[] Bytes)[] files)
    {
        var served = files.ToDictionary(file => file.Name, file => file.Bytes);
        TableDataMannager.I.ClearnCache(null, null);
        TableDataMannager.I.excelLoader = name => served.GetValueOrDefault(name);
    }

    /// <summary>A table file of sheets, each a name and a body.</summary>
    public static byte[] File(params (string Name, byte[] Body)[] sheets)
    {
        using var file = new ByteWriter();
        file.Write((byte)sheets.Length);
        foreach (var (name, body) in sheets)
        {
            file.Write(name);
            file.Write(body);
        }

        return file.ToBytes();
    }

    /// <summary>A row sheet: its rows as a JSON array.</summary>
    public static byte[] Rows(string json) => json.ToUtf8();

    /// <summary>A key/value sheet of whole numbers and texts.</summary>
    public static byte[] KeyValues(params (string Key, object Value)[] entries)
    {
        using var body = new ByteWriter();
        foreach (var (key, value) in entries)
        {
            body.Write(key);
            if (value is int number)
            {
                body.Write(IntKind);
                body.Write(number);
            }
            else
            {
                body.Write(TextKind);
                body.Write((string)value);
            }
        }

        return body.ToBytes();
    }

    public void Dispose()
    {
        TableDataMannager.I.ClearnCache(null, null);
        TableDataMannager.I.excelLoader = savedLoader;
    }
}
