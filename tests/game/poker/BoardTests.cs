/*
 * Checks the choice and comparison of the best five among a hand and a board. Fixed cases cover
 * kickers and ace-low straights, while random deals go through Showdowns, which has Judge compare
 * each player's result with HandOracle and then compares the two players. Cards are numbers of
 * rank times ten plus suit, so 141 is an ace of suit 1, and an ace playing low is written 11.
 */
namespace Spades.Game.Tests.Poker;

public sealed class BoardTests
{
    /// <summary>Decks that deal the rare hands often: wheels, straight flushes, fours and full houses.</summary>
    public enum Deck
    {
        Full,
        /// <summary>
        /// Keeps ranks 2 to 6 and the ace, 24 cards in all, which is enough for the nine that the
        /// largest deal takes.
        /// </summary>
        LowRanksAndAces,
        TwoSuits,
    }

    [Theory]
    [InlineData(3, 81, Deck.Full)]
    [InlineData(4, 82, Deck.Full)]
    [InlineData(5, 83, Deck.Full)]
    [InlineData(4, 84, Deck.LowRanksAndAces)]
    [InlineData(5, 85, Deck.LowRanksAndAces)]
    [InlineData(5, 86, Deck.TwoSuits)]
    public void The_best_hand_with_the_board_is_the_best_five_of_the_cards(int boardSize, int seed, Deck kind) =>
        Seeded.Run(seed, () => Showdowns(boardSize, kind));

    [Theory]
    [InlineData(new byte[] { 91, 92, 93, 94, 131, 132, 21 }, new byte[] { 94, 93, 92, 91, 132 })] // kicker of a pair
    [InlineData(new byte[] { 91, 92, 93, 94, 131, 132, 133 }, new byte[] { 94, 93, 92, 91, 133 })]
    [InlineData(new byte[] { 91, 92, 93, 94, 21, 22 }, new byte[] { 94, 93, 92, 91, 22 })]
    [InlineData(new byte[] { 31, 32, 51, 52, 81, 82, 24 }, new byte[] { 82, 81, 52, 51, 32 })] // kicker of a pair
    [InlineData(new byte[] { 22, 33, 44, 53, 141, 91, 122 }, new byte[] { 11, 22, 33, 44, 53 })] // ace low
    [InlineData(new byte[] { 21, 31, 41, 51, 141, 61, 92 }, new byte[] { 21, 31, 41, 51, 61 })]
    [InlineData(new byte[] { 21, 31, 41, 51, 141, 62, 92 }, new byte[] { 141, 21, 31, 41, 51 })] // high ace kept
    [InlineData(new byte[] { 101, 111, 121, 131, 141, 91, 22 }, new byte[] { 101, 111, 121, 131, 141 })]
    public void The_best_five_are_chosen(byte[] cards, byte[] best) =>
        Assert.Equal(best, PokerCalculate.GetMaxCombine(cards).Best);

    [Fact]
    public void An_ace_low_straight_flush_is_five_high()
    {
        // With 141 the board makes a straight up to 5, and with 61 one up to 6. An ace wrongly
        // counted as 14 here would turn the -1 into 1.
        byte[] board = [21, 31, 41, 51];
        Assert.Equal(-1, PokerCalculate.ComparePokers([141, 92], [61, 93], board));
        Assert.Equal(
            PokerCombineType.StraightFlush,
            PokerCalculate.GetMaxCombine([.. board, 141, 92]).Category);
    }

    [Fact]
    public void Values_agree_across_the_two_ways_to_an_ace_low_straight()
    {
        // Both calls hold the same wheel, and the second adds 92 and 123, which can't improve it.
        // Only category and value are compared, so the two lists may write the ace differently.
        var fromFive = PokerCalculate.GetMaxCombine([141, 22], [33, 44, 51], out var five);
        var fromSeven = PokerCalculate.GetMaxCombine([141, 22], [33, 44, 51, 92, 123], out var seven);

        Assert.Equal((PokerCombineType.Straight, PokerCombineType.Straight), (five, seven));
        Assert.Equal(
            PokerCalculate.GetMaxCombineValue(fromFive, five),
            PokerCalculate.GetMaxCombineValue(fromSeven, seven));
    }

    private static void Showdowns(int boardSize, Deck kind)
    {
        var deck = PokerTools.CreatePokers(false).FindAll(card => kind switch
        {
            Deck.LowRanksAndAces => card.PokerNum() is <= 6 or 14,
            Deck.TwoSuits => card.PokerSuit() <= 2,
            _ => true,
        });
        for (var deal = 0; deal < 4_000; deal++)
        {
            deck.Confuse();
            // The ranges don't overlap: cards 0 and 1 go to one player, 2 and 3 to the other, and
            // the board starts at 4.
            var (a, b, board) = (deck.GetRange(0, 2), deck.GetRange(2, 2), deck.GetRange(4, boardSize));
            var (valueA, bestA) = Judge(a, board);
            var (valueB, bestB) = Judge(b, board);

            var expected = Math.Sign(valueA.CompareTo(valueB));
            var table = $"{string.Join(' ', a)} against {string.Join(' ', b)} on {string.Join(' ', board)}";
            // The result is compared as it stands, so ComparePokers has to return exactly -1, 0 or
            // 1.
            Assert.True(expected == PokerCalculate.ComparePokers(a, b, board), $"{table} should give {expected}");
            // The library's own values must order the hands the same way, and tied hands must get
            // equal values.
            Assert.True(expected == Math.Sign(bestA.CompareTo(bestB)), $"{table}: values give {bestA} and {bestB}");
        }
    }

    /// <summary>Checks one player's best hand against every five of the cards; gives the oracle's and the library's values.</summary>
    private static (int Oracle, long Value) Judge(List<byte> hand, List<byte> board)
    {
        List<byte> cards = [.. hand, .. board];
        var (oracle, _) = HandOracle.Best(cards);
        var best = PokerCalculate.GetMaxCombine(hand, board, out var category);
        var shown = $"{string.Join(' ', cards)} gives {category}: {string.Join(' ', best)}";

        // Compares numbers, so the members of PokerCombineType must keep the oracle's order, from
        // 0 for a high card to 9 for a royal flush.
        Assert.True(HandOracle.Category(oracle) == (int)category, shown);
        // A low straight comes back with 11 where the deal had 141, so aces are turned back before
        // looking them up among the cards.
        var asDealt = best.ConvertAll(PokerExtention.OneToAce);
        Assert.True(asDealt.Count == 5 && asDealt.Distinct().Count() == 5 && asDealt.All(cards.Contains), shown);
        // Compares values rather than cards, because several fives can be equally good, such as
        // those differing only in a kicker's suit.
        Assert.True(HandOracle.Value([.. asDealt]) == oracle, $"{shown}, not a best five");
        return (oracle, PokerCalculate.GetMaxCombineValue(best, category));
    }
}
