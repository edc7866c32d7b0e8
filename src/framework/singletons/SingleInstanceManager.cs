namespace CFramework;

/// <summary>Finds a screen's component by a type while it lives: the one registered last under that type.</summary>
public sealed class SingleInstanceManager : SingleSysObj<SingleInstanceManager>
{
    private readonly Dictionary<Type, List<EngineObject>> cacheInstance = [];

    /// <summary>Registers an instance under <typeparamref name="T"/>, at the end, once.</summary>
    public void AddInstance<T>(T? instance) where T : EngineObject
    {
        if (!instance.IsAlive())
            return;

        if (!cacheInstance.TryGetValue(typeof(T), out var list))
            cacheInstance[typeof(T)] = list = [];

        Forget(list, instance);
        list.Add(instance);
    }

    public void DestroyInstance<T>(T? instance) where T : EngineObject
    {
        if (instance.IsAlive() && cacheInstance.TryGetValue(typeof(T), out var list))
            Forget(list, instance);
    }

    /// <summary>
    /// The instance registered last, or null. It may have been destroyed since, and then tests as absent.
    /// </summary>
    public T? GetInstance<T>() where T : EngineObject =>
        cacheInstance.TryGetValue(typeof(T), out var list) && list.Count > 0 ? list[^1] as T : null;

    private static void Forget(List<EngineObject> list, EngineObject instance) =>
        list.RemoveAll(entry => ReferenceEquals(entry, instance) || !entry.IsAlive());
}
