namespace ClientServerCodes;

public static partial class PokerTools
{
    /// <summary>The code of five of a kind, which only wild cards make.</summary>
    public const int FiveOfAKind = 10;

    /// <summary>Added to the category of a hand that wild cards complete.</summary>
    public const int WildCompleted = 20;

    private const int WildRoyalFlush = WildCompleted + (int)PokerCombineType.RoyalFlush;
    private const int WildStraightFlush = WildCompleted + (int)PokerCombineType.StraightFlush;
    private const int WildFourOfAKind = WildCompleted + (int)PokerCombineType.FourOfAKind;
    private const int WildFullHouse = WildCompleted + (int)PokerCombineType.FullHouse;
    private const int WildFlush = WildCompleted + (int)PokerCombineType.Flush;
    private const int WildStraight = WildCompleted + (int)PokerCombineType.Straight;
    private const int WildThreeOfAKind = WildCompleted + (int)PokerCombineType.ThreeOfAKind;
    private const int WildOnePair = WildCompleted + (int)PokerCombineType.OnePair;
    private const int RoyalLowRank = 10;
    private const int NoHand = 0;

    /// <summary>
    /// The best a hand can be with its wild cards: a plain category when it holds none, else 20 plus the category
    /// the wild cards complete, or 10 for five of a kind. Four wild cards with a 10 or higher make a royal flush.
    /// </summary>
    /// <param name="wild">The codes that are wild, such as <see cref="wildPukers"/>.</param>
    public static int GetTypeTimes(IList<byte> cards, IEnumerable<byte> wild)
    {
        var count = GetTingYongCount(cards, wild);
        if (count == 0)
            return (int)GetTypeTimes(cards);

        var sorted = SortHaveTingYongPukers([.. cards], wild);
        return TingYongGetTypeTimes(GetNoTingYongPukers(sorted, count), count);
    }

    /// <summary>How many of the cards are wild.</summary>
    public static int GetTingYongCount(IEnumerable<byte> cards, IEnumerable<byte> wild) => cards.Count(wild.Contains);

    /// <summary>A copy without the last <paramref name="n"/> cards, which are the wild ones once sorted.</summary>
    public static List<byte> GetNoTingYongPukers(IList<byte> sorted, int n) => [.. sorted.Take(sorted.Count - n)];

    /// <summary>The code of a hand from its plain cards, sorted, and the number of wild cards.</summary>
    public static int TingYongGetTypeTimes(IList<byte> rest, int wildCount)
    {
        if (wildCount >= 4)
            return GetNowTimeByMangyTiongCount(rest, wildCount);

        var run = GetMaxSameCount(rest, out _);
        var made = run > 0 ? GetHaveSameCountTimes(rest, wildCount, run) : GetNoHaveSameCountTimes(rest, wildCount);
        return GetNowTimeByTingYongCount(made, wildCount);
    }

    /// <summary>Four or five wild cards: a royal flush beside a 10 or higher, or five wild; else five of a kind.</summary>
    public static int GetNowTimeByMangyTiongCount(IList<byte> rest, int wildCount)
    {
        if (wildCount > 4)
            return WildRoyalFlush;
        return rest.Count > 0 && (rest[0].PokerNum() >= RoyalLowRank || rest[0].IsAce()) ? WildRoyalFlush : FiveOfAKind;
    }

    /// <summary>Plain cards that hold a run of <paramref name="run"/> equal pairs: of a kind, or a full house.</summary>
    public static int GetHaveSameCountTimes(IList<byte> rest, int wildCount, int run)
    {
        switch (wildCount + run)
        {
            case 4:
                return FiveOfAKind;
            case 3:
                return WildFourOfAKind;
            case 2:
                var twoPairs = rest.Count >= 4
                    && rest[0].PokerNum() == rest[1].PokerNum()
                    && rest[2].PokerNum() == rest[3].PokerNum();
                return twoPairs ? WildFullHouse : WildThreeOfAKind;
            default:
                return NoHand;
        }
    }

    /// <summary>Plain cards of distinct ranks: a straight, a flush, both, or 0 for neither.</summary>
    public static int GetNoHaveSameCountTimes(IList<byte> rest, int wildCount)
    {
        var straight = IsStraight(rest, wildCount);
        var flush = PokerExtention.IsFlush(rest);
        if (straight && flush)
        {
            var royal = rest.Count == 0
                || rest[0].PokerNum() >= RoyalLowRank
                || (rest[0].PokerNum() == 1 && (rest.Count == 1 || rest[1].PokerNum() >= RoyalLowRank));
            return royal ? WildRoyalFlush : WildStraightFlush;
        }

        if (flush)
            return WildFlush;
        return straight ? WildStraight : NoHand;
    }

    /// <summary>
    /// Whether sorted cards of distinct ranks and <paramref name="wildCount"/> wild cards can make a straight: the
    /// cards span fewer than five ranks, the ace counted high or low in either coding.
    /// </summary>
    public static bool IsStraight(IList<byte> sorted, int wildCount)
    {
        var ranks = sorted.Select(card => card.PokerNum()).ToList();
        if (Fits(ranks, wildCount))
            return true;

        var aces = ranks.Count(rank => rank is 1 or AceRank);
        if (aces != 1)
            return false;

        var flipped = ranks.Select(rank => rank switch { 1 => AceRank, AceRank => 1, _ => rank }).Order().ToList();
        return Fits(flipped, wildCount);
    }

    /// <summary>Adjusts a hand's code for the wild cards beside it: at least a pair with one, three with two, and
    /// four of a kind with three unless it is better.</summary>
    public static int GetNowTimeByTingYongCount(int made, int wildCount)
    {
        if (made == NoHand && wildCount == 1)
            return WildOnePair;
        if (made == NoHand && wildCount == 2)
            return WildThreeOfAKind;
        if (wildCount == 3 && made % WildCompleted < (int)PokerCombineType.StraightFlush)
            return WildFourOfAKind;
        return made;
    }

    private static bool Fits(List<int> ascendingRanks, int wildCount)
    {
        if (ascendingRanks.Count == 0)
            return true;

        var span = ascendingRanks[^1] - ascendingRanks[0];
        return span < HandSize && span + 1 - ascendingRanks.Count <= wildCount;
    }
}
