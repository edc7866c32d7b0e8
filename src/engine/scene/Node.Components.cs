namespace Spades.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    /// <summary>In the order added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. On an active node its create and enable hooks run inside this call.</summary>
    /// <param name="configure">Applies settings before any hook runs.</param>
    public T Add<T>(Action<T>? configure = null) where T : Component
    {
        var component = (T)Attach(typeof(T));
        configure?.Invoke(component);
        component.Admit();
        return component;
    }

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type)
    {
        var component = Attach(type);
        component.Admit();
        return component;
    }

    /// <summary>The node's first component of a type or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="Get{T}"/>
    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>The node's first component of a type or interface.</summary>
    /// <exception cref="InvalidOperationException">It has none.</exception>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The first match on this node or below it, depth first. The node itself counts even when inactive.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.GetBelow<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match on this node and below it, depth first. The node itself counts even when inactive.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        var matches = new List<T>();
        CollectBelow(matches, includeInactive);
        return matches;
    }

    /// <summary>The nearest match on this node or above it, or null.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The node at a path of child names such as "Content/Title", inactive or not, or null.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>The node at a path, inactive or not.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public Node At(string path) =>
        Find(path) ?? throw new InvalidOperationException($"\"{this}\" has no node \"{path}\".");

    /// <summary>The component of the node at a path.</summary>
    /// <exception cref="InvalidOperationException">The node or its component is missing.</exception>
    public T At<T>(string path) where T : class => At(path).Require<T>();

    /// <summary>This node and all below it, depth first, inactive ones too.</summary>
    public IEnumerable<Node> Branch() => children.SelectMany(child => child.Branch()).Prepend(this);

    internal void Forget(Component component) => components.Remove(component);

    internal void CollectBelow<T>(List<T> matches, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                matches.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.CollectBelow(matches, includeInactive);
        }
    }

    private Component Attach(Type type)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"\"{this}\" is destroyed and can't take a {type.Name}.");

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.AttachTo(this);
        components.Add(component);
        return component;
    }

    private void Notify(ComponentHooks hook)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].Call(hook);
        }
    }
}
