using ClientServerLib.JsonModule;
using Newtonsoft.Json;

namespace ClientServerLib.Download;

/// <summary>One file of a download task. Its worker writes the progress while others read it.</summary>
public class DownloadTaskItem
{
    private volatile bool finished;
    private long totalSize;
    private long download;

    public DownloadTaskItem(string url, string fileName)
    {
        this.url = url;
        this.fileName = fileName;
    }

    [JsonProperty]
    public string url { get; private set; }

    /// <summary>The name of the file in the task's save folder.</summary>
    [JsonProperty]
    public string fileName { get; private set; }

    /// <summary>Whether the cache file holds every byte of the file.</summary>
    public bool isFinish
    {
        get => finished;
        set => finished = value;
    }

    /// <summary>The bytes of the whole file, as far as known; 0 while unknown.</summary>
    public long TotalSize
    {
        get => Interlocked.Read(ref totalSize);
        set => Interlocked.Exchange(ref totalSize, value);
    }

    /// <summary>The bytes of the file that are cached.</summary>
    public long Download
    {
        get => Interlocked.Read(ref download);
        set => Interlocked.Exchange(ref download, value);
    }

    /// <summary>From 0 to 1; 0 while the size is unknown.</summary>
    [CSJsonIgnore]
    public float Progress => TotalSize > 0 ? (float)Download / TotalSize : 0;
}
