namespace Spades.StandIns;

/// <summary>The desktop's stand-in of the crash-report service: reports are files in a folder, and nothing is sent.</summary>
public sealed class TestCrashReports(string folder) : ICrashReports
{
    private bool isReportingUncaught;

    public string Folder { get; } = folder;

    /// <summary>Everything that a file in a folder needs is there.</summary>
    public void CheckAndFixDependencies(Action<string> done) => done("Available");

    public void ReportUncaughtExceptionsAsFatal()
    {
        if (isReportingUncaught)
            return;

        isReportingUncaught = true;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            CrashReportFile.Write(Folder, "Fatal", crash.ExceptionObject.ToString() ?? "");
    }

    public void Record(Exception failure) => CrashReportFile.Write(Folder, "Non-fatal", failure.ToString());
}
