using ExcelReader;
using System.Globalization;
using CFramework;

namespace Spades.Shell;

public static partial class PDM
{
    /// <summary>The rule by which the player's level rises; made as a plain <see cref="PlayerLevelUpCtrl"/> when first needed.</summary>
    public static PlayerLevelUpCtrl? DefaultLevelUpCtrl { get; set; }

    private static PlayerLevelUpCtrl LevelRule => DefaultLevelUpCtrl ??= new PlayerLevelUpCtrl();

    /// <summary>
    /// Adds XP and raises the level by one when the rule is met; XP beyond the need is dropped. A rise is announced
    /// at once with the old and the new level, when asked.
    /// </summary>
    /// <returns>Whether the level rose.</returns>
    public static bool AddLevelXp(int xp, bool isBroadcaset = true)
    {
        var rule = LevelRule;
        var level = PlayerGD.r.PlayerLevel;
        var needXp = rule.NeedXp(level);
        var needRound = rule.NeedRound(level);
        var record = PlayerGD.w;
        record.NowXpCount += xp;

        var risen = record.NowXpCount >= needXp
            && (!rule.RequetRound || record.LevelUpPalyTimes >= needRound)
            && rule.OtherIsOk(level);
        if (!risen)
            return false;

        record.PlayerLevel = level + 1;
        record.NowXpCount = 0;
        if (isBroadcaset)
            MessageManger.SendMessage(ProjectMessage.PlayerLevelUp, CT.N(level, level + 1));
        return true;
    }

    /// <summary>The progress toward the level after <paramref name="level"/>, from 0 to 1; -1 for the current level.</summary>
    public static float LevelUpProgress(int level = -1)
    {
        var rule = LevelRule;
        var record = PlayerGD.r;
        if (level == -1)
            level = record.PlayerLevel;

        var progress = Fraction(record.NowXpCount, rule.NeedXp(level));
        if (rule.RequetRound)
            progress = (progress + Fraction(record.LevelUpPalyTimes, rule.NeedRound(level))) * 0.5f;
        if (rule.HasOther)
            progress = (progress + rule.OtherProgress()) * 0.5f;
        return progress;
    }

    /// <summary>
    /// Adds VIP points, and raises the VIP level for each next level whose need the points exceed; a change of level
    /// is announced when asked.
    /// </summary>
    public static void AddVipPoint(int count, bool isBroadcast = true)
    {
        var record = PlayerGD.w;
        record.NowVipPoint += count;
        var startLevel = record.VipLevel;
        for (var next = GetVipConfig(record.VipLevel + 1);
             next is not null && record.NowVipPoint > next.NeedPoint;
             next = GetVipConfig(record.VipLevel + 1))
        {
            record.NowVipPoint -= next.NeedPoint;
            record.VipLevel++;
        }

        if (record.VipLevel != startLevel && isBroadcast)
            MessageManger.SendMessage(ProjectMessage.OnVipLevelChange, null);
    }

    /// <summary>The first VIP row of the level; null when there is none.</summary>
    public static GameVipConfig? GetVipConfig(int level) => VipRows().Find(row => row.Level == level);

    /// <summary>The points toward the next VIP level as a fraction of its need; 1 at the top level.</summary>
    public static float GetVipProgress()
    {
        var record = PlayerGD.r;
        return GetVipConfig(record.VipLevel + 1) is { } next ? Fraction(record.NowVipPoint, next.NeedPoint) : 1;
    }

    /// <summary>The points and the next level's need, as "40/100"; at the top level only the points.</summary>
    public static string GetVipProgressString()
    {
        var record = PlayerGD.r;
        var points = record.NowVipPoint.ToString(CultureInfo.InvariantCulture);
        return GetVipConfig(record.VipLevel + 1) is { } next
            ? points + "/" + next.NeedPoint.ToString(CultureInfo.InvariantCulture)
            : points;
    }

    /// <summary>The highest VIP level of the table; 0 without rows.</summary>
    public static int VipMaxLevel()
    {
        var rows = VipRows();
        return rows.Count == 0 ? 0 : rows.Max(row => row.Level);
    }

    private static List<GameVipConfig> VipRows() =>
        TableDataMannager.I.GetTableRowDatas<GameVipConfig>(ProjectDefine.GamePlayerConfigExcel) ?? [];

    private static float Fraction(int have, int need) => need <= 0 ? 1 : Math.Clamp((float)have / need, 0, 1);
}
