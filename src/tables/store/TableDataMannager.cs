namespace ExcelReader;

/// <summary>
/// Serves the sheets of table files: key/value sheets as maps from key to typed value, row sheets as lists of row
/// records. Each table file is loaded once, at the first request of any of its sheets, and each sheet is decoded once;
/// every caller gets the same decoded object, which it must not change.
/// </summary>
/// <remarks>
/// Main thread only. Until <see cref="excelLoader"/> is set every request gives null. A sheet that the store cannot
/// trust is reported to <see cref="OnException"/>, or to <see cref="FunHelper.ExceptionHander"/> when that is null.
/// </remarks>
public partial class TableDataMannager : SingleSysObj<TableDataMannager>
{
    private const string CacheKeySeparator = "_";

    /// <summary>Where the store reports a table file or a sheet that it cannot read whole.</summary>
    public Action<Exception>? OnException { get; set; }

    /// <summary>The bytes of a table file by its name; null when there is no such file.</summary>
    public Func<string, byte[]?>? excelLoader { get; set; }

    /// <summary>Decoded sheets by <see cref="ExcelSheetCacheKey"/>: key/value maps and lists of row records.</summary>
    public Dictionary<string, object> readTableDatas { get; } = [];

    /// <summary>The raw bodies of the sheets of every table file loaded so far, by cache key.</summary>
    public Dictionary<string, byte[]> tableDataCache { get; } = [];

    public void InitConfig(Func<string, byte[]?>? excelLoader) => this.excelLoader = excelLoader;

    /// <summary>The rows of the table file and sheet that are both named after <typeparamref name="T"/>.</summary>
    public List<T>? GetTableRowDatas<T>() => GetTableRowDatas<T>(typeof(T).Name);

    /// <summary>The rows of the sheet named after <typeparamref name="T"/>.</summary>
    public List<T>? GetTableRowDatas<T>(string excelName) => GetTableRowDatas<T>(excelName, typeof(T).Name);

    /// <summary>The rows of a sheet, in table order; null when it is missing or was decoded as another shape.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The sheet is no JSON array of rows of this class.</exception>
    /// <exception cref="InvalidDataException">The table file ends early, or has a block of negative length.</exception>
    public List<T>? GetTableRowDatas<T>(string excelName, string sheetName) =>
        GetTableData<T>(excelName, sheetName, vert: false) as List<T>;

    /// <summary>A new list of the rows for which <paramref name="find"/> is true; null without a filter.</summary>
    public List<T>? GetTableRowDatas<T>(Predicate<T>? find) => Filter(GetTableRowDatas<T>(), find);

    /// <inheritdoc cref="GetTableRowDatas{T}(Predicate{T})"/>
    public List<T>? GetTableRowDatas<T>(string excelName, Predicate<T>? find) =>
        Filter(GetTableRowDatas<T>(excelName), find);

    /// <inheritdoc cref="GetTableRowDatas{T}(Predicate{T})"/>
    public List<T>? GetTableRowDatas<T>(string excelName, string sheetName, Predicate<T>? find) =>
        Filter(GetTableRowDatas<T>(excelName, sheetName), find);

    /// <summary>The key/value sheet of a table file of the same name.</summary>
    public Dictionary<string, object?>? GetVertTableData(string sheetName) => GetVertTableData(sheetName, sheetName);

    /// <summary>A key/value sheet; null when it is missing, unreadable or was decoded as rows.</summary>
    /// <exception cref="InvalidDataException">The table file ends early, or has a block of negative length.</exception>
    public Dictionary<string, object?>? GetVertTableData(string excelName, string sheetName) =>
        GetTableData<object>(excelName, sheetName, vert: true) as Dictionary<string, object?>;

    /// <summary>
    /// Drops raw and decoded sheets: all of them when both names are empty; else those of the sheet, of every file
    /// whose name begins with <paramref name="excelName"/>, or of every sheet whose key ends with
    /// <paramref name="sheetName"/>.
    /// </summary>
    public void ClearnCache(string? excelName, string? sheetName)
    {
        var hasExcel = !string.IsNullOrEmpty(excelName);
        var hasSheet = !string.IsNullOrEmpty(sheetName);
        if (!hasExcel && !hasSheet)
        {
            readTableDatas.Clear();
            tableDataCache.Clear();
            return;
        }

        var exact = hasExcel && hasSheet ? ExcelSheetCacheKey(excelName!, sheetName!) : null;
        var doomed = tableDataCache.Keys.Where(key => exact is not null
                ? key == exact
                : hasExcel
                    ? key.StartsWith(excelName!, StringComparison.Ordinal)
                    : key.EndsWith(sheetName!, StringComparison.Ordinal))
            .ToList();
        foreach (var key in doomed)
        {
            tableDataCache.Remove(key);
            readTableDatas.Remove(key);
        }
    }

    /// <summary>The key of a sheet in both caches: the file's name, "_", the sheet's name.</summary>
    public static string ExcelSheetCacheKey(string excelName, string sheetName) =>
        excelName + CacheKeySeparator + sheetName;

    private object? GetTableData<T>(string excelName, string sheetName, bool vert)
    {
        var key = ExcelSheetCacheKey(excelName, sheetName);
        if (readTableDatas.TryGetValue(key, out var cached))
            return cached;

        var tableData = ReadSheetData(excelName, sheetName);
        if (tableData is null || tableData.Length == 0)
            return null;

        return vert
            ? ReadVertTable(excelName, sheetName, tableData)
            : ReadHoriTable<T>(excelName, sheetName, tableData);
    }

    private List<T>? ReadHoriTable<T>(string excelName, string sheetName, byte[] tableData)
    {
        var rows = JsonHelper.FromBytes<List<T>>(tableData)
            ?? throw new InvalidDataException($"Sheet {sheetName} of table file {excelName} holds no rows.");
        readTableDatas[ExcelSheetCacheKey(excelName, sheetName)] = rows;
        return rows;
    }

    private static List<T>? Filter<T>(List<T>? rows, Predicate<T>? find) =>
        rows is null || find is null ? null : rows.FindAll(find);

    private void Report(Exception exception) => (OnException ?? FunHelper.ExceptionHander)?.Invoke(exception);
}
