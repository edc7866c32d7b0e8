namespace ClientServerCodes;

public static partial class PokerCalculate
{
    private const int CategoryShift = 40;
    private const int BitsPerCard = 8;

    /// <summary>
    /// A number that orders best hands as poker does: the category, then the ranks that decide within it, one byte
    /// each, the first deciding most. Counts up to five cards; an ace under 2 to 5 counts as 1.
    /// </summary>
    public static long GetMaxCombineValue(IList<byte> best, PokerCombineType category)
    {
        var ranks = Deciding(best, category);
        var value = (long)category << CategoryShift;
        var count = Math.Min(ranks.Count, HandSize);
        for (var i = 0; i < count; i++)
            value += (long)ranks[i] << (BitsPerCard * (count - 1 - i));
        return value;
    }

    private static List<int> Deciding(IList<byte> best, PokerCombineType category)
    {
        var cards = best.OrderDescending().ToList();
        if (category is PokerCombineType.Straight or PokerCombineType.StraightFlush
            && cards.Count > 1
            && cards[0].PokerNum() == PokerTools.AceRank
            && cards[^1].PokerNum() == PokerTools.LowestRank)
        {
            // The same ace-low straight comes with either ace coding; both count it as 1.
            return [.. cards.Skip(1).Select(card => card.PokerNum()), 1];
        }

        if (category is not (PokerCombineType.OnePair or PokerCombineType.TwoPair or PokerCombineType.ThreeOfAKind
            or PokerCombineType.FullHouse or PokerCombineType.FourOfAKind))
        {
            return cards.ConvertAll(card => card.PokerNum());
        }

        // Stable: of groups of one size, the higher rank stays first, as the cards are sorted descending.
        return [.. cards.GroupBy(card => card.PokerNum())
            .OrderByDescending(group => group.Count())
            .SelectMany(group => group.Select(card => card.PokerNum()))];
    }
}
