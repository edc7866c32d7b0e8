using System.Globalization;

namespace ClientServerCodes;

public static partial class PokerExtention
{
    private const int LowAce = 1;
    private const int HighAce = 14;

    /// <summary>An ace as rank 1, low; any other card as it is.</summary>
    public static byte AceToOne(this byte card) =>
        card.PokerNum() == HighAce ? ToPoker(LowAce, card.PokerSuit()) : card;

    /// <summary>An ace coded with rank 1 as rank 14, high; any other card as it is.</summary>
    public static byte OneToAce(this byte card) =>
        card.PokerNum() == LowAce ? ToPoker(HighAce, card.PokerSuit()) : card;

    /// <summary>Whether the card is an ace in either coding.</summary>
    public static bool IsAce(this byte card) => card.PokerNum() is LowAce or HighAce;

    public static bool PokerSuitEquel(this byte a, byte b) => a.PokerSuit() == b.PokerSuit();

    /// <summary>Same rank, or either card is the wild card.</summary>
    /// <param name="wild">The wild card, or 0 for none.</param>
    public static bool PokerNumEquel(this byte a, byte b, byte wild = 0) =>
        a.PokerNum() == b.PokerNum() || (wild != 0 && (a == wild || b == wild));

    /// <summary>"A", "J", "Q", "K", or the number.</summary>
    public static string GetPokerStr(int rank) => rank switch
    {
        LowAce or HighAce => "A",
        11 => "J",
        12 => "Q",
        13 => "K",
        _ => rank.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A new list of the cards whose rank is the rank of none of <paramref name="removes"/>.</summary>
    public static List<byte> RemoveAtPoker(IEnumerable<byte> cards, IEnumerable<byte> removes)
    {
        var ranks = removes.Select(card => card.PokerNum()).ToHashSet();
        return [.. cards.Where(card => !ranks.Contains(card.PokerNum()))];
    }

    /// <summary>The most cards that share a rank; 0 for none.</summary>
    public static int MaxSamePokerNumCount(IEnumerable<byte> cards) =>
        cards.GroupBy(card => card.PokerNum()).Select(group => group.Count()).DefaultIfEmpty(0).Max();

    /// <summary>Whether all the cards share a suit; true for fewer than two.</summary>
    public static bool IsFlush(IEnumerable<byte> cards) => cards.Select(card => card.PokerSuit()).Distinct().Count() <= 1;

    /// <summary>
    /// Whether the cards, sorted by code, run one rank apart; or do so but for an ace at the end while they start at
    /// a 2, which is the ace-low straight.
    /// </summary>
    public static bool IsStraight(IEnumerable<byte> cards)
    {
        var sorted = cards.Order().ToList();
        var runs = 1;
        while (runs < sorted.Count && sorted[runs].PokerNum() == sorted[runs - 1].PokerNum() + 1)
            runs++;
        return runs == sorted.Count
            || (runs == sorted.Count - 1 && sorted[^1].PokerNum() == HighAce && sorted[0].PokerNum() == 2);
    }
}
