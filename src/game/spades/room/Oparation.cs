namespace PokerGame.Core;

/// <summary>One change of a room's state, made by the room or by a seat, and logged once it has been executed.</summary>
public class Oparation(object type, object? data)
{
    /// <summary>The place in the room's log, from 0; 0 also before the operation is logged.</summary>
    public int Index { get; set; }

    /// <summary>A boxed <see cref="RoomOprationType"/> or <see cref="PlayerOprationType"/>.</summary>
    public object Type { get; } = type;

    public object? Data { get; } = data;

    public object? Result { get; set; }

    /// <summary>
    /// The type when it is a <typeparamref name="T"/>, else <paramref name="def"/>. A boxed value type reads only as
    /// its own type, so a seat operation's type never reads as a room operation's.
    /// </summary>
    public virtual T GetType<T>(T def) => Type is T value ? value : def;

    /// <summary>The payload when it is a <typeparamref name="T"/>, else <paramref name="def"/>.</summary>
    public virtual T GetData<T>(T def) => Data is T value ? value : def;

    /// <summary>The result when it is a <typeparamref name="T"/>, else <paramref name="def"/>.</summary>
    public virtual T GetResult<T>(T def) => Result is T value ? value : def;

    public override string ToString() => $"{Index}: {Type}";
}
