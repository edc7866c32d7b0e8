/*
 * Runs the downloader in a child process, kills it once the first bytes of a new task are cached,
 * and checks what a fresh HttpDownloader on the same cache folder does with a part that the saved
 * list lacks. The server answers /warm.bin in full and holds other responses open after their
 * first bytes, so the download can't finish before the kill. RunAndKill steps the child along by
 * lines of text and returns the task's id, which the test looks up in the list. Kill and list
 * write race, so the test repeats with a new folder until the kill wins.
 */
using System.Diagnostics;

namespace ClientServerLib.Tests;

/// <summary>A downloader in a process of its own, killed just after its task's first bytes.</summary>
public sealed class KilledStartTests : IDisposable
{
    // Enough listed tasks that the write of the list which adds the new task outlasts the first bytes.
    private const int Listed = 20_000;
    private const int FirstBytes = 10_000;
    private const int Attempts = 5;
    private const int MaxLooks = 20_000;

    private static readonly byte[] Content = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i * 11 % 251))];

    /// <summary>
    /// Nothing releases it, so a handler that waits on it never completes its response.
    /// </summary>
    private readonly SemaphoreSlim never = new(0);
    private readonly LoopbackServer server;

    public KilledStartTests() => server = new LoopbackServer(async context =>
    {
        if (context.Request.Url!.AbsolutePath == "/warm.bin")
        {
            await LoopbackServer.Serve(context, Content);
            return;
        }

        // The whole length is declared but only 10,000 of the 100,000 bytes follow, so the client
        // has to keep waiting. Without the flush they could stay in a buffer and the child would
        // have nothing to cache.
        context.Response.ContentLength64 = Content.Length;
        await context.Response.OutputStream.WriteAsync(Content.AsMemory(0, FirstBytes));
        await context.Response.OutputStream.FlushAsync();
        await never.WaitAsync();
    });

    public void Dispose()
    {
        server.Dispose();
        never.Dispose();
    }

    [Fact]
    public async Task A_part_that_no_listed_task_knows_is_removed_at_the_next_start()
    {
        var strays = 0;
        for (var attempt = 0; attempt < Attempts && strays == 0; attempt++)
        {
            using var folder = new TempFolder();
            var cache = folder["cache/"];
            var url = server.Url("killed.bin");
            // A part is cached under the MD5 of its address, so both paths are known before the
            // child starts.
            var part = Path.Combine(cache, EncryptHelper.MD5String(url));
            var listedPart = Path.Combine(cache, EncryptHelper.MD5String("http://127.0.0.1:9/listed0"));
            var id = await RunAndKill(cache, folder["save/"], url, part, listedPart);

            // The kill came after the list that knows the task: nothing strays this time.
            if (File.ReadAllText(Path.Combine(cache, "downlaodTask.Json")).Contains($"\"{id}\"", StringComparison.Ordinal))
                continue;

            strays++;
            Assert.True(File.Exists(part));
            var restarted = new HttpDownloader(cache, 5);

            // The listed tasks come back and the stray part is gone although no Update has run.
            // The part of listed0 stays because a listed task owns it.
            Assert.Equal(Listed, restarted.GetNoFinishTask().Count);
            Assert.Equal(
                ["downlaodTask.Json", Path.GetFileName(listedPart)],
                Directory.GetFileSystemEntries(cache).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }

        Assert.True(strays > 0, $"In {Attempts} kills the list always knew the task by then.");
    }

    /// <returns>The id of the task that the child queued.</returns>
    private async Task<long> RunAndKill(string cache, string save, string url, string part, string listedPart)
    {
        var start = new ProcessStartInfo(
            DotnetHost(),
            [Path.Combine(AppContext.BaseDirectory, "downloader.dll"), cache, save, server.Url("warm.bin"), url,
             Listed.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The downloader did not start.");
        try
        {
            // Blocks until the child has listed its tasks and finished the warm download. If the
            // child exits early, ReadLine gives null and the comparison fails.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            // The part of a listed task, which must outlive the next start.
            File.WriteAllBytes(listedPart, Content[..1000]);
            child.StandardInput.WriteLine();
            var queued = child.StandardOutput.ReadLine();
            Assert.StartsWith("queued ", queued);

            // Looks about once a millisecond and gives up after 20,000 looks, so a child that
            // caches nothing fails the test instead of hanging it. Existence is asked first
            // because Length throws for a missing file.
            for (var looks = 0; !(File.Exists(part) && new FileInfo(part).Length >= FirstBytes); looks++)
            {
                Assert.True(looks < MaxLooks, "The child never cached its first bytes.");
                await Task.Delay(1);
            }

            child.Kill();
            // The caller reads the cache next, so the child must be gone by then or it could still
            // be writing there.
            await child.WaitForExitAsync();
            return long.Parse(queued!["queued ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }
        finally
        {
            // After a failed assertion the child would otherwise stay in its endless update loop.
            if (!child.HasExited)
                child.Kill();
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
