using ClientServerCodes;

namespace Spades.Cards;

/// <summary>How two cards rank in a trick of Spades.</summary>
public static class SpadesExtension
{
    private const byte Spade = 1;

    /// <summary>
    /// Negative when <paramref name="a"/> is lower, positive when it is higher: within a suit by rank, a spade above
    /// every other card, then a card of the led suit, then by suit number. Distinct cards never compare equal.
    /// </summary>
    /// <param name="firstSuit">The led suit, or 0 when none is led; then a hand sorts as suits 2, 3, 4, spades.</param>
    public static int SpadesCompare(byte a, byte b, byte firstSuit)
    {
        var (suitA, suitB) = (a.PokerSuit(), b.PokerSuit());
        if (suitA == suitB)
            return a - b;
        if (suitA == Spade)
            return 1;
        if (suitB == Spade)
            return -1;
        if (firstSuit != 0 && (suitA == firstSuit || suitB == firstSuit))
            return suitA == firstSuit ? 1 : -1;
        return suitA - suitB;
    }

    /// <summary>The greatest of the cards, which must not be empty.</summary>
    public static byte MaxPoker(IEnumerable<byte> cards, byte firstSuit)
    {
        using var walk = cards.GetEnumerator();
        if (!walk.MoveNext())
            throw new ArgumentException("There is no card to choose from.", nameof(cards));

        // The last of equals after a stable ascending sort: a later card takes the place of an equal one.
        var max = walk.Current;
        while (walk.MoveNext())
        {
            if (SpadesCompare(walk.Current, max, firstSuit) >= 0)
                max = walk.Current;
        }

        return max;
    }
}
