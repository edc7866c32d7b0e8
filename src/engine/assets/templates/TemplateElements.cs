namespace Spades.Engine;

/// <summary>Where a piece of a template was written.</summary>
internal readonly record struct SourceLine(string File, int Line)
{
    public TemplateError Error(string message) => new(File, Line, message);
}

/// <summary>An attribute as written: its name, its text and its line.</summary>
internal sealed record AttributeText(string Name, string Text, SourceLine Source);

/// <summary>A node of a template, or the root of a template that another one includes.</summary>
internal abstract class PlacedElement(SourceLine source)
{
    public SourceLine Source { get; } = source;

    /// <summary>The node's own attributes, such as its name, size and anchors.</summary>
    public List<AttributeText> Placement { get; } = [];

    /// <summary>Nodes and included templates, in the order written.</summary>
    public List<PlacedElement> Children { get; } = [];
}

internal sealed class NodeElement(SourceLine source) : PlacedElement(source)
{
    public string Name { get; set; } = "Node";

    public List<ComponentElement> Components { get; } = [];
}

/// <summary>Another template, included: its root takes these attributes, children and setting overrides.</summary>
internal sealed class UseElement(SourceLine source, string templatePath) : PlacedElement(source)
{
    public string TemplatePath { get; } = templatePath;

    public List<AttributeText> Overrides { get; } = [];
}

/// <summary>A component, or an object of plain data, with its settings.</summary>
internal sealed class ComponentElement(SourceLine source, Type type)
{
    public SourceLine Source { get; } = source;

    public Type Type { get; } = type;

    public List<SettingElement> Settings { get; } = [];
}

/// <summary>The value of one setting: text, or objects of plain data written as child elements.</summary>
internal sealed class SettingElement(SettingMember member, SourceLine source)
{
    public SettingMember Member { get; } = member;

    public SourceLine Source { get; } = source;

    public string Text { get; init; } = "";

    /// <summary>The value, when it is plain and could be read without the rest of the template.</summary>
    public object? Value { get; init; }

    public bool IsRead { get; init; }

    public List<ComponentElement> Items { get; } = [];
}
