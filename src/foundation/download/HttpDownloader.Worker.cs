using System.Net;
using System.Net.Http.Headers;
using ClientServerLib.Download;

namespace ClientServerLib;

public partial class HttpDownloader
{
    private const int ReadStep = 4096;
    private const int NoByte = -1;
    private const string PartSuffix = ".part";

    private static readonly HttpClient client = new();

    /// <summary>
    /// Runs on a pool thread: fetches the files that are not complete, then moves them all into place.
    /// </summary>
    private void Work(DownloadTask task)
    {
        try
        {
            var targets = task.contents.Select(item => Target(task, item)).ToList();
            var buffer = new byte[ReadStep];
            foreach (var item in task.contents)
            {
                if (task.state != DownloadState.Working || !Fetch(task, item, buffer))
                    return;
            }

            if (task.state != DownloadState.Working)
                return;

            Directory.CreateDirectory(task.SaveDir);
            Place(task, targets);
        }
        catch (Exception failure)
        {
            // A task that was stopped or cancelled meanwhile keeps that state.
            task.ChangeState(DownloadState.Working, DownloadState.Error, failure.Message, failure is HopelessFailure);
        }
    }

    /// <returns>False when the task stopped being worked on before the file was complete.</returns>
    /// <exception cref="HopelessFailure">The server has no such file, or refuses the range it must give.</exception>
    private bool Fetch(DownloadTask task, DownloadTaskItem item, byte[] buffer)
    {
        var cache = CacheFile(item.url);
        var size = File.Exists(cache) ? new FileInfo(cache).Length : 0;
        // A part that the list calls finished is believed only at the length that its last answer gave.
        if (size >= 1 && item.isFinish && size == item.TotalSize)
        {
            item.TotalSize = item.Download = size;
            return true;
        }

        item.isFinish = false;
        // The last cached byte is asked for again, so that the answer shows where it starts.
        var offset = size >= 1 ? size - 1 : 0;
        var first = offset > 0 ? FirstAnswer.Read(HeadFile(cache)) : null;
        var response = Send(item.url, offset, first);
        try
        {
            var received = offset > 0 && IsAnotherFile(response, offset, first, item)
                ? Received.Changed
                : Receive(task, item, buffer, response, offset);
            if (received == Received.Changed)
            {
                // The file changed on the server since its first part was cached: it is fetched again whole.
                response.Dispose();
                response = Send(item.url, 0, null);
                received = Receive(task, item, buffer, response, 0);
            }

            return received == Received.Whole;
        }
        finally
        {
            response.Dispose();
        }
    }

    private static HttpResponseMessage Send(string url, long offset, FirstAnswer? first)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (offset > 0)
        {
            request.Headers.Range = new RangeHeaderValue(offset, null);
            first?.Condition(request);
        }

        return client.Send(request, HttpCompletionOption.ResponseHeadersRead);
    }

    /// <summary>
    /// Whether the answer to a range request belongs to another file than the cached part: the range can't be had,
    /// or the length or a validator differs from the first answer's.
    /// </summary>
    private static bool IsAnotherFile(HttpResponseMessage response, long offset, FirstAnswer? first, DownloadTaskItem item)
    {
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
            return true;
        if (response.StatusCode != HttpStatusCode.PartialContent)
            return false;

        var length = response.Content.Headers.ContentRange?.Length
            ?? (response.Content.Headers.ContentLength is { } rest ? offset + rest : null);
        // A part cached before its first answer was kept has only the size the task list gives.
        var known = first ?? new FirstAnswer { Length = item.TotalSize > 0 ? item.TotalSize : null };
        return known.Contradicts(response, length);
    }

    /// <summary>Writes the answer's body into the cache file from the offset.</summary>
    /// <exception cref="HopelessFailure">The server has no such file, or refuses the range it must give.</exception>
    private Received Receive(
        DownloadTask task, DownloadTaskItem item, byte[] buffer, HttpResponseMessage response, long offset)
    {
        var cache = CacheFile(item.url);
        if (response.StatusCode is HttpStatusCode.NotFound or HttpStatusCode.Gone)
            throw new HopelessFailure($"The server has no {item.url} (it answered {(int)response.StatusCode}).");
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
            throw new HopelessFailure($"The server refuses the range of {item.url} that it must give.");
        response.EnsureSuccessStatusCode();
        if (response.StatusCode != HttpStatusCode.PartialContent || offset == 0)
        {
            if (response.StatusCode == HttpStatusCode.PartialContent)
                throw new HopelessFailure($"The server sent a range of {item.url} though none was asked for.");
            if (response.StatusCode != HttpStatusCode.OK)
                throw new HttpRequestException($"The server answered {(int)response.StatusCode} for {item.url}.");
            offset = 0;
        }
        else if (response.Content.Headers.ContentRange?.From != offset)
        {
            throw new HopelessFailure($"The server sent another range of {item.url} than was asked for.");
        }

        var length = response.Content.Headers.ContentLength;
        item.TotalSize = length is { } known ? offset + known : 0;
        item.Download = offset;

        var first = offset == 0 ? FirstAnswer.Of(response, length) : null;
        var opened = task.OpenWhileWorking(() =>
        {
            // Kept before the first byte, so that no cached part outlives what a resume must compare; under the
            // task's guard, so that a task cancelled meanwhile leaves neither file behind.
            first?.Write(HeadFile(cache));
            return new FileStream(cache, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        });
        if (opened is null)
            return Received.Stopped;

        using (var file = opened)
        using (var body = response.Content.ReadAsStream())
        {
            // A server that ignored the range sends the whole file, which replaces what was cached.
            if (offset == 0)
                file.SetLength(0);
            file.Position = offset;
            // The last cached byte, which the answer begins with again while the file is the same.
            var cached = offset > 0 ? file.ReadByte() : NoByte;
            file.Position = offset;
            while (task.state == DownloadState.Working && body.Read(buffer) is > 0 and var count)
            {
                if (cached != NoByte && buffer[0] != cached)
                    return Received.Changed;
                cached = NoByte;
                file.Write(buffer, 0, count);
                file.Flush();
                item.Download += count;
                task.LastReceiveTime = WallClock.Now;
            }
        }

        if (task.state != DownloadState.Working)
            return Received.Stopped;
        if (length is null)
            item.TotalSize = item.Download;
        else if (item.Download != item.TotalSize)
            throw new IOException($"The body of {item.url} ended after {item.Download} of {item.TotalSize} bytes.");

        item.isFinish = true;
        needSaveTask = true;
        return Received.Whole;
    }

    /// <summary>
    /// Copies each cached file beside its target, then renames the copies over the targets and finishes the task,
    /// unless it was stopped meanwhile. A disk without room fails the copy, which leaves every old file whole and
    /// every cached file for the next try; a rename needs no room.
    /// </summary>
    private void Place(DownloadTask task, List<string> targets)
    {
        var caches = task.contents.Select(item => CacheFile(item.url)).ToList();
        var copies = targets.Select((target, i) => CopyName(task, i, target)).ToList();
        try
        {
            for (var i = 0; i < targets.Count && task.state == DownloadState.Working; i++)
                CopyToDisk(caches[i], copies[i]);

            // Under the task's guard, so that a task stopped, cancelled or failed meanwhile places nothing.
            task.FinishWhileWorking(() =>
            {
                for (var i = 0; i < targets.Count; i++)
                    File.Move(copies[i], targets[i], overwrite: true);
                foreach (var cache in caches.Distinct())
                {
                    DeleteIfCan(cache);
                    DeleteIfCan(HeadFile(cache));
                }
            });
        }
        finally
        {
            copies.ForEach(DeleteIfCan);
        }
    }

    private static void CopyToDisk(string from, string to)
    {
        File.Copy(from, to, overwrite: true);
        using var copy = new FileStream(to, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        copy.Flush(flushToDisk: true);
    }

    // Hidden, and named by the task and the item, so that it stands for no file of any task.
    private static string CopyName(DownloadTask task, int item, string target) =>
        Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.{task.Id}-{item}{PartSuffix}");

    // A cached file left behind belongs to no task, and the next start removes it.
    private static void DeleteIfCan(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <exception cref="HopelessFailure">The name is empty, or leads out of the save folder.</exception>
    private static string Target(DownloadTask task, DownloadTaskItem item) =>
        FileHelper.TryResolveInside(task.SaveDir, item.fileName, out var target)
            ? target
            : throw new HopelessFailure($"'{item.fileName}' is no file name inside the save folder.");

    private enum Received
    {
        /// <summary>The whole file is cached.</summary>
        Whole,

        /// <summary>The task stopped being worked on first.</summary>
        Stopped,

        /// <summary>The answer belongs to another file than the cached part.</summary>
        Changed,
    }

    /// <summary>A failure that another try would only repeat: the task is given up at once.</summary>
    private sealed class HopelessFailure(string message) : Exception(message);
}
