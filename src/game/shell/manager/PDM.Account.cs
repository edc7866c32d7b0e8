using CFramework;

namespace Spades.Shell;

public static partial class PDM
{
    /// <summary>
    /// Switches to another account: the player records go into the open account at once, the store closes with every
    /// write still waiting, and the store of <paramref name="id"/> opens. The per-level data and the check-in log are
    /// read anew from it.
    /// </summary>
    public static void ChangeAccount(string id)
    {
        // With no store open the records belong to no account, and are only dropped.
        var isOpen = AccountDataManager.IsInit;
        PlayerData.Clearn(isOpen);
        PlayerGD.Clearn(isOpen);
        PlayerGOD.Clearn(isOpen);
        Preferences.Save();
        if (isOpen)
            GameDataBaseManger.SaveAll(true);

        // Closing lets the waiting level dictionaries in before the last write.
        AccountDataManager.Close();
        playerLevelDataCache.Clear();
        AccountDataManager.Init(id);

        if (PCV.CheckinRecoder is { } log)
            PCV.CheckinRecoder = new CheckinRecoder(log.SaveKey);
    }

    /// <summary>Closes the account store and deletes every account's data; what waits for a write is written first.</summary>
    public static void ClearnData()
    {
        AccountDataManager.Clearn();
        playerLevelDataCache.Clear();
        PCV.CheckinRecoder = null;
    }

    /// <summary>Writes the player records, the store's file and the preferences at once.</summary>
    public static void Save()
    {
        PlayerData.Save(true);
        PlayerGD.Save(true);
        PlayerGOD.Save(true);
        AccountDataManager.SaveData(true);
        Preferences.Save();
    }

    /// <summary>
    /// Puts every change still waiting for its next-frame save into the store, and writes the store's file at once.
    /// Nothing while the store is closed; the file is not written while saving is banned.
    /// </summary>
    public static void SaveNow()
    {
        if (!AccountDataManager.IsInit)
            return;

        PendingWrites.Flush();
        AccountDataManager.SaveData(true);
    }
}
