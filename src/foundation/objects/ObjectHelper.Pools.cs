using System.Globalization;

namespace ClientServerLib;

/// <remarks>The keyed queues are shared by the whole process and safe from any thread.</remarks>
public static partial class ObjectHelper
{
    private static readonly Dictionary<string, Queue<object>> objectPools = [];

    /// <summary>Queues an object under the key and its type.</summary>
    public static void PushToPool<T>(string? key, T obj)
    {
        if (obj is null || key.IsEmpty())
            return;

        lock (objectPools)
        {
            var name = PoolKey<T>(key);
            if (!objectPools.TryGetValue(name, out var queue))
                objectPools.Add(name, queue = new Queue<object>());
            queue.Enqueue(obj);
        }
    }

    /// <summary>
    /// The first queued <typeparamref name="T"/>, dropping objects of other types; else what <paramref name="creater"/>
    /// makes.
    /// </summary>
    public static T? GetFromPool<T>(string? key, Func<T>? creater = null)
    {
        if (key.IsEmpty())
            return default;

        lock (objectPools)
        {
            if (objectPools.TryGetValue(PoolKey<T>(key), out var queue))
            {
                while (queue.TryDequeue(out var queued))
                {
                    if (queued is T found)
                        return found;
                }
            }
        }

        return creater is null ? default : creater();
    }

    /// <summary>Forgets the queue of the key and type, with its objects.</summary>
    public static void ClearnPool<T>(string? key)
    {
        if (key.IsEmpty())
            return;

        lock (objectPools)
            objectPools.Remove(PoolKey<T>(key));
    }

    private static string PoolKey<T>(string key) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", typeof(T).FullName, key);
}
