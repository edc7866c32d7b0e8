namespace ClientServerLib;

/// <summary>Holds the components of any number of actors. Use it on one thread.</summary>
public class CompentManager : ICompentManager
{
    private readonly Dictionary<IActor, List<IComponent>> allCompents = [];
    private readonly List<IUpdate> updateCompents = [];
    private readonly List<IStart> startCompents = [];

    /// <summary>The actor's component of that type, made, given its actor and woken when there is none yet.</summary>
    public virtual T? AddComponent<T>(IActor? actor) where T : class, IComponent, new()
    {
        if (actor is null)
            return null;
        if (GetComponent<T>(actor) is { } existing)
            return existing;

        var component = actor is IComponentCreater creater ? creater.CreateComponent<T>() : new T();
        ComponentBase.Attach(component, actor);
        component.Awake();

        if (!allCompents.TryGetValue(actor, out var components))
            allCompents.Add(actor, components = []);
        components.Add(component);
        if (component is IStart start)
            startCompents.Add(start);
        if (component is IUpdate update)
            updateCompents.Add(update);
        return component;
    }

    /// <summary>The actor's first component that is a <typeparamref name="T"/>, a derived type included.</summary>
    public virtual T? GetComponent<T>(IActor? actor) where T : class =>
        actor is not null && allCompents.TryGetValue(actor, out var components)
            ? components.OfType<T>().FirstOrDefault()
            : null;

    /// <summary>Destroys the actor's first component that is a <typeparamref name="T"/>, if any.</summary>
    /// <returns>Always true.</returns>
    public virtual bool RemoveComponent<T>(IActor? actor) where T : class
    {
        if (actor is null || !allCompents.TryGetValue(actor, out var components))
            return true;
        if (components.FirstOrDefault(component => component is T) is not { } removed)
            return true;

        components.Remove(removed);
        removed.OnDestroy();
        if (components.Count == 0)
            allCompents.Remove(actor);
        Forget(removed);
        return true;
    }

    /// <summary>Takes all of the actor's components away without destroying them.</summary>
    public virtual void RemoveAllCompoent(IActor? actor)
    {
        if (actor is null || !allCompents.Remove(actor, out var components))
            return;

        components.ForEach(Forget);
    }

    public virtual void ExeUpdate(Action<Exception>? onException)
    {
        while (startCompents.Count > 0)
        {
            var next = startCompents[0];
            startCompents.RemoveAt(0);
            Run(next.Start, onException);
        }

        for (var i = 0; i < updateCompents.Count; i++)
            Run(updateCompents[i].Update, onException);
    }

    // A component removed before its first update is not started either: its actor is gone.
    private void Forget(IComponent component)
    {
        updateCompents.RemoveAll(update => ReferenceEquals(update, component));
        startCompents.RemoveAll(start => ReferenceEquals(start, component));
        ComponentBase.Detach(component);
    }

    private static void Run(Action hook, Action<Exception>? onException)
    {
        try
        {
            hook();
        }
        catch (Exception failure)
        {
            onException?.Invoke(failure);
        }
    }
}
