using PokerGame.Core;

namespace Spades.Rules;

public partial class PokerRoom
{
    /// <summary>Starts a deal: the dealer moves one seat on (the first is drawn) and every seat starts afresh.</summary>
    public RoomOpration? StartNewBureau() => ExecuteOprationType(RoomOprationType.NewBureau);

    /// <summary>Shuffles and deals 13 cards to each seat, each hand sorted by suit and rank.</summary>
    public RoomOpration? DeliverPoker() => ExecuteOprationType(RoomOprationType.DelierPokers);

    /// <summary>Puts the seat after the dealer on bid.</summary>
    public RoomOpration? StartBet() => PutOnTurn(GetNextPlayer(PRD.Dealer), PlayerOprationType.Bet);

    /// <summary>Puts the next seat on bid; null once the turn has come back to a seat that has bid.</summary>
    public RoomOpration? SwapNextPlayerBet()
    {
        var next = NextAfterAwaited();
        return next is null || next.BetCount != -1 ? null : PutOnTurn(next, PlayerOprationType.Bet);
    }

    /// <summary>Clears the current trick.</summary>
    public RoomOpration? StartNewRound() => ExecuteOprationType(RoomOprationType.NewRound);

    /// <summary>Puts the trick's leader on play.</summary>
    public RoomOpration? RoundStartPlay() => PutOnTurn(GetRoundFirst(), PlayerOprationType.PlayPoker);

    /// <summary>Puts the next seat on play; null once every seat has played to the trick.</summary>
    public RoomOpration? SwapNextPlayerPlay() =>
        PRD.RoundPlayedPokers.Count >= Players.Count
            ? null
            : PutOnTurn(NextAfterAwaited(), PlayerOprationType.PlayPoker);

    /// <summary>Gives the trick to the seat that played its best card.</summary>
    public RoomOpration? DefineWiner() => ExecuteOprationType(RoomOprationType.DefineWiner);

    /// <summary>Scores the deal and ranks the seats.</summary>
    public RoomOpration? BureauOver() => ExecuteOprationType(RoomOprationType.BureauOver);

    /// <summary>Who leads the trick: the winner of the last one, or the seat after the dealer in the first.</summary>
    public PokerPlayer GetRoundFirst()
    {
        var data = PRD;
        if (data.RoundWiners.Count > 0)
            return data.RoundWiners[^1];
        return (PokerPlayer)(GetNextPlayer(data.Dealer)
            ?? throw new InvalidOperationException("No deal has been started."));
    }

    private PokerPlayer? NextAfterAwaited() =>
        WaitOprations.Count > 0 ? (PokerPlayer?)GetNextPlayer(WaitOprations[0].Palyer) : null;

    private RoomOpration? PutOnTurn(GamePlayer? seat, PlayerOprationType type)
    {
        if (seat is not PokerPlayer player)
            return null;

        var op = WaitPlayerInfo.GetOpration(player, type);
        return ExecuteOpration(op) ? op : null;
    }
}
