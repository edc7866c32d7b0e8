using ClientServerLib.JsonModule;
using Newtonsoft.Json;

namespace ClientServerLib.Download;

/// <summary>
/// Files that download together and move into one folder when all are complete. Its worker changes the state and
/// the progress while the owner's thread reads them.
/// </summary>
public class DownloadTask
{
    private readonly Lock stateLock = new();
    private volatile DownloadState current;
    private volatile bool failedForGood;
    private long lastReceiveTicks;

    public DownloadTask(string saveDir)
    {
        Id = IdGenerater.GetUniqueId();
        SaveDir = saveDir;
        LastReceiveTime = WallClock.Now;
    }

    [JsonConstructor]
    private DownloadTask()
    {
        SaveDir = "";
    }

    /// <summary>Called once a frame while the task runs, on the thread of the downloader's update.</summary>
    [CSJsonIgnore]
    public Action<DownloadTask>? onUpdate;

    /// <summary>Called once when every file is in place, on the thread of the downloader's update.</summary>
    [CSJsonIgnore]
    public Action<DownloadTask>? onFinish;

    /// <summary>
    /// Answers after a failure whether to try again; the downloader's rule decides when it is absent.
    /// </summary>
    [CSJsonIgnore]
    public Func<DownloadTask, bool>? onFail;

    [JsonProperty]
    public long Id { get; internal set; }

    [JsonProperty]
    public string SaveDir { get; internal set; }

    [JsonProperty]
    internal DownloadState state
    {
        get => current;
        private set => current = value;
    }

    [JsonProperty]
    public int RetryTimes { get; internal set; }

    /// <summary>The message of the last failure.</summary>
    [JsonProperty]
    public string? ErrorInfo { get; internal set; }

    /// <summary>When the task last started or received bytes, in local time.</summary>
    [JsonProperty]
    public DateTime LastReceiveTime
    {
        get => new(Interlocked.Read(ref lastReceiveTicks), DateTimeKind.Local);
        internal set => Interlocked.Exchange(ref lastReceiveTicks, value.ToLocalTime().Ticks);
    }

    /// <summary>One item per file, in download order.</summary>
    [JsonProperty]
    internal List<DownloadTaskItem> contents { get; private set; } = [];

    [CSJsonIgnore]
    public bool IsFinish => state == DownloadState.Finish;

    /// <summary>Whether the task failed in a way that no retry mends, such as a file the server does not have.</summary>
    internal bool FailedForGood => failedForGood;

    [CSJsonIgnore]
    public long TotalSize => contents.Sum(item => item.TotalSize);

    [CSJsonIgnore]
    public long Download => contents.Sum(item => item.Download);

    /// <summary>The mean of the files' progress, from 0 to 1.</summary>
    [CSJsonIgnore]
    public float Progress => contents.Count == 0 ? 0 : contents.Sum(item => item.Progress) / contents.Count;

    public void ChangeState(DownloadState state)
    {
        lock (stateLock)
            Become(state);
    }

    /// <summary>Stops the task at its worker's next read; it can be continued. Nothing once finished.</summary>
    public void Stop() => ChangeUnlessFinished(DownloadState.Stop);

    /// <summary>Ends the task at its worker's next read, and deletes what it cached. Nothing once finished.</summary>
    public void Cancel() => ChangeUnlessFinished(DownloadState.Cancel);

    /// <summary>Marks the task failed; nothing once finished.</summary>
    public void Error(string? errorInfo)
    {
        lock (stateLock)
        {
            if (state == DownloadState.Finish)
                return;
            Become(DownloadState.Error);
            ErrorInfo = errorInfo;
        }
    }

    /// <summary>Moves from one state to another, unless the state changed meanwhile.</summary>
    /// <param name="forGood">Whether a failure is one that no retry mends.</param>
    internal bool ChangeState(DownloadState from, DownloadState to, string? errorInfo = null, bool forGood = false)
    {
        lock (stateLock)
        {
            if (state != from)
                return false;
            Become(to, forGood);
            if (errorInfo is not null)
                ErrorInfo = errorInfo;
            return true;
        }
    }

    /// <summary>
    /// Opens something only while the task is worked on, so that a task cancelled meanwhile leaves nothing behind.
    /// </summary>
    /// <returns>Null when the task is no longer worked on.</returns>
    internal T? OpenWhileWorking<T>(Func<T> open) where T : class
    {
        lock (stateLock)
            return state == DownloadState.Working ? open() : null;
    }

    /// <summary>
    /// Runs the last step of the work and finishes the task, only while it is worked on, so that a task stopped,
    /// cancelled or failed meanwhile is never finished behind its owner's back.
    /// </summary>
    /// <returns>False when the task is no longer worked on; a step that fails leaves it worked on.</returns>
    internal bool FinishWhileWorking(Action last)
    {
        lock (stateLock)
        {
            if (state != DownloadState.Working)
                return false;
            last();
            Become(DownloadState.Finish);
            return true;
        }
    }

    private void ChangeUnlessFinished(DownloadState to)
    {
        lock (stateLock)
        {
            if (state != DownloadState.Finish)
                Become(to);
        }
    }

    // Under the lock: the mark of a hopeless failure belongs to the failure that set it, and goes with the next change.
    private void Become(DownloadState to, bool forGood = false)
    {
        failedForGood = forGood && to == DownloadState.Error;
        state = to;
    }
}
