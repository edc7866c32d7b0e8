/*
 * Checks how FirebaseSdk.Init starts whatever crash reporter Services holds, and what quitting
 * leaves behind. A test places its reporter in Services.CrashReports before Init, which asks it
 * about its dependencies and logs the status when they are missing. The slot is static, so Dispose
 * empties it for the next test.
 */
using Spades.Engine;
using Spades.Monetization;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

public sealed class CrashReportTests : IDisposable
{
    private readonly ShellDriver driver = new();

    public void Dispose()
    {
        Services.CrashReports = null;
        driver.Dispose();
    }

    [Fact]
    public void Crash_reports_start_once_their_dependencies_are_there_and_are_files_that_go_nowhere()
    {
        var folder = Path.Combine(driver.Root, "Log");
        var reports = new TestCrashReports(folder);
        Services.CrashReports = reports;

        // Init comes before Record, so the caught exception is recorded by a reporter that has
        // been started.
        FirebaseSdk.I.Init();
        reports.Record(new InvalidOperationException("caught and kept"));

        Assert.Contains("caught and kept", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "crash-*.txt"))), StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_dependencies_are_logged_and_the_game_runs_without_crash_reports()
    {
        var reports = new MissingReports();
        Services.CrashReports = reports;

        FirebaseSdk.I.Init();

        // With its dependencies missing, the reporter must not be asked to treat uncaught
        // exceptions as fatal.
        Assert.False(reports.IsFatalOn);
        driver.ExpectLog("Could not resolve all Firebase dependencies: UnavailableOther");
    }

    [Fact]
    public void Quitting_saves_the_preferences_and_asks_the_stage_to_end()
    {
        Preferences.SetInt("quit-test", 1);

        SDKManager.I.QuitGame();

        Assert.True(Spades.Engine.Stage.Current.IsQuitRequested);
        // The key is looked for in the file itself, since a value held only in memory would be
        // lost when the game ends.
        Assert.Contains("quit-test", File.ReadAllText(Path.Combine(driver.Root, "preferences.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// A reporter whose dependencies can't be resolved; its flag shows whether Init went on
    /// regardless.
    /// </summary>
    private sealed class MissingReports : ICrashReports
    {
        public bool IsFatalOn { get; private set; }

        /// <summary>
        /// Answers within the call, so the log line is there as soon as Init returns, with no
        /// frames to run.
        /// </summary>
        public void CheckAndFixDependencies(Action<string> done) => done("UnavailableOther");

        public void ReportUncaughtExceptionsAsFatal() => IsFatalOn = true;

        public void Record(Exception failure)
        {
        }
    }
}
