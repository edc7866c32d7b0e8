namespace Spades.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. Make one with <see cref="Node.Add{T}"/>. An exception from any
/// hook is logged, and the frame goes on.
/// </summary>
public abstract partial class Component : EngineObject
{
    private ComponentHooks hooks;
    private bool isAdmitted;
    private bool isCreated;
    private bool isStartQueued;

    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component is still created and destroyed, but gets no start and no updates.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Synchronize();
        }
    } = true;

    /// <summary>True from the enable hook to the disable hook: enabled, on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsStarted { get; private set; }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>
    /// Runs inside the call that adds or instantiates the component, with its settings applied and the rest of its
    /// copy in place. On an inactive node it runs inside the first activation.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update and never inside the creating call.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every frame, for components in the order of their creation.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs every frame, after all updates, routines, tweens and clips.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if <see cref="OnCreate"/> did. The component and its node are still alive.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The node's rectangle has another size or pivot.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>A child of the node came, left, changed places, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>The application is about to exit. Focus is already lost, and nothing is destroyed yet.</summary>
    protected virtual void OnQuit()
    {
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        hooks = ComponentHookTable.Of(GetType());
    }

    /// <summary>Lets hooks run, now that the settings are in place.</summary>
    internal void Admit()
    {
        isAdmitted = true;
        Synchronize();
    }

    /// <summary>Runs the hooks that are owed for the present state. Any hook may change that state again.</summary>
    internal void Synchronize()
    {
        if (!isCreated && MayRun)
        {
            isCreated = true;
            Stage.Current.Components.Register(this, hooks);
            Call(ComponentHooks.Create);
        }

        var shouldRun = isCreated && Enabled && MayRun;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            QueueStart();

        Call(shouldRun ? ComponentHooks.Enable : ComponentHooks.Disable);
    }

    internal void RunQueuedStart()
    {
        isStartQueued = false;
        if (!IsRunning)
            return;

        IsStarted = true;
        Call(ComponentHooks.Start);
    }

    /// <summary>Runs a hook of a component that has been created, and logs what it throws.</summary>
    internal void Call(ComponentHooks hook)
    {
        if (!isCreated || IsDestroyed || (hooks & hook) == 0)
            return;

        try
        {
            Dispatch(hook);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    internal void MarkDoomed() => IsDoomed = true;

    internal void MarkDestroyed() => IsDestroyed = IsDoomed = true;

    private protected sealed override void Release()
    {
        Synchronize();
        Call(ComponentHooks.Destroy);
        Node.Forget(this);
    }

    private bool MayRun => isAdmitted && Node.IsActiveInTree && !IsDoomed && !Node.IsDoomed;

    private void QueueStart()
    {
        if (IsStarted || isStartQueued || (hooks & ComponentHooks.NeedsStart) == 0)
            return;

        isStartQueued = true;
        Stage.Current.Components.QueueStart(this);
    }

    private void Dispatch(ComponentHooks hook)
    {
        switch (hook)
        {
            case ComponentHooks.Create: OnCreate(); break;
            case ComponentHooks.Enable: OnEnable(); break;
            case ComponentHooks.Start: OnStart(); break;
            case ComponentHooks.Update: OnUpdate(); break;
            case ComponentHooks.LateUpdate: OnLateUpdate(); break;
            case ComponentHooks.Disable: OnDisable(); break;
            case ComponentHooks.Destroy: OnDestroy(); break;
            case ComponentHooks.SizeChanged: OnSizeChanged(); break;
            case ComponentHooks.ChildrenChanged: OnChildrenChanged(); break;
            case ComponentHooks.FocusChanged: OnFocusChanged(Stage.Current.HasFocus); break;
            case ComponentHooks.Quit: OnQuit(); break;
        }
    }
}
