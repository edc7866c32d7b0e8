/*
 * Checks how a finished download gets from the cache into its save folder: on a disk without room,
 * after a list that claims a finish, and when the list can't be written. Each test runs the
 * fixture's downloader with RunUntil against a LoopbackServer, then compares the files on disk
 * with what the task and its onFinish report. A test that prepares the task list on disk does so
 * before fixture.Restart, which makes the downloader start from that state.
 */
using Newtonsoft.Json.Linq;

namespace ClientServerLib.Tests;

/// <summary>A finished download goes into its save folder whole, or not at all.</summary>
public sealed class PlacingTests : IDisposable
{
    private const int Size = 4_000_000;
    private const int OldSize = 3_000_000;

    /// <summary>
    /// The pattern repeats every 251 bytes, so a piece written at a wrong offset shows unless it is
    /// off by a multiple of 251; a shift of 4096, for one, is seen.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, Size).Select(i => (byte)(i * 7 % 251))];

    private readonly DownloaderFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// In the first row even 3,000,000 bytes of old file and 400,000 free make 3,400,000, less than
    /// the 4,000,000 needed. In the second there is no old file and 2,000,000 are free.
    /// </summary>
    [SkippableTheory]
    [InlineData(true, 400_000)]     // too little room even once the old file is gone
    [InlineData(false, 2_000_000)]
    public async Task A_save_disk_without_room_keeps_the_old_file_and_the_cached_copy(bool oldFile, int free)
    {
        // The save folder on a disk of its own, with little room besides the old file.
        using var disk = FullDisk.Mount("8m", free);
        var target = disk["big.bin"];
        // The complement differs from the new content in each byte, so an old file overwritten
        // only in part can't pass for the whole one.
        var old = Content[..OldSize].Select(b => (byte)~b).ToArray();
        if (oldFile)
        {
            // The old file needs the filler's room to be written at all; Fill then makes the disk
            // tight again.
            disk.Empty();
            File.WriteAllBytes(target, old);
            disk.Fill();
        }

        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        var url = server.Url("big.bin");
        var finished = 0;
        var task = fixture.Downloader.Download(url, disk.Path);
        task.onFinish = _ => finished++;

        // A finish ends the wait too, so a download that was wrongly placed is caught by the
        // asserts below.
        await fixture.RunUntil(() => task.RetryTimes == 1 || finished > 0);

        Assert.Equal(oldFile ? ["big.bin", "filler"] : ["filler"], Names(disk.Path));
        if (oldFile)
        {
            Assert.Equal(OldSize, new FileInfo(target).Length);
            Assert.Equal(old, File.ReadAllBytes(target));
        }

        Assert.Equal(Size, new FileInfo(fixture.CacheFile(url)).Length);
        Assert.Contains("No space left", task.ErrorInfo);

        // With room again, a later try places the copy kept in the cache. The server's single
        // request shows that nothing was fetched a second time.
        disk.Empty();
        await fixture.RunUntil(() => finished == 1);
        Assert.Equal(Content, File.ReadAllBytes(target));
        Assert.Equal(["big.bin"], Names(disk.Path));
        Assert.Single(server.Requests);
        Assert.Equal(["downlaodTask.Json"], Names(fixture.CachePath));
    }

    [Theory]
    [InlineData(100_000, Size, "bytes=99999-")]     // the list says finished, the part says otherwise
    [InlineData(Size, 0, "bytes=3999999-")]         // no length to check it by: the last byte shows it is whole
    [InlineData(Size, Size)]                        // believed: nothing is asked for
    public async Task A_finish_in_the_list_is_believed_only_when_the_cached_length_agrees(
        int cached, long listed, params string?[] ranges)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content));
        var url = server.Url("claimed.bin");
        // The stopped task fetches nothing by itself; it is there so that SaveTask writes a real
        // entry, which is then altered.
        fixture.Downloader.Download(url, fixture.SaveDir).Stop();
        fixture.Downloader.SaveTask(false);
        var list = JObject.Parse(File.ReadAllText(fixture.TaskList));
        var item = (JObject)list.Properties().Single().Value["contents"]![0]!;
        item["isFinish"] = true;
        // The two listed sizes agree with each other in each row, so only the cached file can
        // contradict them. With 100,000 bytes cached against 4,000,000 listed, the request starts
        // at 99,999, the last byte already held.
        item["TotalSize"] = item["Download"] = listed;
        File.WriteAllText(fixture.TaskList, list.ToString());
        File.WriteAllBytes(fixture.CacheFile(url), Content[..cached]);

        fixture.Restart();
        var finished = 0;
        var task = Assert.Single(fixture.Downloader.ContiuneTask()!);
        task.onFinish = _ => finished++;
        await fixture.RunUntil(() => finished == 1);

        Assert.Equal(Content, File.ReadAllBytes(fixture.Saved("claimed.bin")));
        Assert.Equal(ranges, server.Requests.Select(request => request.Range));
        // Holds for the row that listed 0 as well: the size is learned again from the server's
        // answer.
        Assert.Equal((long)Size, task.TotalSize);
    }

    [Fact]
    public async Task A_task_is_finished_exactly_when_its_files_are_placed()
    {
        const int Tasks = 12;
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, Content[..10_000]));
        // The list can never be written, which fails each try whose worker has not finished before the save.
        Directory.CreateDirectory(fixture.TaskList);
        fixture.Restart();
        var said = new List<string>();
        fixture.Downloader.defaultFialHander = failed =>
        {
            said.Add(failed.ErrorInfo!);
            // False gives the task up once its RetryTimes reaches 3, so each task either finishes
            // or fails for good and the wait below can end.
            return failed.RetryTimes < 3;
        };
        var finished = new List<string>();
        var tasks = Enumerable.Range(0, Tasks).Select(i =>
        {
            var task = fixture.Downloader.Download(server.Url($"f{i}.bin"), fixture.SaveDir);
            task.onFinish = _ => finished.Add($"f{i}.bin");
            return task;
        }).ToList();

        await fixture.RunUntil(() => fixture.Downloader.GetNoFinishTask().Count == 0);
        fixture.Frame();

        // Which tasks finish depends on timing, so no fixed number is expected, only that the
        // files in place are the ones whose onFinish ran.
        Assert.Equal(finished.Order(StringComparer.Ordinal), Names(fixture.SaveDir));
        Assert.All(tasks.Where(task => !task.IsFinish), task => Assert.Equal(3, task.RetryTimes));
        Assert.All(said, message => Assert.StartsWith("The download list can't be written: ", message));
        Assert.Equal(["downlaodTask.Json"], Names(fixture.CachePath));
    }

    /// <summary>
    /// A folder that does not exist counts as empty. The names are sorted because the file system
    /// promises no order.
    /// </summary>
    private static List<string?> Names(string folder) => !Directory.Exists(folder) ? [] :
        [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)];
}
