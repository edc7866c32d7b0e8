namespace Spades.Desktop;

/// <summary>
/// A failure that ends the program with one line to the player and an exit code, without a stack trace.
/// </summary>
internal sealed class DesktopException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}

internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>No display, an unwritable data folder, or another failure before or while running.</summary>
    public const int Failure = 1;

    /// <summary>Another copy runs on the same data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The game ran, but its last save failed.</summary>
    public const int NotSaved = 4;
}
