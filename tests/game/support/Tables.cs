namespace Spades.Game.Tests;

/// <summary>Rooms set up at a chosen point of a deal.</summary>
public static class Tables
{
    /// <summary>A room of four whose deal has begun with the given dealer and hands; nobody has bid.</summary>
    public static PokerRoom Dealt(int dealer, params byte[][] hands)
    {
        RandomHelper.Source = new Random(dealer);
        var room = new PokerRoom();
        room.Init(4);
        room.PRD.Dealer = room.PPS[(dealer + 3) % 4];
        room.StartNewBureau();
        for (var seat = 0; seat < hands.Length; seat++)
            room.PPS[seat].Pokers.AddRange(hands[seat]);
        return room;
    }

    /// <summary>Every seat bids in turn; then the first trick's leader is on play.</summary>
    public static PokerRoom Bid(this PokerRoom room, params int[] bids)
    {
        for (var turn = room.StartBet(); turn is not null; turn = room.SwapNextPlayerBet())
        {
            var seat = (PokerPlayer)room.WaitOprations[0].Palyer;
            Assert.NotNull(seat.ExecuteOprationType(PlayerOprationType.Bet, bids[Array.IndexOf(room.PPS, seat)]));
        }

        room.StartNewRound();
        room.RoundStartPlay();
        return room;
    }

    /// <summary>The seat on turn plays a card, and the next seat is put on turn.</summary>
    public static PokerRoom Play(this PokerRoom room, byte card)
    {
        var seat = (PokerPlayer)room.WaitOprations[0].Palyer;
        Assert.NotNull(seat.ExecuteOprationType(PlayerOprationType.PlayPoker, new[] { card }));
        room.SwapNextPlayerPlay();
        return room;
    }

    public static PokerPlayer OnTurn(this PokerRoom room) => (PokerPlayer)room.WaitOprations[0].Palyer;
}
