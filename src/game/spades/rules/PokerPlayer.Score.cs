namespace Spades.Rules;

public partial class PokerPlayer
{
    private const int TrickValue = 10;
    private const int BagsPerPenalty = 3;

    /// <summary>The score of the game with the bag penalty taken off.</summary>
    public int RealScore => StandScore + GetBagPenalty();

    /// <summary>
    /// The deal's score under the rule set in force: ten a bid trick, won or lost as a whole; the nil points for a
    /// nil; one point an overtrick, which a failed nil also gains for every trick it took.
    /// </summary>
    public int GetRoundPoint()
    {
        var (bid, won) = (BetCount, WinCount);
        var points = won >= bid ? TrickValue * bid : -TrickValue * bid;
        if (bid == 0)
            points += won == 0 ? SCV.NillPoint : -SCV.NillPoint;
        return points + GetRoundBags();
    }

    /// <summary>Overtricks of the deal.</summary>
    public int GetRoundBags() => BetCount >= 0 && WinCount > BetCount ? WinCount - BetCount : 0;

    /// <summary>The penalty for every full 3 bags of the game, as a negative number; 0 under a rule without one.</summary>
    public int GetBagPenalty() => SCV.BagReduce <= 0 ? 0 : -SCV.BagReduce * (TotalBags / BagsPerPenalty);

    /// <summary>Adds the deal to the game's score and bags, and notes the nil result.</summary>
    public void CalculateScore()
    {
        StandScore += GetRoundPoint();
        if (BetCount == 0)
            NillPoint = WinCount == 0 ? SCV.NillPoint : -SCV.NillPoint;

        var bags = GetRoundBags();
        Bags += bags;
        TotalBags += bags;
    }
}
