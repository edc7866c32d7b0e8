/*
 * Holds string constants whose values repeat their own names, so no two are equal, plus one shared
 * colour. Being const, the strings are compiled into the code that uses them, so changing one
 * means rebuilding its users.
 */
namespace Bingo.Common;

public static partial class BingoPCD
{
    public const string UsePowerResults = "UsePowerResults";
    public const string BingoEffectAutoHidden = "BingoEffectAutoHidden";
    public const string BoxGetPuzzle = "BoxGetPuzzle";
    public const string SummaryBefore = "SummaryBefore";
    public const string SummaryBox = "SummaryBox";
    public const string SummaryCoinTool = "SummaryCoinTool";
    /// <summary>
    /// The value is spelled like the name, without a second d; a literal written
    /// "SummaryDiamondTool" would not match it.
    /// </summary>
    public const string SummaryDiamonTool = "SummaryDiamonTool";
    public const string SummaryXpTool = "SummaryXpTool";
    public const string SummaryBingo = "SummaryBingo";
    public const string SummaryPuzzle = "SummaryPuzzle";
    public const string SummaryMarkNumber = "SummaryMarkNumber";
    public const string SummaryPuzzleInfo = "SummaryPuzzleInfo";
    public const string SummaryDoubleXp = "SummaryDoubleXp";
    public const string SummaryDoubleAll = "SummaryDoubleAll";
    public const string SummaryRewardToPlayer = "SummaryRewardToPlayer";
    public const string PlayerLevelUpInfo = "PlayerLevelUpInfo";
    public const string SummaryXpProBefore = "SummaryXpProBefore";
    public const string SummaryXpProAfter = "SummaryXpProAfter";
    public const string SummaryGemPoints = "SummaryGemPoints";
    public const string CardUnlockLevels = "CardUnlockLevels";
    public const string CardCountValues = "CardCountValues";
    /// <summary>
    /// Only a string; the bet amounts 1 to 4 are in the BingoEngine array of the same name.
    /// </summary>
    public const string PerCardBetValues = "PerCardBetValues";
    /// <summary>
    /// Inside this class the bare name means this string, not the grid cell type.
    /// </summary>
    public const string BingoGridNode = "BingoGridNode";

    /// <summary>The tint of tool items on the card grid.</summary>
    public static readonly Color ToolsOnGirdColor = new(0.8f, 0.8f, 0.8f, 0.9f);
}
