/*
 * Converts the workbooks to bytes once and hands them to the shared table store through its
 * loader. Tests call Serve first and then read typed rows with Rows.
 */
using Spades.Shell;
using ExcelReader;

namespace Spades.Game.Tests.Map;

/// <summary>The game's workbooks, converted as the content build converts them and served to the table store.</summary>
internal static class GameTables
{
    public static string Folder { get; } = Path.Combine(GameContent.Source, "tables");

    public static string Configuration => Path.Combine(Folder, "tables.xml");

    /// <summary>
    /// Conversion waits for the first table asked for, and later calls of Serve reuse the same
    /// bytes.
    /// </summary>
    private static readonly Lazy<Dictionary<string, byte[]>> Files = new(Convert);

    /// <summary>Makes the table store read the game's own tables, afresh.</summary>
    public static void Serve()
    {
        var tables = TableDataMannager.I;
        // Without clearing both caches, rows read through an earlier loader could still be served.
        tables.readTableDatas.Clear();
        tables.tableDataCache.Clear();
        PDM.DefaultLevelUpCtrl = null;
        // A name with no workbook gives null.
        tables.excelLoader = name => Files.Value.GetValueOrDefault(name);
    }

    /// <summary>
    /// Pass excel when the sheet lies in a workbook shared by several row types, such as
    /// GamePlayerConfigExcel.
    /// </summary>
    public static List<T> Rows<T>(string? excel = null) =>
        (excel is null ? TableDataMannager.I.GetTableRowDatas<T>() : TableDataMannager.I.GetTableRowDatas<T>(excel))
        ?? throw new InvalidOperationException($"There are no {typeof(T).Name} rows.");

    private static Dictionary<string, byte[]> Convert()
    {
        // The list is static, so the check keeps the assembly from being added twice.
        if (!ExcelTools.Assemblies.Contains(typeof(GameLevelConfig).Assembly))
            ExcelTools.Assemblies.Add(typeof(GameLevelConfig).Assembly);
        var config = new ExcelTablesConfig(ExcelTablesConfig.MergeFromFile([Configuration]));
        var converter = new WorkbookConverter(new ExcelTools(config));
        return Directory.GetFiles(Folder, "*.xlsx")
            .ToDictionary(WorkbookConverter.TableName, converter.Convert);
    }
}
