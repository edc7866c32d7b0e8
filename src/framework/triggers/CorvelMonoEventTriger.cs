namespace CFramework;

/// <summary>
/// Reports its node's creation, first frame, enabling, disabling and destruction, and events fired by hand, to what
/// it holds for them.
/// </summary>
public abstract class CorvelMonoEventTriger : Component
{
    /// <summary>The events for which the trigger holds something.</summary>
    public UMEeventType eventExistFlag { get; protected set; }

    /// <summary>Runs what the trigger holds for the events, when it holds anything for one of them.</summary>
    public void ExecuteEvent(UMEeventType type)
    {
        if ((type & eventExistFlag) != 0)
            DoExecuteEvent(type);
    }

    /// <summary>Runs what the trigger holds for the events.</summary>
    public abstract void DoExecuteEvent(UMEeventType type);

    protected override void OnCreate() => Fire(UMEeventType.Awake);

    protected override void OnStart() => Fire(UMEeventType.Start);

    protected override void OnEnable() => Fire(UMEeventType.OnEnable);

    protected override void OnDisable() => Fire(UMEeventType.OnDisable);

    protected override void OnDestroy() => Fire(UMEeventType.OnDestroy);

    private void Fire(UMEeventType type)
    {
        if ((eventExistFlag & type) != 0)
            DoExecuteEvent(type);
    }
}
