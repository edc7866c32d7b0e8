namespace Bingo.Common;

public static partial class BingoPCD
{
    public static readonly BingoItemType[] BasicPower =
        [BingoItemType.XpTool, BingoItemType.DiamondTool, BingoItemType.CoinTool];

    public static readonly BingoItemType[] RarePower =
        [BingoItemType.DoubleXp, BingoItemType.AutoSelect1, BingoItemType.AutoSelect2];

    public static readonly BingoItemType[] EpicPower =
        [BingoItemType.DoubleAllWin, BingoItemType.AddBall, BingoItemType.BingoTool];

    public static readonly BingoItemType[] OtherPower = [BingoItemType.PreventBadBingo, BingoItemType.TipNumber];

    private static BingoItemType[]? allPowers;

    /// <summary>The basic, rare and epic powers, in that order; the other powers are not among them.</summary>
    public static BingoItemType[] AllPowers => allPowers ??= [.. BasicPower, .. RarePower, .. EpicPower];
}
