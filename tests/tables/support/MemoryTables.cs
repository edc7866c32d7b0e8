namespace ExcelReader.Tests;

/// <summary>A fresh table store over files in memory, counting its loads and collecting its reports.</summary>
public sealed class MemoryTables
{
    private readonly Dictionary<string, byte[]> files = [];

    public MemoryTables(params (string Name, byte[] Bytes)[] files)
    {
        foreach (var (name, bytes) in files)
            this.files[name] = bytes;

        Tables = new TableDataMannager
        {
            OnException = Reports.Add,
            excelLoader = name =>
            {
                Loads.Add(name);
                return this.files.GetValueOrDefault(name);
            },
        };
    }

    public TableDataMannager Tables { get; }

    public List<string> Loads { get; } = [];

    public List<Exception> Reports { get; } = [];
}
