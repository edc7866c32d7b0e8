namespace CFramework;

/// <summary>Writes and reads one value in the form of its kind; another kind has no bytes and no value.</summary>
public static class SerializeDataTools
{
    public static void WriteDataByType(ByteWriter? buffer, SerializeDataType type, object? data)
    {
        if (buffer is null)
            return;

        switch (type)
        {
            case SerializeDataType.Long: buffer.Write((long)data!); break;
            case SerializeDataType.Double: buffer.Write((double)data!); break;
            case SerializeDataType.String: buffer.Write((string?)data ?? ""); break;
            case SerializeDataType.Bytes: buffer.Write((byte[]?)data ?? []); break;
        }
    }

    public static object? ReadDataByType(SerializeDataType type, ByteReader? buffer) => buffer is null
        ? null
        : type switch
        {
            SerializeDataType.Long => buffer.ReadLong(),
            SerializeDataType.Double => buffer.ReadDouble(),
            SerializeDataType.String => buffer.ReadString(),
            SerializeDataType.Bytes => buffer.ReadBytes(),
            _ => null,
        };
}
