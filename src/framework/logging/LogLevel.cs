namespace CFramework;

/// <summary>How severe a line is; a filter at a level lets through that level and those above it.</summary>
public enum LogLevel
{
    Log = 0,
    Warning = 1,
    Exception = 2,
    Assert = 3,
    Error = 4,
}
