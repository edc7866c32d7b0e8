namespace ClientServerLib;

/// <summary>
/// Reusable objects under keys, with a record of those handed out. It can trim idle queues by itself. Use it on one
/// thread.
/// </summary>
/// <remarks>The callbacks run as safe calls: a failure goes to <see cref="FunHelper.ExceptionHander"/>.</remarks>
public class ObjectPool
{
    private const string DefaultKey = "default";

    private readonly int capacity;
    private readonly Dictionary<string, Queue<object>> contaner = [];
    private readonly Dictionary<string, HashSet<object>> usedContaner = [];
    private bool isAutoRelease;
    private int autoReleaseMinCount;
    private long autoReleaseInterval;
    private long lastGetTime = -1;
    private Action<string, object?>? onGet;
    private Action<string, object?>? onPutBack;
    private Action<string, object?>? onRelease;

    public ObjectPool() : this(int.MaxValue)
    {
    }

    /// <param name="capacity">The most objects kept waiting under one key.</param>
    public ObjectPool(int capacity) => this.capacity = capacity;

    /// <summary>A pool that trims itself, as <see cref="SetAutoRelease"/> sets.</summary>
    public static ObjectPool AutoReleasePool(int capacity, long autoReleaseInterval, int minCount) =>
        new ObjectPool(capacity).SetAutoRelease(autoReleaseInterval, minCount);

    /// <summary>
    /// Replaces the callbacks of taking, putting back and letting go, which all receive key and object.
    /// </summary>
    public ObjectPool OnAccess(
        Action<string, object?>? onGet, Action<string, object?>? onPutBack, Action<string, object?>? onRelease)
    {
        (this.onGet, this.onPutBack, this.onRelease) = (onGet, onPutBack, onRelease);
        return this;
    }

    /// <summary>
    /// When no object was taken for longer than <paramref name="autoReleaseInterval"/> milliseconds, the next access
    /// lets go of about half of every queue, never going below <paramref name="minCount"/>.
    /// </summary>
    public ObjectPool SetAutoRelease(long autoReleaseInterval, int minCount)
    {
        (isAutoRelease, this.autoReleaseInterval, autoReleaseMinCount) = (true, autoReleaseInterval, minCount);
        return this;
    }

    /// <summary>
    /// A waiting object of the key, else what <paramref name="creater"/> makes, which may be nothing.
    /// </summary>
    /// <exception cref="InvalidCastException">The waiting object is no <typeparamref name="T"/>.</exception>
    public T? Get<T>(string key, Func<T>? creater)
    {
        Trim(asGet: true);
        object? obtained = contaner.TryGetValue(key, out var queue) && queue.TryDequeue(out var waiting)
            ? (T)waiting
            : creater is null ? null : creater();
        if (obtained is not null)
            Used(key).Add(obtained);

        FunHelper.SafeInvoke(onGet, key, obtained);
        return obtained is null ? default : (T)obtained;
    }

    /// <inheritdoc cref="Get{T}(string, Func{T})"/>
    public T? Get<T>(Func<T>? creater) => Get(DefaultKey, creater);

    /// <summary>Takes an object back; one beyond the capacity is let go.</summary>
    public void PutBack<T>(string? key, T obj)
    {
        if (key.IsEmpty())
            return;

        Trim(asGet: false);
        if (obj is null)
            return;

        if (usedContaner.TryGetValue(key, out var used))
            used.Remove(obj);
        Return(key, obj);
    }

    /// <inheritdoc cref="PutBack{T}(string, T)"/>
    public void PutBack<T>(T obj) => PutBack(DefaultKey, obj);

    /// <summary>
    /// Takes back every object handed out that <paramref name="filter"/> accepts, and forgets the others.
    /// </summary>
    public void PutBackAllUsed(Func<string, object, bool>? filter = null)
    {
        Trim(asGet: false);
        foreach (var (key, used) in usedContaner)
        {
            foreach (var obj in used.Where(obj => filter is null || filter(key, obj)).ToList())
                Return(key, obj);
            used.Clear();
        }
    }

    /// <summary>The objects of the key that are handed out now.</summary>
    /// <exception cref="InvalidCastException">One of them is no <typeparamref name="T"/>.</exception>
    public T[] GetUsed<T>(string key) => usedContaner.TryGetValue(key, out var used) ? [.. used.Cast<T>()] : [];

    /// <inheritdoc cref="GetUsed{T}(string)"/>
    public T[] GetUsed<T>() => GetUsed<T>(DefaultKey);

    private HashSet<object> Used(string key)
    {
        if (!usedContaner.TryGetValue(key, out var used))
            usedContaner.Add(key, used = []);
        return used;
    }

    private void Return(string key, object obj)
    {
        if (!contaner.TryGetValue(key, out var queue))
            contaner.Add(key, queue = new Queue<object>());

        var kept = queue.Count < capacity;
        if (kept)
            queue.Enqueue(obj);
        FunHelper.SafeInvoke(onPutBack, key, obj);
        if (!kept)
            FunHelper.SafeInvoke(onRelease, key, obj);
    }

    private void Trim(bool asGet)
    {
        if (!isAutoRelease)
            return;

        var now = TimeHelper.NowMillisecond();
        if (now - lastGetTime > autoReleaseInterval)
        {
            foreach (var (key, queue) in contaner.Where(pair => pair.Value.Count > Math.Max(0, autoReleaseMinCount)))
            {
                var half = queue.Count / 2;
                do
                    FunHelper.SafeInvoke(onRelease, key, queue.Dequeue());
                while (queue.Count > half && queue.Count > autoReleaseMinCount);
            }
        }

        if (asGet)
            lastGetTime = now;
    }
}
