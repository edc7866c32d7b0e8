namespace ExcelReader;

/// <summary>
/// The layout of a table file: the number of sheet blocks in one byte, then each block's name (text), its body's
/// length (int32) and its body.
/// </summary>
public static class TableFile
{
    public const int MaxSheets = byte.MaxValue;

    /// <summary>A file of the blocks, in order.</summary>
    /// <exception cref="InvalidDataException">There are more than <see cref="MaxSheets"/> blocks.</exception>
    public static byte[] Write(IReadOnlyList<KeyValuePair<string, byte[]>> sheets)
    {
        if (sheets.Count > MaxSheets)
        {
            throw new InvalidDataException(
                FormattableString.Invariant($"{sheets.Count} sheets, but a table file holds at most {MaxSheets}."));
        }

        using var file = new ByteWriter();
        file.Write((byte)sheets.Count);
        foreach (var (name, body) in sheets)
        {
            file.Write(name);
            file.Write(body);
        }

        return file.ToBytes();
    }
}
