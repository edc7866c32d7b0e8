namespace ClientServerCodes;

/// <summary>The game record as the game server keeps it; the rest travels as the JSON text of an <see cref="OtherSyncData"/>.</summary>
public sealed class SyncData
{
    public long CoinCount;
    public long DiamonCount;
    public int PlayerLevel;
    public int VipLevel;
    public long TotalBingoCount;
    public long TotalCardPlay;

    /// <summary>The JSON text of an <see cref="OtherSyncData"/>.</summary>
    public string? OtherDatas;
}

/// <summary>The game record's other values for the game server.</summary>
public sealed class OtherSyncData
{
    /// <summary>The members that copying by name leaves out.</summary>
    public static readonly IReadOnlyList<string> Excludes = ["PowerData"];

    public int NowXpCount;
    public int LevelUpPalyTimes;
    public int NowVipPoint;
    public int GameRateSate;
    public DateTime LGSBT;
    public int HouriBounsCount;
    public bool IsBuyRemoveAd;
    public long Version;
    public DateTime InstallTime;
    public long ServerPuzzleVersion;
    public bool IsInit;
    public List<int> UnLockCardCounts = [];
    public HashSet<int> UnlockLevels = [];
    public HashSet<int> UnlockBigLevels = [];
    public DateTime LGVBT;
    public string TaskInfo = "";
    public string? DailyBounsRecord;

    /// <summary>The JSON text of the power list.</summary>
    public string? PowerData;
}
