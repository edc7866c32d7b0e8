namespace CFramework;

/// <summary>
/// Objects kept under text keys for a time by the wall clock. One entry a frame is tested for expiry, in turn; reading
/// does not test, so an expired entry is readable until its turn comes.
/// </summary>
public sealed class CacheDataManager : SingleObject<CacheDataManager>
{
    private readonly Dictionary<string, CacheObject> _cacheObjects = [];
    private readonly List<string> _cacheKeys = [];
    private int _nowCheckIndex;
    private CacheObject? _tempObj;

    /// <summary>Always false: nothing sets it.</summary>
    public bool isInit => false;

    /// <summary>Stores an object. A key already there takes the new object and keeps its expiry.</summary>
    /// <param name="outTime">Seconds; 0 or less never expires.</param>
    /// <param name="isResetTime">For a key already there, counts its expiry from now.</param>
    public void Cache(string? key, object? obj, double outTime, bool isResetTime)
    {
        if (string.IsNullOrEmpty(key))
            return;

        var now = WallClock.Now.Ticks;
        if (_cacheObjects.TryGetValue(key, out var entry))
        {
            entry.obj = obj;
            if (isResetTime)
                entry.addTime = now;
            return;
        }

        var ticks = double.IsInfinity(outTime) ? 0 : (long)(outTime * TimeSpan.TicksPerSecond);
        _cacheObjects[key] = new CacheObject { key = key, obj = obj, outTime = ticks, addTime = now };
        _cacheKeys.Add(key);
    }

    public object? GetCacheObj(string key, object? defaultValue = null) =>
        _cacheObjects.TryGetValue(key, out var entry) ? entry.obj : defaultValue;

    /// <summary>
    /// Replaces the entry's object by what the operation makes of it; its failure reaches the caller.
    /// </summary>
    public void Opration(string key, Func<object?, object?>? opration)
    {
        if (opration is not null && _cacheObjects.TryGetValue(key, out var entry))
            entry.obj = opration(entry.obj);
    }

    public void RemoveBykey(string key)
    {
        if (_cacheObjects.Remove(key))
            _cacheKeys.Remove(key);
    }

    /// <summary>Whether the key is there, expired or not.</summary>
    public bool ExitsKey(string key) => _cacheObjects.ContainsKey(key);

    public void Clearn()
    {
        _cacheObjects.Clear();
        _cacheKeys.Clear();
    }

    protected override void OnUpdate()
    {
        if (_cacheKeys.Count == 0)
            return;

        var position = _nowCheckIndex % _cacheKeys.Count;
        _tempObj = _cacheObjects[_cacheKeys[position]];
        if (_tempObj.outTime > 0 && WallClock.Now.Ticks - _tempObj.addTime >= _tempObj.outTime)
            RemoveBykey(_tempObj.key);

        _nowCheckIndex++;
    }

    /// <summary>One cached object, with its expiry and its store time in ticks.</summary>
    public sealed class CacheObject
    {
        public string key = "";
        public object? obj;

        /// <summary>Ticks; 0 or less never expires.</summary>
        public long outTime;

        /// <summary>Local wall-clock ticks of the store, or of the last reset.</summary>
        public long addTime;
    }
}
