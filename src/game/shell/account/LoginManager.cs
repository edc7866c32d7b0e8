using CFramework;
using Newtonsoft.Json;
using Spades.Monetization;
using Spades.Screens;

namespace Spades.Shell;

/// <summary>
/// Chooses the player's account at start-up, and holds the operations of an online account: social login and logout,
/// the login answer and the sync of the player records with the game server.
/// </summary>
/// <remarks>
/// This game has no game server: what would be sent is prepared and not sent, and no answer comes. Only
/// <see cref="OutInit"/> runs in the shipped game.
/// </remarks>
public sealed partial class LoginManager : SingleSysObj<LoginManager>
{
    private const string LoginErrorText = "Login error!";
    private const float BusySeconds = 10;

    private Action<bool, string>? loginCallback;

    /// <summary>Set once a sync check has ended.</summary>
    public bool StartCheckSyncFinish { get; set; }

    /// <summary>What the last sync or version request would have sent; nothing sends it.</summary>
    public object? PreparedRequest { get; private set; }

    /// <summary>
    /// Opens the account of the last login stored on this device, or "Guest" when there is none, or when what is
    /// stored is no plain folder name.
    /// </summary>
    public static void OutInit()
    {
        var stored = LoginSaveInfo.Get();
        PDM.ChangeAccount(AccountId.OrGuest(stored?.UniqueId));
    }

    /// <summary>
    /// Back to the guest account: the game id is emptied, an empty login is stored, so that the next start opens the
    /// guest too, and the busy overlay shows for 10 seconds. The callback is not called.
    /// </summary>
    public void LogoutFB(Action<bool>? callback)
    {
        PDM.ChangeAccount(ProjectDefine.GuestId);
        PlayerData.w.GameId = "";
        var player = PlayerData.r;
        LoginSaveInfo.Save("", player.GameId, player.UserType);
        ShowBusy();
    }

    /// <summary>Shows the busy overlay for 10 seconds; nothing else of a social login runs in this game.</summary>
    public void DoSampleFBLogin(string? code, object? table) => ShowBusy();

    /// <summary>Keeps the callback for the login's answer.</summary>
    public void FBLogin(Action<bool, string>? callback) => loginCallback = callback;

    /// <summary>Keeps the callback, and gives the guest a name and head picture when they have none; nothing is saved.</summary>
    public void DoGustLogin(Action<bool, string>? callback)
    {
        loginCallback = callback;
        _ = SDKManager.I.GetMacAddr();
        var player = PlayerData.r;
        if (string.IsNullOrEmpty(player.Name))
            player.Name = UserManager.RandomName();
        if (string.IsNullOrEmpty(player.HeadPic))
            player.HeadPic = UserManager.RandomHeadPic();
    }

    /// <summary>Keeps the callback; whether a social login with both ids is stored.</summary>
    public bool DoCheckAutoLogin(Action<bool, string>? callback)
    {
        loginCallback = callback;
        return IsSocialLogin(LoginSaveInfo.Get());
    }

    /// <summary>
    /// The login's answer: on success its player records are copied into the current ones; otherwise the login
    /// callback hears of the failure.
    /// </summary>
    public void OnReciveLoginMessage(int id, string? json)
    {
        var reply = ReadReply<MessageItem<PlayerData, PlayerGD>>(json);
        if (reply is not { SC: NetMsgState.Success })
        {
            FunHelper.SafeInvoke(loginCallback, false, LoginErrorText, null);
            return;
        }

        ObjectHelper.LCBFN(reply.A, PlayerData.r);
        ObjectHelper.LCBFN(reply.B, PlayerGD.r);
        DoOtherInit();
    }

    /// <summary>Marks the free-bonus time as UTC with the same clock values, and stores the login.</summary>
    public void DoOtherInit()
    {
        var record = PlayerGD.r;
        var time = record.LGSBT;
        record.LGSBT = new DateTime(
            time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second, DateTimeKind.Utc);
        LoginSaveInfo.Save();
    }

    /// <summary>
    /// Copies the guest's account folder to that of the id, replacing what is there. Nothing for an id that is no
    /// plain folder name, for the guest's own id, or without a guest folder.
    /// </summary>
    public void DoDataCopy(string? facebookUniqueId)
    {
        if (!AccountId.IsPlain(facebookUniqueId) || facebookUniqueId == ProjectDefine.GuestId)
            return;

        // The guest's latest changes are on disk before they are copied.
        if (AccountDataManager.NowUserId == ProjectDefine.GuestId)
            PDM.SaveNow();

        var source = AccountDataManager.AccountDataDir + ProjectDefine.GuestId;
        if (!Directory.Exists(source))
            return;

        var target = AccountDataManager.AccountDataDir + facebookUniqueId;
        if (Directory.Exists(target))
            Directory.Delete(target, recursive: true);
        CopyFolder(source, target);
    }

    private static void ShowBusy() => TipUIManagerCtrl.I?.ShowWait(true, witeTime: BusySeconds);

    private static void CopyFolder(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(source))
            CopyFolder(folder, Path.Combine(target, Path.GetFileName(folder)));
    }

    private static T? ReadReply<T>(string? json) where T : MessageItem
    {
        if (string.IsNullOrEmpty(json))
            return null;

        try
        {
            return JsonHelper.DecodeJosn<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
