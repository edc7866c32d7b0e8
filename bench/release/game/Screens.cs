/*
 * Node paths for GameSession.Find and Click: the first name may match an active node at any depth,
 * and the rest is looked up beneath it.
 */
namespace Spades.Bench.Release;

/// <summary>Where the player's buttons are on the game's screens.</summary>
internal static class Screens
{
    public const string CloseAd = "TestAd/Content/Close";
    public const string Accept = "WelcomeUI/Content/Accept";
    public const string ClaimDailyBonus = "DailyBounsUI/Content/Claim";
    public const string PlayFirstLevel = "LevelMapUI/Content/LevelListScrollRect/Pages/0/1/UnLockPart/PlayButton";
    /// <summary>
    /// Only a prefix: Player.Act appends the bid, 1 to 13, so a bid of 3 ends in "Bet3".
    /// </summary>
    public const string Bet = "Canvas/UIRoot/SpadesGameMain/SelectBetUI/Content/BetList/Bet";
    public const string SummaryContinue = "Canvas/UIRoot/SpadesSummaryUI/Content/ContiuneButton";
    public const string RewardBack = "Canvas/UIRoot/SpadesSummaryUI/RewardUI/Content/Buttons/BackButton";
    public const string RewardPlayAgain = "Canvas/UIRoot/SpadesSummaryUI/RewardUI/Content/Buttons/ContiuneButton";
}
