namespace ClientServerCodes;

public static partial class PokerCalculate
{
    /// <summary>
    /// The best straight of sorted cards, the ace counted high or low: a straight flush before any other, an
    /// ordinary one before the ace-low one. An ace-low straight flush has its ace coded high, first; a plain ace-low
    /// straight has it coded low.
    /// </summary>
    /// <returns>Five cards lowest first, or empty when there is no straight.</returns>
    public static List<byte> IsStraight(List<byte> sorted, out bool isFS)
    {
        var ordinary = GetMaxStraightPokers(sorted, HandSize, out var ordinaryIsFlush);
        var mayRunLow = sorted.Count > 0
            && sorted[0].PokerNum() == PokerTools.LowestRank
            && sorted[^1].PokerNum() == PokerTools.AceRank;
        if (!mayRunLow || ordinaryIsFlush)
        {
            isFS = ordinaryIsFlush;
            return ordinary;
        }

        var low = GetMaxStraightPokers([.. sorted.Select(PokerExtention.AceToOne).Order()], HandSize, out var lowIsFlush);
        if (lowIsFlush)
        {
            isFS = true;
            return low.ConvertAll(PokerExtention.OneToAce);
        }

        isFS = false;
        return ordinary.Count > 0 ? ordinary : low;
    }

    /// <summary>
    /// The highest five ranks in a row among sorted cards, or the highest such run that is also of one suit.
    /// </summary>
    /// <param name="minCount">Has no effect.</param>
    public static List<byte> GetMaxStraightPokers(List<byte> sorted, int minCount, out bool isFS)
    {
        _ = minCount;
        var suitCount = GetMaxSameTypePokerCount(sorted, out var suit);
        var ranks = new List<byte>();
        foreach (var card in sorted)
        {
            if (ranks.Count == 0 || ranks[^1].PokerNum() != card.PokerNum())
                ranks.Add(card);
        }

        var best = new List<byte>();
        isFS = false;
        for (var start = 0; start + HandSize <= ranks.Count; start++)
        {
            if (ranks[start + HandSize - 1].PokerNum() - ranks[start].PokerNum() != HandSize - 1)
                continue;

            var run = ranks.GetRange(start, HandSize);
            var flush = suitCount >= HandSize && CheckIsFlushAndReplace(run, sorted, suit);
            if (isFS && !flush)
                continue;

            (best, isFS) = (run, flush);
        }

        return best;
    }

    /// <summary>Swaps each card of the run for the card of its rank in the suit, where there is one.</summary>
    /// <returns>Whether the run is then all of the suit.</returns>
    public static bool CheckIsFlushAndReplace(List<byte> run, List<byte> sorted, byte suit)
    {
        for (var i = 0; i < run.Count; i++)
        {
            var rank = run[i].PokerNum();
            run[i] = GetAddPokerFormSamePoker(sorted.FindAll(card => card.PokerNum() == rank), run[i], suit);
        }

        return PokerExtention.IsFlush(run);
    }

    /// <summary>The suit with the most cards, the lower suit of equals, and how many it has.</summary>
    public static int GetMaxSameTypePokerCount(IList<byte> cards, out byte suit)
    {
        var (best, bestSuit) = (0, (byte)0);
        for (byte candidate = 1; candidate <= PokerTools.SuitCount; candidate++)
        {
            var count = cards.Count(card => card.PokerSuit() == candidate);
            if (count > best)
                (best, bestSuit) = (count, candidate);
        }

        suit = bestSuit;
        return best;
    }

    /// <summary><paramref name="next"/> for no cards; else the first card of the suit, or the first card.</summary>
    public static byte GetAddPokerFormSamePoker(List<byte> cards, byte next, byte suit)
    {
        if (cards.Count == 0)
            return next;
        var index = cards.FindIndex(card => card.PokerSuit() == suit);
        return cards[index < 0 ? 0 : index];
    }
}
