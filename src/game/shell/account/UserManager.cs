using System.Globalization;
using System.Text;
using ClientServerCodes;
using Newtonsoft.Json;
using Spades.Shell;

namespace CFramework;

/// <summary>The guest's name, head picture and game id, and what the game server tells of other players, cached.</summary>
/// <remarks>No request is sent in this game: a player's information is answered only from the cache.</remarks>
public sealed class UserManager : SingleSysObj<UserManager>
{
    private const string GuestNamePrefix = "G_";
    private const int GuestNameDigits = 6;
    private const string DefaultHeadPic = "01";
    private const int GameIdMin = 100000;
    private const int GameIdEnd = 999999;
    private const double BaseInfoSeconds = 3600;
    private const int RequestRoundFrames = 3;

    private readonly List<string> detailRequesCache = [];
    private readonly Dictionary<string, List<Action<UserBaseInfo>>> detailCacheCallback = [];

    /// <summary>Hears of the registration's answer.</summary>
    public Action<bool>? registerCallback { get; set; }

    /// <summary>What the last name or head-picture change would have sent; nothing sends it.</summary>
    public object? PreparedRequest { get; private set; }

    /// <summary>"G_" and six random digits.</summary>
    public static string RandomName()
    {
        var name = new StringBuilder(GuestNamePrefix);
        for (var n = 0; n < GuestNameDigits; n++)
            name.Append((char)('0' + RandomHelper.Random(0, 10)));
        return name.ToString();
    }

    public static string RandomHeadPic() => DefaultHeadPic;

    /// <summary>A random number from 100000 to 999998, as text.</summary>
    public static string RandomGameId() =>
        RandomHelper.Random(GameIdMin, GameIdEnd).ToString(CultureInfo.InvariantCulture);

    private static string CacheKey(string gameId) => SampleDataKey.PlayerDetailCahce + gameId;

    /// <summary>Gives the player a name and head picture where they have none, and saves them.</summary>
    public void InitPlayer()
    {
        if (string.IsNullOrEmpty(PlayerData.r.Name))
            PlayerData.w.Name = RandomName();
        if (string.IsNullOrEmpty(PlayerData.r.HeadPic))
            PlayerData.w.HeadPic = DefaultHeadPic;
    }

    /// <summary>
    /// The registration's answer, unless the player has a game id already: on success the ids, inviter and name
    /// are taken; then message 38 and <see cref="registerCallback"/> hear whether it succeeded.
    /// </summary>
    public void OnRegiserCallback(bool isOk, string? data)
    {
        if (!string.IsNullOrEmpty(PlayerData.r.GameId))
            return;

        var reply = isOk ? Read<MessageItem<PlayerData>>(data) : null;
        var answered = reply is { SC: NetMsgState.Success } ? reply.A : null;
        if (answered is not null)
        {
            var player = PlayerData.r;
            player.GameId = answered.GameId;
            player.InviteCode = answered.InviteCode;
            player.FromPeople = answered.FromPeople;
            player.Name = answered.Name;
        }

        var success = answered is not null;

        MessageManger.SendMessage(ProjectMessage.RegistFinish, success);
        FunHelper.SafeInvoke(registerCallback, success, OnException);
    }

    public void ChangeName(string? name, Action<bool>? callback) =>
        PreparedRequest = CT.N(PlayerData.r.GameId, NetDefine.ChangeName, name);

    public void ChangeHeadPic(string? path, Action<bool>? callback) =>
        PreparedRequest = CT.N(PlayerData.r.GameId, NetDefine.ChangeHeadPic, path);

    /// <summary>
    /// A player's information: at once from the cache, or else when the game server's answer comes. Requests of the
    /// same three frames go together.
    /// </summary>
    public void BaseInfo(string? gameId, Action<UserBaseInfo>? callback)
    {
        if (string.IsNullOrEmpty(gameId))
            return;

        if (CacheDataManager.I.GetCacheObj(CacheKey(gameId)) is UserBaseInfo cached)
        {
            FunHelper.SafeInvoke(callback, cached, OnException);
            return;
        }

        if (detailRequesCache.Count == 0)
            SchudleManger.I.NextFrame(RequestRoundFrames, detailRequesCache.Clear);
        if (!detailRequesCache.Contains(gameId))
            detailRequesCache.Add(gameId);
        if (callback is not null)
        {
            if (!detailCacheCallback.TryGetValue(gameId, out var waiting))
                detailCacheCallback[gameId] = waiting = [];
            waiting.Add(callback);
        }
    }

    /// <summary>The server's answer with players' information: each is cached for an hour and given to those waiting.</summary>
    public void OnGetPlayerBaseInfo(bool isOk, string? json)
    {
        if (!isOk || Read<MessageItem<List<UserBaseInfo>>>(json) is not { SC: NetMsgState.Success, A.Count: > 0 } reply)
            return;

        foreach (var info in reply.A)
        {
            if (string.IsNullOrEmpty(info.GameId))
                continue;

            CacheDataManager.I.Cache(CacheKey(info.GameId), info, BaseInfoSeconds, isResetTime: false);
            if (!detailCacheCallback.Remove(info.GameId, out var waiting))
                continue;
            foreach (var callback in waiting)
                FunHelper.SafeInvoke(callback, info, OnException);
        }
    }

    public void OnException(Exception e) => CLoger.LogException(e);

    private static T? Read<T>(string? json) where T : class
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

    /// <summary>A player's profile and game state together; declared for callers, and unused here.</summary>
    public sealed record DetailItem(PlayerData Pd, PlayerGD Gd);
}
