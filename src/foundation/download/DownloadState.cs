namespace ClientServerLib.Download;

/// <summary>Where a download task stands. The values are stored in the task list.</summary>
public enum DownloadState
{
    None = 0,
    Waiting = 1,
    Working = 2,
    Finish = 3,
    Stop = 4,
    Error = 5,
    Cancel = 6,
}
