using ClientServerLib.Download;

namespace ClientServerLib.Tests;

/// <summary>A downloader over a cache folder of its own, driven frame by frame as its owner would.</summary>
public sealed class DownloaderFixture : IDisposable
{
    private const int MaxFrames = 20000;

    private readonly TempFolder folder = new();
    private readonly string? cachePath;
    private int updateThread = -1;

    /// <param name="cachePath">The cache folder; by default one in the fixture's own folder.</param>
    public DownloaderFixture(int maxWorkTaskCount = 5, string? cachePath = null)
    {
        MaxWorkTaskCount = maxWorkTaskCount;
        this.cachePath = cachePath;
        Downloader = new HttpDownloader(CachePath, maxWorkTaskCount);
    }

    public int MaxWorkTaskCount { get; }

    public HttpDownloader Downloader { get; private set; }

    public string CachePath => cachePath ?? folder["cache/"];

    public string TaskList => Path.Combine(CachePath, "downlaodTask.Json");

    public string SaveDir => folder["save/"];

    /// <summary>Callbacks that ran outside an update, or on another thread than the update's.</summary>
    public List<string> StrayCallbacks { get; } = [];

    public string Saved(string name) => Path.Combine(SaveDir, name);

    public string CacheFile(string url) => Path.Combine(CachePath, EncryptHelper.MD5String(url));

    /// <summary>A downloader that reads what this one left, as after a restart.</summary>
    public void Restart() => Downloader = new HttpDownloader(CachePath, MaxWorkTaskCount);

    /// <summary>Attaches callbacks that note when they run off the update.</summary>
    public DownloadTask Watch(DownloadTask task, List<string>? events = null)
    {
        task.onUpdate += _ => Check("update", events);
        task.onFinish += _ => Check("finish", events);
        return task;
    }

    public void Frame()
    {
        updateThread = Environment.CurrentManagedThreadId;
        try
        {
            Downloader.Update();
        }
        finally
        {
            updateThread = -1;
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after a bounded number of frames.</summary>
    public async Task<int> RunUntil(Func<bool> condition)
    {
        for (var frames = 1; frames <= MaxFrames; frames++)
        {
            Frame();
            if (condition())
                return frames;
            await Task.Delay(1);
        }

        throw new Xunit.Sdk.XunitException($"The condition did not hold within {MaxFrames} frames.");
    }

    /// <summary>Waits, with no update, until the condition holds; fails after a bounded number of looks.</summary>
    public async Task WaitWithoutUpdates(Func<bool> condition)
    {
        for (var looks = 1; looks <= MaxFrames; looks++)
        {
            if (condition())
                return;
            await Task.Delay(1);
        }

        throw new Xunit.Sdk.XunitException($"The condition did not hold within {MaxFrames} looks.");
    }

    public void Dispose() => folder.Dispose();

    private void Check(string name, List<string>? events)
    {
        if (Environment.CurrentManagedThreadId != updateThread)
        {
            lock (StrayCallbacks)
                StrayCallbacks.Add(name);
        }

        events?.Add(name);
    }
}
