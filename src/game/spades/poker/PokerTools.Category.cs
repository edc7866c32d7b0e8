namespace ClientServerCodes;

public static partial class PokerTools
{
    private const int HandSize = 5;

    /// <summary>The category of a hand without wild cards; fewer than five cards are at best of a kind.</summary>
    public static PokerCombineType GetTypeTimes(IEnumerable<byte> cards)
    {
        var sorted = SortedCopy(cards);
        var run = GetMaxSameCount(sorted, out var card);
        if (run > 0)
            return CheckHaveSameCount(sorted, run, card);
        return sorted.Count < HandSize ? PokerCombineType.HightCard : CheckNoSameCount(sorted);
    }

    /// <summary>The category of a hand whose longest run of a rank is <paramref name="count"/> pairs long.</summary>
    /// <param name="card">A card of that run.</param>
    public static PokerCombineType CheckHaveSameCount(IList<byte> sorted, int count, byte card) => count switch
    {
        1 => IsTwopairs(sorted, card) ? PokerCombineType.TwoPair : PokerCombineType.OnePair,
        2 => IsFullhouse(sorted, card) ? PokerCombineType.FullHouse : PokerCombineType.ThreeOfAKind,
        3 => PokerCombineType.FourOfAKind,
        _ => PokerCombineType.HightCard,
    };

    /// <summary>Five cards, of which the two outside the rank of <paramref name="card"/> are a pair.</summary>
    public static bool IsFullhouse(IList<byte> cards, byte card)
    {
        if (cards.Count != HandSize)
            return false;

        var rest = PokerExtention.RemoveAtPoker(cards, [card]);
        return rest.Count == 2 && rest[0].PokerNum() == rest[1].PokerNum();
    }

    /// <summary>Whether another pair remains outside the rank of <paramref name="card"/>.</summary>
    public static bool IsTwopairs(IList<byte> cards, byte card) =>
        PokerExtention.MaxSamePokerNumCount(PokerExtention.RemoveAtPoker(cards, [card])) >= 2;

    /// <summary>The category of a sorted hand with no two cards of a rank: a straight, a flush, both, or neither.</summary>
    public static PokerCombineType CheckNoSameCount(IList<byte> sorted)
    {
        var straight = IsStraight(sorted, out var top);
        var flush = PokerExtention.IsFlush(sorted);
        if (straight && flush)
            return top.IsAce() ? PokerCombineType.RoyalFlush : PokerCombineType.StraightFlush;
        if (flush)
            return PokerCombineType.Flush;
        return straight ? PokerCombineType.Straight : PokerCombineType.HightCard;
    }

    /// <summary>Whether five sorted cards make a straight, in either ace coding, and its top card.</summary>
    /// <param name="top">The highest card of the straight: the 5 of an ace-low one, the ace of an ace-high one.</param>
    public static bool IsStraight(IList<byte> sorted, out byte top)
    {
        top = 0;
        if (sorted.Count != HandSize)
            return false;

        if (Consecutive(sorted, 1, 4))
        {
            if (sorted[0].PokerNum() == sorted[1].PokerNum() - 1)
            {
                top = sorted[4];
                return true;
            }

            // A low-coded ace sorts first and tops 10 to K.
            if (sorted[0].PokerNum() == 1 && sorted[4].PokerNum() == 13)
            {
                top = sorted[0];
                return true;
            }
        }

        // A high-coded ace sorts last and runs under 2 to 5.
        if (Consecutive(sorted, 0, 3) && sorted[0].PokerNum() == LowestRank && sorted[4].PokerNum() == AceRank)
        {
            top = sorted[3];
            return true;
        }

        return false;
    }

    /// <summary>The name of a category; empty for any other value.</summary>
    public static string StringValue(PokerCombineType category) => category switch
    {
        PokerCombineType.HightCard => "Hight Card",
        PokerCombineType.OnePair => "One Pair",
        PokerCombineType.TwoPair => "Two Pair",
        PokerCombineType.ThreeOfAKind => "Three Of A Kind",
        PokerCombineType.Straight => "Straight",
        PokerCombineType.Flush => "Flush",
        PokerCombineType.FullHouse => "Full House",
        PokerCombineType.FourOfAKind => "Four Of A Kind",
        PokerCombineType.StraightFlush => "Straight Flush",
        PokerCombineType.RoyalFlush => "Royal Flush",
        _ => "",
    };

    private static bool Consecutive(IList<byte> sorted, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (sorted[i + 1].PokerNum() != sorted[i].PokerNum() + 1)
                return false;
        }

        return true;
    }
}
