namespace Spades.Engine;

/// <summary>
/// The roots of a scene, read from XML whose root element is <c>&lt;Scene name=".."&gt;</c> and holds nodes and
/// included templates. Loading it replaces the scene that is shown, keeping the persistent nodes.
/// </summary>
public sealed class Scene : Asset
{
    private readonly NodeElement root;

    private Scene(string name, NodeElement root, string file)
        : base(name)
    {
        this.root = root;
        File = file;
    }

    public string File { get; }

    /// <exception cref="TemplateException">The text is not a scene of known components and settings.</exception>
    public static Scene Parse(string xml, string name, string? file = null)
    {
        file ??= name;
        return new(name, TemplateReader.Read(xml, file, TemplateReader.SceneTag), file);
    }

    /// <summary>
    /// Destroys the roots of the scene that is shown, all but the persistent ones, and makes this scene's roots.
    /// Every create hook of the new scene runs inside this call, and its start hooks in the next frame. Settings
    /// name nodes by a path that begins with a root's name.
    /// </summary>
    /// <returns>The new roots, in order.</returns>
    public IReadOnlyList<Node> Load() => Load(AssetLookup.Default);

    /// <inheritdoc cref="Load()"/>
    public IReadOnlyList<Node> Load(IAssetLookup lookup)
    {
        if (!this.IsAlive())
            throw new InvalidOperationException($"The scene \"{Name}\" is destroyed.");

        foreach (var old in Stage.Current.Roots.Where(node => node.Persistence == Persistence.Scene).ToList())
            old.Destroy();

        var holder = new TemplateBuilder(lookup, error => Log.Error(error.ToString())).Build(root);
        var roots = holder.Children.ToList();
        foreach (var node in roots)
            node.SetParent(null);

        holder.Destroy();
        return roots;
    }

    /// <summary>Every fault that loading the scene would meet, with nothing run and nothing left behind.</summary>
    public IReadOnlyList<TemplateError> Check(IAssetLookup lookup)
    {
        var errors = new List<TemplateError>();
        new TemplateBuilder(lookup, errors.Add).Build(root).Destroy();
        return errors;
    }
}
