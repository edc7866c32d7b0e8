/*
 * Checks the computer player's bids and card choices on tables set up by hand. A card is a byte of
 * rank times ten plus suit, with suit 1 for spades and rank 14 for the ace, so 141 is the ace of
 * spades. Tests deal chosen hands, enter the bids in seat order, play the cards before the seat
 * under test and then ask its AI to decide. The first argument of Dealt is the seat before the
 * leader: with 3, seat 0 leads. Seeded.Draws fixes the random draws and must come before the
 * decision that uses them.
 */
namespace Spades.Game.Tests.AI;

public sealed class SpadesAITests
{
    [Theory]
    [InlineData(0.0, 0.0, 5)]
    [InlineData(0.99, 0.0, 6)]
    [InlineData(0.99, 0.99, 7)]
    public void A_bid_counts_the_high_spades_and_about_half_the_rest(double spadeDraw, double sideDraw, int bid)
    {
        // Three high spades, four low ones and six side cards: low draws give 3 + 2 = 5, and a
        // high draw for the spades and one for the side suits each add a trick.
        var room = Tables.Dealt(3, [121, 131, 141, 21, 31, 41, 51, 22, 33, 44, 52, 63, 74]);
        Seeded.Draws(spadeDraw, sideDraw);

        Assert.Equal(bid, room.PPS[0].AI.DecideBet());
    }

    [Theory]
    [InlineData(new byte[] { 141, 131, 23, 34 }, 0.0, 23)] // the cheapest card
    [InlineData(new byte[] { 141, 131, 23 }, 0.0, 131)] // a sure spade, when little else is left
    [InlineData(new byte[] { 141, 131, 23 }, 0.99, 141)]
    [InlineData(new byte[] { 141, 23, 142 }, 0.0, 142)] // a sure winner of a side suit comes first
    public void A_leader_who_needs_tricks_plays_a_sure_winner(byte[] hand, double draw, byte card)
    {
        var room = Tables.Dealt(3, hand).Bid(3, 1, 1, 1);
        room.PRD.IsSpadeKill = true;
        // Side suits with only a few cards out could be trumped.
        room.PRD.PlayedPokers.AddRange([22, 32, 42, 52, 62, 72, 82]);
        Seeded.Draws(draw);

        Assert.Equal(card, room.PPS[0].AI.DecidePlay());
    }

    [Fact]
    public void A_king_under_an_unseen_ace_is_not_sure_and_the_higher_winner_is_played()
    {
        // Seat 2 can follow with 112 or 132 while the ace 142 is still unseen; it needs three
        // tricks and plays the king.
        var room = Tables.Dealt(0, [], [52, 21], [112, 132, 23], []).Bid(1, 1, 3, 1);
        room.PRD.PlayedPokers.AddRange([22, 32, 42, 62, 72, 82]);
        room.Play(52);

        Assert.Equal(132, room.PPS[2].AI.DecidePlay());
    }

    [Fact]
    public void A_seat_void_in_the_led_suit_trumps_with_its_lowest_spade()
    {
        var room = Tables.Dealt(0, [], [72, 21], [91, 31, 23, 143], []).Bid(1, 1, 3, 1);
        room.Play(72);

        Assert.Equal(31, room.PPS[2].AI.DecidePlay());
    }

    [Fact]
    public void The_last_seat_takes_the_trick_as_cheaply_as_it_can()
    {
        // Seat 3 sees the whole trick: 92 is winning, so 102 is enough, and 122 and 142 are kept.
        var room = Tables.Dealt(3, [52, 21], [72, 23], [92, 24], [102, 122, 142, 31]).Bid(1, 1, 1, 3);
        room.Play(52).Play(72).Play(92);

        Assert.Equal(102, room.PPS[3].AI.DecidePlay());
    }

    [Theory]
    [InlineData(new byte[] { 22, 42, 62, 82, 122 }, 0.99, 62)] // one of the three lowest that lose
    [InlineData(new byte[] { 22, 42, 62, 82, 122 }, 0.0, 22)]
    [InlineData(new byte[] { 122, 132, 23 }, 0.5, 122)] // nothing loses: the lowest
    public void A_seat_that_has_made_its_bid_ducks(byte[] hand, double draw, byte card)
    {
        var room = Tables.Dealt(0, [], [92, 21], hand, []).Bid(1, 1, 2, 1);
        // Two tricks won equal the bid of two, so from here the seat tries to lose. Under 92 the
        // cards 22, 42, 62 and 82 all lose, but the choice stops at 62, the third lowest.
        room.PPS[2].WinCount = 2;
        room.Play(92);
        Seeded.Draws(draw);

        Assert.Equal(card, room.PPS[2].AI.DecidePlay());
    }

    [Fact]
    public void A_nil_bidder_leads_its_lowest_card_of_the_lowest_suit()
    {
        // Suit 2 is the lowest side suit, so its only card, 102, goes out before the smaller 23
        // and 24.
        var room = Tables.Dealt(3, [23, 24, 102, 31]).Bid(0, 1, 1, 1);

        Assert.Equal(102, room.PPS[0].AI.DecidePlay());
    }

    [Fact]
    public void Win_rates_stay_shares_when_no_card_is_unseen()
    {
        var deck = PokerTools.CreatePokers(false);
        var room = Tables.Dealt(3, [.. deck.Where(card => card.PokerSuit() == 2)]).Bid(2, 1, 1, 1);
        // Leaves the ace of spades as the one card neither held nor played.
        room.PRD.PlayedPokers.AddRange(deck.Where(card => card.PokerSuit() != 2 && card != 141));

        var rates = room.PPS[0].AI.GetPokerWinRates([22, 142]);

        // Nothing of the suit is out; only the ace of spades is, and beats both.
        Assert.Equal([(22, 0.0f), (142, 0.0f)], rates.Select(rate => (rate.Card, MathF.Round(rate.Rate, 3))));
        // Now no card is unseen; the rate must come out as 1 and not as the result of a division
        // by zero.
        room.PRD.PlayedPokers.Add(141);
        Assert.All(room.PPS[0].AI.GetPokerWinRates([22, 142]), rate => Assert.Equal(1f, rate.Rate));
    }
}
