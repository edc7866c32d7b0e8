using AnalyseLib.Messages;
using Newtonsoft.Json.Linq;

namespace AnalyseLib;

/// <summary>
/// The client of the analytics web service: a login that registers the device, user events, values kept for the user,
/// and a heartbeat while logged in. Failures are never thrown: they reach <see cref="OnRequestFail"/>, and the
/// operation answers false or an empty result. Main thread only.
/// </summary>
public sealed partial class AnalyseManager : SingleSysObj<AnalyseManager>
{
    private const float HeartBeatSeconds = 60;

    private static readonly string[] LoginResponseKeys = ["UniqueId", "UserId", "InviteCode"];

    private Routine? heartBetCorontine;

    /// <summary>Told of every failed exchange, and of every operation refused for want of a login.</summary>
    public event Action<AnalyseError>? OnRequestFail;

    /// <summary>The service's base address, such as "http://host:8081"; "" while logged out.</summary>
    public string Host { get; private set; } = "";

    public string AppId { get; private set; } = "";

    public string UniqueId { get; private set; } = "";

    public string UserId { get; private set; } = "";

    public string InviteCode { get; private set; } = "";

    public bool IsLogin { get; private set; }

    /// <summary>The component that runs this client's routines in the current run.</summary>
    public static AnalyseRuner runer => AnalyseRuner.I;

    /// <summary>
    /// Registers the device and sends the login event; only when both succeed is the client logged in.
    /// </summary>
    /// <returns>Whether the client is logged in. A failed registration leaves the earlier state as it was.</returns>
    public async LightTask<bool> Login(string host, string appId, string uniqueId)
    {
        var url = host + "/api/UserData/Register";
        var send = new Register { AppId = appId, UniqueId = uniqueId, ResponeKeys = LoginResponseKeys }.ToJson();
        var (ok, text) = await DoTextRequest(url, send);
        if (!ok)
        {
            Fail(url, send, "Login error!");
            return false;
        }

        if (!TryReadReply(url, send, text, out var fields))
            return false;

        (Host, AppId) = (host, appId);
        UniqueId = Field(fields, "UniqueId");
        UserId = Field(fields, "UserId");
        InviteCode = Field(fields, "InviteCode");
        IsLogin = await InnerUserEvent("Login", null);
        StopHeartBeat();
        if (IsLogin)
            heartBetCorontine = runer.StartRoutine(HeartBeat());
        else
            ClearnInfo();

        return IsLogin;
    }

    /// <summary>Sends the logout event, whatever its outcome, then forgets the login.</summary>
    /// <returns>Always true.</returns>
    public async LightTask<bool> Logout()
    {
        await UserEvent("LogOut", null);
        StopHeartBeat();
        IsLogin = false;
        ClearnInfo();
        return true;
    }

    /// <summary>Forgets the address and every id of the login.</summary>
    public void ClearnInfo() => Host = AppId = UniqueId = UserId = InviteCode = "";

    private static string Field(JObject? fields, string name) => fields?[name]?.ToString() ?? "";

    private void StopHeartBeat()
    {
        if (heartBetCorontine is { } routine && routine.Host.IsAlive())
            routine.Host.StopRoutine(routine);
        heartBetCorontine = null;
    }

    private System.Collections.IEnumerator HeartBeat()
    {
        while (true)
        {
            yield return Wait.Seconds(HeartBeatSeconds);
            if (!IsLogin)
                yield break;

            SendHeartBeat().Forget();
        }
    }

    private async LightTask SendHeartBeat()
    {
        if (!await UserEvent("HeartBeat", null) && IsLogin)
            await UserEvent("Login", null);
    }

    private void Fail(string url, string send, string message) => Fail(new AnalyseError(url, send, message));

    private void Fail(AnalyseError error) => FunHelper.SafeInvoke(OnRequestFail, error);
}
