namespace Spades.Engine;

/// <summary>
/// A named place in the scene: it has ordered children, a placement, a rectangle and components.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> children = [];
    private bool isActive = true;
    private bool isSceneRoot;

    /// <summary>Makes an active node: the last child of <paramref name="parent"/>, or a root of the scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        SetParent(parent);
    }

    private Node()
    {
    }

    public string Name { get; set; } = "";

    /// <summary>0 to 31. Cameras and ray casts choose nodes by it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Repaint();
        }
    }

    public Node? Parent { get; private set; }

    /// <summary>The live list: copy it before a walk that adds, moves or destroys children.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. Hooks that a change brings about run inside the setter.</summary>
    public bool Active
    {
        get => isActive;
        set
        {
            if (isActive == value || IsDoomed)
                return;

            isActive = value;
            RefreshActive();
            Parent?.Notify(ComponentHooks.ChildrenChanged);
        }
    }

    /// <summary>True when this node and all above it are active and in the scene.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The place among the parent's children, from 0. A value beyond either end means that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(index, this);
            Repaint();
            Parent?.Notify(ComponentHooks.ChildrenChanged);
        }
    }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>How often the node has stopped being active in the tree. What it hosted ends on a change.</summary>
    internal int Deactivations { get; private set; }

    internal Persistence Persistence { get; private set; }

    private List<Node>? Siblings => Parent?.children ?? (isSceneRoot ? Stage.Current.RootList : null);

    public override string ToString() => Path;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the node the last child of a parent, or with none a root. Its present parent changes nothing.</summary>
    /// <param name="keepWorld">True keeps where the node is seen; false keeps its local values.</param>
    /// <exception cref="InvalidOperationException">The parent is destroyed, this node itself or below it.</exception>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsDoomed || (parent == Parent && (parent is not null || isSceneRoot)))
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{this}\" can't be put under \"{parent}\".");

        var seen = keepWorld ? CaptureWorld() : default;
        var formerParent = Parent;
        Repaint();
        Siblings?.Remove(this);
        Parent = parent;
        isSceneRoot = parent is null;
        Siblings!.Add(this);

        MarkMoved();
        if (keepWorld)
            RestoreWorld(seen);
        else
            Arrange();

        RefreshActive();
        formerParent?.Notify(ComponentHooks.ChildrenChanged);
        parent?.Notify(ComponentHooks.ChildrenChanged);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for every node below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Keeps this root when another scene is loaded.</summary>
    /// <param name="destroyLast">At exit, the node outlives the other persistent nodes too.</param>
    public void Persist(bool destroyLast = false) =>
        Persistence = destroyLast ? Persistence.UntilLast : Persistence.AcrossScenes;

    /// <summary>Makes a node outside the scene, where no hook runs until <see cref="SetParent"/> brings it in.</summary>
    internal static Node Detached(string name) => new() { Name = name };

    /// <summary>Tells the stage that the picture is out of date, if this node can be part of it.</summary>
    internal void Repaint()
    {
        if (IsActiveInTree)
            Stage.Current.Repaint();
    }

    private protected override void Release()
    {
        using var nodes = ScratchList<Node>.Rent();
        using var doomed = ScratchList<Component>.Rent();
        Doom(nodes.Items, doomed.Items);

        foreach (var component in doomed.Items)
            component.Synchronize();
        foreach (var component in doomed.Items)
            component.Call(ComponentHooks.Destroy);

        var formerParent = Parent;
        Repaint();
        for (var i = nodes.Items.Count - 1; i >= 0; i--)
            nodes.Items[i].Dismantle();

        formerParent?.Notify(ComponentHooks.ChildrenChanged);
    }

    private void Doom(List<Node> nodes, List<Component> doomed)
    {
        IsDoomed = true;
        nodes.Add(this);
        foreach (var component in components)
        {
            if (component.IsDoomed)
                continue;

            component.MarkDoomed();
            doomed.Add(component);
        }

        foreach (var child in children)
        {
            if (!child.IsDoomed)
                child.Doom(nodes, doomed);
        }
    }

    private void Dismantle()
    {
        // What a destroy hook put here goes too.
        while (children.Find(child => !child.IsDoomed) is { } latecomer)
            latecomer.Destroy();

        foreach (var component in components)
            component.MarkDestroyed();

        components.Clear();
        Siblings?.Remove(this);
        Parent = null;
        isSceneRoot = false;
        IsActiveInTree = false;
        Deactivations++;
        IsDestroyed = true;
    }

    // The whole branch knows its new state before the first hook runs.
    private void RefreshActive()
    {
        using var affected = ScratchList<Component>.Rent();
        Repaint();
        SpreadActive(affected.Items);
        Repaint();
        foreach (var component in affected.Items)
            component.Synchronize();
    }

    private void SpreadActive(List<Component> affected)
    {
        var active = isActive && (Parent?.IsActiveInTree ?? isSceneRoot);
        if (active == IsActiveInTree)
            return;

        IsActiveInTree = active;
        if (!active)
            Deactivations++;

        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActive(affected);
    }
}

/// <summary>How long a root lives, in the order of destruction at exit.</summary>
internal enum Persistence
{
    Scene,
    AcrossScenes,
    UntilLast,
}
