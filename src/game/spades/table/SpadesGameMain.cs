using CFramework;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// Drives one game: makes the room, advances it operation by operation, broadcasts each operation as
/// <see cref="SpadesME.ExecuteRoomOparion"/>, and waits for the views' signals before the next step.
/// </summary>
/// <remarks>Main thread. One wait is open at a time during a deal: the bid wait, then one trick wait a trick.</remarks>
public class SpadesGameMain : Component
{
    /// <summary>The seats of a table.</summary>
    public const int SeatCount = 4;

    public PokerRoom Room { get; private set; } = null!;

    /// <summary>The seat views in seat order; the screen fills it before the game starts.</summary>
    public List<SpadePlayerCtrl> Players { get; } = [];

    /// <summary>The view of the local player's seat.</summary>
    public SpadePlayerCtrl? SelfPlayer => Players.Find(view => view.Data?.IsSelf == true);

    /// <summary>Makes the room of four and gives every seat view its seat and the seat its boost.</summary>
    public virtual void InitPokerGame()
    {
        Room = new PokerRoom();
        Room.Init(SeatCount);
        var seats = Room.PPS;
        for (var i = 0; i < Players.Count && i < seats.Length; i++)
        {
            Players[i].Data = seats[i];
            seats[i].SetBoostUse();
        }
    }

    /// <summary>Starts a deal: the new deal, then the cards.</summary>
    public virtual void DoBureauStart()
    {
        StartNewBureau();
        DeliverPoker();
    }

    public void StartNewBureau()
    {
        Broadcast(Room.StartNewBureau());
        MessageManger.I.Wait(SpadesME.PlayerBetFinish, Room.Players.Count, StartNewRound).Attach(this);
    }

    public void DeliverPoker() => Broadcast(Room.DeliverPoker());

    /// <summary>The deal animation has ended: the seat after the dealer bids.</summary>
    public void DelierPokerFinish() => Broadcast(Room.StartBet());

    public void StartNewRound()
    {
        Broadcast(Room.ExecuteOprationType(PokerGame.Core.RoomOprationType.NewRound));
        Broadcast(Room.RoundStartPlay());
        MessageManger.I.Wait(SpadesME.PlayerPlayed, Room.Players.Count, PlayerPlayFinish).Attach(this);
    }

    public void PlayerPlayFinish() => Broadcast(Room.DefineWiner());

    public SpadePlayerCtrl? GetDelear() => Players.Find(view => view.Data == Room.PRD.Dealer);

    public SpadePlayerCtrl? GetDelearNext() => ViewOf(Room.GetNextPlayer(Room.PRD.Dealer));

    public SpadePlayerCtrl? GetNextPlayer(SpadePlayerCtrl view) => ViewOf(Room.GetNextPlayer(view.Data));

    /// <summary><paramref name="first"/>, then the other views in seat order round the table.</summary>
    public List<SpadePlayerCtrl> GetPlayerList(SpadePlayerCtrl first)
    {
        var start = Players.IndexOf(first);
        if (start < 0)
            return [first];
        return [.. Enumerable.Range(0, Players.Count).Select(i => Players[(start + i) % Players.Count])];
    }

    [LocalMsgHander(SpadesME.PlayerBetFinish, SpadesME.PlayerPlayed, SpadesME.ShowRoundWinerFinish, SpadesME.StartNextBureau)]
    public void OnreceiveSpadesMessage(SpadesME id, object? msg)
    {
        switch (id)
        {
            case SpadesME.PlayerBetFinish:
                BroadcastAny(Room.SwapNextPlayerBet());
                break;
            case SpadesME.PlayerPlayed:
                BroadcastAny(Room.SwapNextPlayerPlay());
                break;
            case SpadesME.ShowRoundWinerFinish when Room.PPS.Any(seat => seat.Pokers.Count > 0):
                StartNewRound();
                break;
            case SpadesME.ShowRoundWinerFinish:
                Broadcast(Room.BureauOver());
                break;
            case SpadesME.StartNextBureau:
                Room.PRD.Round++;
                DoBureauStart();
                break;
        }
    }

    /// <summary>Sends a room operation to the views; null tells them the room refused it.</summary>
    protected static void Broadcast(PokerGame.Core.RoomOpration? op) =>
        MessageManger.SendMessage(SpadesME.ExecuteRoomOparion, op);

    protected override void OnStart()
    {
        MessageManger.I.AddEvent<SpadesGameMain>(this);
        InitPokerGame();
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent<SpadesGameMain>(this);
        MessageManger.I.CancelWait(this);
    }

    // After the fourth bid or card the room has nobody to put on turn, and the wait takes over.
    private static void BroadcastAny(PokerGame.Core.RoomOpration? op)
    {
        if (op is not null)
            Broadcast(op);
    }

    private SpadePlayerCtrl? ViewOf(PokerGame.Core.GamePlayer? seat) => Players.Find(view => view.Data == seat);
}
