using System.Runtime.CompilerServices;

namespace CFramework;

/// <summary>
/// Prints to the engine's log when <see cref="AppConfigs.logLevel"/> allows it, from any thread. As a component it
/// also appends what the engine logs to a file, every 2 seconds.
/// </summary>
public sealed partial class CLoger : SingleObject<CLoger>
{
    /// <summary>An information line, after the name of the calling method.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(string log)
    {
        if (AppConfigs.logLevel <= LogLevel.Log)
            Spades.Engine.Log.Info(Util.MethodName(new(1, false)) + "|" + log);
    }

    /// <summary>A warning line, after the name of the calling method.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(string log)
    {
        if (AppConfigs.logLevel <= LogLevel.Warning)
            Spades.Engine.Log.Warning(Util.MethodName(new(1, false)) + "|" + log);
    }

    public static void LogException(Exception e)
    {
        if (AppConfigs.logLevel <= LogLevel.Exception)
            Spades.Engine.Log.Exception(e);
    }

    /// <summary>An exception entry whose message is the text.</summary>
    public static void LogException(string log)
    {
        if (AppConfigs.logLevel <= LogLevel.Exception)
            Spades.Engine.Log.Exception(new InvalidOperationException(log));
    }

    /// <summary>An error line with the text alone.</summary>
    public static void LogError(string log)
    {
        if (AppConfigs.logLevel <= LogLevel.Error)
            Spades.Engine.Log.Error(log);
    }

    /// <summary>
    /// The level of one of the engine's log types; an unknown one counts as <see cref="LogLevel.Log"/>.
    /// </summary>
    public static LogLevel CorvelLogToMyLogLevel(LogType unitType) => unitType switch
    {
        LogType.Error => LogLevel.Error,
        LogType.Assert => LogLevel.Assert,
        LogType.Warning => LogLevel.Warning,
        LogType.Exception => LogLevel.Exception,
        _ => LogLevel.Log,
    };
}
