namespace Spades.Game.Tests;

/// <summary>
/// Plays Spades with four computer seats and no view, calling the room in the order that the table's driver does.
/// </summary>
public sealed class HeadlessGame
{
    public const int SeatCount = 4;

    public HeadlessGame()
    {
        Room.Init(SeatCount);
        foreach (var seat in Room.PPS)
            seat.SetBoostUse();
    }

    public PokerRoom Room { get; } = new();

    public int Deals { get; private set; }

    /// <summary>Whether a seat's score has reached the rule set's target or fallen to its floor.</summary>
    public bool IsOver => Room.PPS.Any(seat => seat.RealScore >= SCV.TargetMax || seat.RealScore <= SCV.TargetMin);

    /// <summary>Deals, bids, plays the 13 tricks and scores.</summary>
    public void PlayDeal()
    {
        if (Deals > 0)
            Room.PRD.Round++;
        Deals++;

        Room.StartNewBureau();
        Room.DeliverPoker();
        for (var turn = Room.StartBet(); turn is not null; turn = Room.SwapNextPlayerBet())
        {
            var seat = OnTurn(turn);
            Submit(seat, PlayerOprationType.Bet, seat.AI.DecideBet());
        }

        for (var trick = 0; trick < PokerRoom.HandSize; trick++)
        {
            Room.ExecuteOprationType(RoomOprationType.NewRound);
            for (var turn = Room.RoundStartPlay(); turn is not null; turn = Room.SwapNextPlayerPlay())
            {
                var seat = OnTurn(turn);
                Submit(seat, PlayerOprationType.PlayPoker, new[] { seat.AI.DecidePlay() });
            }

            Room.DefineWiner();
        }

        Room.BureauOver();
    }

    /// <summary>Plays deals until the game is over; <paramref name="afterDeal"/> sees the room after each.</summary>
    public void PlayToEnd(int maxDeals, Action<PokerRoom>? afterDeal = null)
    {
        do
        {
            if (Deals == maxDeals)
                throw new InvalidOperationException($"The game has not ended after {maxDeals} deals.");

            PlayDeal();
            afterDeal?.Invoke(Room);
        }
        while (!IsOver);
    }

    private static PokerPlayer OnTurn(RoomOpration turn) => (PokerPlayer)turn.GetData<WaitPlayerInfo[]>([])[0].Palyer;

    private static void Submit(PokerPlayer seat, PlayerOprationType type, object data)
    {
        if (seat.ExecuteOprationType(type, data) is null)
            throw new InvalidOperationException($"The room refused {type} {data} of {seat}.");
    }
}
