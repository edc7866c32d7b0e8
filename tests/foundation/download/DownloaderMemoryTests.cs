/*
 * Downloads 256 MiB from a server in the same process and checks that the memory allocated
 * meanwhile stays far below the file's size. The collection definition turns parallel running off,
 * because the allocation counter covers all threads.
 */
namespace ClientServerLib.Tests;

[CollectionDefinition(nameof(DownloaderMemoryTests), DisableParallelization = true)]
public sealed class DownloaderMemoryCollection;

/// <summary>Counts every allocation of the process, so it runs alone.</summary>
[Collection(nameof(DownloaderMemoryTests))]
public sealed class DownloaderMemoryTests : IDisposable
{
    private const int Block = 64 * 1024;
    private const long Size = 256L * 1024 * 1024;

    private readonly DownloaderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public async Task A_large_file_is_streamed_to_its_cache_file()
    {
        // Built before the first reading and sent again for each of the 4096 writes, so the server
        // adds little to the count.
        var block = Enumerable.Range(0, Block).Select(i => (byte)i).ToArray();
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength64 = Size;
            for (var sent = 0L; sent < Size; sent += Block)
                await context.Response.OutputStream.WriteAsync(block);
            context.Response.Close();
        });

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var task = fixture.Downloader.Download(server.Url("large.bin"), fixture.SaveDir);
        await fixture.RunUntil(() => task.IsFinish);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal(Size, new FileInfo(fixture.Saved("large.bin")).Length);
        // The limit is 256 MiB / 16 = 16 MiB for client and server together, which holding the
        // body in memory would exceed.
        Assert.True(allocated < Size / 16, $"{allocated} bytes were allocated to download {Size}.");
    }
}
