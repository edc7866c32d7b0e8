namespace Spades.Engine;

/// <summary>
/// Work that finishes in a later frame, on the main thread: a load or a web request. A routine can wait for it.
/// </summary>
public abstract class Request : IWaitable
{
    public bool IsDone { get; private set; }

    /// <summary>Why it failed, or "" while it is going on and after a success.</summary>
    public string Error { get; private set; } = "";

    public bool Succeeded => IsDone && Error.Length == 0;

    /// <summary>Marks the request done. Main thread only.</summary>
    private protected void Finish(string error = "")
    {
        if (IsDone)
            return;

        Error = error;
        IsDone = true;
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
