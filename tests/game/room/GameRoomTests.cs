/*
 * Checks how a room accepts, logs and refuses operations, and how seats and typed reads behave.
 * Most cases deal known cards, let StartBet put seat 0 on turn, and then act through the seats. A
 * refused operation returns false or null and must leave hands, bids and log as they were.
 */
namespace Spades.Game.Tests.Room;

public sealed class GameRoomTests
{
    [Fact]
    public void Only_executed_operations_are_logged_in_order()
    {
        var room = Tables.Dealt(3, [21], [31], [41], [51]);
        var first = room.Oparations[0];
        var stranger = new PlayerOpration(room.PPS[2], PlayerOprationType.Bet, 4);

        Assert.Equal(0, first.Index);
        Assert.False(room.ExecuteOpration(stranger));
        Assert.False(room.ExecuteOpration(new Oparation(RoomOprationType.NewRound, null)));
        Assert.False(room.ExecuteOpration(null));
        Assert.Equal(0, stranger.Index);
        Assert.Single(room.Oparations);

        // The three refused operations used up no number, so the next one executed gets index 1.
        var turn = room.StartBet()!;
        Assert.Equal(1, turn.Index);
        Assert.Equal(room.Oparations, [first, turn]);
    }

    [Fact]
    public void The_awaited_seat_may_act_in_any_way_and_stays_awaited()
    {
        var room = Tables.Dealt(3, [21, 32], [31], [41], [51]);
        room.StartBet();

        var play = room.PPS[0].ExecuteOprationType(PlayerOprationType.PlayPoker, new byte[] { 32 });
        // The same seat acts twice without a new turn, and a play is accepted although the bidding
        // has begun. Only the seat is checked, so seat 1 is refused below.
        var bid = room.PPS[0].ExecuteOprationType(PlayerOprationType.Bet, 2);

        Assert.NotNull(play);
        Assert.NotNull(bid);
        Assert.Equal([21], room.PPS[0].Pokers);
        Assert.Equal(2, room.PPS[0].BetCount);
        Assert.Null(room.PPS[1].ExecuteOprationType(PlayerOprationType.Bet, 2));
        // A seat that hasn't bid has -1, which keeps it apart from a bid of 0.
        Assert.Equal(-1, room.PPS[1].BetCount);
    }

    /// <summary>
    /// The last case names a held card twice. Each copy has to be in the hand, so one 21 can't
    /// cover both.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 33 })] // not in the hand
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 21, 21 })]
    public void A_play_of_cards_not_held_is_refused(byte[] cards)
    {
        var room = Tables.Dealt(3, [21, 32], [31], [41], [51]);
        room.StartBet();

        Assert.Null(room.PPS[0].ExecuteOprationType(PlayerOprationType.PlayPoker, cards));
        Assert.Equal([21, 32], room.PPS[0].Pokers);
        Assert.Empty(room.PRD.PlayedPokers);
    }

    [Fact]
    public void The_next_seat_goes_round_and_a_filter_never_returns_the_start()
    {
        var room = Tables.Dealt(0);
        var seats = room.PPS;

        Assert.Same(seats[0], room.GetNextPlayer(seats[3]));
        // The search starts after seat 3 and passes over seats 0 and 1 until the filter accepts.
        Assert.Same(seats[2], room.GetNextPlayer(seats[3], seat => seat.Id == "2"));
        // Only the starting seat would match, and it isn't considered, so a full round ends with
        // null.
        Assert.Null(room.GetNextPlayer(seats[1], seat => seat == seats[1]));
        // This seat belongs to another room, so it has no next seat here.
        Assert.Null(room.GetNextPlayer(LoneSeat()));
    }

    [Fact]
    public void Typed_reads_take_only_their_own_type()
    {
        var op = new PlayerOpration(LoneSeat(), PlayerOprationType.Bet, 3);

        Assert.Equal(PlayerOprationType.Bet, op.GetType(PlayerOprationType.None));
        Assert.Equal(RoomOprationType.None, op.GetType(RoomOprationType.None));
        // The argument is both the wanted type and the fallback: the stored type is an enum, not
        // an int, so -7 comes back.
        Assert.Equal(-7, op.GetType(-7));
        Assert.Equal(3, op.GetData(0));
        Assert.Equal("none", op.GetData("none"));
        Assert.Equal(0L, op.GetResult(0L));
    }

    private static PokerPlayer LoneSeat()
    {
        var room = new PokerRoom();
        room.Init(1);
        return room.PPS[0];
    }
}
