using System.Numerics;

namespace Spades.Game.Tests.Poker;

/// <summary>
/// Poker hands ranked from first principles, for checking the evaluators: a value per five cards that orders them
/// as the rules do.
/// </summary>
public static class HandOracle
{
    public const int FiveOfAKind = 10;

    /// <summary>Orders five cards: the category times 2^24, then the deciding ranks, four bits each.</summary>
    /// <param name="lowAce">Counts an ace as 1 outside straights, as for aces coded with rank 1.</param>
    public static int Value(ReadOnlySpan<byte> five, bool lowAce = false)
    {
        Span<int> counts = stackalloc int[15];
        var suitMask = 0;
        foreach (var card in five)
        {
            var rank = card / 10 is 1 ? 14 : card / 10;
            counts[rank]++;
            suitMask |= 1 << (card % 10);
        }

        var flush = BitOperations.PopCount((uint)suitMask) == 1;
        var top = StraightTop(counts);
        if (top > 0)
            return ((flush ? (top == 14 ? 9 : 8) : 4) << 24) | top;
        if (flush)
            return (5 << 24) | Kickers(counts, lowAce);

        var (most, pairs) = (0, 0);
        for (var rank = 2; rank <= 14; rank++)
        {
            most = Math.Max(most, counts[rank]);
            pairs += counts[rank] == 2 ? 1 : 0;
        }

        var category = most switch
        {
            >= 4 => 7,
            3 => pairs > 0 ? 6 : 3,
            2 => pairs == 2 ? 2 : 1,
            _ => 0,
        };
        return (category << 24) | Kickers(counts, lowAce);
    }

    /// <summary>The best value of any five of the cards, and which five.</summary>
    public static (int Value, byte[] Best) Best(IReadOnlyList<byte> cards)
    {
        var (bestValue, best) = (-1, Array.Empty<byte>());
        Span<byte> five = stackalloc byte[5];
        foreach (var pick in Subsets(cards.Count, 5))
        {
            for (var i = 0; i < 5; i++)
                five[i] = cards[pick[i]];
            var value = Value(five);
            if (value > bestValue)
                (bestValue, best) = (value, five.ToArray());
        }

        return (bestValue, best);
    }

    public static int Category(int value) => value >> 24;

    /// <summary>
    /// The best code that wild cards can make of five cards, trying every card for each: 10 for five of a kind, else
    /// 20 plus the category. Five of a kind ranks below a royal flush and above a straight flush.
    /// </summary>
    public static int BestWithWild(IReadOnlyList<byte> plain, int wildCount)
    {
        var deck = PokerTools.CreatePokers(false);
        var hand = new byte[5];
        for (var i = 0; i < plain.Count; i++)
            hand[i] = plain[i];

        var best = -1;
        var bestCode = 0;
        void Fill(int at)
        {
            if (at == 5)
            {
                var value = Value(hand);
                var five = hand.All(card => card / 10 == hand[0] / 10);
                var order = five ? 85 : Category(value) * 10;
                if (order > best)
                    (best, bestCode) = (order, five ? FiveOfAKind : 20 + Category(value));
                return;
            }

            foreach (var card in deck)
            {
                hand[at] = card;
                Fill(at + 1);
            }
        }

        Fill(5 - wildCount);
        return bestCode;
    }

    public static IEnumerable<int[]> Subsets(int n, int k)
    {
        if (k > n)
            yield break;

        var pick = Enumerable.Range(0, k).ToArray();
        while (true)
        {
            yield return pick;
            var i = k - 1;
            while (i >= 0 && pick[i] == n - k + i)
                i--;
            if (i < 0)
                yield break;

            pick[i]++;
            for (var j = i + 1; j < k; j++)
                pick[j] = pick[j - 1] + 1;
        }
    }

    private static int StraightTop(Span<int> counts)
    {
        for (var high = 14; high >= 5; high--)
        {
            var run = true;
            for (var rank = high; rank > high - 5 && run; rank--)
                run = counts[rank == 1 ? 14 : rank] == 1;
            if (run)
                return high;
        }

        return 0;
    }

    /// <summary>Ranks by how many of each there are, then by rank, four bits each.</summary>
    private static int Kickers(Span<int> counts, bool lowAce)
    {
        var value = 0;
        for (var times = 4; times >= 1; times--)
        {
            for (var rank = 14; rank >= 1; rank--)
            {
                var index = rank == 1 ? 14 : rank;
                var counted = lowAce ? rank != 14 : rank != 1;
                if (!counted || counts[index] != times)
                    continue;

                for (var i = 0; i < times; i++)
                    value = (value << 4) | (lowAce && index == 14 ? 1 : rank);
            }
        }

        return value;
    }
}
