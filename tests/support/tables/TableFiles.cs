using ClientServerLib;

namespace Spades.Tests.Support;

/// <summary>Writes table files and key/value bodies byte by byte, as the format lays them out.</summary>
public static class TableFiles
{
    private const byte IntKind = 4;
    private const byte TextKind = 6;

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

    /// <summary>A key/value body: each key, then what its writer lays out.</summary>
    public static byte[] KeyValues(params (string Key, Action<ByteWriter> Write)[] entries)
    {
        using var body = new ByteWriter();
        foreach (var (key, write) in entries)
        {
            body.Write(key);
            write(body);
        }

        return body.ToBytes();
    }

    public static Action<ByteWriter> Int(int value) => body =>
    {
        body.Write(IntKind);
        body.Write(value);
    };

    public static Action<ByteWriter> Text(string value) => body =>
    {
        body.Write(TextKind);
        body.Write(value);
    };
}
