namespace ClientServerLib;

/// <summary>
/// An actor whose components live in a <see cref="ICompentManager"/>. Only the thread that made it may add or remove
/// them; any thread may read them.
/// </summary>
public abstract class ActorBase : IActor
{
    private readonly int createThreadId = Environment.CurrentManagedThreadId;

    /// <summary>The manager of this actor's components; an actor without one has none.</summary>
    public abstract ICompentManager? CompentManager { get; }

    protected virtual bool isCreateThread => Environment.CurrentManagedThreadId == createThreadId;

    /// <exception cref="NotSupportedException">Called from another thread than the one that made the actor.</exception>
    public virtual T? AddComponent<T>() where T : class, IComponent, new()
    {
        if (CompentManager is not { } manager)
            return null;

        RequireCreateThread("AddComponent must use create actor thread!");
        return manager.AddComponent<T>(this);
    }

    public virtual T? GetComponent<T>() where T : class => CompentManager?.GetComponent<T>(this);

    /// <inheritdoc cref="AddComponent"/>
    public virtual bool RemoveComponent<T>() where T : class
    {
        if (CompentManager is not { } manager)
            return true;

        RequireCreateThread("RemoveComponent must use create actor thread!");
        return manager.RemoveComponent<T>(this);
    }

    /// <inheritdoc cref="AddComponent"/>
    public virtual void RemoveAllCompoent()
    {
        if (CompentManager is not { } manager)
            return;

        RequireCreateThread("RemoveAllCompoent must use create actor thread!");
        manager.RemoveAllCompoent(this);
    }

    private void RequireCreateThread(string message)
    {
        if (!isCreateThread)
            throw new NotSupportedException(message);
    }
}
