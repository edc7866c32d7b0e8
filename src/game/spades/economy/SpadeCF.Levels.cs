using ExcelReader;
using Spades.Shell;

namespace Spades.Economy;

public static partial class SpadeCF
{
    private const int LevelsPerRuleSet = 4;

    /// <summary>The row of the level being played; set by the level map's Play, null until then.</summary>
    public static GameLevelConfig? CurrentConfig { get; set; }

    /// <summary>The coins of boost 1 to 3 of a level; 0 for any other index.</summary>
    public static long GetBoostReward(GameLevelConfig row, int index) => index switch
    {
        1 => row.BoostReward1,
        2 => row.BoostReward2,
        3 => row.BoostReward3,
        _ => 0,
    };

    /// <summary>The price in diamonds of boost 1 to 3 of a level; 0 for any other index.</summary>
    public static int GetBoostPrice(GameLevelConfig row, int index) => index switch
    {
        1 => row.Boost1,
        2 => row.Boost2,
        3 => row.Boost3,
        _ => 0,
    };

    /// <summary>Stores the rule set that the player's level has opened: one more for every four open levels.</summary>
    public static void ChangeRoomRuler()
    {
        var level = PlayerGD.r.PlayerLevel;
        var open = TableDataMannager.I.GetTableRowDatas<GameLevelConfig>()?.Count(row => row.UnlockLevel <= level) ?? 0;
        PlayerGD.w.RulerUseIndex = open / LevelsPerRuleSet;
    }

    /// <summary>
    /// Credits a reward to the player: coins and the boost's coins with the reason of a game, diamonds, XP (announced),
    /// or coins into the bank up to <see cref="BankFullValue"/>. Other kinds credit nothing. XP that raises the level
    /// pays the rewards of the level it leaves and stores the rule set it opens in the same call, so that a level is
    /// never held without them.
    /// </summary>
    public static void RewardToPlayer(object? kind, long count)
    {
        switch (kind)
        {
            case ItemType.Coin:
            case SpadesReward.BoostBouns:
                PDM.ChangeCoin(count, PDCIC.GameIn);
                break;
            case ItemType.Diamond:
                PDM.ChangeDiamon(count, PDCIC.GameIn);
                break;
            case ItemType.Xp:
                if (PDM.AddLevelXp((int)Math.Clamp(count, int.MinValue, int.MaxValue)))
                    PayLevelUp(PlayerGD.r.PlayerLevel - 1);
                break;
            case SpadesReward.Bank:
                PlayerGD.w.BankCoinCount = Math.Min(PlayerGD.r.BankCoinCount + count, BankFullValue);
                break;
        }
    }

    /// <summary>The coins and diamonds that reaching the level after <paramref name="level"/> pays, in the order shown.</summary>
    public static List<CTuple<ItemType, long>> LevelUpRewards(int level) =>
        [.. (PDM.DefaultLevelUpCtrl?.GetLevelUpRewards(level) ?? []).Select(item => new CTuple<ItemType, long> { A = item.TV(ItemType.None), B = item.Count })];

    private static void PayLevelUp(int level)
    {
        foreach (var reward in LevelUpRewards(level))
            RewardToPlayer(reward.A, reward.B);
        ChangeRoomRuler();
    }
}
