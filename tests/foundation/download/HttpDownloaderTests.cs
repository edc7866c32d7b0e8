/*
 * Runs the downloader against HTTP servers inside the test process and checks the saved files, the
 * requests made, the task states and the stored task list. A test adds tasks, then drives frames
 * through the fixture until a condition holds, since tasks start and their callbacks run within an
 * update. Semaphores hold a server's answer half sent, so that a test can look at a download in
 * the middle; they must be released before the test waits for the end. Xunit builds a new
 * instance, and so a new fixture and folder, for each test case.
 */
using System.Net;
using ClientServerLib.Download;

namespace ClientServerLib.Tests;

public sealed class HttpDownloaderTests : IDisposable
{
    /// <summary>
    /// The values repeat after 253 bytes, so a piece written at the wrong offset shows up unless it
    /// is off by a multiple of 253. A shift of 1000, for example, leaves 1000 % 253 = 241 and fails
    /// the comparison.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i * 31 % 253))];

    private readonly DownloaderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public async Task A_task_of_several_files_moves_them_all_into_place()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        var events = new List<string>();
        // The second address shows how a name is taken from a URL: the folder and the query are
        // dropped, and dir/b.bin?v=2 is saved as b.bin.
        var task = fixture.Downloader.Download([server.Url("a.bin"), server.Url("dir/b.bin?v=2")], fixture.SaveDir);
        fixture.Watch(task, events);

        // Waits for the recorded callback rather than for IsFinish, so the check for stray
        // callbacks below covers the finish callback too.
        await fixture.RunUntil(() => events.Contains("finish"));

        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("a.bin")));
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("b.bin")));
        Assert.False(File.Exists(fixture.CacheFile(server.Url("a.bin"))));
        Assert.Equal((DownloadState.Finish, 1f), (StateOf(task), task.Progress));
        Assert.Equal(2 * Content.Length, task.Download);
        Assert.Empty(fixture.Downloader.GetNoFinishTask());
        Assert.Empty(fixture.StrayCallbacks);
    }

    [Fact]
    public async Task A_size_is_unknown_until_a_body_without_length_ends()
    {
        using var gate = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async context =>
        {
            // A chunked answer carries no Content-Length. The flush sends the first 1000 bytes on
            // their way while the gate holds back the other 99,000.
            context.Response.SendChunked = true;
            await context.Response.OutputStream.WriteAsync(Content.AsMemory(0, 1000));
            await context.Response.OutputStream.FlushAsync();
            await gate.WaitAsync();
            await context.Response.OutputStream.WriteAsync(Content.AsMemory(1000));
            context.Response.Close();
        });
        var task = fixture.Downloader.Download(server.Url("chunked.bin"), fixture.SaveDir);

        await fixture.RunUntil(() => task.Download >= 1000);
        // While the total is unknown it reads 0, and the progress must then be 0 as well, although
        // 1000 bytes have already arrived.
        Assert.Equal((0, 0f), (task.TotalSize, task.Progress));

        gate.Release();
        await fixture.RunUntil(() => task.IsFinish);
        Assert.Equal((Content.Length, 1f), (task.TotalSize, task.Progress));
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("chunked.bin")));
    }

    [Fact]
    public async Task A_task_without_files_finishes_at_once()
    {
        var finished = false;
        var task = fixture.Downloader.Download([], fixture.SaveDir);
        // The callback is attached after Download has returned, so the finish must be raised by a
        // later update; raised inside Download, it would be missed and the wait would run out.
        task.onFinish = _ => finished = true;

        await fixture.RunUntil(() => finished);
        Assert.True(task.IsFinish);
    }

    [Fact]
    public async Task A_named_file_replaces_one_that_exists()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        Directory.CreateDirectory(fixture.SaveDir);
        File.WriteAllText(fixture.Saved("named.dat"), "old");
        var task = fixture.Downloader.Download(server.Url("x"), fixture.SaveDir, "named.dat");

        // Waits for the task to leave the unfinished list as well as for its finished state, so
        // the file is read once the downloader is through with it.
        await fixture.RunUntil(() => task.IsFinish && fixture.Downloader.GetNoFinishTask().Count == 0);

        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("named.dat")));
    }

    [Fact]
    public async Task One_address_twice_in_a_task_fills_both_files()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        // Both entries share one cache file, named by the address's MD5, and one target name. The
        // second must still complete after the first has had its cache file moved away.
        var task = fixture.Downloader.Download([server.Url("same.bin"), server.Url("same.bin")], fixture.SaveDir);

        await fixture.RunUntil(() => task.IsFinish);

        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("same.bin")));
        Assert.False(File.Exists(fixture.CacheFile(server.Url("same.bin"))));
    }

    /// <summary>
    /// With 1000 bytes cached, the request starts at 999 instead of 1000, so that one byte is
    /// fetched twice and can be compared with the cached one. If it matches, the rest is appended;
    /// if not, a second request without a range, the null in the third case, fetches the whole
    /// file. A server that ignores ranges sends everything at once, so one request is enough even
    /// when the last byte differs.
    /// </summary>
    [Theory]
    [InlineData(true, false, "bytes=999-")]
    [InlineData(false, false, "bytes=999-")]           // the whole file replaces the part
    [InlineData(true, true, "bytes=999-", null)]       // the byte fetched again differs: the file changed
    [InlineData(false, true, "bytes=999-")]
    public async Task A_partial_file_resumes_from_its_last_byte(
        bool honourRanges, bool lastByteChanged, params string?[] ranges)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content, honourRanges));
        var url = server.Url("partial.bin");
        Directory.CreateDirectory(fixture.CachePath);
        var cached = Content[..1000].ToArray();
        cached[0] ^= 0xFF;    // shows whether the part was kept
        if (lastByteChanged)
            cached[^1] ^= 0xFF;
        File.WriteAllBytes(fixture.CacheFile(url), cached);

        var task = fixture.Downloader.Download(url, fixture.SaveDir);
        await fixture.RunUntil(() => task.IsFinish);

        Assert.Equal(ranges, server.Requests.Select(request => request.Range));
        var saved = File.ReadAllBytes(fixture.Saved("partial.bin"));
        // Content[0] is 0 and the planted byte is 255. The saved file begins with 255 just in the
        // first case, where the part was kept; the other three must begin with 0.
        Assert.Equal(honourRanges && !lastByteChanged ? cached[0] : Content[0], saved[0]);
        Assert.Equal(Content[1..], saved[1..]);
    }

    /// <summary>
    /// A cached part of 1000 bytes is planted for each row, so the first request asks for a range.
    /// That is why 416 takes two requests: the refusal may concern the range alone, and the second
    /// request goes without one.
    /// </summary>
    public static TheoryData<string, int, int, string> Hopeless => new()
    {
        // the answer, requests made, what the task says
        { "missing", 404, 1, "has no" },
        { "gone", 410, 1, "has no" },
        { "range-refused", 416, 2, "refuses the range" },      // asked for the rest, then for the whole
        { "range-moved", 206, 1, "another range" },           // the range begins elsewhere than asked
    };

    [Theory]
    [MemberData(nameof(Hopeless))]
    public async Task A_failure_that_no_retry_mends_is_given_up_at_once(
        string name, int status, int requests, string said)
    {
        using var server = new LoopbackServer(async context =>
        {
            context.Response.StatusCode = status;
            // The request asked for bytes from 999 on, but this answer claims to begin at 0.
            // Appending its ten bytes to the part would corrupt the file.
            if (status == 206)
                context.Response.AddHeader("Content-Range", $"bytes 0-9/{Content.Length}");
            await context.Response.OutputStream.WriteAsync(Content.AsMemory(0, 10));
            context.Response.Close();
        });
        var url = server.Url(name);
        Directory.CreateDirectory(fixture.CachePath);
        File.WriteAllBytes(fixture.CacheFile(url), Content[..1000]);
        var asked = 0;
        // A rule that would try again: it hears of the failure all the same.
        fixture.Downloader.defaultFialHander = task =>
        {
            asked++;
            // At the first failure RetryTimes is 0, so this rule votes to retry. The assertions
            // below expect RetryTimes to stay 0, which shows that its answer is overruled for
            // these failures.
            return task.RetryTimes < 3;
        };

        var task = fixture.Downloader.Download(url, fixture.SaveDir);
        await fixture.RunUntil(() => fixture.Downloader.GetNoFinishTask().Count == 0);

        Assert.Equal((requests, 1, 0), (server.Requests.Count, asked, task.RetryTimes));
        Assert.Equal(DownloadState.Error, StateOf(task));
        Assert.Contains(said, task.ErrorInfo);
        Assert.False(File.Exists(fixture.Saved(name)));
        // The planted part must go too, or a later download of the same address would try to
        // resume from it.
        Assert.False(File.Exists(fixture.CacheFile(url)));
    }

    [Fact]
    public async Task A_failing_address_is_given_up_after_four_tries()
    {
        using var server = new LoopbackServer(context =>
        {
            context.Response.StatusCode = (int)HttpStatusCode.InternalServerError;
            context.Response.Close();
            return Task.CompletedTask;
        });
        var finished = false;
        var task = fixture.Downloader.Download(server.Url("broken"), fixture.SaveDir);
        task.onFinish = _ => finished = true;

        await fixture.RunUntil(() => fixture.Downloader.GetNoFinishTask().Count == 0);

        // One first try and three retries make four requests, while RetryTimes counts just the
        // retries and ends at 3. No rule is set here, so this pins the default one.
        Assert.Equal(4, server.Requests.Count);
        Assert.Equal((DownloadState.Error, 3), (StateOf(task), task.RetryTimes));
        Assert.False(finished);
        Assert.False(File.Exists(fixture.CacheFile(server.Url("broken"))));
    }

    [Fact]
    public async Task A_failing_rule_counts_as_giving_up()
    {
        var task = fixture.Downloader.Download(LoopbackServer.UnusedUrl() + "x", fixture.SaveDir);
        var asked = 0;
        // The rule's result decides whether to try again. An exception must count as a no and must
        // not escape from the update, where it would end the test; a single call shows that no
        // retry followed.
        task.onFail = _ =>
        {
            asked++;
            throw new InvalidOperationException("rule broke");
        };

        await fixture.RunUntil(() => fixture.Downloader.GetNoFinishTask().Count == 0);
        Assert.Equal(1, asked);
    }

    /// <summary>
    /// The first four names lead out of the save folder or use a backslash; sub/../../escape.bin,
    /// for example, goes down one level and up two. The last two cases pass no name, and their
    /// addresses end in a segment that gives no usable file name.
    /// </summary>
    [Theory]
    [InlineData("ok.bin", "../escape.bin")]
    [InlineData("ok.bin", "sub/../../escape.bin")]
    [InlineData("ok.bin", "..\\escape.bin")]
    [InlineData("ok.bin", "/tmp/absolute-escape.bin")]
    [InlineData("dir/..", null)]
    [InlineData("dir/", null)]
    public async Task A_hostile_file_name_touches_no_file(string path, string? name)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        // The harmless first.bin comes first in the list, yet the server must see no request at
        // all. The names of a whole task therefore have to be checked before its first file is
        // fetched.
        var task = name is null
            ? fixture.Downloader.Download([server.Url("first.bin"), server.Url(path)], fixture.SaveDir)
            : fixture.Downloader.Download(server.Url(path), fixture.SaveDir, name);

        await fixture.RunUntil(() => fixture.Downloader.GetNoFinishTask().Count == 0);

        // A bad name stays bad, so the task fails without a retry.
        Assert.Equal((DownloadState.Error, 0), (StateOf(task), task.RetryTimes));
        Assert.Empty(server.Requests);
        Assert.False(Directory.Exists(fixture.SaveDir));
        Assert.False(File.Exists("/tmp/absolute-escape.bin"));
        Assert.False(File.Exists(Path.Combine(fixture.SaveDir, "..", "escape.bin")));
    }

    [Fact]
    public async Task Tasks_beyond_the_limit_wait_for_a_free_worker()
    {
        using var gate = new SemaphoreSlim(0);
        using var server = ServedAfter(gate);
        var started = Enumerable.Range(0, 6)
            .Select(i => fixture.Downloader.Download(server.Url($"f{i}.bin"), fixture.SaveDir))
            .ToList();

        // The fixture allows five workers by default. One frame starts five of the six tasks, and
        // the closed gate keeps them from finishing before the states are read.
        fixture.Frame();
        Assert.Equal(5, started.Count(task => StateOf(task) == DownloadState.Working));
        Assert.Equal(DownloadState.Waiting, StateOf(started[5]));

        // Each request takes one permit, so six are needed, including one for the task that is
        // still waiting.
        gate.Release(6);
        await fixture.RunUntil(() => started.All(task => task.IsFinish));
        Assert.Equal(6, Directory.GetFiles(fixture.SaveDir).Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_download_stopped_in_the_middle_resumes_after_a_restart(bool honourRanges)
    {
        using var gate = new SemaphoreSlim(0);
        var first = 1;
        using var server = new LoopbackServer(async context =>
        {
            // Exchange returns 1 to the first request and 0 to later ones. The first gets 40,000
            // of the 100,000 bytes promised and then a cut connection; the resumed request is
            // served properly.
            if (Interlocked.Exchange(ref first, 0) == 0)
            {
                await LoopbackServer.Serve(context, Content, honourRanges);
                return;
            }

            context.Response.ContentLength64 = Content.Length;
            await context.Response.OutputStream.WriteAsync(Content.AsMemory(0, 40_000));
            await context.Response.OutputStream.FlushAsync();
            await gate.WaitAsync();
            context.Response.Abort();
        });
        var url = server.Url("big.bin");
        var task = fixture.Downloader.Download(url, fixture.SaveDir);
        await fixture.RunUntil(() => task.Download >= 40_000);

        task.Stop();
        gate.Release();
        // The worker ends on its own after the stop. The test waits until the list on disk holds
        // the stopped state and the cache file is closed, because the new downloader reads that
        // list and opens that file.
        await fixture.RunUntil(() => File.ReadAllText(fixture.TaskList).Contains("\"state\":4"));
        await fixture.RunUntil(() => IsClosed(fixture.CacheFile(url)));
        var cached = new FileInfo(fixture.CacheFile(url)).Length;
        Assert.InRange(cached, 40_000, Content.Length - 1);

        fixture.Restart();
        Assert.Equal([task.Id], fixture.Downloader.GetNoFinishTask());
        // The restarted downloader builds its own task object from the list, so the old variable
        // no longer follows the download and callbacks must be attached afresh.
        var resumed = fixture.Watch(Assert.Single(fixture.Downloader.ContiuneTask()!));
        await fixture.RunUntil(() => resumed.IsFinish);

        // Resuming steps back one byte: with 40,000 bytes cached the header is bytes=39999-. It is
        // sent whether or not the server honours ranges.
        Assert.Equal($"bytes={cached - 1}-", server.Requests.Last().Range);
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("big.bin")));
        Assert.Empty(fixture.StrayCallbacks);
    }

    [SkippableFact]
    public async Task A_full_disk_fails_the_task_whose_start_the_list_can_not_keep()
    {
        using var disk = FullDisk.Mount();
        // Just the cache folder lies on the small disk; the save folder belongs to the other
        // fixture. The using order matters: this fixture is disposed before the disk that its
        // cache folder is on.
        using var full = new DownloaderFixture(cachePath: disk["cache/"]);
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        var task = full.Downloader.Download(server.Url("full.bin"), fixture.SaveDir);

        await full.RunUntil(() => full.Downloader.GetNoFinishTask().Count == 0);

        Assert.Equal((DownloadState.Error, 3), (StateOf(task), task.RetryTimes));
        Assert.Contains("No space left", task.ErrorInfo);
        Assert.False(File.Exists(fixture.Saved("full.bin")));
        disk.Empty();
        // The list could not be written while the disk was full. One frame after the disk is
        // emptied must write it, with no temporary file or cached part left beside it.
        full.Frame();
        Assert.Equal("{}", File.ReadAllText(full.TaskList));
        Assert.Equal(["downlaodTask.Json"], Directory.GetFileSystemEntries(full.CachePath).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_reloaded_list_keeps_only_unfinished_tasks()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        var done = fixture.Downloader.Download(server.Url("done.bin"), fixture.SaveDir);
        var cancelled = fixture.Downloader.Download(server.Url("cancelled.bin"), fixture.SaveDir);
        var working = fixture.Downloader.Download(server.Url("working.bin"), fixture.SaveDir);
        // States are set by hand and no frame runs, so nothing is downloaded before the save.
        // Working stands for a process that ended in the middle of a download, and such a task
        // must come back after the restart.
        done.ChangeState(DownloadState.Finish);
        cancelled.ChangeState(DownloadState.Cancel);
        working.ChangeState(DownloadState.Working);
        fixture.Downloader.SaveTask(false);

        fixture.Restart();

        Assert.Equal([working.Id], fixture.Downloader.GetNoFinishTask());
        var reloaded = Assert.Single(fixture.Downloader.ContiuneTask()!);
        await fixture.RunUntil(() => reloaded.IsFinish);
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("working.bin")));
        Assert.False(File.Exists(fixture.Saved("done.bin")));
    }

    [Fact]
    public void The_task_list_names_each_task_by_its_id()
    {
        var task = fixture.Downloader.Download("http://127.0.0.1/a.bin", fixture.SaveDir);
        fixture.Frame();
        task.Stop();
        fixture.Downloader.SaveTask(false);

        var list = JsonHelper.ToJObject(File.ReadAllText(Path.Combine(fixture.CachePath, "downlaodTask.Json")));
        var id = task.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var saved = (Newtonsoft.Json.Linq.JObject)list[id]!;

        // Names and order are compared exactly, because this is the format on disk. A renamed
        // property would keep lists that are already stored from being read back.
        Assert.Equal(
            ["Id", "SaveDir", "state", "RetryTimes", "ErrorInfo", "LastReceiveTime", "contents"],
            saved.Properties().Select(p => p.Name));
        // The state is stored as the enum's number, and 4 is what Stop leaves. Renumbering
        // DownloadState would change the meaning of stored lists.
        Assert.Equal(4, (int)saved["state"]!);
        Assert.Equal(
            ["url", "fileName", "isFinish", "TotalSize", "Download"],
            ((Newtonsoft.Json.Linq.JObject)saved["contents"]![0]!).Properties().Select(p => p.Name));
        Assert.Equal(task.Id, (long)saved["Id"]!);
    }

    [Fact]
    public async Task An_interrupted_save_leaves_the_list_readable()
    {
        // Tasks that never start, enough of them that one write of the list takes a while.
        for (var n = 0; n < 2000; n++)
            fixture.Downloader.Download($"http://127.0.0.1/never{n}", fixture.SaveDir);
        fixture.Downloader.SaveTask(false);
        var list = Path.Combine(fixture.CachePath, "downlaodTask.Json");
        // No frame runs and no task changes, so each later save writes this same text. Anything
        // else the reader sees is a list caught half written.
        var whole = File.ReadAllText(list);

        // A kill may come at any moment of a save; what a reader finds meanwhile is what the next start would read.
        using var saved = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            for (var reads = 0; !saved.IsCancellationRequested; reads++)
            {
                // The var pattern matches whatever was read and merely gives it a name, so the
                // comparison with the whole text decides.
                if (File.ReadAllText(list) is var seen && seen != whole)
                    return $"read {reads} found {seen.Length} of {whole.Length} characters";
            }

            return "";
        });
        // Stops early when the reader has ended, either because it found a difference or because
        // its read threw. Awaiting it below rethrows such an exception.
        for (var save = 0; save < 60 && !reader.IsCompleted; save++)
            fixture.Downloader.SaveTask(false);
        await saved.CancelAsync();
        Assert.Equal("", await reader);

        // A half-written temporary file is what a kill during a save would leave. The start must
        // ignore it and read the intact list, with its 2000 tasks.
        File.WriteAllText(list + ".tmp", "{\"cut");
        fixture.Restart();
        Assert.Equal(2000, fixture.Downloader.GetNoFinishTask().Count);

        File.WriteAllText(list, "");
        fixture.Restart();
        Assert.Empty(fixture.Downloader.GetNoFinishTask());
    }

    /// <summary>
    /// Reads the state out of the task's JSON, where it is a number, and casts it back to the enum.
    /// The tests thus see the same value that the list stores.
    /// </summary>
    private static DownloadState StateOf(DownloadTask task) =>
        (DownloadState)(int)JsonHelper.ToJObject(task.ToJson())["state"]!;

    private static bool IsClosed(string file)
    {
        try
        {
            // Asking for exclusive access fails with an IOException while another handle is open.
            // A missing file raises a subclass of it and so counts as not closed; FileMode.Open
            // creates nothing.
            using var exclusive = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A server that serves <see cref="Content"/> to each request once the gate lets it through.</summary>
    private static LoopbackServer ServedAfter(SemaphoreSlim gate) => new(async context =>
    {
        // One permit lets one request through, so a test must release as many as the requests it
        // expects.
        await gate.WaitAsync();
        await LoopbackServer.Serve(context, Content);
    });

    [Fact]
    public async Task Stop_then_continue_never_runs_two_workers_on_one_file()
    {
        using var gate = new SemaphoreSlim(0);
        var requests = 0;
        using var server = new LoopbackServer(async context =>
        {
            // The first answer stops at 10,000 bytes until the gate opens, then sends 10,000 more
            // and breaks off. This keeps the stopped task's worker busy with the cache file while
            // the task is continued.
            if (Interlocked.Increment(ref requests) == 1)
            {
                context.Response.ContentLength64 = Content.Length;
                await context.Response.OutputStream.WriteAsync(Content.AsMemory(0, 10_000));
                await context.Response.OutputStream.FlushAsync();
                await gate.WaitAsync();
                await context.Response.OutputStream.WriteAsync(Content.AsMemory(10_000, 10_000));
                context.Response.Abort();
                return;
            }

            await LoopbackServer.Serve(context, Content);
        });
        var task = fixture.Downloader.Download(server.Url("shared.bin"), fixture.SaveDir);
        await fixture.RunUntil(() => task.Download >= 10_000);

        task.Stop();
        await fixture.RunUntil(() => StateOf(task) == DownloadState.Stop);
        Assert.Same(task, Assert.Single(fixture.Downloader.ContiuneTask()!));
        // Continuing a second time must still give one task; a duplicate entry could start a
        // second worker.
        Assert.Single(fixture.Downloader.ContiuneTask()!);
        // Twenty frames give the continued task ample chance to start, but its old worker is still
        // held at the gate. The count must stay at one request until that worker has let go of the
        // file.
        fixture.Frames(20);
        Assert.Equal(1, requests);

        gate.Release();
        await fixture.RunUntil(() => task.IsFinish);
        Assert.Equal(2, requests);
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("shared.bin")));
    }

    [Fact]
    public async Task Two_tasks_of_one_address_take_turns()
    {
        using var gate = new SemaphoreSlim(0);
        using var server = ServedAfter(gate);
        var first = fixture.Downloader.Download(server.Url("same.bin"), fixture.SaveDir + "a/");
        var second = fixture.Downloader.Download(server.Url("same.bin"), fixture.SaveDir + "b/");

        fixture.Frames(20);
        // The save folders differ, but the cache file is named by the address alone. The second
        // task must wait although four workers are free, or both would write to one file.
        Assert.Equal((DownloadState.Working, DownloadState.Waiting), (StateOf(first), StateOf(second)));

        gate.Release(2);
        await fixture.RunUntil(() => first.IsFinish && second.IsFinish);
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("a/same.bin")));
        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("b/same.bin")));
    }

    [Fact]
    public async Task A_task_stopped_while_it_waits_is_not_started()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        var stopped = fixture.Downloader.Download(server.Url("stopped.bin"), fixture.SaveDir);
        var cancelled = fixture.Downloader.Download(server.Url("cancelled.bin"), fixture.SaveDir);
        // Both calls come before the first frame, while the tasks are still queued. The stopped
        // one stays in the unfinished list and can be continued; the cancelled one leaves it.
        stopped.Stop();
        cancelled.Cancel();

        fixture.Frames(5);

        Assert.Empty(server.Requests);
        Assert.Equal([stopped.Id], fixture.Downloader.GetNoFinishTask());
        fixture.Downloader.ContiuneTask();
        await fixture.RunUntil(() => stopped.IsFinish);
    }

    [Fact]
    public async Task A_cancelled_download_leaves_no_cache_once_its_worker_ends()
    {
        using var gate = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async context =>
        {
            context.Response.ContentLength64 = Content.Length;
            await context.Response.OutputStream.WriteAsync(Content.AsMemory(0, 10_000));
            await context.Response.OutputStream.FlushAsync();
            await gate.WaitAsync();
            await context.Response.OutputStream.WriteAsync(Content.AsMemory(10_000));
            context.Response.Close();
        });
        var url = server.Url("cancelled.bin");
        var task = fixture.Downloader.Download(url, fixture.SaveDir);
        await fixture.RunUntil(() => task.Download >= 10_000);

        task.Cancel();
        fixture.Frames(5);
        Assert.Empty(fixture.Downloader.GetNoFinishTask());
        // The task is forgotten at once, but its worker is still reading the held answer and uses
        // the cache file. The file is deleted after the gate opens and that worker ends.
        Assert.True(File.Exists(fixture.CacheFile(url)));

        gate.Release();
        await fixture.RunUntil(() => !File.Exists(fixture.CacheFile(url)));
        Assert.Equal(DownloadState.Cancel, StateOf(task));
        Assert.False(File.Exists(fixture.Saved("cancelled.bin")));
    }

    [Fact]
    public async Task CleranTask_cancels_and_forgets_everything()
    {
        using var gate = new SemaphoreSlim(0);
        var hungUp = 0;
        // Each answer begins only once the tasks are cleared, and never ends: the server sees its worker hang up.
        using var server = new LoopbackServer(async context =>
        {
            await gate.WaitAsync();
            // 1L << 40 promises 1 TiB, so the body can't run out during the test. The loop ends
            // when a write fails because the client hung up, and the finally block counts that.
            context.Response.ContentLength64 = 1L << 40;
            try
            {
                while (true)
                    await context.Response.OutputStream.WriteAsync(Content);
            }
            finally
            {
                Interlocked.Increment(ref hungUp);
            }
        });
        var running = fixture.Downloader.Download(server.Url("r.bin"), fixture.SaveDir);
        var waiting = fixture.Downloader.Download(server.Url("w.bin"), fixture.SaveDir);
        // With five workers allowed, this one frame starts both tasks, also the one named waiting.
        // Both requests are then held at the gate, which is why two permits are released and two
        // hang-ups are awaited.
        fixture.Frame();

        fixture.Downloader.CleranTask();
        gate.Release(2);

        Assert.Equal(DownloadState.Cancel, StateOf(running));
        Assert.Equal(DownloadState.Cancel, StateOf(waiting));
        Assert.Empty(fixture.Downloader.GetNoFinishTask());
        Assert.Null(fixture.Downloader.ContiuneTask());
        // With no update after it: what a worker does once its task is cleared stays on the disk.
        await fixture.WaitWithoutUpdates(() => Volatile.Read(ref hungUp) == 2);
        // Neither cached parts nor the task list may remain. Since no frame has run after the
        // clearing, the workers must have removed their files themselves.
        Assert.Empty(Directory.GetFileSystemEntries(fixture.CachePath));
    }
}
