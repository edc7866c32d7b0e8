/*
 * Drives a four-seat table through bidding and tricks, and checks whose turn it is, which cards
 * may be played and who takes the trick. Tables.Dealt sets the dealer and the hands by seat, Bid
 * settles the bids, and Play puts down the card of the seat on turn, so cards must be listed in
 * playing order. A card's last digit is its suit, 1 for spades, and the digits before it are its
 * rank: 142 is the ace of suit 2.
 */
namespace Spades.Game.Tests.Rules;

public sealed class TurnTests
{
    [Fact]
    public void Bidding_starts_after_the_dealer_and_ends_when_all_have_bid()
    {
        var room = Tables.Dealt(2);

        Assert.Same(room.PPS[3], room.StartBet()!.GetData<WaitPlayerInfo[]>([])[0].Palyer);
        foreach (var seat in new[] { 3, 0, 1, 2 })
        {
            Assert.Same(room.PPS[seat], room.OnTurn());
            Assert.Equal([PlayerOprationType.Bet], ((WaitPlayerInfo)room.WaitOprations[0]).OprationTypes);
            room.OnTurn().ExecuteOprationType(PlayerOprationType.Bet, 3);
            // The swap passes the turn on and returns null once the fourth bid is in, which here
            // is seat 2, the dealer.
            var next = room.SwapNextPlayerBet();
            Assert.Equal(seat == 2, next is null);
        }
    }

    [Fact]
    public void A_trick_goes_round_from_its_leader_and_the_winner_leads_the_next()
    {
        var room = Tables.Dealt(0, [22, 23], [92, 142], [52, 24], [31, 33]).Bid(1, 1, 1, 1);

        Assert.Same(room.PPS[1], room.GetRoundFirst());
        room.Play(142).Play(52).Play(31);
        Assert.Same(room.PPS[0], room.OnTurn());
        room.Play(22);
        // Null tells that all four have played; only then is the winner settled.
        Assert.Null(room.SwapNextPlayerPlay());

        room.DefineWiner();

        Assert.Same(room.PPS[3], room.GetRoundFirst()); // the lone spade trumped the ace
        Assert.Equal((1, 0), (room.PPS[3].WinCount, room.PPS[1].WinCount));
        Assert.True(room.PRD.IsSpadeKill);
    }

    [Theory]
    [InlineData(new byte[] { 92, 42, 143, 52 }, 0)] // a higher card of another suit does not count
    [InlineData(new byte[] { 92, 31, 141, 52 }, 2)] // the higher of two trumps
    [InlineData(new byte[] { 92, 102, 143, 52 }, 1)]
    public void The_trick_goes_to_the_highest_spade_else_the_highest_card_led(byte[] trick, int winner)
    {
        var hands = trick.Select(card => new[] { card }).ToArray();
        // With seat 3 dealing, seat 0 leads, so a card's place in the trick is also its seat. In
        // the last case 102 beats 92 in the led suit, while 143 is of another suit and cannot win.
        var room = Tables.Dealt(3, hands).Bid(1, 1, 1, 1);
        foreach (var card in trick)
            room.Play(card);

        room.DefineWiner();

        Assert.Same(room.PPS[winner], room.PRD.RoundWiners.Single());
    }

    [Fact]
    public void Spades_may_be_led_once_broken_or_when_nothing_else_is_held()
    {
        var room = Tables.Dealt(3, [22, 31, 41], [51, 61], [92], [93]);
        var (mixed, spadesOnly) = (room.PPS[0], room.PPS[1]);

        // An argument of 0 means the seat leads; otherwise it is the card led. Before spades are
        // broken a leader holding 22, 31 and 41 may lead only 22.
        Assert.Equal([22], mixed.GetCanPlayPokers(0));
        Assert.Equal([51, 61], spadesOnly.GetCanPlayPokers(0));
        Assert.Equal([22, 31, 41], mixed.GetCanPlayPokers(94)); // void in the led suit
        Assert.Equal([22], mixed.GetCanPlayPokers(102));

        room.PRD.IsSpadeKill = true;
        Assert.Equal([22, 31, 41], mixed.GetCanPlayPokers(0));
    }

    [Fact]
    public void Seats_get_names_of_their_own_pictures_and_a_dealt_hand_is_sorted() => Seeded.Run(5, () =>
    {
        var room = new PokerRoom();
        room.Init(4);
        room.StartNewBureau();
        room.DeliverPoker();

        var seats = room.PPS;
        Assert.Equal(["0", "1", "2", "3"], seats.Select(seat => seat.Id));
        Assert.True(seats[0].IsSelf && !seats[1].IsSelf);
        Assert.All(seats[1..], seat => Assert.Matches(seat.Male == 1 ? "^AIW([1-9][0-9]?|100)$" : "^AIM([1-9][0-9]?|100)$", seat.HeadPic));
        Assert.Equal(3, seats[1..].Select(seat => seat.HeadPic).Distinct().Count());
        // Spades sort as suit 9, which puts them after the other suits; within a suit the cards
        // rise by rank.
        Assert.All(seats, seat => Assert.Equal(
            seat.Pokers.OrderBy(card => card.PokerSuit() == SCV.Spade ? 9 : card.PokerSuit()).ThenBy(card => card),
            seat.Pokers));
    });

    [Fact]
    public void A_computer_seat_takes_a_boost_one_game_in_ten()
    {
        var room = Tables.Dealt(0);
        // The first draw decides whether a boost is taken and the second which one: 0.05 is low
        // enough, and 0.99 then gives 3. A draw of exactly 0.1 is already too high and leaves -1.
        Seeded.Draws(0.05, 0.99);
        room.PPS[1].SetBoostUse();
        Seeded.Draws(0.1);
        room.PPS[2].SetBoostUse();

        Assert.Equal((3, -1), (room.PPS[1].BoostUse, room.PPS[2].BoostUse));
    }
}
