namespace PokerGame.Core;

/// <summary>
/// A card room in which every change of state is an operation: executed here, and appended to the log when it was
/// accepted. The log only grows; a refused operation is not in it and changes nothing.
/// </summary>
public abstract class GameRoom
{
    public int Id { get; set; }

    /// <summary>Set by the derived room when it initialises.</summary>
    public RoomdData? Data { get; protected set; }

    /// <summary>The seats, in seat order.</summary>
    public List<GamePlayer> Players { get; } = [];

    /// <summary>The executed operations, oldest first.</summary>
    public List<Oparation> Oparations { get; } = [];

    /// <summary>The seats that may act now.</summary>
    public List<WaitInfo> WaitOprations { get; } = [];

    /// <summary>
    /// Executes and logs one operation. A seat's operation needs its seat in the wait list, whichever type the
    /// wait allows, and leaves the list as it is.
    /// </summary>
    /// <returns>False for anything refused, which is not logged.</returns>
    public bool ExecuteOpration(Oparation? op)
    {
        var accepted = op switch
        {
            RoomOpration room => ExecuteOprationInner(room),
            PlayerOpration seat => IsAwaited(seat.Player) && seat.Player.ExecuteOpration(seat),
            _ => false,
        };
        if (!accepted)
            return false;

        op!.Index = Oparations.Count;
        Oparations.Add(op);
        return true;
    }

    /// <summary>Empties the wait list and fills it with the given seats, in order.</summary>
    public void SetOprationPlayers(IEnumerable<WaitInfo> waits)
    {
        WaitOprations.Clear();
        WaitOprations.AddRange(waits);
    }

    /// <summary>
    /// The seat after <paramref name="player"/>, going round; with a filter, the first one after it that the filter
    /// accepts, never <paramref name="player"/> itself. Null for a seat that isn't here, or when no other is accepted.
    /// </summary>
    public GamePlayer? GetNextPlayer(GamePlayer? player, Func<GamePlayer, bool>? filter = null)
    {
        var seat = player is null ? -1 : Players.IndexOf(player);
        if (seat < 0)
            return null;

        if (filter is null)
            return Players[MathHelper.PositiveCircle(seat + 1, Players.Count)];

        for (var step = 1; step < Players.Count; step++)
        {
            var next = Players[MathHelper.PositiveCircle(seat + step, Players.Count)];
            if (filter(next))
                return next;
        }

        return null;
    }

    /// <summary>The room's side of one of its own operations; false refuses it.</summary>
    protected abstract bool ExecuteOprationInner(RoomOpration op);

    private bool IsAwaited(GamePlayer player) => WaitOprations.Exists(wait => ReferenceEquals(wait.Palyer, player));
}
