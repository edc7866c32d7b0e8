/*
 * Checks hands with wild cards against an oracle that tries each deck card in each wild place.
 * Results are codes: 10 for five of a kind, 20 plus the category for other hands with a wild card,
 * and the plain category without one.
 */
namespace Spades.Game.Tests.Poker;

public sealed class WildTests
{
    /// <summary>
    /// Each wild card multiplies the oracle's work by 52, to 140,608 hands for three, so the number
    /// of deals falls as the wild cards rise.
    /// </summary>
    [Theory]
    [InlineData(1, 2_000, 91)]
    [InlineData(2, 300, 92)]
    [InlineData(3, 12, 93)]
    public void Wild_cards_make_the_best_hand_they_can(int wildCount, int hands, int seed) => Seeded.Run(seed, () =>
    {
        var deck = PokerTools.CreatePokers(false);
        for (var i = 0; i < hands; i++)
        {
            deck.Confuse();
            var plain = deck.GetRange(0, 5 - wildCount);
            // Every second deal writes its aces as 1. The oracle gets the uncoded cards, so the
            // coding must not affect the result.
            var coded = plain.ConvertAll(card => i % 2 == 0 ? card.AceToOne() : card);
            List<byte> hand = [.. coded, .. PokerTools.wildPukers.Take(wildCount)];
            hand.Confuse();

            var expected = HandOracle.BestWithWild(plain, wildCount);
            var actual = PokerTools.GetTypeTimes(hand, PokerTools.wildPukers);
            Assert.True(expected == actual, $"{string.Join(' ', hand)} gives {actual}, not {expected}");
        }
    });

    /// <summary>
    /// Four wild cards make five of a kind with 71 but a royal flush with 121, because the royal
    /// flush ranks higher and needs a card of 10 or above.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 71, 161, 162, 163, 164 }, 10)] // five of a kind
    [InlineData(new byte[] { 121, 161, 162, 163, 164 }, 29)] // four wild cards and a high card
    [InlineData(new byte[] { 11, 161, 162, 163, 164 }, 29)]
    [InlineData(new byte[] { 161, 162, 163, 164, 152 }, 29)]
    [InlineData(new byte[] { 141, 22, 33, 44, 161 }, 24)] // a high ace runs low too
    [InlineData(new byte[] { 141, 21, 31, 41, 161 }, 28)]
    [InlineData(new byte[] { 21, 22, 31, 32, 161 }, 26)]
    [InlineData(new byte[] { 21, 22, 23, 161, 162 }, 10)]
    [InlineData(new byte[] { 21, 32, 53, 84, 121 }, 0)] // no wild card: a plain category
    public void Wild_hands_are_coded_by_what_they_complete(byte[] hand, int expected) =>
        Assert.Equal(expected, PokerTools.GetTypeTimes(hand, PokerTools.wildAndJokerPukes));

    /// <summary>
    /// A plain 0 comes back in the 20s: one wild card makes a pair, 21, and two make three of a
    /// kind, 23. A hand that gains nothing keeps its code, as 28 and 10 do.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 21)]
    [InlineData(0, 2, 23)]
    [InlineData(24, 3, 27)]
    [InlineData(28, 3, 28)]
    [InlineData(10, 3, 10)]
    [InlineData(25, 1, 25)]
    public void The_count_of_wild_cards_raises_a_hand(int made, int wildCount, int expected) =>
        Assert.Equal(expected, PokerTools.GetNowTimeByTingYongCount(made, wildCount));
}
