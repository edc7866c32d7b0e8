namespace CFramework;

/// <summary>Told of the contacts of a <see cref="ColiderReceiver"/> on its node or below it.</summary>
public interface IColiderListenr
{
    void OnColiderStart(ColiderReceiver receiver, Contact info);

    void OnColiderEnd(ColiderReceiver receiver, Contact info);

    void OnColidering(ColiderReceiver receiver, Contact info);
}

/// <summary>A contact of a receiver's node: the receiver, and the contact.</summary>
public sealed class ColiderEvent : Signal<ColiderReceiver, Contact>;

/// <summary>Raises an event of its own for each contact role, with the receiver and the contact.</summary>
public sealed class ColiderListener : Component, IColiderListenr
{
    public ColiderEvent onColiderStart = new();

    public ColiderEvent onColiderEnd = new();

    public ColiderEvent onColidering = new();

    public void OnColiderStart(ColiderReceiver receiver, Contact info) => onColiderStart.Invoke(receiver, info);

    public void OnColiderEnd(ColiderReceiver receiver, Contact info) => onColiderEnd.Invoke(receiver, info);

    public void OnColidering(ColiderReceiver receiver, Contact info) => onColidering.Invoke(receiver, info);
}
