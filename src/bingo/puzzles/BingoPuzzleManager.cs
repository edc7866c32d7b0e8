using System.Text;
using ExcelReadCode;
using ExcelReader;
using Newtonsoft.Json;
using Spades.Shell;

namespace Bingo.Core;

/// <summary>
/// The per-level puzzle progress in the account store, and its copy on the game file server. Only a registered
/// player's progress travels: a guest's id is shared by every guest.
/// </summary>
public class BingoPuzzleManager : SingleSysObj<BingoPuzzleManager>
{
    /// <summary>The per-level store of puzzle progress.</summary>
    public const string StoreKey = "datakey_204";

    private const string GuestId = "guest";
    private const int SuccessState = 1;

    public bool IsInit { get; private set; }

    public void OutInt() => IsInit = true;

    /// <summary>
    /// The level's record; none without one. A level of the level table without a record gets an empty one stored.
    /// </summary>
    public PuzzleDeatil? GetPuzzleDetail(int level)
    {
        var store = PDM.GetCacheLevelData<PuzzleDeatil?>(StoreKey);
        if (store?.GetValueOrDefault(level) is { } found)
            return found;

        var known = TableDataMannager.I.GetTableRowDatas<GameLevelConfig>()?.Any(row => row.Level == level) ?? false;
        if (known)
            PDM.SetLevelData<PuzzleDeatil?>(StoreKey, level, new PuzzleDeatil(0));
        return null;
    }

    /// <summary>Sends the whole store to the server; true when the server accepted it.</summary>
    public void UploadPuzzleDetail(Action<bool>? callback)
    {
        var store = Stored(PDM.GetCacheLevelData<PuzzleDeatil?>(StoreKey));
        if (FileName() is not { } fileName || store.Count == 0)
        {
            Answer(callback, false);
            return;
        }

        var body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(store));
        NetResMannager.I.UpLoadFile(ProjectDefine.UploadGameFileUrl, body, fileName, (ok, text) =>
            Answer(callback, ok && IsAccepted(text)));
    }

    /// <summary>Replaces the store with the server's copy; the stored progress stays when anything fails.</summary>
    public void DownloadPuzzleDeatil(Action<bool>? callback)
    {
        if (FileName() is not { } fileName)
        {
            Answer(callback, false);
            return;
        }

        var url = ProjectDefine.DownloadGameFileUrl + Uri.EscapeDataString(fileName);
        NetResMannager.I.RequestWebServer(url, (ok, bytes) =>
        {
            var levels = ok && bytes is not null ? Read(bytes) : null;
            Answer(callback, levels is not null && PDM.SetCacheLevelData<PuzzleDeatil?>(StoreKey, Stored(levels)));
        });
    }

    /// <summary>Does nothing, and never calls back.</summary>
    public void CheckSyncPuzzleDatail(Action<bool>? callback)
    {
    }

    // Also refuses an id a server could have set to step outside the one file name.
    private static string? FileName()
    {
        var id = PlayerData.r.GameId;
        if (string.IsNullOrEmpty(id) || id == GuestId || id.Any(c => c is '/' or '\\' or '"' || char.IsControl(c)))
            return null;
        return $"{StoreKey}_{id}.txt";
    }

    // A level without a record has no entry, rather than a null one.
    private static Dictionary<int, PuzzleDeatil?> Stored(Dictionary<int, PuzzleDeatil?>? store) =>
        (store ?? []).Where(entry => entry.Value is not null).ToDictionary(entry => entry.Key, entry => entry.Value);

    private static Dictionary<int, PuzzleDeatil?>? Read(byte[] bytes)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<int, PuzzleDeatil?>>(Encoding.UTF8.GetString(bytes));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsAccepted(string? text)
    {
        try
        {
            return !string.IsNullOrEmpty(text) && JsonConvert.DeserializeObject<MessageItem>(text)?.SC == SuccessState;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void Answer(Action<bool>? callback, bool result) => FunHelper.SafeInvoke(callback, result);
}
