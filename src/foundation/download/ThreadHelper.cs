namespace ClientServerLib;

/// <summary>Work on the thread pool.</summary>
public static class ThreadHelper
{
    /// <summary>Runs the action on the pool.</summary>
    /// <returns>Its handle; null for an absent action.</returns>
    public static Task? Spawn(Action? action) => action is null ? null : Task.Run(action);

    public static Task Delay(int milliseconds) => Task.Delay(milliseconds);
}
