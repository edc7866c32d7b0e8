namespace CFramework;

/// <summary>Told of the contacts of a <see cref="ColiderReceiver"/> on its node or below it.</summary>
public interface IColiderListenr
{
    void OnColiderStart(ColiderReceiver receiver, Contact info);

    void OnColiderEnd(ColiderReceiver receiver, Contact info);

    void OnColidering(ColiderReceiver receiver, Contact info);
}

/// <inheritdoc cref="IColiderListenr"/>
public interface IColiderListenr2D
{
    void OnColiderStart2D(ColiderReceiver receiver, Contact2D info);

    void OnColiderEnd2D(ColiderReceiver receiver, Contact2D info);

    void OnColidering2D(ColiderReceiver receiver, Contact2D info);
}

/// <summary>A contact of a receiver's node: the receiver, and the contact.</summary>
public sealed class ColiderEvent : Signal<ColiderReceiver, Contact>;

/// <inheritdoc cref="ColiderEvent"/>
public sealed class ColiderEvent2D : Signal<ColiderReceiver, Contact2D>;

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

/// <inheritdoc cref="ColiderListener"/>
public sealed class ColiderListener2D : Component, IColiderListenr2D
{
    public ColiderEvent2D onColiderStart = new();

    public ColiderEvent2D onColiderEnd = new();

    public ColiderEvent2D onColidering = new();

    public void OnColiderStart2D(ColiderReceiver receiver, Contact2D info) => onColiderStart.Invoke(receiver, info);

    public void OnColiderEnd2D(ColiderReceiver receiver, Contact2D info) => onColiderEnd.Invoke(receiver, info);

    public void OnColidering2D(ColiderReceiver receiver, Contact2D info) => onColidering.Invoke(receiver, info);
}

/// <summary>Reports the contacts of the colliders on its node to the nearest listener on it or above it.</summary>
public sealed class ColiderReceiver : Component, IContactHandler, IContactHandler2D
{
    public void OnContactBegin(Contact contact) => Node.GetAbove<IColiderListenr>()?.OnColiderStart(this, contact);

    public void OnContactStay(Contact contact) => Node.GetAbove<IColiderListenr>()?.OnColidering(this, contact);

    public void OnContactEnd(Contact contact) => Node.GetAbove<IColiderListenr>()?.OnColiderEnd(this, contact);

    public void OnContactBegin2D(Contact2D contact) =>
        Node.GetAbove<IColiderListenr2D>()?.OnColiderStart2D(this, contact);

    public void OnContactStay2D(Contact2D contact) =>
        Node.GetAbove<IColiderListenr2D>()?.OnColidering2D(this, contact);

    public void OnContactEnd2D(Contact2D contact) => Node.GetAbove<IColiderListenr2D>()?.OnColiderEnd2D(this, contact);
}
