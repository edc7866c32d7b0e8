/*
 * Puts unreadable text where the downloader keeps its task list, starts a new downloader on the
 * same cache folder, and checks what is left on disk and what error is reported. Errors arrive
 * through the static handler on FunHelper, which the constructor replaces with one that collects
 * into a list and Dispose puts back. Sharing a collection with ExceptionRouteTests keeps xunit
 * from running the two classes at the same time over that one handler.
 */
namespace ClientServerLib.Tests;

/// <summary>A task list that can't be read, found at a start.</summary>
[Collection(nameof(ExceptionRouteTests))]
public sealed class DamagedTaskListTests : IDisposable
{
    private static readonly byte[] Content = [.. Enumerable.Range(0, 20_000).Select(i => (byte)(i * 13 % 251))];

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the handler from before
    /// the swap.
    /// </summary>
    private readonly Action<Exception>? original = FunHelper.ExceptionHander;
    private readonly List<Exception> routed = [];
    private readonly DownloaderFixture fixture = new();

    public DamagedTaskListTests() => FunHelper.ExceptionHander = failure =>
    {
        // A failure may be routed from a worker thread, so adding here and copying in Routed take
        // the same lock.
        lock (routed)
            routed.Add(failure);
    };

    public void Dispose()
    {
        FunHelper.ExceptionHander = original;
        fixture.Dispose();
    }

    [Theory]
    [InlineData("{\"cut")]
    [InlineData("[1,2]")]
    [InlineData("{\"5\":null}")]
    [InlineData("{\"5\":{\"Id\":5,\"SaveDir\":\"s/\",\"contents\":null}}")]
    [InlineData("{\"5\":{\"Id\":5,\"SaveDir\":\"s/\",\"contents\":[{\"fileName\":\"a\"}]}}")]
    [InlineData("{\"5\":{\"Id\":\"five\"}}")]
    public async Task A_list_that_can_not_be_read_is_kept_aside_and_the_downloads_start_anew(string damaged)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        // What the tasks of the damaged list had cached.
        File.WriteAllBytes(fixture.CacheFile("http://127.0.0.1/part"), Content[..1000]);
        File.WriteAllText(fixture.CacheFile("http://127.0.0.1/part") + ".head", "{}");
        File.WriteAllText(fixture.TaskList, damaged);

        fixture.Restart();

        Assert.Empty(fixture.Downloader.GetNoFinishTask());
        Assert.Null(fixture.Downloader.ContiuneTask());
        // The renamed list is the sole entry left, so the cached part and its .head file must have
        // been deleted along with the tasks that owned them.
        Assert.Equal(
            ["downlaodTask.Json.broken"], Directory.GetFileSystemEntries(fixture.CachePath).Select(Path.GetFileName));
        Assert.Equal(damaged, File.ReadAllText(fixture.TaskList + ".broken"));
        // The handler serves the whole process and may hear of other failures, so this counts just
        // those that name this fixture's own cache folder.
        var said = Assert.Single(Routed(), failure => failure.Message.Contains(fixture.CachePath));
        Assert.DoesNotContain('\n', said.Message);
        Assert.Contains("downlaodTask.Json.broken", said.Message);

        var task = fixture.Downloader.Download(server.Url("after.bin"), fixture.SaveDir);
        await fixture.RunUntil(() => task.IsFinish && File.ReadAllText(fixture.TaskList) == "{}");
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("after.bin")));
    }

    [Fact]
    public void A_sound_list_says_nothing_and_sets_nothing_aside()
    {
        // No frame runs before the stop, so nothing is fetched and the task goes into the list
        // unfinished.
        fixture.Downloader.Download("http://127.0.0.1/kept.bin", fixture.SaveDir).Stop();
        fixture.Downloader.SaveTask(false);

        fixture.Restart();

        Assert.Single(fixture.Downloader.GetNoFinishTask());
        Assert.False(File.Exists(fixture.TaskList + ".broken"));
        Assert.DoesNotContain(Routed(), failure => failure.Message.Contains(fixture.CachePath));
    }

    private List<Exception> Routed()
    {
        lock (routed)
            return [.. routed];
    }
}
