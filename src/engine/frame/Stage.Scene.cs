namespace Spades.Engine;

public sealed partial class Stage
{
    /// <summary>The nodes without a parent, persistent ones too.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>The first node of that name that is active in the tree, depth first, or null.</summary>
    public Node? FindNode(string name) =>
        RootList.SelectMany(root => root.Branch()).FirstOrDefault(node => node.IsActiveInTree && node.Name == name);

    /// <summary>The first component of a type or interface on an active node, depth first, or null.</summary>
    public T? FindComponent<T>() where T : class =>
        RootList.Where(root => root.Active).Select(root => root.GetBelow<T>()).FirstOrDefault(match => match != null);

    private void Broadcast(ComponentHooks hook)
    {
        using var listeners = ScratchList<Component>.Rent();
        foreach (var root in RootList)
            root.CollectBelow(listeners.Items, includeInactive: true);
        foreach (var listener in listeners.Items)
            listener.Call(hook);
    }

    /// <summary>Destroys the roots that live no longer than <paramref name="longest"/>, shortest-lived first.</summary>
    private void DestroyRoots(Persistence longest)
    {
        while (RootList.Where(root => !root.IsDoomed).MinBy(root => root.Persistence) is { } next
            && next.Persistence <= longest)
        {
            next.Destroy();
        }
    }
}
