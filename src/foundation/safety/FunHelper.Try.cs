namespace ClientServerLib;

public static partial class FunHelper
{
    /// <summary>The same as <see cref="SafeInvoke(Action, Action{Exception})"/>.</summary>
    public static void Try(Action? action, Action<Exception>? exception = null) => SafeInvoke(action, exception);

    /// <summary>
    /// The callback's result; <paramref name="def"/> when it fails, the default value when it is absent.
    /// </summary>
    public static R? Try<R>(Func<R>? action, R def, Action<Exception>? exception = null) =>
        action is null ? default : SafeInvoke(action, def, exception);

    /// <summary>Awaits the callback's task. A failure, in the call or in the task, is routed, never raised.</summary>
    public static async Task AsynTry(AsyncAction? action, Action<Exception>? exception = null)
    {
        if (action is null)
            return;

        try
        {
            await action();
        }
        catch (Exception failure)
        {
            Route(failure, exception);
        }
    }

    /// <summary>
    /// The awaited result of the callback's task; <paramref name="def"/> when the call or the task fails, the default
    /// value when the callback is absent.
    /// </summary>
    public static async Task<R?> AsynTry<R>(AsyncFunc<R>? action, R def, Action<Exception>? exception = null)
    {
        if (action is null)
            return default;

        try
        {
            return await action();
        }
        catch (Exception failure)
        {
            Route(failure, exception);
            return def;
        }
    }
}
