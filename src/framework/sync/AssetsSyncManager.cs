using System.Collections;
using System.Globalization;

namespace CFramework;

/// <summary>
/// Brings the resource folder up to date with the asset server: copies the packaged bundles in, resumes downloads of
/// an earlier run, and compares every file of the server's list by MD5. Files are staged in a download folder and
/// checked against the list before <see cref="AssetsSyncEvent.SyncFinish"/> is announced.
/// </summary>
/// <remarks>A new check makes the one before it void: its steps and its result are ignored.</remarks>
public sealed partial class AssetsSyncManager : SingleObject<AssetsSyncManager>
{
    private const string CopyFolder = "AssetsCopy";

    private readonly object resultLock = new();
    private TaskQuence checkTaskQuence = new();
    private Action<bool>? onCheckFinish;
    private List<string> needSyncFiles = [];
    private (int Check, List<string> Files)? workerResult;
    private volatile int checkNumber;

    /// <summary>Bus messages of the synchroniser.</summary>
    public enum AssetsSyncEvent
    {
        /// <summary>A check is over; the payload is true when files need syncing.</summary>
        CheckFinish = 0,

        /// <summary>The staged files are complete and sound.</summary>
        SyncFinish = 1,
    }

    public bool isInit { get; private set; }

    /// <summary>The server's folder for this product, channel and version.</summary>
    public string rometeHost { get; private set; } = "";

    /// <summary>Where the server's list and the synced files are staged.</summary>
    public string downloadPath { get; private set; } = "";

    public string bundleListFile { get; private set; } = "";

    /// <summary>The files that the last check found out of date.</summary>
    public IReadOnlyList<string> NeedSyncFiles => needSyncFiles;

    public void Init(string host, string downloadPath, string bundleListFile)
    {
        if (isInit)
            return;

        (rometeHost, this.downloadPath, this.bundleListFile) = (host, downloadPath, bundleListFile);
        isInit = true;
        MessageManger.I.AddEvent(this);
    }

    /// <summary>Starts a check; <paramref name="onResult"/> hears whether files need syncing.</summary>
    public void CheckNeedSync(Action<bool>? onResult)
    {
        if (!isInit)
            return;

        var check = ++checkNumber;
        onCheckFinish = onResult;
        checkTaskQuence.ClearnTask();
        checkTaskQuence = new TaskQuence();
        checkTaskQuence.AddTask(() => CheckNeedCopyStreamAssetToResDir(check));
        checkTaskQuence.AddTask(() => DoCheckHasNoFinishTask(check));
        checkTaskQuence.AddTask(() => DoCheckNeedSync(check));
        checkTaskQuence.ExeTask();
    }

    /// <summary>Downloads the out-of-date files, in one task, into the staging folder.</summary>
    public void StartSync()
    {
        if (!isInit)
            return;

        var files = needSyncFiles.ToList();
        var task = DownloadManager.I.Download(files.Select(file => BundleList.Join(rometeHost, file)), downloadPath);
        task.onFinish += _ =>
        {
            if (StagedFilesAreSound(files))
                SyncFinish();
        };
    }

    public void SyncFinish() => MessageManger.SendMessage(AssetsSyncEvent.SyncFinish, null);

    /// <summary>Calls back with the build code of the packaged list, or "" when it can't be read.</summary>
    public void GetStreamingAssetsBuildColde(Action<string>? action) => StartRoutine(ReadPackagedBuildCode(action));

    [LocalMsgHander(AssetsSyncEvent.CheckFinish)]
    public void OnAssetsSyncEvent(AssetsSyncEvent id, object? msg)
    {
        if (id != AssetsSyncEvent.CheckFinish)
            return;

        lock (resultLock)
        {
            if (workerResult is not { } result || result.Check != checkNumber)
                return;

            needSyncFiles = result.Files;
            workerResult = null;
        }

        FunHelper.SafeInvoke(onCheckFinish, msg is true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isInit)
            MessageManger.I.RemoveEvent(this);
    }

    private static string ResFile(string path) => CFDefine.ResDir + path;

    private string StagedList => Path.Combine(downloadPath, bundleListFile);

    private bool IsCurrent(int check) => check == checkNumber;

    private void Continue(int check)
    {
        if (IsCurrent(check))
            checkTaskQuence.ExeTask();
    }

    private IEnumerator ReadPackagedBuildCode(Action<string>? action)
    {
        var request = WebRequest.Get(CFDefine.streamingAssetsPath + bundleListFile).Send();
        yield return request;
        FunHelper.SafeInvoke(action, request.Succeeded ? CFDefine.ReadBundleBuildCode(request.Text) : "");
    }

    private static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);
}
