using ClientServerCodes;

namespace Spades.Shell;

public sealed partial class LoginManager
{
    /// <summary>This game has no social-network login: the steps of one do nothing.</summary>
    public void OnFBLoginClick()
    {
    }

    public void GetUserInfo()
    {
    }

    public void DoConnectFacebook(object? info, Action<bool, string>? callback)
    {
    }

    public void SendReisterMessage(int useType, string? uniqueId, string? name, string? headpic, string? eamil)
    {
    }

    /// <summary>Whether a stored login is a social one, with both ids.</summary>
    public static bool IsSocialLogin(LoginSaveInfo? info) =>
        info is { UserType: NetDefine.UserTypeSocial } && !string.IsNullOrEmpty(info.GameId)
        && !string.IsNullOrEmpty(info.UniqueId);
}
