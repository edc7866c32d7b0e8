namespace CFramework;

/// <summary>
/// Calls engine callbacks and events so that a failure goes to the caller's handler, or else to
/// <see cref="FunHelper.ExceptionHander"/>, and never to the caller.
/// </summary>
public static class EventExtension
{
    public static void SafeInvoke(this Action? action, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action, exception);

    public static void SafeInvoke<A>(this Action<A>? action, A a, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action, a, exception);

    public static void SafeInvoke<A, B>(this Action<A, B>? action, A a, B b, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action, a, b, exception);

    public static void SafeInvoke<A, B, C>(
        this Action<A, B, C>? action, A a, B b, C c, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action, a, b, c, exception);

    public static void SafeInvoke<A, B, C, D>(
        this Action<A, B, C, D>? action, A a, B b, C c, D d, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action, a, b, c, d, exception);

    /// <summary>Calls the event's listeners in order; the first failure ends the call.</summary>
    public static void SafeInvoke(this Signal? action, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action is null ? null : action.Invoke, exception);

    public static void SafeInvoke<A>(this Signal<A>? action, A a, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action is null ? null : action.Invoke, a, exception);

    public static void SafeInvoke<A, B>(this Signal<A, B>? action, A a, B b, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action is null ? null : action.Invoke, a, b, exception);

    public static void SafeInvoke<A, B, C>(
        this Signal<A, B, C>? action, A a, B b, C c, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action is null ? null : action.Invoke, a, b, c, exception);

    public static void SafeInvoke<A, B, C, D>(
        this Signal<A, B, C, D>? action, A a, B b, C c, D d, Action<Exception>? exception = null) =>
        FunHelper.SafeInvoke(action is null ? null : action.Invoke, a, b, c, d, exception);

    /// <summary>
    /// Hands a failure to the caller's handler when there is one, else to the default one, else nowhere.
    /// </summary>
    public static void DoHasException(Exception e, Action<Exception>? defaultHander, Action<Exception>? selfHander)
    {
        if (selfHander is not null)
            selfHander(e);
        else
            defaultHander?.Invoke(e);
    }
}
