namespace CFramework;

/// <summary>The game's fixed amounts and times. Several are reserved for features this game doesn't have.</summary>
public static class GameConfig
{
    /// <summary>Coins a collection of the free bonus.</summary>
    public const long FreeBoundsRewards = 200;

    /// <summary>Coins for rating the game.</summary>
    public const long RateGameReward = 2000;

    /// <summary>Coins for each newly installed promoted app.</summary>
    public const long InstallReward = 3000;

    /// <summary>Coins for a watched video.</summary>
    public const long VideoAdCoinReward = 3000;

    /// <summary>Diamonds for a watched video.</summary>
    public const long VideoAdReward = 2;

    public const long DailyBounds = 500;
    public const int localHeadpicCount = 12;
    public const bool isEditMode = false;
    public const int MaxLayer = 51;
    public const int canBuyCardTimes = 4;
    public const int maxLevel = 276;
    public const int pageLevelCount = 12;
    public const int InviteReward = 15;
    public const int VipPointForAd = 1;
    public const int VipMaxLevel = 8;
    public const int VipBounsPerDay = 3000;
    public const int CallNumberCount = 30;
    public const int RounderTime = 80;
    public const int KenoMaxBetLevel = 10;
    public const int KenoBounsFreeTimes = 12;

    /// <summary>The time between two collections of the free bonus.</summary>
    public static readonly TimeSpan FreeBounsTime = TimeSpan.FromMinutes(45);

    public static readonly TimeSpan BounsPoolTime = TimeSpan.FromHours(24);

    public static readonly IReadOnlyList<long> KenoBetNumbers =
    [
        1, 5, 25, 100, 500, 2500, 10000, 50000, 100000, 500000, 1000000, 2500000, 5000000, 10000000, 50000000,
        100000000,
    ];

    public static readonly IReadOnlyList<float> CallNumberIntervals = [7, 6, 5, 4, 3];

    public static readonly IReadOnlyList<float> BounsPoolShowRate = [1, 0.3f, 0.1f, 0.02f, 0];
}
