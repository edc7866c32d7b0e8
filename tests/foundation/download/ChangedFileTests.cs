/*
 * Runs downloads against a loopback server whose file can be exchanged between two answers, then
 * checks the saved bytes and the requests the server recorded. A test waits for the first 40,000
 * bytes, changes the file and only then breaks the connection, so the next request meets the new
 * version. ChangingFile holds its first answer open on a semaphore until CutOff and serves later
 * ones by their Range and If-Range headers. The fixture advances the downloader through RunUntil,
 * and one test restarts it on a copied cache folder to act out a killed process.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;

namespace ClientServerLib.Tests;

/// <summary>A download cut off, then resumed after the file on the server changed.</summary>
public sealed class ChangedFileTests : IDisposable
{
    /// <summary>
    /// Must stay below the length of Old, so that something is left to resume, and above the
    /// shortest new length, 10,000, so that one resume starts past the end of the file.
    /// </summary>
    private const int CutAfter = 40_000;

    private static readonly byte[] Old = Bytes(100_000, 31);

    private readonly DownloaderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The first three rows let the server itself detect the change through If-Range. The others
    /// leave it to the client: a partial answer comes despite the change, or, for "cut-below", a
    /// 416. In the last row even the total length agrees. Byte 39,999 is 29 in the old content and
    /// 24 in the new, so the overlap shows the difference; other step values must keep these two
    /// bytes different.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, int> Changes => new()
    {
        // name, ETag, Last-Modified, server honours If-Range, length of the new file
        { "etag", true, false, true, 100_000 },
        { "date", false, true, true, 100_000 },
        { "both", true, true, true, 120_000 },
        { "etag-ignored", true, false, false, 100_000 },
        { "longer", false, false, true, 120_000 },
        { "shorter", false, false, true, 80_000 },
        { "cut-below", false, false, true, 10_000 },
        { "same-length", false, false, true, 100_000 },     // only the byte fetched again tells
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public async Task A_resume_after_the_file_changed_gets_the_new_file_whole(
        string name, bool etag, bool lastModified, bool honourIfRange, int newLength)
    {
        using var server = new ChangingFile(Old, etag, lastModified, honourIfRange);
        var task = fixture.Downloader.Download(server.Url(name), fixture.SaveDir);
        await fixture.RunUntil(() => task.Download >= CutAfter);

        var changed = Bytes(newLength, 17);
        // The change has to come before the cut. In the other order the retry could still be
        // served the old file.
        server.Change(changed);
        server.CutOff();
        await fixture.RunUntil(() => task.IsFinish);

        Assert.Equal(changed, File.ReadAllBytes(fixture.Saved(name)));
        var resume = server.Answered.Skip(1).First();
        // The resume starts one byte before the end of the cached part, at 39,999, so that one
        // known byte can be compared.
        Assert.Equal($"bytes={CutAfter - 1}-", resume.Range);
        // The validator is that of the first answer, version 1, although the file has changed
        // since. With both headers present the ETag is preferred.
        Assert.Equal(etag ? "\"v1\"" : lastModified ? ChangingFile.Date(1) : null, resume.IfRange);
        // Only the task list may remain in the cache; a leftover partial file would fail here.
        Assert.Equal(["downlaodTask.Json"], Directory.GetFiles(fixture.CachePath).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_resume_of_an_unchanged_file_fetches_only_the_rest(bool validators)
    {
        using var server = new ChangingFile(Old, validators, validators, honourIfRange: true);
        var task = fixture.Downloader.Download(server.Url("same.bin"), fixture.SaveDir);
        await fixture.RunUntil(() => task.Download >= CutAfter);

        server.CutOff();
        await fixture.RunUntil(() => task.IsFinish);

        Assert.Equal(Old, File.ReadAllBytes(fixture.Saved("same.bin")));
        // Exactly two requests: the full answer that was cut, then one partial answer. A restart
        // from zero would show a second 200.
        Assert.Equal([200, 206], server.Answered.Select(answer => answer.Status));
    }

    [Fact]
    public async Task The_first_answers_validators_outlive_a_kill()
    {
        using var server = new ChangingFile(Old, etag: true, lastModified: false, honourIfRange: true);
        using var killed = new TempFolder();
        var task = fixture.Downloader.Download(server.Url("kept.bin"), fixture.SaveDir);
        await fixture.RunUntil(() => task.Download >= CutAfter);
        // What a kill leaves: the list as last saved, when the task started, and the part cached so far.
        Copy(fixture.CachePath, killed.Path);
        // The running downloader has to let go before its folder is replaced. Stopping it first
        // and then waiting for one unfinished task, with still just one answer, shows that it did
        // not resume by itself.
        task.Stop();
        server.CutOff();
        await fixture.RunUntil(() => server.Answered.Count == 1 && fixture.Downloader.GetNoFinishTask().Count == 1);
        // The state left by the orderly stop is discarded in favour of the copy taken earlier,
        // which is what a killed process would leave behind.
        Directory.Delete(fixture.CachePath, recursive: true);
        Copy(killed.Path, fixture.CachePath);

        var changed = Bytes(Old.Length, 17);
        server.Change(changed);
        // The restart comes after the folder is back in place and the file has changed, so the
        // validator sent next can only come from the saved list.
        fixture.Restart();
        var resumed = Assert.Single(fixture.Downloader.ContiuneTask()!);
        await fixture.RunUntil(() => resumed.IsFinish);

        Assert.Equal(changed, File.ReadAllBytes(fixture.Saved("kept.bin")));
        // The saved ETag no longer matches, so the server ignores the range and sends the whole
        // file with status 200.
        Assert.Equal(("\"v1\"", 200), (server.Answered.Last().IfRange, server.Answered.Last().Status));
    }

    /// <summary>
    /// Copies just the files directly in the folder, not those in subfolders.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>
    /// Gives a repeatable pattern with values 0 to 250. Two different steps, such as 31 and 17,
    /// give different content at equal length.
    /// </summary>
    private static byte[] Bytes(int length, int step) =>
        [.. Enumerable.Range(0, length).Select(i => (byte)(i * step % 251))];

    /// <summary>
    /// A file on a loopback server that can change. Its first answer stops after <see cref="CutAfter"/> bytes until
    /// <see cref="CutOff"/> breaks the connection; later ones honour ranges, and If-Range when told to.
    /// </summary>
    private sealed class ChangingFile : IDisposable
    {
        private readonly LoopbackServer server;
        private readonly bool etag;
        private readonly bool lastModified;
        private readonly bool honourIfRange;
        /// <summary>
        /// Starts at zero, so the first answer waits; a release that comes before the wait is kept
        /// and not lost.
        /// </summary>
        private readonly SemaphoreSlim cut = new(0);
        /// <summary>
        /// Filled by the server's handlers while the test reads it, hence a concurrent queue.
        /// </summary>
        private readonly ConcurrentQueue<Answer> answered = new();
        private volatile byte[] content;
        private int version = 1;
        private int requests;

        public ChangingFile(byte[] content, bool etag, bool lastModified, bool honourIfRange)
        {
            this.content = content;
            this.etag = etag;
            this.lastModified = lastModified;
            this.honourIfRange = honourIfRange;
            server = new LoopbackServer(Serve);
        }

        public List<Answer> Answered => [.. answered];

        /// <summary>
        /// The version serves as the day of the month, so it must stay within 1 to 31. The "R"
        /// format is the form HTTP uses for dates.
        /// </summary>
        public static string Date(int version) =>
            new DateTimeOffset(2026, 1, version, 8, 0, 0, TimeSpan.Zero).ToString("R", CultureInfo.InvariantCulture);

        public string Url(string name) => server.Url(name);

        public void Change(byte[] changed)
        {
            content = changed;
            Interlocked.Increment(ref version);
        }

        public void CutOff() => cut.Release();

        public void Dispose()
        {
            // The server goes first because its handler uses the semaphore.
            server.Dispose();
            cut.Dispose();
        }

        private async Task Serve(HttpListenerContext context)
        {
            // Content and version are taken once at the start, so a change during an answer does
            // not mix two files in it.
            var (bytes, current) = (content, Volatile.Read(ref version));
            var response = context.Response;
            if (etag)
                response.AddHeader("ETag", $"\"v{current}\"");
            if (lastModified)
                response.AddHeader("Last-Modified", Date(current));

            var range = context.Request.Headers["Range"];
            var ifRange = context.Request.Headers["If-Range"];
            if (Interlocked.Increment(ref requests) == 1)
            {
                answered.Enqueue(new(range, ifRange, 200));
                // The full length is announced although only the first part is sent, so the client
                // can tell that the body is incomplete.
                response.ContentLength64 = bytes.Length;
                await response.OutputStream.WriteAsync(bytes.AsMemory(0, CutAfter));
                // Without the flush the bytes could stay buffered while the handler waits, and the
                // test would wait for them in vain.
                await response.OutputStream.FlushAsync();
                await cut.WaitAsync();
                response.Abort();
                return;
            }

            // If-Range is stale when it matches neither the current ETag nor the current date. The
            // range is then dropped and the file sent from the start.
            var stale = ifRange is not null && honourIfRange
                && ifRange != $"\"v{current}\"" && ifRange != Date(current);
            // "bytes=39999-" becomes 39999. The parsing handles just this open-ended form; a range
            // with an end would fail.
            var start = range is null || stale
                ? 0
                : long.Parse(range["bytes=".Length..].TrimEnd('-'), CultureInfo.InvariantCulture);
            // Reached when the new file is shorter than the cached part, for instance a start of
            // 39,999 against 10,000 bytes. The header tells the client the current length.
            if (start >= bytes.Length)
            {
                answered.Enqueue(new(range, ifRange, 416));
                response.StatusCode = 416;
                response.AddHeader("Content-Range", $"bytes */{bytes.Length}");
                response.Close();
                return;
            }

            var status = start > 0 || (range is not null && !stale) ? 206 : 200;
            answered.Enqueue(new(range, ifRange, status));
            response.StatusCode = status;
            // For a start of 39,999 in 120,000 bytes this gives "bytes 39999-119999/120000" and a
            // body of 80,001 bytes.
            if (status == 206)
                response.AddHeader("Content-Range", $"bytes {start}-{bytes.Length - 1}/{bytes.Length}");
            response.ContentLength64 = bytes.Length - start;
            await response.OutputStream.WriteAsync(bytes.AsMemory((int)start));
            response.Close();
        }
    }

    /// <summary>
    /// The two headers are kept as received, null when the request did not carry them.
    /// </summary>
    private sealed record Answer(string? Range, string? IfRange, int Status);
}
