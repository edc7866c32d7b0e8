using ExcelReader;

namespace Bingo.Tests;

/// <summary>
/// Serves table files from memory to the table store while it lives, and then leaves the store with no file cached.
/// </summary>
public sealed class ServedTables : IDisposable
{
    private readonly Func<string, byte[]?>? savedLoader = TableDataMannager.I.excelLoader;

    public ServedTables(params (string Name, byte[] Bytes)[] files)
    {
        var served = files.ToDictionary(file => file.Name, file => file.Bytes);
        TableDataMannager.I.ClearnCache(null, null);
        TableDataMannager.I.excelLoader = name => served.GetValueOrDefault(name);
    }

    public void Dispose()
    {
        TableDataMannager.I.ClearnCache(null, null);
        TableDataMannager.I.excelLoader = savedLoader;
    }
}
