using System.Runtime.CompilerServices;
using ClientServerLib;
using Microsoft.Extensions.Time.Testing;

namespace Spades.Tests.Support;

/// <summary>
/// Runs a stage with no window, on a stepped clock. Disposing it exits the stage, and fails the test on any logged
/// warning, error or exception that <see cref="ExpectLog"/> did not claim, through <see cref="CleanupFailures"/>.
/// </summary>
public partial class StageDriver : IDisposable
{
    private static readonly TimeSpan BackgroundWorkLimit = TimeSpan.FromSeconds(10);

    private static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly List<LogEntry> unclaimed = [];

    /// <param name="configure">Changes what the stage is given.</param>
    public StageDriver(Func<StageOptions, StageOptions>? configure = null)
    {
        var options = new StageOptions { WallClock = Clock };
        Stage = new Stage(configure?.Invoke(options) ?? options);
        WallClock.Source = Clock;
        Log.Written += Record;
    }

    public Stage Stage { get; }

    /// <summary>The wall clock. It moves with the frames, and a test can move it further.</summary>
    public FakeTimeProvider Clock { get; } = new(Noon);

    public int FramesPerSecond { get; set; } = 60;

    /// <summary>Runs after each frame's step, where the host would draw.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs one frame of any length.</summary>
    public void RunFrameOf(float seconds)
    {
        // Frames here take no real time, while work on other threads does: each frame waits for that work to land.
        SpinWait.SpinUntil(() => !Stage.IsWorkInFlight, BackgroundWorkLimit);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Stage.Step(seconds);
        AfterFrame?.Invoke();
    }

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            RunFrameOf(1f / FramesPerSecond);
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <summary>Runs frames until a condition holds, and fails the test when it still doesn't after the last.</summary>
    public void RunUntil(
        Func<bool> condition, int maxFrames = 3600, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == maxFrames)
                Assert.Fail($"Not true after {maxFrames} frames: {what}\n{Unclaimed()}");

            RunFrames();
        }
    }

    /// <summary>Claims every warning, error or exception so far that contains a text. There must be one.</summary>
    public void ExpectLog(string text)
    {
        lock (unclaimed)
        {
            var claimed = unclaimed.RemoveAll(entry => entry.Message.Contains(text, StringComparison.Ordinal));
            Assert.True(claimed > 0, $"Nothing logged contains \"{text}\".\n{Unclaimed()}");
        }
    }

    public virtual void Dispose()
    {
        // Open bundles are the process's; the next test's stage opens its own again.
        foreach (var bundle in Bundle.AllOpen.ToList())
            bundle.Unload(true);
        Stage.Dispose();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        if (Unclaimed() is { Length: > 0 } failures)
            CleanupFailures.Fail($"Unexpected failures were logged:\n{failures}");
    }

    private void Record(LogEntry entry)
    {
        if (entry.Type == LogType.Info)
            return;

        lock (unclaimed)
            unclaimed.Add(entry);
    }

    private string Unclaimed()
    {
        lock (unclaimed)
            return string.Join('\n', unclaimed);
    }
}
