using ClientServerLib.Download;

namespace ClientServerLib;

public partial class HttpDownloader
{
    private const string AsideSuffix = ".broken";

    // A task whose start the list can't keep would leave, after a restart, cached bytes that no task knows.
    private void SaveOrFail(List<DownloadTask> started)
    {
        try
        {
            SaveTask(false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            needSaveTask = true;
            foreach (var task in started)
            {
                task.ChangeState(
                    DownloadState.Working, DownloadState.Error, $"The download list can't be written: {failure.Message}");
            }
        }
    }

    /// <summary>The saved tasks; none when the list can't be read, which is then kept aside with the cache emptied.</summary>
    private Dictionary<long, DownloadTask> ReadTaskList()
    {
        try
        {
            var saved = JsonHelper.DecodeJosn<Dictionary<long, DownloadTask>>(File.ReadAllText(TaskListPath)) ?? [];
            if (!saved.Values.All(IsWhole))
                throw new InvalidDataException("A task in it lacks what a download needs.");
            return saved;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException
                                            or InvalidDataException or Newtonsoft.Json.JsonException)
        {
            SetAside(failure);
            return [];
        }
    }

    private static bool IsWhole(DownloadTask? task) =>
        task is { SaveDir: not null, contents: not null }
        && task.contents.All(item => item is { url: not null, fileName: not null });

    private void SetAside(Exception failure)
    {
        var aside = TaskListPath + AsideSuffix;
        var kept = $"it is kept as \"{TaskListName}{AsideSuffix}\"";
        try
        {
            File.Move(TaskListPath, aside, overwrite: true);
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            kept = $"it can't be kept aside ({moving.Message})";
        }

        FunHelper.SafeInvoke(
            FunHelper.ExceptionHander,
            new InvalidDataException(
                $"The download list in {cachePath} can't be read ({failure.Message.ReplaceLineEndings(" ")}); {kept}, "
                + "and the downloads start anew."));
    }

    /// <summary>
    /// Deletes what no known task will ever use or delete: the parts of tasks that the list lost or never held (a
    /// kill can come after a worker's first bytes and before the list that knows its task), and half-written lists.
    /// </summary>
    private void RemoveStrays()
    {
        var kept = tasks.Values.SelectMany(CacheFiles)
            .Append(TaskListPath)
            .Append(TaskListPath + AsideSuffix)
            .Select(Path.GetFullPath)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var entry in new DirectoryInfo(cachePath).GetFileSystemInfos())
        {
            if (!kept.Contains(entry.FullName))
                Delete(entry);
        }
    }

    // A part that can't be deleted now is no worse than before; the next clearing of the cache takes it.
    private static void Delete(FileSystemInfo entry)
    {
        try
        {
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
