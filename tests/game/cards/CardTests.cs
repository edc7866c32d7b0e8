/*
 * Checks the rules for comparing, building and naming cards, which are coded as rank times ten
 * plus suit, with spades as suit 1 and the ace as rank 14. All the helpers are static, so each
 * test passes in bytes and compares the result.
 */
using Spades.Cards;

namespace Spades.Game.Tests.Cards;

public sealed class CardTests
{
    [Theory]
    [InlineData(21, 142, 2, 1)] // a spade beats the led suit
    [InlineData(133, 22, 2, -1)] // the led suit beats another
    [InlineData(133, 24, 0, -1)] // with nothing led, suits by number
    [InlineData(31, 141, 0, -1)] // within a suit, by rank
    [InlineData(24, 23, 3, -1)]
    [InlineData(24, 22, 3, 1)]
    public void Cards_rank_as_in_a_trick_of_spades(byte a, byte b, byte led, int sign)
    {
        // Only the sign counts. For 24 against 22 with suit 3 led, neither follows suit nor is a
        // spade, so the higher suit number wins.
        Assert.Equal(sign, Math.Sign(SpadesExtension.SpadesCompare(a, b, led)));
        // Swapping the cards must flip the sign, or sorting with this comparison would be
        // unreliable.
        Assert.Equal(-sign, Math.Sign(SpadesExtension.SpadesCompare(b, a, led)));
    }

    [Fact]
    public void The_deck_holds_52_cards_in_rank_then_suit_order()
    {
        var deck = PokerTools.CreatePokers(false);

        Assert.Equal(52, deck.Distinct().Count());
        // Each rank fills four places, so index 4 holds the first card of rank 3.
        Assert.Equal((21, 22, 31, 144), (deck[0], deck[1], deck[4], deck[^1]));
        Assert.Equal([151, 152], PokerTools.CreatePokers(true)[52..]);
        Assert.Equal((14, 4, 0), (deck[^1].PokerNum(), deck[^1].PokerSuit(), ((byte)0).PokerSuit()));
    }

    [Fact]
    public void The_greatest_card_of_a_trick_is_a_spade_or_of_the_led_suit()
    {
        Assert.Equal(31, SpadesExtension.MaxPoker([92, 142, 31, 123], 2));
        // Without a spade the led suit decides: 142 wins, and the equally high 143 does not count.
        Assert.Equal(142, SpadesExtension.MaxPoker([92, 143, 142, 123], 2));
        Assert.Throws<ArgumentException>(() => SpadesExtension.MaxPoker([], 2));
    }

    [Fact]
    public void Ace_codings_and_card_texts()
    {
        Assert.Equal((11, 141, 93), (((byte)141).AceToOne(), ((byte)11).OneToAce(), ((byte)93).AceToOne()));
        Assert.Equal(["A", "A", "J", "Q", "K", "10"], [.. new[] { 1, 14, 11, 12, 13, 10 }.Select(PokerExtention.GetPokerStr)]);
        Assert.True(((byte)31).PokerNumEquel(161, 161));
        // Removal goes by rank: 33 takes out 31 and 32 though it is not in the hand itself.
        Assert.Equal([41], PokerExtention.RemoveAtPoker([31, 32, 41], [33]));
        Assert.Equal((3, 0), (PokerExtention.MaxSamePokerNumCount([31, 32, 33, 41]), PokerExtention.MaxSamePokerNumCount([])));
        // The ace counts as one here, below 2, 3, 4 and 5.
        Assert.True(PokerExtention.IsStraight([21, 32, 43, 54, 141]));
        Assert.False(PokerExtention.IsStraight([21, 32, 43, 64, 141]));
    }
}
