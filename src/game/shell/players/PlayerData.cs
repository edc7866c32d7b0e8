using ClientServerCodes;
using CFramework;

namespace Spades.Shell;

/// <summary>Who the player is: ids, name and head picture. Stored under "datakey_1".</summary>
public sealed class PlayerData : PlayerSingleDataBase<PlayerData>, IStoredRecord<PlayerData>
{
    /// <summary>The analytics service's id of the account; "" until it has given one.</summary>
    public string UniqueId = "";

    /// <summary>The player's game id.</summary>
    public string GameId = "guest";

    public string? FromUniqueId;

    public string? InviteCode;

    /// <summary>The inviter, once known.</summary>
    public string? FromPeople;

    /// <summary>The display name; a guest name is given at the first start.</summary>
    public string Name = "";

    /// <summary>"0" and a built-in picture's name, or "1" and the MD5 of a picture of the player's own.</summary>
    public string HeadPic = "01";

    public int Age;

    public int Gender = 1;

    public string? Email;

    public string? Regplat;

    public DateTime RegTime = WallClock.Now;

    public string? RegGame;

    public string? RegChannel;

    /// <summary>1 guest, 2 social-network account, 100 robot.</summary>
    public int UserType = NetDefine.UserTypeGuest;

    public static PlayerData Create() => Init(SampleDataKey.playerDatakey);

    protected override void InnerSave(bool immediately) => Save(SampleDataKey.playerDatakey, immediately);
}
