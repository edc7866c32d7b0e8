using ExcelReader;

namespace Spades.Shell;

/// <summary>
/// The rule by which the player's level rises. The default asks only for the XP of the player-level row that covers
/// the level; a derived rule can ask for games played, or for a condition of its own.
/// </summary>
public class PlayerLevelUpCtrl
{
    /// <summary>What a level needs when no row covers it: it never rises.</summary>
    public const int Unreachable = int.MaxValue;

    private List<PlayerLevelConfig> playerLevelConfigs = [];
    private PlayerLevelConfig? currentConfig;

    /// <summary>Whether a condition of the rule's own applies.</summary>
    public virtual bool HasOther => false;

    /// <summary>Whether a number of games played applies.</summary>
    public virtual bool RequetRound => false;

    public virtual int NeedXp(int level)
    {
        CheckConfigs(level);
        return currentConfig?.NeedXp ?? Unreachable;
    }

    public virtual int NeedRound(int level)
    {
        CheckConfigs(level);
        return currentConfig?.NeedRounder ?? Unreachable;
    }

    public virtual bool OtherIsOk(int level) => true;

    /// <summary>The progress of the rule's own condition, from 0 to 1.</summary>
    public virtual float OtherProgress() => 1;

    /// <summary>Makes the first row that covers the level the current one; the rows are read once.</summary>
    public virtual void CheckConfigs(int level)
    {
        if (currentConfig is { } row && Covers(row, level))
            return;

        if (playerLevelConfigs.Count == 0)
        {
            playerLevelConfigs = TableDataMannager.I.GetTableRowDatas<PlayerLevelConfig>(
                ProjectDefine.GamePlayerConfigExcel) ?? [];
        }

        currentConfig = playerLevelConfigs.Find(row => Covers(row, level));
    }

    private static bool Covers(PlayerLevelConfig row, int level) => level >= row.LevelMin && level <= row.LevelMax;

    /// <summary>Coins of the row's reward and as many diamonds as the level's number; none without a row.</summary>
    public List<ToolsItem> GetLevelUpRewards(int level)
    {
        CheckConfigs(level);
        return currentConfig is null
            ? []
            : [ToolsItem.Get(ItemType.Coin, currentConfig.Reward), ToolsItem.Get(ItemType.Diamond, level)];
    }
}
