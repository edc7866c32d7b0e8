namespace ClientServerLib;

/// <summary>A component that is updated on every <see cref="ICompentManager.ExeUpdate"/>.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>
/// A component that is started once, by the first <see cref="ICompentManager.ExeUpdate"/> after it was added.
/// </summary>
public interface IStart
{
    void Start();
}

/// <summary>A part of an actor, woken when it is added and destroyed when it is removed.</summary>
public interface IComponent
{
    void Awake();

    void OnDestroy();
}

/// <summary>An actor that makes its own components, in place of their parameterless constructors.</summary>
public interface IComponentCreater
{
    T CreateComponent<T>() where T : class, IComponent, new();
}

/// <summary>An object made of components, at most one of each type.</summary>
public interface IActor
{
    T? AddComponent<T>() where T : class, IComponent, new();

    T? GetComponent<T>() where T : class;

    bool RemoveComponent<T>() where T : class;

    void RemoveAllCompoent();
}

/// <summary>Holds the components of actors, and starts and updates them.</summary>
public interface ICompentManager
{
    T? AddComponent<T>(IActor? actor) where T : class, IComponent, new();

    T? GetComponent<T>(IActor? actor) where T : class;

    bool RemoveComponent<T>(IActor? actor) where T : class;

    void RemoveAllCompoent(IActor? actor);

    /// <summary>Starts the components added since the last call, then updates all, in the order added.</summary>
    /// <param name="onException">
    /// Receives each failure, after which the others go on; failures are dropped without it.
    /// </param>
    void ExeUpdate(Action<Exception>? onException);
}
