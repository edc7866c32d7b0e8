/*
 * Plain data holders without logic; UserManager decodes UserBaseInfo from JSON by field name, so a
 * renamed field would stay at its default.
 */
namespace ClientServerCodes;

/// <summary>What the game server tells of a player.</summary>
public sealed class UserBaseInfo
{
    public string? UniqueId;
    /// <summary>
    /// Keys UserManager's cache and its waiting callbacks; an answer where this is null or empty is
    /// skipped.
    /// </summary>
    public string? GameId;
    public string? Name;
    public string? HeadPic;
    public int Level;
    /// <summary>
    /// A NetDefine user type, such as 2 for social; 0 when the JSON omits it.
    /// </summary>
    public int UserType;
}

public sealed class Register_C2S
{
    public string? UniqueId;
    public string? FromUniqueId;
    public string? AppId;
    public string? Name;
    public string? HeadPic;
    public string? Email;
    public string? Regplat;
    public string? RegGame;
    public string? RegChannel;
    public int UserType;
}

public sealed class Login_C2S
{
    public string? GameId;
    public string? AppId;
}

public sealed class ChargeRecord_C2S
{
    public string? GameId;
    public string? GoodId;
    public int CostType;
    public double Price;
}

public sealed class RankRewardItem
{
    public int RounderIndex;
    public int RankIndex;
    public long Point;
    public long Rewards;
}

public sealed class SubmitPoin_S2C
{
    public long SumbCount;
    public long SelfRankIndex;
    public long PoolPoint;
    public long FinishTime;
    /// <summary>
    /// Starts empty rather than null, so it can be looped over before being filled.
    /// </summary>
    public List<STuple<string, long>> Nears = [];
}
