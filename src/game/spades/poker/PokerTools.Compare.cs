namespace ClientServerCodes;

public static partial class PokerTools
{
    private const int LowStraightTop = 5;
    private const int SizesDiffer = -2;

    /// <summary>1 when hand a is better, -1 when it is worse, 0 when they tie.</summary>
    public static int ComparePukers(IList<byte> a, IList<byte> b)
    {
        var (typeA, typeB) = (GetTypeTimes(a), GetTypeTimes(b));
        if (typeA != typeB)
            return typeA > typeB ? 1 : -1;
        return CompareTimeSame(a, b, typeA);
    }

    /// <summary>
    /// Compares two hands of one category: 1 when a is better, -1 when worse, 0 for a tie; straights by their top
    /// card, a full house by its three and then its pair, other hands by their groups and then by the rest.
    /// </summary>
    public static int CompareTimeSame(IList<byte> a, IList<byte> b, PokerCombineType category)
    {
        switch (category)
        {
            case PokerCombineType.Straight:
            case PokerCombineType.StraightFlush:
                return StraightTop(a).CompareTo(StraightTop(b));
            case PokerCombineType.HightCard:
            case PokerCombineType.Flush:
            case PokerCombineType.RoyalFlush:
                return LinerCompare(a, b, true);
            case PokerCombineType.FullHouse:
                return CompareFullHouse(a, b);
        }

        var (sortedA, sortedB) = (SortedCopy(a), SortedCopy(b));
        var (groupsA, groupsB) = (GetHaveSamePukers(sortedA), GetHaveSamePukers(sortedB));
        var byGroups = LinerCompare(groupsA, groupsB, false);
        if (byGroups != 0)
            return byGroups;

        var (restA, restB) = (PokerExtention.RemoveAtPoker(sortedA, groupsA), PokerExtention.RemoveAtPoker(sortedB, groupsB));
        return restA.Count == 0 || restB.Count == 0 ? 0 : LinerCompare(restA, restB, true);
    }

    /// <summary>
    /// Compares rank by rank from the last card down: 1 at the first place where a is higher, -1 where it is lower,
    /// 0 when all are equal; -2 when the hands differ in size.
    /// </summary>
    /// <param name="sort">Compares sorted copies.</param>
    public static int LinerCompare(IList<byte> a, IList<byte> b, bool sort)
    {
        if (a.Count != b.Count)
            return SizesDiffer;
        if (sort)
            (a, b) = (SortedCopy(a), SortedCopy(b));

        for (var i = a.Count - 1; i >= 0; i--)
        {
            var order = a[i].PokerNum().CompareTo(b[i].PokerNum());
            if (order != 0)
                return order;
        }

        return 0;
    }

    /// <summary>Two straights: a flush beats a plain one; else the higher top card wins.</summary>
    public static int CompareStraight(IList<byte> a, IList<byte> b)
    {
        var (flushA, flushB) = (PokerExtention.IsFlush(a), PokerExtention.IsFlush(b));
        if (flushA != flushB)
            return flushA ? 1 : -1;
        return StraightTop(a).CompareTo(StraightTop(b));
    }

    /// <summary>The rank of a straight's top card: 5 when an ace runs under 2 to 5, 14 when an ace tops it.</summary>
    private static int StraightTop(IList<byte> straight)
    {
        var ranks = straight.Select(card => card.IsAce() ? AceRank : card.PokerNum()).ToHashSet();
        if (ranks.Contains(AceRank) && ranks.Contains(LowestRank))
            return LowStraightTop;
        return ranks.Count == 0 ? 0 : ranks.Max();
    }

    private static int CompareFullHouse(IList<byte> a, IList<byte> b)
    {
        var (threeA, pairA) = ThreeAndPair(a);
        var (threeB, pairB) = ThreeAndPair(b);
        var byThree = threeA.CompareTo(threeB);
        return byThree != 0 ? byThree : pairA.CompareTo(pairB);
    }

    private static (int Three, int Pair) ThreeAndPair(IList<byte> hand)
    {
        var counts = hand.GroupBy(card => card.PokerNum()).ToList();
        var three = counts.Where(group => group.Count() >= 3).Select(group => group.Key).DefaultIfEmpty(0).Max();
        var pair = counts.Where(group => group.Key != three).Select(group => group.Key).DefaultIfEmpty(0).Max();
        return (three, pair);
    }
}
