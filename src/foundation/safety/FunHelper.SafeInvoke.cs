/*
 * Runs callbacks so that an exception they raise is caught and handed to Route with the caller's
 * optional handler. Two forms do the work: one for callbacks without a result, and one that gives
 * a fallback in place of a result that could not be made. The other forms narrow down to these by
 * wrapping the callback and its arguments in a lambda. An absent callback stays null on that path
 * and counts as nothing to do, not as a failure.
 */
namespace ClientServerLib;

// Each form with arguments binds them and hands the call to the form without, which alone catches and routes.
public static partial class FunHelper
{
    /// <summary>
    /// Cancellation exceptions are caught like the rest. An async lambda passed as an Action is
    /// async void, so its exceptions do not arrive here; AsynTry awaits the task instead.
    /// </summary>
    public static void SafeInvoke(Action? action, Action<Exception>? exception = null)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception failure)
        {
            Route(failure, exception);
        }
    }

    /// <summary>
    /// The null test must come before the wrapping: a lambda around a null callback would itself be
    /// non-null, and calling it would route a NullReferenceException.
    /// </summary>
    public static void SafeInvoke<A>(Action<A>? action, A a, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a), exception);

    public static void SafeInvoke<A, B>(Action<A, B>? action, A a, B b, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b), exception);

    public static void SafeInvoke<A, B, C>(
        Action<A, B, C>? action, A a, B b, C c, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b, c), exception);

    public static void SafeInvoke<A, B, C, D>(
        Action<A, B, C, D>? action, A a, B b, C c, D d, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b, c, d), exception);

    public static void SafeInvoke<A, B, C, D, E>(
        Action<A, B, C, D, E>? action, A a, B b, C c, D d, E e, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b, c, d, e), exception);

    /// <summary>The callback's result; <paramref name="def"/> when it is absent or fails.</summary>
    public static R SafeInvoke<R>(Func<R>? action, R def, Action<Exception>? exception = null)
    {
        // Absence gives the fallback without calling Route, so a handler hears of real failures
        // only.
        if (action is null)
            return def;

        try
        {
            // When R is a task, only the call that starts it is guarded; a task that fails later
            // is returned as it is.
            return action();
        }
        catch (Exception failure)
        {
            // This runs outside the try, so the fallback is returned only if Route itself returns.
            Route(failure, exception);
            return def;
        }
    }

    /// <summary>The callback's result; the default value when it is absent or fails.</summary>
    public static R? SafeInvoke<R>(Func<R>? action, Action<Exception>? exception = null) =>
        SafeInvoke(action, default(R), exception);

    /// <summary>
    /// With a callback that computes 10 / a and a fallback of -1, a = 5 gives 2, while a = 0 routes
    /// a DivideByZeroException and gives -1.
    /// </summary>
    public static R SafeInvoke<A, R>(Func<A, R>? action, A a, R def, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a), def, exception);

    /// <summary>
    /// For an unconstrained R, R? does not mean Nullable: an int callback that fails gives 0, which
    /// looks like a real 0. Pass a fallback to tell them apart.
    /// </summary>
    public static R? SafeInvoke<A, R>(Func<A, R>? action, A a, Action<Exception>? exception = null) =>
        SafeInvoke(action, a, default(R), exception);

    public static R SafeInvoke<A, B, R>(Func<A, B, R>? action, A a, B b, R def, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b), def, exception);

    public static R? SafeInvoke<A, B, R>(Func<A, B, R>? action, A a, B b, Action<Exception>? exception = null) =>
        SafeInvoke(action, a, b, default(R), exception);

    public static R SafeInvoke<A, B, C, R>(
        Func<A, B, C, R>? action, A a, B b, C c, R def, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b, c), def, exception);

    public static R? SafeInvoke<A, B, C, R>(
        Func<A, B, C, R>? action, A a, B b, C c, Action<Exception>? exception = null) =>
        SafeInvoke(action, a, b, c, default(R), exception);

    public static R SafeInvoke<A, B, C, D, R>(
        Func<A, B, C, D, R>? action, A a, B b, C c, D d, R def, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b, c, d), def, exception);

    public static R? SafeInvoke<A, B, C, D, R>(
        Func<A, B, C, D, R>? action, A a, B b, C c, D d, Action<Exception>? exception = null) =>
        SafeInvoke(action, a, b, c, d, default(R), exception);

    public static R SafeInvoke<A, B, C, D, E, R>(
        Func<A, B, C, D, E, R>? action, A a, B b, C c, D d, E e, R def, Action<Exception>? exception = null) =>
        SafeInvoke(action is null ? null : () => action(a, b, c, d, e), def, exception);

    /// <summary>
    /// Passing default(R) selects the overload with a fallback, which then binds the arguments.
    /// </summary>
    public static R? SafeInvoke<A, B, C, D, E, R>(
        Func<A, B, C, D, E, R>? action, A a, B b, C c, D d, E e, Action<Exception>? exception = null) =>
        SafeInvoke(action, a, b, c, d, e, default(R), exception);
}
