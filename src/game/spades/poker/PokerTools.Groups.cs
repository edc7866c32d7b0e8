namespace ClientServerCodes;

/// <summary>
/// Five-card poker: categories, comparison and wild cards. An ace may be coded high (rank 14) or low (rank 1); a
/// low ace is low everywhere but in straights.
/// </summary>
public static partial class PokerTools
{
    /// <summary>Scanning from the end, the first card not excepted; -1 when there is none.</summary>
    public static int GetMaxPoker(IList<byte> cards, ICollection<byte>? excepts = null)
    {
        for (var i = cards.Count - 1; i >= 0; i--)
        {
            if (excepts is null || !excepts.Contains(cards[i]))
                return cards[i];
        }

        return -1;
    }

    /// <summary>The four codes of the card's rank, suits 1 to 4.</summary>
    public static List<byte> GetEquelPokers(byte card) =>
        [.. Enumerable.Range(1, SuitCount).Select(suit => PokerExtention.ToPoker(card.PokerNum(), suit))];

    /// <summary>An exchange sort in place: for every i and every later j, swaps the two when the test holds.</summary>
    public static IList<byte> SortPukers(IList<byte> cards, Func<byte, byte, bool> test)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                if (test(cards[i], cards[j]))
                    (cards[i], cards[j]) = (cards[j], cards[i]);
            }
        }

        return cards;
    }

    /// <summary>Sorts in place, ascending by code.</summary>
    public static List<byte> SortPukersNoTingYong(List<byte> cards)
    {
        cards.Sort();
        return cards;
    }

    /// <summary>Sorts in place, ascending by code with the wild cards at the end.</summary>
    public static List<byte> SortHaveTingYongPukers(List<byte> cards, IEnumerable<byte> wild)
    {
        var ordered = cards.OrderBy(wild.Contains).ThenBy(card => card).ToList();
        cards.Clear();
        cards.AddRange(ordered);
        return cards;
    }

    /// <summary>
    /// The longest run of equal ranks in a sorted hand, counted in adjacent equal pairs (a pair 1, three 2, four 3),
    /// and a card of it; of equally long runs the first.
    /// </summary>
    public static int GetMaxSameCount(IList<byte> sorted, out byte card)
    {
        var (best, run) = (0, 0);
        card = 0;
        for (var i = 1; i < sorted.Count; i++)
        {
            run = sorted[i].PokerNum() == sorted[i - 1].PokerNum() ? run + 1 : 0;
            if (run > best)
                (best, card) = (run, sorted[i]);
        }

        return best;
    }

    /// <summary>
    /// The groups of equal rank in a sorted hand, the highest rank first and each group's highest card first.
    /// </summary>
    /// <param name="remove">Takes the grouped cards out of <paramref name="sorted"/>, leaving the single cards.</param>
    public static List<List<byte>> GetAllSamePukers(List<byte> sorted, bool remove)
    {
        var groups = new List<List<byte>>();
        var end = sorted.Count - 1;
        while (end > 0)
        {
            var start = end;
            while (start > 0 && sorted[start - 1].PokerNum() == sorted[end].PokerNum())
                start--;

            if (start < end)
            {
                var group = sorted.GetRange(start, end - start + 1);
                group.Reverse();
                groups.Add(group);
                if (remove)
                    sorted.RemoveRange(start, end - start + 1);
            }

            end = start - 1;
        }

        return groups;
    }

    /// <summary>One card of each group of equal rank in a sorted hand, its lowest code, ascending.</summary>
    public static List<byte> GetHaveSamePukers(IList<byte> sorted)
    {
        var firsts = new List<byte>();
        for (var i = 1; i < sorted.Count; i++)
        {
            var opensGroup = sorted[i].PokerNum() == sorted[i - 1].PokerNum()
                && (i == 1 || sorted[i - 2].PokerNum() != sorted[i].PokerNum());
            if (opensGroup)
                firsts.Add(sorted[i - 1]);
        }

        return firsts;
    }

    /// <summary>The largest group of equal rank, the higher of equally large ones; empty when there is none.</summary>
    public static List<byte> GetMaxSameCountPokers(IEnumerable<byte> cards)
    {
        var groups = GetAllSamePukers([.. cards.Order()], false);
        return groups.Count == 0 ? [] : groups.MaxBy(group => group.Count)!;
    }

    private static List<byte> SortedCopy(IEnumerable<byte> cards) => [.. cards.Order()];
}
