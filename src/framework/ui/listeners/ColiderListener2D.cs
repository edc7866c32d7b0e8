/*
 * Turns 2D contact calls into signals that other code can subscribe to. ColiderReceiver finds the
 * nearest IColiderListenr2D on or above its node and calls it, and ColiderListener2D raises the
 * matching signal with the same two arguments.
 */
namespace CFramework;

/// <inheritdoc cref="IColiderListenr"/>
public interface IColiderListenr2D
{
    void OnColiderStart2D(ColiderReceiver receiver, Contact2D info);

    void OnColiderEnd2D(ColiderReceiver receiver, Contact2D info);

    void OnColidering2D(ColiderReceiver receiver, Contact2D info);
}

/// <inheritdoc cref="ColiderEvent"/>
public sealed class ColiderEvent2D : Signal<ColiderReceiver, Contact2D>;

/// <inheritdoc cref="ColiderListener"/>
public sealed class ColiderListener2D : Component, IColiderListenr2D
{
    public ColiderEvent2D onColiderStart = new();

    public ColiderEvent2D onColiderEnd = new();

    /// <summary>
    /// Raised from the receiver's contact-stay callback, so handlers may run repeatedly during one
    /// contact.
    /// </summary>
    public ColiderEvent2D onColidering = new();

    public void OnColiderStart2D(ColiderReceiver receiver, Contact2D info) => onColiderStart.Invoke(receiver, info);

    public void OnColiderEnd2D(ColiderReceiver receiver, Contact2D info) => onColiderEnd.Invoke(receiver, info);

    public void OnColidering2D(ColiderReceiver receiver, Contact2D info) => onColidering.Invoke(receiver, info);
}
