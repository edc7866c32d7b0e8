namespace Spades.StandIns;

/// <summary>
/// The desktop's stand-in of the native crash handler: once started, an exception that nothing caught leaves a report
/// file in the folder it was given.
/// </summary>
public sealed class TestCrashHandler
{
    public const string ClassName = "com.pellory.pellorygame.crash.CrashHandler";

    /// <summary>Where the reports go; null before <see cref="init"/>.</summary>
    public string? Folder { get; private set; }

    public void init(string infoSavePath)
    {
        if (Folder is null)
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => Report("Uncaught exception", crash.ExceptionObject.ToString() ?? "");
        Folder = infoSavePath;
    }

    /// <summary>Leaves a test report.</summary>
    public void crashTest(string info) => Report("Test crash", info);

    /// <returns>The report's path; null before <see cref="init"/>, or when it could not be written.</returns>
    public string? Report(string kind, string details) => Folder is { } target ? CrashReportFile.Write(target, kind, details) : null;
}
