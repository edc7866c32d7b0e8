namespace PokerGame.Core;

/// <summary>A seat of a room.</summary>
public abstract class GamePlayer(GameRoom room)
{
    /// <summary>The value of <see cref="Male"/> for a woman.</summary>
    public const int Woman = 1;

    /// <summary>The value of <see cref="Male"/> for a man.</summary>
    public const int Man = 2;

    /// <summary>The seat number as text; "0" is the local player.</summary>
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>The name of the seat's picture.</summary>
    public string HeadPic { get; set; } = "";

    /// <summary><see cref="Woman"/> or <see cref="Man"/>.</summary>
    public int Male { get; set; }

    public GameRoom Room { get; } = room;

    /// <summary>Whether the local player sits here.</summary>
    public abstract bool IsSelf { get; }

    /// <summary>The seat's side of an operation that the room awaited from it; false refuses it and changes nothing.</summary>
    public abstract bool ExecuteOpration(PlayerOpration op);

    public override string ToString() => $"seat {Id}";
}
