namespace CFramework;

/// <summary>
/// Free functions on scene nodes: children, texts, sprites and colours, placement, pointer entries, item controllers,
/// and flags and callbacks attached to a node. An absent node makes each of them do nothing.
/// </summary>
public static partial class TransformExtensions
{
    /// <summary>
    /// Calls <paramref name="action"/> with each direct child of a snapshot, in child order or reversed; the index
    /// counts the visited order. Children added, removed or moved by the action do not change the walk.
    /// </summary>
    public static void OprationChilds(this Node? go, Action<int, Node>? action, bool isReverse = false)
    {
        if (!go.IsAlive() || action is null)
            return;

        var snapshot = go.Children.ToArray();
        if (isReverse)
            Array.Reverse(snapshot);

        for (var i = 0; i < snapshot.Length; i++)
            action(i, snapshot[i]);
    }

    /// <summary>
    /// Destroys every direct child, the last first: at once for a delay of 0 or less, else after that many seconds.
    /// </summary>
    public static void DestroyChilds(this Node? go, float delay = 0) => DestroyChilds(go, delay, null);

    /// <summary>Destroys at once the direct children that the filter accepts, the last first.</summary>
    public static void DestroyChilds(this Node? go, Func<Node, bool>? filter) => DestroyChilds(go, 0, filter);

    /// <summary>Destroys the direct children that the filter accepts (all without one), the last first.</summary>
    public static void DestroyChilds(this Node? go, float delay, Func<Node, bool>? filter)
    {
        if (!go.IsAlive())
            return;

        var snapshot = go.Children.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            var child = snapshot[i];
            if (filter is not null && !filter(child))
                continue;

            if (delay <= 0)
                child.Destroy();
            else
                child.DestroyAfter(delay);
        }
    }

    /// <summary>
    /// The direct children that meet every condition, from the last child to the first. Conditions are tested in
    /// order and the test stops at the first false; no conditions accept every child.
    /// </summary>
    public static List<Node> GetChilds(this Node? go, params Func<Node, bool>[]? condtions)
    {
        var found = new List<Node>();
        if (!go.IsAlive())
            return found;

        for (var i = go.Children.Count - 1; i >= 0; i--)
        {
            if (Meets(go.Children[i], condtions))
                found.Add(go.Children[i]);
        }

        return found;
    }

    /// <summary>The last direct child that meets every condition, or null.</summary>
    public static Node? GetChild(this Node? go, params Func<Node, bool>[]? condtions)
    {
        if (!go.IsAlive())
            return null;

        for (var i = go.Children.Count - 1; i >= 0; i--)
        {
            if (Meets(go.Children[i], condtions))
                return go.Children[i];
        }

        return null;
    }

    /// <summary>
    /// Child <paramref name="index"/>; past the last child, a new active copy of the template appended as the last
    /// child (whatever the index), or null without a template.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is negative.</exception>
    public static Node? GetChild(this Node? go, int index, Node? template)
    {
        if (!go.IsAlive())
            return null;

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index < go.Children.Count)
            return go.Children[index];

        return template.IsAlive() ? Util.CreateObj(template, go) : null;
    }

    public static Node? GetLastChild(this Node? go) =>
        go.IsAlive() && go.Children.Count > 0 ? go.Children[^1] : null;

    /// <summary>
    /// The names from the topmost node below <paramref name="target"/> down to this one, joined by "/"; from the scene
    /// root when the target is not above it. Empty for an absent node or for the target itself.
    /// </summary>
    public static string GetTreePath(this Node? transform, Node? target = null)
    {
        if (!transform.IsAlive() || transform == target)
            return "";

        var names = new List<string> { transform.Name };
        for (var step = transform.Parent; step is not null && step != target; step = step.Parent)
            names.Add(step.Name);

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// Every node below <paramref name="root"/>, breadth first in child order, each with its path of names from just
    /// below the root.
    /// </summary>
    public static void ForeachChilsTree(this Node? root, Action<string, Node>? action)
    {
        if (!root.IsAlive() || action is null)
            return;

        var queue = new Queue<(string Path, Node Node)>();
        foreach (var child in root.Children)
            queue.Enqueue((child.Name, child));

        while (queue.TryDequeue(out var next))
        {
            action(next.Path, next.Node);
            foreach (var child in next.Node.Children)
                queue.Enqueue(($"{next.Path}/{child.Name}", child));
        }
    }

    /// <summary>
    /// Calls the action for every component of type T on the node and below it, depth first, node first.
    /// </summary>
    public static void DepthForeach<T>(this Node? go, Action<T>? action, bool includeInactive = false) where T : class
    {
        if (!go.IsAlive() || action is null)
            return;

        foreach (var component in go.GetAllBelow<T>(includeInactive))
            action(component);
    }

    /// <summary>
    /// What the function gives for each component of type T on the node and below it, in the same order.
    /// </summary>
    public static R[] DepthForeach<T, R>(this Node? go, Func<T, R>? func, bool includeInactive = false)
        where T : class
    {
        if (!go.IsAlive() || func is null)
            return [];

        return [.. go.GetAllBelow<T>(includeInactive).Select(func)];
    }

    private static bool Meets(Node child, Func<Node, bool>[]? condtions)
    {
        if (condtions is null)
            return true;

        foreach (var condition in condtions)
        {
            if (!condition(child))
                return false;
        }

        return true;
    }
}
