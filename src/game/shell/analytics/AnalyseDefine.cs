using System.Globalization;
using AnalyseLib;
using CFramework;

namespace Spades.Shell;

/// <summary>
/// The game's use of the analytics service: the login with its retries, which then fills the player record, and the
/// events and user values that the game reports. Every sender starts its call and returns at once.
/// </summary>
public static class AnalyseDefine
{
    /// <summary>The application's id at the service.</summary>
    public const string AppId = "tollenby_varnhollow";

    private const int LoginTries = 3;
    private const float RetryDelay = 1;
    private const string InviterKey = "Inviter";

    /// <summary>The service's port on the game server.</summary>
    public static int WebServerPort { get; set; } = 8081;

    /// <summary>
    /// Logs in, up to three tries a second apart; once logged in, keeps the service's id in the player record,
    /// stores the store channel, announces <see cref="ProjectMessage.LoginFinish"/> and reads the inviter.
    /// </summary>
    public static async LightTask Init(string uniqueId)
    {
        var client = AnalyseManager.I;
        if (client.IsLogin)
            return;

        client.OnRequestFail += OnRequestFail;
        var host = string.Format(CultureInfo.InvariantCulture, "http://{0}:{1}", ProjectDefine.ServersIp, WebServerPort);
        for (var attempt = 0; attempt < LoginTries; attempt++)
        {
            if (await client.Login(host, AppId, uniqueId))
            {
                PlayerData.w.UniqueId = client.UniqueId;
                await client.SetValue("Channel", AppConfigs.Channel.ToString());
                CLoger.LogWarning("AnalyseManager conect server successful! UniqueId:" + PlayerData.r.UniqueId);
                MessageManger.SendMessage(ProjectMessage.LoginFinish, null);
                _ = DoLoginSetData();
                return;
            }

            await client.Delay(RetryDelay);
            CLoger.LogWarning("AnalyseManager conect retry!");
        }
    }

    /// <summary>Takes the inviter from the service into the player record, unless the record has one already.</summary>
    public static async LightTask DoLoginSetData()
    {
        var (ok, values) = await AnalyseManager.I.GetValues([InviterKey]);
        if (ok && string.IsNullOrEmpty(PlayerData.r.FromPeople))
            PlayerData.w.FromPeople = values?.GetValueOrDefault(InviterKey)?.ToString() ?? "";
    }

    public static void OnRequestFail(AnalyseError error) => CLoger.LogWarning(
        "AnalyseManager error! --> url:" + error.Url + "  send:" + error.Send + "  message:" + error.Message);

    public static void UserEnvet(string key, IReadOnlyDictionary<string, object?>? data) =>
        _ = AnalyseManager.I.UserEvent(key, data);

    public static void SendRounderFinish(int level, string levelName, int cardCount, int bingoCount, int betCount) =>
        UserEnvet("RounderFinish", new Dictionary<string, object?>
        {
            ["PlayLevel"] = level,
            ["LevelName"] = levelName,
            ["CardCount"] = cardCount,
            ["BingoCount"] = bingoCount,
            ["BetCount"] = betCount,
        });

    public static async LightTask SetInviter(string inviter, Action<bool>? callback)
    {
        var ok = await AnalyseManager.I.SetInviter(inviter);
        FunHelper.SafeInvoke(callback, ok);
    }

    /// <summary>Reads the users this player invited, and clears the list at the service.</summary>
    public static async LightTask GetInviteUsers(Action<List<string>?>? callback)
    {
        var users = await AnalyseManager.I.GetInviteUsers(true);
        FunHelper.SafeInvoke(callback, users);
    }

    /// <summary>Stores the player's coins, diamonds, powers and levels as user values.</summary>
    public static void SetUserWealth()
    {
        var record = PlayerGD.r;
        _ = AnalyseManager.I.SetValues(new Dictionary<string, object?>
        {
            ["DiamonCount"] = record.DiamonCount,
            ["CoinCount"] = record.CoinCount,
            ["PowerCount"] = record.GetPowerCount(),
            ["PlayerLevel"] = record.PlayerLevel,
            ["VipLevel"] = record.VipLevel,
        });
    }
}
