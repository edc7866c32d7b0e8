namespace CFramework;

/// <summary>Life-cycle callbacks on any node, through a trigger that the first callback adds.</summary>
public static class CorvelMonoEventExtension
{
    /// <summary>Fires the events on the node's first trigger, when it holds anything for them.</summary>
    public static void ExecuteUMEvent(this Node? go, UMEeventType type)
    {
        if (go.IsAlive() && go.Get<CorvelMonoEventTriger>() is { } trigger && (type & trigger.eventExistFlag) != 0)
            trigger.DoExecuteEvent(type);
    }

    /// <summary>
    /// Adds a callback for the events. A creation callback fires now on an active node that had no trigger, and at
    /// its first activation on an inactive one; one added to an existing trigger never fires.
    /// </summary>
    public static void AddUMEvent(this Node? go, UMEeventType type, Action<UMEeventType>? callback)
    {
        if (!go.IsAlive())
            return;

        if (go.Get<RuntimeUMEventTriger>() is { } trigger)
            trigger.AddEvent(type, callback);
        else
            go.Add<RuntimeUMEventTriger>(added => added.AddEvent(type, callback));
    }

    public static void RemoveUMEvent(this Node? go, UMEeventType type, Action<UMEeventType>? callback)
    {
        if (go.IsAlive())
            go.Get<RuntimeUMEventTriger>()?.RemoveEvent(type, callback);
    }

    public static void RemoveUMConfigEvent(this Node? go, UMEeventType type)
    {
        if (go.IsAlive())
            go.Get<ConfigUMEventTriger>()?.RemoveConfigEvent(type);
    }
}
