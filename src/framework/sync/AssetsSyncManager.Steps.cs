using System.Collections;

namespace CFramework;

public sealed partial class AssetsSyncManager
{
    /// <summary>
    /// Step 1: copies the packaged bundles that the resource folder lacks, when both lists are of one build.
    /// </summary>
    private void CheckNeedCopyStreamAssetToResDir(int check)
    {
        if (Device.Facts.IsEditor)
            Continue(check);
        else
            StartRoutine(CopyPackagedBundles(check));
    }

    private IEnumerator CopyPackagedBundles(int check)
    {
        var packagedList = CFDefine.streamingAssetsPath + bundleListFile;
        CLoger.Log("DoCopyStreamAssetToResDir: start load bundleListFile --> " + packagedList);
        var request = WebRequest.Get(packagedList).Send();
        yield return request;
        if (!request.Succeeded)
        {
            CLoger.LogWarning("DoCopyStreamAssetToResDir: " + request.Error);
            Continue(check);
            yield break;
        }

        var copyDir = Path.Combine(CFDefine.CacheDir, CopyFolder);
        Directory.CreateDirectory(copyDir);
        var localList = ResFile(bundleListFile);
        var packagedText = request.Text;
        if (!File.Exists(localList)
            || CFDefine.ReadBundleBuildCode(File.ReadAllText(localList)) == CFDefine.ReadBundleBuildCode(packagedText))
        {
            Directory.CreateDirectory(CFDefine.ResDir);
            AtomicFile.WriteAllText(localList, packagedText);
            foreach (var (path, _) in BundleList.Entries(packagedText.ReadAllLine()))
            {
                if (File.Exists(ResFile(path)))
                    continue;

                var reading = WebRequest.Get(CFDefine.streamingAssetsPath + path).Send();
                yield return reading;
                if (!reading.Succeeded)
                {
                    CLoger.LogWarning("DoCopyStreamAssetToResDir: " + reading.Error);
                    continue;
                }

                var staged = Path.Combine(copyDir, path);
                File.WriteAllBytes(staged, reading.Bytes);
                File.Move(staged, ResFile(path), overwrite: true);
            }
        }

        Directory.Delete(copyDir, recursive: true);
        Continue(check);
    }

    /// <summary>
    /// Step 2: resumes the downloads of an earlier run when they belong to the server's current build.
    /// </summary>
    private void DoCheckHasNoFinishTask(int check)
    {
        if (DownloadManager.I.GetNoFinishTask().Count == 0)
            Continue(check);
        else
            StartRoutine(ResumeUnfinished(check));
    }

    private IEnumerator ResumeUnfinished(int check)
    {
        var request = WebRequest.Get(BundleList.Join(rometeHost, bundleListFile)).Send();
        yield return request;
        if (!IsCurrent(check))
            yield break;

        var canContinue = request.Succeeded && File.Exists(StagedList)
            && CFDefine.ReadBundleBuildCode(request.Text) == CFDefine.ReadBundleBuildCode(File.ReadAllText(StagedList));
        if (!canContinue)
        {
            DownloadManager.I.ClearnTask();
            Continue(check);
            yield break;
        }

        var resumed = DownloadManager.I.ContiuneTask() ?? [];
        SchudleManger.I.PerFrame((_, _) =>
        {
            if (!IsCurrent(check))
                return false;
            // A resumed task that gives up never finishes, and then the sync is not announced.
            if (!resumed.All(task => task.IsFinish))
                return true;

            if (StagedFilesAreSound(null))
                SyncFinish();
            return false;
        });
    }

    /// <summary>
    /// Step 3: fetches the server's list and compares each listed file with the local one, on a worker.
    /// </summary>
    private void DoCheckNeedSync(int check)
    {
        var listUrl = BundleList.Join(rometeHost, bundleListFile);
        CLoger.Log("DoCheckNeedSync:" + listUrl);
        var task = DownloadManager.I.Download(listUrl, downloadPath, bundleListFile);
        task.onFinish += _ =>
        {
            if (!IsCurrent(check))
                return;

            CLoger.Log("start find need sync assets");
            ThreadHelper.Spawn(() => CompareWithServer(check));
        };
    }

    private void CompareWithServer(int check)
    {
        var outdated = new List<string>();
        foreach (var (path, md5) in BundleList.Entries(File.ReadAllLines(StagedList)))
        {
            if (!File.Exists(ResFile(path)) || EncryptHelper.FileMD5(ResFile(path)) != md5)
                outdated.Add(path);
        }

        CLoger.Log($"DoCheckNeedSync result: {Count(outdated.Count)} file need syc!");
        lock (resultLock)
        {
            if (!IsCurrent(check))
                return;
            workerResult = (check, outdated);
        }

        MessageManger.SendMessage(AssetsSyncEvent.CheckFinish, outdated.Count > 0);
    }

    /// <summary>
    /// Whether the staged files match the staged list: the named ones must be there, and any listed one that is there
    /// must be whole. A file that does not match is deleted.
    /// </summary>
    private bool StagedFilesAreSound(IReadOnlyCollection<string>? required)
    {
        var listed = File.Exists(StagedList) ? BundleList.Entries(File.ReadAllLines(StagedList)) : [];
        var isSound = true;
        foreach (var (path, md5) in listed)
        {
            var staged = Path.Combine(downloadPath, path);
            var isRequired = required?.Contains(path) ?? false;
            if (!File.Exists(staged))
            {
                isSound &= !isRequired;
                continue;
            }

            if (EncryptHelper.FileMD5(staged) == md5)
                continue;

            File.Delete(staged);
            CLoger.LogWarning("AssetsSync: \"" + path + "\" does not match the bundle list and was deleted");
            isSound = false;
        }

        return isSound && (required ?? []).All(path => listed.Exists(entry => entry.Path == path));
    }
}
