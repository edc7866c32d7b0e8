namespace Spades.Engine;

/// <summary>The device's crash reports.</summary>
public interface ICrashReports
{
    /// <summary>Checks, and mends where it can, what the reports need.</summary>
    /// <param name="done">Runs, on any thread, with "Available" or the name of what is missing.</param>
    void CheckAndFixDependencies(Action<string> done);

    /// <summary>From now on, an exception that nothing caught is reported as a crash.</summary>
    void ReportUncaughtExceptionsAsFatal();

    /// <summary>Reports an exception that the game caught.</summary>
    void Record(Exception failure);
}
