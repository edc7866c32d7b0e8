namespace ExcelReader;

/// <summary>
/// The kinds of value in a key/value sheet. On file an entry's kind byte holds the code in bits 0 to 6, and
/// <see cref="ArrayFlag"/> when the entry is an array.
/// </summary>
public static class ValueKinds
{
    public const byte ArrayFlag = 0x80;

    public const byte CodeMask = 0x7F;

    private static readonly string[] NamesByCode =
        ["bool", "float", "double", "int", "long", "string", "decimal", "enum", "kv", "number"];

    /// <summary>The names of codes 1 to 10, in order.</summary>
    public static IReadOnlyList<string> Names => NamesByCode;

    /// <summary>The name of a kind code; "" for a code outside 1 to 10.</summary>
    public static string NameOf(int code) => code >= 1 && code <= NamesByCode.Length ? NamesByCode[code - 1] : "";

    /// <summary>The code of a kind name, which is written in lower case; -1 for any other text.</summary>
    public static int CodeOf(string? name)
    {
        var index = name is null ? -1 : Array.IndexOf(NamesByCode, name);
        return index < 0 ? -1 : index + 1;
    }
}
