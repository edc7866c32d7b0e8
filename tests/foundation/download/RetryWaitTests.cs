/*
 * Checks the waits between tries of a refused connection on a clock that moves only when the test
 * advances it. The constructor sets the shared WallClock.Source before it builds the fixture, and
 * Dispose restores it after the fixture is gone, so the downloader sees only the fake clock.
 */
using ClientServerLib.Download;
using Microsoft.Extensions.Time.Testing;

namespace ClientServerLib.Tests;

/// <summary>The tests move the one clock, so they run alone.</summary>
[Collection(nameof(TimeHelperTests))]
public sealed class RetryWaitTests : IDisposable
{
    private readonly TimeProvider original = WallClock.Source;
    private readonly FakeTimeProvider clock = new(DateTimeOffset.UnixEpoch);
    private readonly DownloaderFixture fixture;

    public RetryWaitTests()
    {
        WallClock.Source = clock;
        fixture = new DownloaderFixture();
    }

    public void Dispose()
    {
        fixture.Dispose();
        WallClock.Source = original;
    }

    [Fact]
    public async Task A_refused_connection_is_tried_again_after_a_wait_that_grows()
    {
        var task = fixture.Downloader.Download(LoopbackServer.UnusedUrl() + "refused.bin", fixture.SaveDir);
        await fixture.RunUntil(() => task.RetryTimes == 1);
        Assert.Contains("refused", task.ErrorInfo);

        foreach (var (retry, wait) in new[] { (1, 500), (2, 1000), (3, 2000) })
        {
            // One millisecond short of the wait, 50 frames must start nothing; the last
            // millisecond then starts the try in a single frame.
            clock.Advance(TimeSpan.FromMilliseconds(wait - 1));
            fixture.Frames(50);
            Assert.Equal((retry, DownloadState.Waiting), (task.RetryTimes, StateOf(task)));

            clock.Advance(TimeSpan.FromMilliseconds(1));
            fixture.Frame();
            Assert.Equal(clock.GetLocalNow().DateTime, task.LastReceiveTime);
            // The try after the 2000 ms wait leaves RetryTimes at 3 and ends the task instead, so
            // the empty list is the second way out.
            await fixture.RunUntil(() => task.RetryTimes > retry || fixture.Downloader.GetNoFinishTask().Count == 0);
        }

        Assert.Equal((3, DownloadState.Error), (task.RetryTimes, StateOf(task)));
        Assert.Empty(fixture.Downloader.GetNoFinishTask());
    }

    private static DownloadState StateOf(DownloadTask task) =>
        (DownloadState)(int)JsonHelper.ToJObject(task.ToJson())["state"]!;
}
