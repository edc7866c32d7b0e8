using ClientServerLib.Download;

namespace CFramework;

/// <summary>
/// Owns the framework's resumable downloader, which keeps its cache in "GameCache/Download/", and drives it.
/// </summary>
public sealed class DownloadManager : SingleObject<DownloadManager>
{
    private const int MaxWorkers = 5;
    private const int MaxRetries = 3;

    public HttpDownloader downLoader { get; private set; } = null!;

    /// <param name="fileName">The saved name; the last segment of the address by default.</param>
    public DownloadTask Download(string url, string saveDir, string? fileName = null) =>
        downLoader.Download(url, saveDir, fileName);

    public DownloadTask Download(IEnumerable<string> urls, string saveDir) => downLoader.Download(urls, saveDir);

    public List<long> GetNoFinishTask() => downLoader.GetNoFinishTask();

    public DownloadTask[]? ContiuneTask() => downLoader.ContiuneTask();

    public DownloadTask[]? ContiuneTask(IEnumerable<long>? ids) => downLoader.ContiuneTask(ids);

    /// <summary>Cancels and forgets every task and empties the cache.</summary>
    public void ClearnTask() => downLoader.CleranTask();

    public void ClearnCache() => downLoader.ClearnCache();

    /// <summary>Logs the failure; tries again while fewer than 3 retries were made.</summary>
    public bool OnDownloadError(DownloadTask task)
    {
        CLoger.Log("DownloadError -->" + task.ErrorInfo);
        return task.RetryTimes < MaxRetries;
    }

    protected override void OnCreate()
    {
        downLoader = new HttpDownloader(CFDefine.CacheDir + "Download/", MaxWorkers);
        downLoader.defaultFialHander = OnDownloadError;
    }

    protected override void OnUpdate() => downLoader.Update();
}
