using System.Reflection;

namespace ExcelReader;

/// <summary>
/// Converts one worksheet into one sheet body of a table file: key/value bytes for a table whose "direction" is
/// "vert", else the UTF-8 JSON text of its row records.
/// </summary>
/// <remarks>
/// Row 0 of every worksheet is its header and is never converted. Numbers are read in the invariant culture, without
/// group separators, so a conversion gives the same bytes wherever it runs.
/// </remarks>
public partial class ExcelTools(ExcelTablesConfig? tableConfigs)
{
    private const string VertDirection = "vert";

    private static readonly Dictionary<string, Type> typeCaches = [];

    public ExcelTablesConfig? TableConfigs { get; } = tableConfigs;

    /// <summary>Receives the converter's log lines.</summary>
    public static Action<string>? LogHandler { get; set; }

    /// <summary>Where row classes are looked up, in order, after the process's own look-up.</summary>
    public static List<Assembly> Assemblies { get; } = [];

    /// <summary>The sheet body of a worksheet; null when the configuration has no table for it.</summary>
    /// <exception cref="ExcelReadException">A cell cannot be converted; it names the row and column.</exception>
    /// <exception cref="ExcelConfigException">The table cannot convert the worksheet.</exception>
    public byte[]? ChangeTable(string excelName, Worksheet dataTable)
    {
        var table = TableConfigs?.SheetNameToTable(excelName, dataTable.Name);
        if (table is null)
            return null;

        if (table.GetAttribute("direction").Trim() == VertDirection)
        {
            using var buffer = new ByteWriter();
            ChangeVertTable(dataTable, buffer);
            return buffer.ToBytes();
        }

        return ChangeHoriTable(dataTable, table).ToJson().ToUtf8();
    }

    /// <summary>The text that stands for an empty cell of a type.</summary>
    public static string GetDefaultValue(string type) => type switch
    {
        "string" or "enum" or "kv" => "",
        // A bool cell left empty is false, as a number cell left empty is 0.
        "bool" => bool.FalseString,
        _ => "0",
    };

    /// <summary>The kind code of a key/value type name; -1 for any other text.</summary>
    public static int TypeToTypeKey(string key) => ValueKinds.CodeOf(key);

    /// <summary>The key/value type name of a kind code; "" outside 1 to 10.</summary>
    public static string TypeKeyToType(int index) => ValueKinds.NameOf(index);

    /// <summary>
    /// A row class by its full name; null when neither the process nor an assembly of the list has it.
    /// </summary>
    public static Type? GetType(string typeFullName)
    {
        if (typeCaches.TryGetValue(typeFullName, out var cached))
            return cached;

        var type = Type.GetType(typeFullName)
            ?? Assemblies.Select(assembly => assembly.GetType(typeFullName)).FirstOrDefault(found => found is not null);
        if (type is not null)
            typeCaches[typeFullName] = type;
        return type;
    }

    public static void Log(string info) => LogHandler?.Invoke("ExcelReader Log: " + info);

    private static void Enrich(ExcelReadException exception, Worksheet dataTable, int rowIndex, int rowCount)
    {
        exception.TabelName = dataTable.Name;
        exception.RowIndex = rowIndex + 1;
        exception.RowLength = rowCount;
        exception.ColumnLength = dataTable.Rows[rowIndex].Count;
    }
}
