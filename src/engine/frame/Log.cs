namespace Spades.Engine;

public enum LogType
{
    Info,
    Warning,
    Assert,
    Error,
    Exception,
}

/// <param name="Failure">The exception behind an entry of type <see cref="LogType.Exception"/>.</param>
public sealed record LogEntry(LogType Type, string Message, Exception? Failure = null)
{
    /// <summary>Empty unless the entry is an exception that was thrown.</summary>
    public string StackTrace => Failure?.StackTrace ?? "";

    public override string ToString() => $"{Type}: {Failure?.ToString() ?? Message}";
}

/// <summary>The engine's log. Any thread may write, and listeners run on the writer's thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(LogType.Info, message));

    public static void Warning(string message) => Write(new(LogType.Warning, message));

    public static void Error(string message) => Write(new(LogType.Error, message));

    public static void Exception(Exception failure) =>
        Write(new(LogType.Exception, $"{failure.GetType().Name}: {failure.Message}", failure));

    public static void Write(LogEntry entry)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception failure)
            {
                // Logging it would come straight back here.
                Console.Error.WriteLine($"A log listener failed: {failure.Message}");
            }
        }
    }

    /// <summary>Calls a callback of the game and logs what it throws.</summary>
    internal static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    internal static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }
}
