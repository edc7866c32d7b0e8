namespace CFramework;

/// <summary>
/// The store of one account: typed values under text keys, held in memory while open and written whole to the file
/// "gameData.gb" in the account's folder, with the backup "gameData.gb.cp" beside it.
/// </summary>
/// <remarks>
/// A change is written <see cref="writeDiskRate"/> frames later, together with every other change of those frames; a
/// write with <c>immediately</c> set goes to disk at once. About a second after a write the backup follows. A file
/// is always replaced whole, so a write cut short leaves the old one. Main thread only.
/// </remarks>
public static partial class AccountDataManager
{
    private const string MainFileName = "gameData.gb";
    private const string CopySuffix = ".cp";
    private const float BackupDelay = 1;
    private const string StatusName = "account";

    private static string? nowUserId;
    private static Dictionary<string, DataItem>? dataCache;
    private static bool isInit;
    private static long version;
    private static int saveKey;
    private static int backupKey;

    // The backup's table while the main file is the one open, for texts that can't be read from the main file.
    private static Dictionary<string, DataItem>? backupCache;

    /// <summary>While set, nothing is written to the files.</summary>
    public static bool banSave;

    /// <summary>Frames from a delayed save request to the write.</summary>
    public static int writeDiskRate = 15;

    /// <summary>
    /// Raised before the store writes for good, when it closes or the application exits: whoever holds changes for it
    /// puts them in now.
    /// </summary>
    public static event Action? Flushing;

    /// <summary>The folder of every account's folder.</summary>
    public static string AccountDataDir => CFDefine.DataDir + "AccountData/";

    public static bool IsInit => isInit;

    /// <summary>The account last given to <see cref="Init"/>.</summary>
    public static string? NowUserId => nowUserId;

    /// <summary>The version of the file last read or written.</summary>
    public static long Version => version;

    private static string gameDataFile => AccountDataDir + nowUserId + "/" + MainFileName;

    private static string dataFileCopy => gameDataFile + CopySuffix;

    /// <summary>Opens the store of an account; nothing while one is open.</summary>
    /// <remarks>
    /// A damaged main file gives way to a sound backup, and a damaged text in a sound main file to the backup's; with
    /// neither, the store opens empty and both files are kept aside. It stays closed when the files can't be read at
    /// all, and for an id that is not a plain folder name.
    /// </remarks>
    public static void Init(string useId)
    {
        if (isInit)
            return;

        nowUserId = useId;
        SaveStatus.Succeeded(StatusName);
        if (!Util.IsPlainFileName(useId))
        {
            CLoger.LogException($"AccountDataManager refuses the account id \"{useId}\"");
            return;
        }

        try
        {
            (dataCache, version) = Load();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            CLoger.LogError($"The player's data can't be read, and the store stays closed: {failure.Message}");
            return;
        }

        saveKey = CallOnceKeys.Next();
        backupKey = CallOnceKeys.Next();
        isInit = true;
        StoreKeeper.Watch();
    }

    /// <summary>
    /// Writes the table at once, brings the backup up to date with it, and closes the store. The account and version
    /// stay known.
    /// </summary>
    public static void Close()
    {
        if (!isInit)
            return;

        // The backup's refresh a second after the write would find the store closed.
        if (Flush())
            CheckWriteCopy(dataFileCopy);
        dataCache = null;
        backupCache = null;
        isInit = false;
    }

    /// <summary>Closes the store and deletes every account's folder.</summary>
    public static void Clearn()
    {
        Close();
        if (Directory.Exists(AccountDataDir))
            Directory.Delete(AccountDataDir, recursive: true);
    }

    /// <summary>
    /// Writes now, cancelling a pending delayed write; or asks for one write <see cref="writeDiskRate"/> frames on.
    /// </summary>
    public static void SaveData(bool immediately)
    {
        if (!isInit)
            return;

        if (immediately)
            WriteNow();
        else
            SchudleManger.I.NextFrameCallOnce(saveKey, writeDiskRate, DelayedWrite);
    }

    private static bool WriteNow()
    {
        SchudleManger.I.RemoveNextFrame(DelayedWrite);
        return SaveDataAction();
    }

    private static void DelayedWrite() => SaveDataAction();

    /// <summary>Lets the holders of pending changes put them in, then writes at once.</summary>
    /// <returns>Whether the file was written.</returns>
    private static bool Flush()
    {
        if (!isInit)
            return false;

        Flushing?.Invoke();
        return WriteNow();
    }
}
