using ClientServerLib.Download;

namespace ClientServerLib;

/// <summary>
/// Downloads files in tasks, a few tasks at a time on the thread pool. Each file is cached under the digest of its
/// address, so that a download that was cut off resumes where it stopped, also after a restart: the list of
/// unfinished tasks is kept in the cache folder. The owner calls <see cref="Update"/> once a frame; every callback runs
/// inside it.
/// </summary>
/// <remarks>
/// A resume asks for the rest only while the file on the server is the one whose first part is cached, by the
/// validators and the length of the answer that began it, kept beside the cache file, and by the last cached byte,
/// which the rest begins with. A file that changed, or a range that can no longer be had, is fetched again from its
/// first byte.
/// <para>
/// Apart from the workers, use it on one thread. A task that failed is tried again while its rule says so, after a
/// wait that doubles with each try, and is otherwise given up: its cached bytes are deleted and no callback tells of
/// it. A failure that another try would only repeat is given up at once.
/// </para>
/// </remarks>
public partial class HttpDownloader
{
    private const string TaskListName = "downlaodTask.Json";
    private const int DefaultRetries = 3;
    private const string HeadSuffix = ".head";
    private const double FirstRetrySeconds = 0.5;
    private const double LongestRetrySeconds = 60;

    private readonly string cachePath;
    private readonly int maxWorkTaskCount;
    private readonly Dictionary<long, DownloadTask> tasks = [];
    private readonly List<DownloadTask> waitTasks = [];
    private readonly List<DownloadTask> workTasks = [];
    private readonly Dictionary<DownloadTask, Task> workers = [];
    private readonly List<(Task Worker, List<string> Files)> pendingDeletes = [];
    private readonly Dictionary<DownloadTask, DateTime> retryAt = [];
    private volatile bool needSaveTask;

    /// <summary>The rule of tasks without one of their own: try again while fewer than 3 retries were made.</summary>
    /// <remarks>
    /// A rule hears of every failure. One that no retry mends (the server has no such file, or refuses the range it
    /// must give; the name leads out of the save folder) is given up whatever the rule answers.
    /// </remarks>
    public Func<DownloadTask, bool> defaultFialHander = DefaultFailHander;

    /// <summary>Opens the cache folder, and reloads the tasks that were neither finished nor cancelled.</summary>
    /// <remarks>
    /// A reloaded task waits for <see cref="ContiuneTask()"/>. A task list that can't be read is kept aside as
    /// "downlaodTask.Json.broken", with word of it to <see cref="FunHelper.ExceptionHander"/>, and the downloader
    /// starts with no task and an empty cache. Whatever else lies in the cache folder and belongs to no reloaded task
    /// is deleted.
    /// </remarks>
    public HttpDownloader(string cachePath, int maxWorkTaskCount)
    {
        this.cachePath = cachePath;
        this.maxWorkTaskCount = maxWorkTaskCount;
        Directory.CreateDirectory(cachePath);
        if (File.Exists(TaskListPath))
        {
            foreach (var task in ReadTaskList().Values)
            {
                if (task.state is not (DownloadState.Finish or DownloadState.Cancel))
                    tasks[task.Id] = task;
            }

            needSaveTask = true;
        }

        RemoveStrays();
    }

    private string TaskListPath => Path.Combine(cachePath, TaskListName);

    /// <summary>Queues a task of one file.</summary>
    /// <param name="fileName">
    /// The name in <paramref name="saveDir"/>; when empty, the last segment of the address.
    /// </param>
    /// <returns>The task, to which the caller attaches callbacks.</returns>
    public DownloadTask Download(string url, string saveDir, string? fileName = null) =>
        Queue(saveDir, [new DownloadTaskItem(url, fileName.IsEmpty() ? StringHelper.GetUrlFileName(url) : fileName)]);

    /// <summary>Queues a task of several files, each named by the last segment of its address.</summary>
    public DownloadTask Download(IEnumerable<string> urls, string saveDir) =>
        Queue(saveDir, [.. urls.Select(url => new DownloadTaskItem(url, StringHelper.GetUrlFileName(url)))]);

    /// <summary>The ids of the tasks that are known and not finished.</summary>
    public List<long> GetNoFinishTask() =>
        [.. tasks.Values.Where(task => task.state != DownloadState.Finish).Select(task => task.Id)];

    /// <summary>
    /// Queues the known tasks among <paramref name="ids"/> again. One that is queued already, or still running, is
    /// not queued twice; one that was stopped starts once its last worker has ended.
    /// </summary>
    /// <returns>The known tasks, in the order of the ids; null for no ids.</returns>
    public DownloadTask[]? ContiuneTask(IEnumerable<long>? ids)
    {
        if (ids.IsEmpty())
            return null;

        var known = ids.Select(id => tasks.GetValueOrDefault(id)).OfType<DownloadTask>().ToArray();
        foreach (var task in known)
        {
            if (task.state == DownloadState.Finish || (task.state == DownloadState.Working && workTasks.Contains(task)))
                continue;

            task.ChangeState(DownloadState.Waiting);
            // A task still in the work list goes back to the queue when the update collects it.
            if (!waitTasks.Contains(task) && !workTasks.Contains(task))
                waitTasks.Add(task);
        }

        return known;
    }

    /// <summary>Queues every known task again, as <see cref="ContiuneTask(IEnumerable{long})"/> does.</summary>
    public DownloadTask[]? ContiuneTask() => tasks.Count == 0 ? null : ContiuneTask([.. tasks.Keys]);

    /// <summary>Cancels every unfinished task, forgets them all and empties the cache folder.</summary>
    public void CleranTask()
    {
        foreach (var task in tasks.Values)
            task.Cancel();
        foreach (var (task, worker) in workers.Where(pair => !pair.Value.IsCompleted))
            pendingDeletes.Add((worker, CacheFiles(task)));
        tasks.Clear();
        retryAt.Clear();
        workers.Clear();
        workTasks.Clear();
        waitTasks.Clear();
        ClearnCache();
    }

    /// <summary>Deletes the cached files and the task list.</summary>
    public void ClearnCache()
    {
        if (Directory.Exists(cachePath))
            Directory.Delete(cachePath, recursive: true);
        Directory.CreateDirectory(cachePath);
    }

    /// <summary>Writes the task list at the end of the next update, or now.</summary>
    /// <param name="canDealy">Whether the write may wait for the next update.</param>
    public void SaveTask(bool canDealy)
    {
        if (canDealy)
        {
            needSaveTask = true;
            return;
        }

        needSaveTask = false;
        AtomicFile.WriteAllText(TaskListPath, tasks.ToJson());
    }

    /// <summary>Starts waiting tasks, collects ended ones, and reports progress. Call it once a frame.</summary>
    /// <remarks>
    /// When the task list can't be written, a task that started in this update fails as if the disk had refused its
    /// bytes, and the list is written again at the end of the next update.
    /// </remarks>
    public void Update()
    {
        DeleteWhatEndedWorkersLeft();
        var started = StartWaitingTasks();
        CollectEndedTasks();
        foreach (var task in workTasks.ToList())
            FunHelper.SafeInvoke(task.onUpdate, task);
        if (needSaveTask)
            SaveOrFail(started);
    }

    private static bool DefaultFailHander(DownloadTask task) => task.RetryTimes < DefaultRetries;

    private DownloadTask Queue(string saveDir, List<DownloadTaskItem> items)
    {
        var task = new DownloadTask(saveDir);
        task.contents.AddRange(items);
        tasks[task.Id] = task;
        task.ChangeState(DownloadState.Waiting);
        waitTasks.Add(task);
        return task;
    }

    /// <returns>The tasks started.</returns>
    private List<DownloadTask> StartWaitingTasks()
    {
        var started = new List<DownloadTask>();
        for (var i = 0; i < waitTasks.Count && workTasks.Count < maxWorkTaskCount;)
        {
            var task = waitTasks[i];
            if (task.state == DownloadState.Waiting && (IsCacheBusy(task) || IsWaitingToRetry(task)))
            {
                i++;
                continue;
            }

            waitTasks.RemoveAt(i);
            if (task.state != DownloadState.Waiting)
            {
                HandleEnded(task);
                continue;
            }

            retryAt.Remove(task);
            task.ChangeState(DownloadState.Working);
            task.LastReceiveTime = WallClock.Now;
            workTasks.Add(task);
            workers[task] = ThreadHelper.Spawn(() => Work(task))!;
            started.Add(task);
            needSaveTask = true;
        }

        return started;
    }

    private void CollectEndedTasks()
    {
        var before = workTasks.Count;
        for (var i = workTasks.Count - 1; i >= 0; i--)
        {
            var task = workTasks[i];
            if (task.state == DownloadState.Working)
                continue;

            workTasks.RemoveAt(i);
            HandleEnded(task);
        }

        if (workTasks.Count < before)
            needSaveTask = true;
    }

    private void HandleEnded(DownloadTask task)
    {
        switch (task.state)
        {
            case DownloadState.Finish:
                tasks.Remove(task.Id);
                workers.Remove(task);
                FunHelper.SafeInvoke(task.onFinish, task);
                break;
            case DownloadState.Error:
                if (FunHelper.SafeInvoke(task.onFail ?? defaultFialHander, task, false) && !task.FailedForGood)
                {
                    task.RetryTimes++;
                    retryAt[task] = WallClock.UtcNow + RetryWait(task.RetryTimes);
                    task.ChangeState(DownloadState.Waiting);
                    waitTasks.Add(task);
                }
                else
                {
                    GiveUp(task);
                }

                break;
            case DownloadState.Cancel:
                GiveUp(task);
                break;
            case DownloadState.Waiting:
                waitTasks.Add(task);
                break;
        }
    }

    /// <summary>Half a second before the first retry, and twice as long before each after it, up to a minute.</summary>
    private static TimeSpan RetryWait(int retry) =>
        TimeSpan.FromSeconds(Math.Min(LongestRetrySeconds, FirstRetrySeconds * Math.Pow(2, retry - 1)));

    // A server that refuses or fails at once is not asked again in the same breath.
    private bool IsWaitingToRetry(DownloadTask task) =>
        retryAt.TryGetValue(task, out var due) && WallClock.UtcNow < due;

    private void GiveUp(DownloadTask task)
    {
        tasks.Remove(task.Id);
        retryAt.Remove(task);
        // A worker that has not ended yet may still write to its cache files.
        if (workers.Remove(task, out var worker) && !worker.IsCompleted)
            pendingDeletes.Add((worker, CacheFiles(task)));
        else
            CacheFiles(task).ForEach(File.Delete);
    }

    private void DeleteWhatEndedWorkersLeft()
    {
        foreach (var (_, files) in pendingDeletes.Where(pending => pending.Worker.IsCompleted))
            files.ForEach(File.Delete);
        pendingDeletes.RemoveAll(pending => pending.Worker.IsCompleted);
    }

    // Two workers must never write one cache file, nor one write a file that is yet to be deleted.
    private bool IsCacheBusy(DownloadTask task)
    {
        var files = CacheFiles(task);
        return workers.Any(pair => !pair.Value.IsCompleted && CacheFiles(pair.Key).Intersect(files).Any())
            || pendingDeletes.Any(pending => pending.Files.Intersect(files).Any());
    }

    /// <summary>The cache files of the task's items, each with the first answer kept beside it.</summary>
    private List<string> CacheFiles(DownloadTask task) =>
        [.. task.contents.Select(item => CacheFile(item.url)).SelectMany(cache => new[] { cache, HeadFile(cache) })];

    private string CacheFile(string url) => Path.Combine(cachePath, EncryptHelper.MD5String(url));

    private static string HeadFile(string cache) => cache + HeadSuffix;
}
