namespace Spades.Engine;

/// <summary>
/// A component's event, whose listeners can also be named in a template. Listeners are called in the order added; a
/// change during a call counts from the next one, and an exception ends the call.
/// </summary>
public abstract class SignalBase<TListener> : IListenerList where TListener : Delegate
{
    private protected SignalBase()
    {
    }

    private protected TListener? Listeners { get; private set; }

    public void Add(TListener? listener) => Listeners = (TListener?)Delegate.Combine(Listeners, listener);

    /// <summary>Removes every listener that calls the same method on the same receiver.</summary>
    public void Remove(TListener? listener) => Listeners = (TListener?)Delegate.RemoveAll(Listeners, listener);

    public void Clear() => Listeners = null;

    Type IListenerList.ListenerType => typeof(TListener);

    Delegate? IListenerList.Listeners => Listeners;

    void IListenerList.Add(Delegate listener) => Add((TListener)listener);
}

/// <summary>The listeners of any signal, for templates that name them and for copies that take them over.</summary>
internal interface IListenerList
{
    Type ListenerType { get; }

    Delegate? Listeners { get; }

    void Add(Delegate listener);
}

/// <inheritdoc/>
/// <remarks>A component may name its own kind of event by deriving from one of these.</remarks>
public class Signal : SignalBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

/// <inheritdoc/>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Invoke(T1 a, T2 b) => Listeners?.Invoke(a, b);
}

/// <inheritdoc/>
public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Invoke(T1 a, T2 b, T3 c) => Listeners?.Invoke(a, b, c);
}

/// <inheritdoc/>
public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Invoke(T1 a, T2 b, T3 c, T4 d) => Listeners?.Invoke(a, b, c, d);
}
