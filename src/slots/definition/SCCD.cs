/*
 * A machine passes matcher and setter keys to its factory methods and looks reel sets up in
 * ChangeReel, which ignores a key the configuration lacks.
 */
namespace SlotsGame.Core;

/// <summary>The keys of matchers, setters, rewards and reel sets.</summary>
public static class SCCD
{
    public const string PayLineMatcherKey = "PayLineMatcher";
    public const string ReelCellMatcherKey = "ReelCellMatcher";
    public const string AllLineMatcherKey = "AllLineMatcher";
    public const string RandomResultSeterKey = "Random";
    public const string LockCellSymbolResultSeter = "LockCell";
    public const string OddsRewardKey = "Odds";
    public const string FreeSpinRewardKey = "FreeSpin";
    public const string BounsGameRewardKey = "BounsGame";
    public const string JackpotRewardKey = "Jackpot";
    public const string ReSpinRewardKey = "ReSpin";
    public const string SpecialRewardKey = "Special";
    public const string DefaultReelDataKey = "Default";
    /// <summary>
    /// Same text as FreeSpinRewardKey, but this one names a reel set, not a reward.
    /// </summary>
    public const string FreeSpinReelDataKey = "FreeSpin";
    public const string BonusSpinReelDataKey = "BonusSpin";
}
