namespace Spades.Engine;

/// <summary>
/// Work that finishes in a later frame, on the main thread: a load or a web request. A routine can wait for it.
/// </summary>
public abstract class Request : IWaitable
{
    private Action? completed;

    public bool IsDone { get; private set; }

    /// <summary>Why it failed, or "" while it is going on and after a success.</summary>
    public string Error { get; private set; } = "";

    public bool Succeeded => IsDone && Error.Length == 0;

    /// <summary>Runs once it is done, on the main thread; at once when it already is.</summary>
    public event Action Completed
    {
        add
        {
            if (IsDone)
                Log.Guard(value);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Marks the request done and calls those who wait. Main thread only.</summary>
    private protected void Finish(string error = "")
    {
        if (IsDone)
            return;

        Error = error;
        IsDone = true;
        var listeners = completed;
        completed = null;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener);
    }
}

/// <summary>A load that gives an object once it is done; null when it failed.</summary>
public sealed class LoadRequest<T> : Request where T : class
{
    internal LoadRequest()
    {
    }

    public T? Result { get; private set; }

    internal void Finish(T? result, string error)
    {
        Result = result;
        Finish(result is null && error.Length == 0 ? "nothing was found" : error);
    }
}
