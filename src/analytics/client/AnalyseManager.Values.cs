using AnalyseLib.Messages;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace AnalyseLib;

public sealed partial class AnalyseManager
{
    private const string InviteUsersKey = "InviteUsers";

    /// <summary>Sends an event whether or not the client is logged in.</summary>
    /// <param name="data">The event's data as JSON text; null for the login event.</param>
    public LightTask<bool> InnerUserEvent(string key, string? data) =>
        CommonRequestTextIsOk(Host + "/api/UserEvent/", new UserEvent { AppId = AppId, UserId = UserId, Key = key, Datas = data }.ToJson());

    /// <summary>Sends an event of the logged-in user.</summary>
    /// <param name="data">Written as JSON; none sends "".</param>
    public LightTask<bool> UserEvent(string key, object? data) =>
        IsLogin ? InnerUserEvent(key, data.ToJson()) : RefuseNoLogin(false);

    public LightTask<bool> SetValue<T>(string key, T value) =>
        SendWhenLoggedIn("/api/UserData/SetValue", new KVMessage { AppId = AppId, UserId = UserId, Key = key, Value = value });

    /// <summary>Stores one value, sent as the JSON text of an object with that one member.</summary>
    public LightTask<bool> SetComplexValue<T>(string key, T value) =>
        SetValues(new Dictionary<string, object?> { [key] = value });

    public LightTask<bool> SetValues(IReadOnlyDictionary<string, object?> table) =>
        SendWhenLoggedIn("/api/UserData/SetValues", new KVSMessage { AppId = AppId, UserId = UserId, Values = table.ToJson() });

    public LightTask<bool> LinerUpdateValue<T>(string key, T value) =>
        SendWhenLoggedIn("/api/UserData/LinerUpdateValue", new KVMessage { AppId = AppId, UserId = UserId, Key = key, Value = value });

    public LightTask<bool> LinerUpdateValues(IReadOnlyDictionary<string, object?> table) =>
        SendWhenLoggedIn("/api/UserData/LinerUpdateValues", new KVSMessage { AppId = AppId, UserId = UserId, Values = table.ToJson() });

    /// <summary>Tells the service who invited this user; no login needed.</summary>
    public LightTask<bool> SetInviter(string inviter) => InnerUserEvent("SetInviter", new CTuple<string> { A = inviter }.ToJson());

    /// <returns>The value stored under the key, or (false, default) when it could not be read.</returns>
    public async LightTask<(bool Ok, T? Value)> GetValue<T>(string key)
    {
        if (!IsLogin)
            return await RefuseNoLogin<(bool, T?)>((false, default));

        var message = new KeyMessage { AppId = AppId, UserId = UserId, Key = key };
        var (ok, fields) = await ReadFields("/api/UserData/GetValue", message);
        if (!ok)
            return (false, default);

        if (fields?[key] is not { Type: not JTokenType.Null } value)
            return (true, default);

        // A value of another kind is the service's fault, and is reported like a refused reply.
        try
        {
            return (true, value.ToObject<T>());
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException
            or InvalidCastException or OverflowException)
        {
            Fail(Host + "/api/UserData/GetValue", message.ToJson(), $"The value of \"{key}\" is no {typeof(T).Name}: {failure.Message}");
            return (false, default);
        }
    }

    /// <returns>The values stored under the keys, or (false, null) when they could not be read.</returns>
    public async LightTask<(bool Ok, Dictionary<string, object?>? Values)> GetValues(string[] keys)
    {
        if (!IsLogin)
            return await RefuseNoLogin<(bool, Dictionary<string, object?>?)>((false, null));

        var (ok, fields) = await ReadFields("/api/UserData/GetValues", new KeysMessage { AppId = AppId, UserId = UserId, Keys = keys });
        return ok ? (true, fields?.ToObject<Dictionary<string, object?>>() ?? []) : (false, null);
    }

    /// <summary>The users that this one invited, and with <paramref name="isClarn"/> the stored list emptied.</summary>
    /// <returns>Null when the list could not be read or is empty.</returns>
    public async LightTask<List<string>?> GetInviteUsers(bool isClarn)
    {
        var (ok, text) = await GetValue<string>(InviteUsersKey);
        if (!ok || string.IsNullOrEmpty(text))
            return null;

        List<string>? users;
        try
        {
            users = JsonHelper.DecodeJosn<List<string>>(text);
        }
        catch (JsonException failure)
        {
            // Kept on the service as it is, rather than emptied unread.
            Fail(Host + "/api/UserData/GetValue", "", $"The list of invited users is no JSON list: {failure.Message}");
            return null;
        }

        if (isClarn)
            await SetValue(InviteUsersKey, "");

        return users;
    }

    private LightTask<bool> SendWhenLoggedIn(string path, object message) =>
        IsLogin ? CommonRequestTextIsOk(Host + path, message.ToJson()) : RefuseNoLogin(false);

    private async LightTask<(bool Ok, JObject? Fields)> ReadFields(string path, object message)
    {
        var url = Host + path;
        var send = message.ToJson();
        var (ok, text) = await DoTextRequest(url, send);
        if (!ok)
        {
            Fail(url, send, text);
            return (false, null);
        }

        return TryReadReply(url, send, text, out var fields) ? (true, fields) : (false, null);
    }

    private LightTask<T> RefuseNoLogin<T>(T empty)
    {
        Fail(AnalyseError.NoLogin);
        return new(empty);
    }
}
