namespace CFramework;

/// <summary>The life-cycle events of a node that a trigger reports; combinations select several.</summary>
[Flags]
public enum UMEeventType
{
    None = 0,
    Awake = 1,
    Start = 2,
    OnEnable = 4,

    /// <summary>Fired only by hand, as the three that follow.</summary>
    Update = 8,
    LateUpdate = 16,
    FixUpdate = 32,
    OnDisable = 64,
    OnDestroy = 128,

    /// <summary>Fired by hand when a screen begins a delayed close.</summary>
    WillDestroy = 256,
}
