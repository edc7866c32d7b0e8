using CFramework;
using Newtonsoft.Json;

namespace Spades.Shell;

/// <summary>The last login on this device, kept in the preferences under "datakey_51" as JSON.</summary>
public sealed class LoginSaveInfo
{
    public string UniqueId = "";

    public string GameId = "";

    /// <summary>1 guest, 2 social-network account.</summary>
    public int UserType;

    /// <summary>The stored login; null when none is stored, or when what is stored can't be read.</summary>
    public static LoginSaveInfo? Get()
    {
        var text = Preferences.GetString(SampleDataKey.lastLoginInfoKey);
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            return JsonHelper.DecodeJosn<LoginSaveInfo>(text);
        }
        catch (JsonException failure)
        {
            CLoger.LogException($"The last login can't be read and counts as none: {failure.Message}");
            Preferences.SetString(SampleDataKey.lastLoginInfoKey + "_unreadable", text);
            return null;
        }
    }

    /// <summary>Stores the login of the current player record.</summary>
    public static void Save()
    {
        var player = PlayerData.r;
        Save(player.UniqueId, player.GameId, player.UserType);
    }

    public static void Save(LoginSaveInfo? info)
    {
        if (info is not null)
            Preferences.SetString(SampleDataKey.lastLoginInfoKey, info.ToJson());
    }

    public static void Save(string? uniqueId, string? gameId, int userType) =>
        Save(new LoginSaveInfo { UniqueId = uniqueId ?? "", GameId = gameId ?? "", UserType = userType });

    /// <summary>Forgets the stored login.</summary>
    public static void Clearn() => Preferences.SetString(SampleDataKey.lastLoginInfoKey, "");
}
