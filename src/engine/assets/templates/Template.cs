namespace Spades.Engine;

/// <summary>
/// A tree of nodes and components read from XML, from which copies are made. Its settings may name nodes inside it
/// by path, components on them, assets by path, and component methods as listeners.
/// </summary>
public sealed class Template : Asset
{
    private readonly NodeElement root;

    private Template(string name, NodeElement root, string file)
        : base(name)
    {
        this.root = root;
        File = file;
    }

    internal NodeElement Root => root;

    /// <summary>The file that the template was read from, as its faults name it.</summary>
    public string File { get; }

    /// <summary>The name of the root node, which every copy takes.</summary>
    public string RootName => root.Name;

    /// <param name="file">The name of the file, for messages; the asset's name by default.</param>
    /// <exception cref="TemplateException">The text is not a template of known components and settings.</exception>
    public static Template Parse(string xml, string name, string? file = null)
    {
        file ??= name;
        return new(name, TemplateReader.Read(xml, file), file);
    }

    /// <summary>
    /// Makes a copy, as the last child of <paramref name="parent"/> or as a root of the scene; nodes that name no
    /// layer take that of their parent. The create hooks of the copy run inside this call, after all of its
    /// components exist and have their settings. A setting that names something missing is logged, with the file
    /// and line, and keeps its default.
    /// </summary>
    /// <exception cref="InvalidOperationException">The template is destroyed.</exception>
    public Node Instantiate(Node? parent = null) => Instantiate(parent, AssetLookup.Default);

    /// <inheritdoc cref="Instantiate(Node?)"/>
    /// <param name="lookup">Finds the assets that the template names.</param>
    public Node Instantiate(Node? parent, IAssetLookup lookup)
    {
        if (!this.IsAlive())
            throw new InvalidOperationException($"The template \"{Name}\" is destroyed.");

        var builder = new TemplateBuilder(lookup, error => Log.Error(error.ToString()));
        var copy = builder.Build(root, this, parent?.Layer ?? 0);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Every fault that building a copy would meet, with nothing run and nothing left behind.</summary>
    public IReadOnlyList<TemplateError> Check(IAssetLookup lookup)
    {
        var errors = new List<TemplateError>();
        new TemplateBuilder(lookup, errors.Add).Build(root, this).Destroy();
        return errors;
    }
}
