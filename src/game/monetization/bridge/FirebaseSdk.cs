using CFramework;

namespace Spades.Monetization;

/// <summary>Starts the crash reports: once their dependencies are in order, uncaught exceptions are reported as fatal.</summary>
public sealed class FirebaseSdk : SingleObject<FirebaseSdk>
{
    private const string Available = "Available";

    public void Init()
    {
        if (Services.CrashReports is not { } reports)
            return;

        // The check may finish on another thread; it touches only the reports and the log.
        reports.CheckAndFixDependencies(status =>
        {
            if (status == Available)
                reports.ReportUncaughtExceptionsAsFatal();
            else
                CLoger.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
        });
    }
}
