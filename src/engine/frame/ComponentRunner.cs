/*
 * Register lists a component under each frame hook it has, and QueueStart queues it for its start.
 * Start empties that queue, while Update and LateUpdate walk their lists through Run. A component
 * not running or not started is skipped but stays listed until destroyed.
 */
namespace Spades.Engine;

/// <summary>Calls the per-frame hooks, of only those components that override them.</summary>
internal sealed class ComponentRunner
{
    private readonly Queue<Component> starting = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];

    public bool HasPendingStarts => starting.Count > 0;

    public void Register(Component component, ComponentHooks hooks)
    {
        if ((hooks & ComponentHooks.Update) != 0)
            updating.Add(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0)
            lateUpdating.Add(component);
    }

    public void QueueStart(Component component) => starting.Enqueue(component);

    /// <summary>Also starts what the start hooks create.</summary>
    public void Start()
    {
        while (starting.TryDequeue(out var component))
            component.RunQueuedStart();
    }

    public void Update() => Run(updating, ComponentHooks.Update);

    public void LateUpdate() => Run(lateUpdating, ComponentHooks.LateUpdate);

    private static void Run(List<Component> components, ComponentHooks hook)
    {
        var anyGone = false;
        // Count is read again on each pass, so a hook may register components during the run; a
        // foreach would throw.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is { IsRunning: true, IsStarted: true })
                component.Call(hook);

            // Read after the call, so a component destroyed by its own hook leaves the list in
            // this run.
            anyGone |= component.IsDestroyed;
        }

        if (anyGone)
            components.RemoveAll(component => component.IsDestroyed);
    }
}
