namespace CFramework;

/// <summary>The gate to the worker pool, which it limits to a few threads.</summary>
public sealed class ThreadPoolManager : SingleSysObj<ThreadPoolManager>
{
    private const int MaxThreads = 5;

    /// <summary>Queues the work on a pool thread and returns at once.</summary>
    public void DoThing(WaitCallback callBack, object? state) => ThreadPool.QueueUserWorkItem(callBack, state);

    protected override void Init()
    {
        base.Init();
        ThreadPool.GetMinThreads(out var minWorkers, out var minPorts);
        ThreadPool.SetMaxThreads(Math.Max(MaxThreads, minWorkers), Math.Max(MaxThreads, minPorts));
    }
}
