namespace Spades.Release.Tests.Bytes;

/// <summary>
/// Watches what damaged input does: it may log errors, warnings and the exceptions that say the data is damaged, but
/// no exception that a fault of the code throws; it must allocate no more than a sane amount, and write nothing
/// outside the sandbox's data folder.
/// </summary>
internal sealed class DamageWatch : IDisposable
{
    /// <summary>More than a start of the whole game takes many times over: a length taken from damage.</summary>
    private const long MaxAllocatedBytes = 1L << 30;

    private const string DataFolderName = "data";

    private readonly List<LogEntry> exceptions = [];
    private readonly long allocatedAtStart = GC.GetTotalAllocatedBytes();

    private readonly string[] inputFolders;

    /// <param name="inputFolders">Folders of the sandbox that hold input, which the reader must leave alone.</param>
    public DamageWatch(string what, params string[] inputFolders)
    {
        What = what;
        this.inputFolders = inputFolders;
        Sandbox = Directory.CreateTempSubdirectory("damage-").FullName;
        DataFolder = Path.Combine(Sandbox, DataFolderName);
        Directory.CreateDirectory(DataFolder);
        foreach (var folder in inputFolders)
            Directory.CreateDirectory(Path.Combine(Sandbox, folder));
        Log.Written += Record;
    }

    /// <summary>The damage, as a failure names it.</summary>
    public string What { get; }

    /// <summary>The folder around the data folder, where nothing may be written.</summary>
    public string Sandbox { get; }

    public string DataFolder { get; }

    /// <summary>A text of the one thrown exception that says clearly what is wrong, where nothing can go on.</summary>
    public string? ClearFailure { get; set; }

    /// <summary>Everything but information logged so far.</summary>
    public List<string> Told { get; } = [];

    /// <summary>Checks what held while the damaged input was read, and removes the sandbox.</summary>
    public void Dispose()
    {
        Log.Written -= Record;
        try
        {
            // Disposed by a using in the test's body: what fails here is told beside the test's own failure.
            lock (exceptions)
            {
                if (exceptions.Count > 0)
                    CleanupFailures.Fail($"{What}: logged {string.Join("\n", exceptions)}");
            }

            var allocated = GC.GetTotalAllocatedBytes() - allocatedAtStart;
            if (allocated >= MaxAllocatedBytes)
                CleanupFailures.Fail($"{What}: allocated {allocated} bytes");

            var outside = Directory.EnumerateFileSystemEntries(Sandbox)
                .Where(entry => Path.GetFileName(entry) is var name && name != DataFolderName && !inputFolders.Contains(name))
                .ToList();
            if (outside.Count > 0)
                CleanupFailures.Fail($"{What}: wrote {string.Join(", ", outside)} outside the data folder");
        }
        finally
        {
            Directory.Delete(Sandbox, recursive: true);
        }
    }

    // What code throws on a case that it did not think of, rather than what it logs on finding the data damaged.
    private static bool IsCrash(Exception? failure) => failure?.StackTrace is not null && failure switch
    {
        System.Reflection.TargetInvocationException { InnerException: var inner } => IsCrash(inner),
        AggregateException { InnerExceptions: var inner } => inner.Any(IsCrash),
        NullReferenceException or IndexOutOfRangeException or ArgumentException or InvalidCastException
            or KeyNotFoundException or OverflowException or OutOfMemoryException or DivideByZeroException
            or InvalidOperationException or NotSupportedException or NotImplementedException => true,
        _ => false,
    };

    private void Record(LogEntry entry)
    {
        lock (exceptions)
        {
            if (IsCrash(entry.Failure) && !(ClearFailure is { } clear && entry.Message.Contains(clear, StringComparison.Ordinal)))
                exceptions.Add(entry);
            if (entry.Type != LogType.Info)
                Told.Add(entry.Message);
        }
    }
}
