/*
 * Checks the five-card evaluator against HandOracle and against fixed cases. One test walks
 * through all hands of the deck and another compares random pairs, both with aces coded as 14 and
 * as 1. The remaining tests pin down tie-breaks, short hands, straight comparison, the grouping
 * helpers and category names. Comparisons give 1 when the first hand wins, -1 when it loses and 0
 * for a tie.
 */
namespace Spades.Game.Tests.Poker;

public sealed class FiveCardTests
{
    /// <summary>
    /// Number of hands per category, indexed from 0 for a high card to 9 for a royal flush. They
    /// add up to 2,598,960, the number of ways to take five cards from 52.
    /// </summary>
    private static readonly int[] PublishedCounts =
        [1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_five_card_hand_has_its_category_in_either_ace_coding(bool aceLow)
    {
        var deck = PokerTools.CreatePokers(false).ConvertAll(card => aceLow ? card.AceToOne() : card).ToArray();
        var counts = new int[10];
        var wrong = 0;
        // Each pass fixes the lowest deck position in the hand and takes the other four from later
        // positions, so no hand is met twice. Position 0 yields 249,900 hands; from position 48
        // on, fewer than four cards remain and Subsets yields nothing.
        Parallel.For(0, deck.Length, first =>
        {
            // Counts are kept per pass and added up once at its end, so the threads don't compete
            // for the lock on each hand.
            var local = new int[10];
            var misread = 0;
            var hand = new byte[5];
            hand[0] = deck[first];
            var rest = deck.Length - first - 1;
            foreach (var pick in HandOracle.Subsets(rest, 4))
            {
                // Subsets yields the same array each time and changes it in place, so the
                // positions are used here before the next step.
                for (var i = 0; i < 4; i++)
                    hand[i + 1] = deck[first + 1 + pick[i]];

                var category = (int)PokerTools.GetTypeTimes(hand);
                local[category]++;
                misread += category == HandOracle.Category(HandOracle.Value(hand)) ? 0 : 1;
            }

            // The lock guards both counts and wrong, which the parallel passes share.
            lock (counts)
            {
                for (var i = 0; i < counts.Length; i++)
                    counts[i] += local[i];
                wrong += misread;
            }
        });

        Assert.Equal(PublishedCounts, counts);
        // Totals alone could match if two misreadings cancelled out, so each hand's category is
        // also checked against the oracle.
        Assert.Equal(0, wrong);
    }

    [Theory]
    [InlineData(false, 71)]
    [InlineData(true, 72)]
    public void Hands_compare_as_poker_ranks_them(bool aceLow, int seed) => Seeded.Run(seed, () =>
    {
        var deck = PokerTools.CreatePokers(false).ConvertAll(card => aceLow ? card.AceToOne() : card);
        for (var i = 0; i < 20_000; i++)
        {
            deck.Confuse();
            var (a, b) = (deck.GetRange(0, 5), deck.GetRange(5, 5));
            // Deal pairs of one category often enough to test the ties within it.
            if (i % 2 == 0 && PokerTools.GetTypeTimes(a) != PokerTools.GetTypeTimes(b))
                continue;

            // The oracle is told the coding because it changes the order: with low aces, a pair of
            // aces loses to a pair of twos. In straights the ace keeps both of its places.
            var expected = Math.Sign(HandOracle.Value([.. a], aceLow).CompareTo(HandOracle.Value([.. b], aceLow)));
            Assert.True(
                expected == PokerTools.ComparePukers(a, b),
                $"{string.Join(' ', a)} against {string.Join(' ', b)} should give {expected}");
        }
    });

    [Theory]
    [InlineData(new byte[] { 21, 22, 23, 141, 142 }, new byte[] { 131, 132, 133, 31, 32 }, -1)] // the three decides
    [InlineData(new byte[] { 31, 32, 33, 131, 132 }, new byte[] { 131, 132, 133, 31, 32 }, -1)]
    [InlineData(new byte[] { 101, 111, 121, 131, 11 }, new byte[] { 22, 33, 44, 53, 62 }, 1)] // top card of a straight
    [InlineData(new byte[] { 11, 22, 33, 44, 53 }, new byte[] { 22, 33, 44, 53, 62 }, -1)]
    [InlineData(new byte[] { 141, 22, 33, 44, 53 }, new byte[] { 11, 23, 34, 42, 51 }, 0)]
    [InlineData(new byte[] { 141, 21, 31, 41, 51 }, new byte[] { 21, 31, 41, 51, 61 }, -1)] // a wheel is 5-high
    [InlineData(new byte[] { 11, 22, 23, 33, 44 }, new byte[] { 32, 31, 42, 53, 64 }, -1)] // a low ace is low
    public void Ties_of_a_category_are_broken_by_the_right_cards(byte[] a, byte[] b, int expected) =>
        Assert.Equal(expected, PokerTools.ComparePukers(a, b));

    /// <summary>
    /// Ranks 10 to 13 with an ace are a royal flush whether the ace is 141 or 11. Hands of four
    /// cards are read too, but four in a row of one suit stay a high card, since a straight or
    /// flush needs five.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 101, 111, 121, 131, 141 }, PokerCombineType.RoyalFlush)]
    [InlineData(new byte[] { 11, 101, 111, 121, 131 }, PokerCombineType.RoyalFlush)]
    [InlineData(new byte[] { 141, 21, 31, 41, 51 }, PokerCombineType.StraightFlush)]
    [InlineData(new byte[] { 141, 22, 31, 41, 51 }, PokerCombineType.Straight)]
    [InlineData(new byte[] { 11, 22, 31, 41, 51 }, PokerCombineType.Straight)]
    [InlineData(new byte[] { 131, 142, 21, 31, 41 }, PokerCombineType.HightCard)] // no straight round the corner
    [InlineData(new byte[] { 21, 22, 23, 31, 32 }, PokerCombineType.FullHouse)]
    [InlineData(new byte[] { 21, 22, 31, 32 }, PokerCombineType.TwoPair)]
    [InlineData(new byte[] { 21, 31, 41, 51 }, PokerCombineType.HightCard)]
    public void A_hand_is_read_in_either_ace_coding(byte[] hand, PokerCombineType expected) =>
        Assert.Equal(expected, PokerTools.GetTypeTimes(hand));

    [Fact]
    public void Straights_compare_flush_first_then_by_top_card()
    {
        // The first straight only reaches 6 against a jack, but it is also a flush, and that is
        // compared first.
        Assert.Equal(1, PokerTools.CompareStraight([21, 31, 41, 51, 61], [72, 83, 94, 101, 112]));
        // The ace is written 11 in this case and the next, yet it tops the run from 10 and is the
        // bottom of the run to 5.
        Assert.Equal(1, PokerTools.CompareStraight([101, 112, 123, 134, 11], [21, 32, 43, 54, 61]));
        Assert.Equal(-1, PokerTools.CompareStraight([11, 22, 33, 44, 51], [21, 32, 43, 54, 61]));
        // Lists of different length, here two cards against three, give -2, which can't be
        // mistaken for an ordinary result.
        Assert.Equal(-2, PokerTools.LinerCompare([21, 31], [21, 31, 41], false));
    }

    [Fact]
    public void Groups_are_found_from_the_top_with_their_highest_card_first()
    {
        List<byte> sorted = [21, 22, 31, 91, 92, 93, 141];
        var groups = PokerTools.GetAllSamePukers(sorted, true);

        Assert.Equal([[93, 92, 91], [22, 21]], groups);
        // With true as second argument the grouped cards are taken out of the caller's list,
        // leaving only the single ones.
        Assert.Equal([31, 141], sorted);
        Assert.Equal([21, 91], PokerTools.GetHaveSamePukers([21, 22, 31, 91, 92, 93]));
        // Three nines are reported as 2, one less than the size of the group, and card tells the
        // rank.
        Assert.Equal(2, PokerTools.GetMaxSameCount([21, 22, 31, 91, 92, 93], out var card));
        Assert.Equal(9, card.PokerNum());
        Assert.Equal([93, 92, 91], PokerTools.GetMaxSameCountPokers([91, 22, 93, 21, 92]));
        // The second list holds cards to leave out: without 41 the highest is 31. With nothing to
        // choose from the answer is -1.
        Assert.Equal(31, PokerTools.GetMaxPoker([21, 31, 41], [41]));
        Assert.Equal(-1, PokerTools.GetMaxPoker([], []));
    }

    /// <summary>
    /// The value 10 lies just past the last category and must give an empty name instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(PokerCombineType.HightCard, "Hight Card")]
    [InlineData(PokerCombineType.FourOfAKind, "Four Of A Kind")]
    [InlineData((PokerCombineType)10, "")]
    public void Categories_have_their_names(PokerCombineType category, string name) =>
        Assert.Equal(name, PokerTools.StringValue(category));
}
