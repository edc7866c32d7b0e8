/*
 * Checks how CLoger copies engine log messages to a file: which levels pass, when the text is
 * written, how large an old file may be, and how engine types map to its own levels. The file lies
 * in the driver's data folder.
 */
namespace CFramework.Tests;

public sealed class CLogerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly string file;

    public CLogerTests() => file = Path.Combine(driver.DataRoot, "Log", "log.txt");

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Engine_messages_at_the_files_level_are_written_together_every_two_seconds()
    {
        // At this level errors and assertions are written too, while the warning is left out.
        CLoger.I.Init(file, true, LogLevel.Exception);

        Log.Warning("not at the file's level");
        Log.Error("first");
        Log.Write(new LogEntry(LogType.Assert, "second"));
        driver.RunSeconds(1);
        // Messages are held in memory at first: nothing is on disk after 1 s, and both lines are
        // there after 2.1 s.
        Assert.False(File.Exists(file));
        driver.RunSeconds(1.1);

        var end = Environment.NewLine;
        // Both lines carry the time of logging, not of writing. The entry built by hand has no
        // stack trace, so that part is missing from its line.
        Assert.Equal(
            $"26-03-02 12:00:00|Error|first \r\n  StackTrace:-->{end}26-03-02 12:00:00|Assert|second{end}",
            File.ReadAllText(file));
        driver.ExpectLog("not at the file's level");
        driver.ExpectLog("first");
        driver.ExpectLog("second");
    }

    /// <summary>
    /// 5 * 1024 * 1024 is 5,242,880, so a file of exactly that size is kept and one byte more
    /// empties it.
    /// </summary>
    [Theory]
    [InlineData(5_242_880, 5_242_880)]
    [InlineData(5_242_881, 0)]
    public void A_file_over_5_MiB_is_emptied_at_start(int size, int kept)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, new byte[size]);

        CLoger.I.Init(file, true, LogLevel.Error);

        Assert.Equal(kept, new FileInfo(file).Length);
    }

    /// <summary>
    /// A type outside the enumeration falls back to Log.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, LogLevel.Error)]
    [InlineData(LogType.Assert, LogLevel.Assert)]
    [InlineData(LogType.Warning, LogLevel.Warning)]
    [InlineData(LogType.Info, LogLevel.Log)]
    [InlineData(LogType.Exception, LogLevel.Exception)]
    [InlineData((LogType)42, LogLevel.Log)]
    public void Engine_log_types_map_to_levels(LogType type, LogLevel level) =>
        Assert.Equal(level, CLoger.CorvelLogToMyLogLevel(type));
}
