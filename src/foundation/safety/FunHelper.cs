namespace ClientServerLib;

/// <summary>
/// The process-wide exception route, and safe calls that send a callback's failure there instead of to the caller.
/// </summary>
/// <remarks>
/// A failure goes to the caller's handler when one is given, else to every member of <see cref="ExceptionHander"/>,
/// else nowhere. It is routed once: a handler's own exception reaches the caller of the safe call.
/// </remarks>
public static partial class FunHelper
{
    private static Action<Exception>? ignore;

    /// <summary>The handler of failures that name no handler of their own. Empty until the host adds to it.</summary>
    /// <remarks>Read when a failure is routed, so members added during a call still see its failure.</remarks>
    public static Action<Exception>? ExceptionHander;

    /// <summary>A handler that drops every failure; always the same object.</summary>
    public static Action<Exception> Ignore => ignore ??= static _ => { };

    private static void DoHasException(Exception e, Action<Exception>? defaultHander, Action<Exception>? selfHander)
    {
        if (selfHander is not null)
            selfHander(e);
        else
            defaultHander?.Invoke(e);
    }

    private static void Route(Exception e, Action<Exception>? exception) =>
        DoHasException(e, ExceptionHander, exception);
}
