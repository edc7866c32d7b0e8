namespace ClientServerCodes;

/// <summary>
/// The best five of a player's cards and the shared board, as in poker with a board. Aces are rank 14; one counts
/// low only in the ace-low straight.
/// </summary>
public static partial class PokerCalculate
{
    private const int HandSize = 5;
    private const int BoardForSearch = 4;

    /// <summary>1 when hand a makes the better hand with the board, -1 when the worse, 0 when they tie.</summary>
    public static int ComparePokers(IList<byte> aHand, IList<byte> bHand, IList<byte> board)
    {
        var bestA = GetMaxCombine(aHand, board, out var typeA);
        var bestB = GetMaxCombine(bHand, board, out var typeB);
        if (typeA != typeB)
            return typeA > typeB ? 1 : -1;
        return PokerTools.CompareTimeSame(bestA, bestB, typeA);
    }

    /// <summary>
    /// The best hand of the player's cards and the board. Before the board has four cards, that is all the cards
    /// together.
    /// </summary>
    public static List<byte> GetMaxCombine(IList<byte> hand, IList<byte> board, out PokerCombineType category)
    {
        List<byte> cards = [.. hand, .. board];
        if (board.Count >= BoardForSearch)
            return GetMaxCombineForManyPokers(cards, out category);

        category = PokerTools.GetTypeTimes(cards);
        return cards;
    }

    /// <summary>The category and the best five of any number of cards.</summary>
    public static (PokerCombineType Category, List<byte> Best) GetMaxCombine(IList<byte> cards)
    {
        var best = GetMaxCombineForManyPokers(cards, out var category);
        return (category, best);
    }

    /// <summary>
    /// The best five cards and their category. A straight comes lowest card first, and an ace-low one with its ace
    /// first: coded high in a straight flush, low in a plain straight. A flush comes highest card first, a hand with
    /// groups as its groups and then its highest other cards.
    /// </summary>
    public static List<byte> GetMaxCombineForManyPokers(IList<byte> cards, out PokerCombineType category)
    {
        var sorted = cards.Order().ToList();
        var straight = IsStraight(sorted, out var isStraightFlush);
        if (isStraightFlush)
        {
            category = straight[^1].PokerNum() == PokerTools.AceRank
                ? PokerCombineType.RoyalFlush
                : PokerCombineType.StraightFlush;
            return straight;
        }

        var singles = new List<byte>(sorted);
        // Larger groups first; OrderByDescending is stable, so of equal size the higher rank stays first.
        var groups = PokerTools.GetAllSamePukers(singles, true).OrderByDescending(group => group.Count).ToList();
        if (IsFourCard(groups, singles, out var best))
        {
            category = PokerCombineType.FourOfAKind;
            return best;
        }

        if (IsFullhouse(groups, out best))
        {
            category = PokerCombineType.FullHouse;
            return best;
        }

        if (IsFlush(sorted, out best))
        {
            category = PokerCombineType.Flush;
            return best;
        }

        if (straight.Count > 0)
        {
            category = PokerCombineType.Straight;
            return straight;
        }

        if (IsThreeCard(groups, singles, out best))
        {
            category = PokerCombineType.ThreeOfAKind;
            return best;
        }

        return IsTwoPairs(groups, singles, out category);
    }

    /// <summary>Four of a kind and the highest card outside it.</summary>
    public static bool IsFourCard(List<List<byte>> groups, List<byte> singles, out List<byte> best)
    {
        best = [];
        if (groups.Count == 0 || groups[0].Count != 4)
            return false;

        best = [.. groups[0]];
        var others = groups.Skip(1).SelectMany(group => group).Concat(singles).ToList();
        if (others.Count > 0)
            best.Add(others.MaxBy(card => (card.PokerNum(), card)));
        return true;
    }

    /// <summary>The highest three of a kind and two cards of the next group.</summary>
    public static bool IsFullhouse(List<List<byte>> groups, out List<byte> best)
    {
        best = [];
        if (groups.Count < 2 || groups[0].Count != 3)
            return false;

        best = [.. groups[0], .. groups[1].Take(2)];
        return true;
    }

    /// <summary>The five highest cards of a suit that has at least five, highest first.</summary>
    public static bool IsFlush(List<byte> sorted, out List<byte> best)
    {
        best = GetFlushs(sorted);
        return best.Count > 0;
    }

    /// <summary>The five highest cards of the first suit with at least five, highest first; empty without one.</summary>
    public static List<byte> GetFlushs(List<byte> sorted)
    {
        var count = GetMaxSameTypePokerCount(sorted, out var suit);
        if (count < HandSize)
            return [];

        var flush = sorted.FindAll(card => card.PokerSuit() == suit);
        flush.Reverse();
        return flush.GetRange(0, HandSize);
    }

    /// <summary>Three of a kind and the two highest single cards.</summary>
    public static bool IsThreeCard(List<List<byte>> groups, List<byte> singles, out List<byte> best)
    {
        best = [];
        if (groups.Count == 0 || groups[0].Count < 3)
            return false;

        best = [.. groups[0]];
        AddSameLostPokerToTarget(best, singles);
        return true;
    }

    /// <summary>Two pair, one pair, or the highest cards, from groups of two and the single cards.</summary>
    public static List<byte> IsTwoPairs(List<List<byte>> groups, List<byte> singles, out PokerCombineType category)
    {
        List<byte> best;
        switch (groups.Count)
        {
            case 0:
                category = PokerCombineType.HightCard;
                best = [];
                break;
            case 1:
                category = PokerCombineType.OnePair;
                best = [.. groups[0]];
                break;
            case 2:
                category = PokerCombineType.TwoPair;
                best = [.. groups[0], .. groups[1]];
                break;
            default:
                // The third pair is a single card now, one of which may be the best kicker.
                category = PokerCombineType.TwoPair;
                best = [.. groups[0], .. groups[1]];
                singles = [.. singles.Concat(groups.Skip(2).SelectMany(group => group)).Order()];
                break;
        }

        AddSameLostPokerToTarget(best, singles);
        return best;
    }

    /// <summary>Adds the highest of the ascending single cards to the hand until it has five.</summary>
    public static void AddSameLostPokerToTarget(List<byte> target, List<byte> ascendingSingles)
    {
        for (var i = ascendingSingles.Count - 1; i >= 0 && target.Count < HandSize; i--)
            target.Add(ascendingSingles[i]);
    }
}
