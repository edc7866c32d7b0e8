namespace CFramework;

/// <summary>A trigger of events whose listeners a template sets; a failing one goes to the process's handler.</summary>
public sealed class ConfigUMEventTriger : CorvelMonoEventTriger
{
    /// <summary>Each an event and the life-cycle events that fire it.</summary>
    public List<ConfigEventTuple> configEvents { get; set; } = [];

    /// <summary>Drops the events fired by any of <paramref name="type"/>.</summary>
    public void RemoveConfigEvent(UMEeventType type)
    {
        configEvents.RemoveAll(tuple => (tuple.Type & type) != 0);
        eventExistFlag = Union();
    }

    public override void DoExecuteEvent(UMEeventType type)
    {
        foreach (var tuple in configEvents.ToArray())
        {
            if ((tuple.Type & type) != 0)
                FunHelper.SafeInvoke(tuple.Event.Invoke, type);
        }
    }

    protected override void OnCreate()
    {
        eventExistFlag |= Union();
        base.OnCreate();
    }

    private UMEeventType Union() => configEvents.Aggregate(UMEeventType.None, (all, tuple) => all | tuple.Type);

    /// <summary>An event, and the life-cycle events that fire it.</summary>
    [Setting]
    public sealed class ConfigEventTuple
    {
        public UMEeventType Type { get; set; }

        public Signal<UMEeventType> Event { get; set; } = new();
    }
}
