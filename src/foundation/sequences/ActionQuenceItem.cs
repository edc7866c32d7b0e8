namespace ClientServerLib;

/// <summary>One step of an <see cref="ActionQuence"/>.</summary>
public class ActionQuenceItem
{
    /// <summary>When the step became current, in Unix milliseconds; 0 before.</summary>
    public long StartTime;

    /// <summary>The milliseconds from becoming current to running.</summary>
    public long WaiteTime;

    public Action? Action;

    public bool IsStarted;

    /// <summary>Receives the step's failure; absent, the sequence's default does.</summary>
    public Action<Exception>? OnException;
}
