namespace ClientServerLib;

/// <summary>A component that knows its actor while it belongs to one.</summary>
public abstract class ComponentBase : IComponent
{
    /// <summary>Null before the component is added and after it is removed.</summary>
    public IActor? Actor { get; private set; }

    public virtual void Awake()
    {
    }

    public virtual void OnDestroy()
    {
    }

    // The manager reaches these by name, so that no other caller can hand a component to another actor.
    private void SetActor(IActor actor) => Actor = actor;

    private void ClearnActor() => Actor = null;

    internal static void Attach(IComponent component, IActor actor)
    {
        if (component is ComponentBase)
            ObjectHelper.CallPrivateMethod<ComponentBase>(component, nameof(SetActor), actor);
    }

    internal static void Detach(IComponent component)
    {
        if (component is ComponentBase)
            ObjectHelper.CallPrivateMethod<ComponentBase>(component, nameof(ClearnActor));
    }
}
