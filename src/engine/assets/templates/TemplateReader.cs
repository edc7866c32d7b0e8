/*
 * Parses XML into a tree of elements from which TemplateBuilder can make many copies. Read is the
 * way in: ReadDocument checks the root, then ReadNode, ReadUse and ReadSettings go down through
 * the elements. Faults gather in one list while reading goes on, and Read throws them together, so
 * a tree is returned only if the list is empty. Component names are looked up during the reading,
 * so the assemblies that hold them must be registered with ComponentTypes first.
 */
using System.Xml;
using System.Xml.Linq;

namespace Spades.Engine;

/// <summary>
/// Reads the XML of a template. An element <c>Node</c> is a node, <c>Use</c> includes another template, and any other
/// element is a component of the node around it, whose attributes are its settings. Plain values are checked here;
/// what a value names (nodes, assets, methods) is found when the template is built.
/// </summary>
internal sealed class TemplateReader
{
    public const string NodeTag = "Node";
    public const string UseTag = "Use";
    public const string SceneTag = "Scene";

    /// <summary>The attributes of a node, in the order they are applied.</summary>
    public static readonly string[] PlacementNames =
        ["name", "fill", "anchor", "anchorMin", "anchorMax", "pivot", "size", "at", "z", "angle", "angles", "scale",
            "layer", "active"];

    private readonly string file;
    /// <summary>
    /// Belongs to one reading, which is why Read makes a new reader for each text.
    /// </summary>
    private readonly List<TemplateError> errors = [];

    private TemplateReader(string file) => this.file = file;

    /// <exception cref="TemplateException">The text is not a template; every fault is listed.</exception>
    /// <param name="rootTag"><see cref="NodeTag"/> for a template, <see cref="SceneTag"/> for a scene.</param>
    public static NodeElement Read(string xml, string file, string rootTag = NodeTag)
    {
        var reader = new TemplateReader(file);
        var root = reader.ReadDocument(xml, rootTag);
        // A null root comes with at least one error, so the exception is not empty.
        if (reader.errors.Count > 0 || root is null)
            throw new TemplateException(reader.errors);

        return root;
    }

    private NodeElement? ReadDocument(string xml, string rootTag)
    {
        XElement root;
        try
        {
            // A document type declaration makes the parser throw an XmlException, which is then
            // listed like other faults. Without a resolver, nothing outside the text is fetched.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, settings);
            // The line numbers must be asked for here; without them At would give 0 for every
            // fault.
            root = XDocument.Load(reader, LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException failure)
        {
            // Malformed XML leaves no tree to go on with, so this is the only fault listed.
            errors.Add(new(file, failure.LineNumber, failure.Message));
            return null;
        }

        if (root.Name.LocalName != rootTag)
        {
            errors.Add(At(root).Error($"The root is a <{rootTag}>, not <{root.Name.LocalName}>."));
            return null;
        }

        if (rootTag != SceneTag)
            return ReadNode(root);

        // Only the first extra attribute is reported.
        if (root.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName != "name") is { } extra)
            errors.Add(At(extra).Error($"A scene has no attribute \"{extra.Name.LocalName}\"."));

        // ReadNode would take another element for a component of the root, but a scene's root only
        // holds the nodes until they are loaded. The first such element ends the reading, so
        // faults deeper in the scene are not listed with it.
        var stray = root.Elements().FirstOrDefault(child => child.Name.LocalName is not (NodeTag or UseTag));
        return stray is null ? ReadNode(root) : ReadStray(stray);
    }

    private NodeElement ReadNode(XElement element)
    {
        var node = new NodeElement(At(element));
        foreach (var attribute in element.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (PlacementNames.Contains(name))
                node.Placement.Add(new(name, attribute.Value, At(attribute)));
            else
                errors.Add(At(attribute).Error($"A node has no attribute \"{name}\"."));
        }

        // A node without a name is called "Node".
        node.Name = node.Placement.Find(attribute => attribute.Name == "name")?.Text ?? NodeTag;
        CheckPlacement(node.Placement);
        foreach (var child in element.Elements())
        {
            switch (child.Name.LocalName)
            {
                case NodeTag: node.Children.Add(ReadNode(child)); break;
                case UseTag: node.Children.Add(ReadUse(child)); break;
                default:
                    // Null has already been reported, so the component is just left out and its
                    // siblings are still read.
                    if (ReadComponent(child) is { } component)
                        node.Components.Add(component);
                    break;
            }
        }

        return node;
    }

    private NodeElement? ReadStray(XElement element)
    {
        errors.Add(At(element).Error($"A scene holds nodes only, not <{element.Name.LocalName}>."));
        return null;
    }

    private UseElement ReadUse(XElement element)
    {
        // A missing attribute and an empty one are the same fault, and the rest of the element is
        // still read to find others.
        var path = element.Attribute("template")?.Value ?? "";
        var use = new UseElement(At(element), path);
        if (path.Length == 0)
            errors.Add(use.Source.Error($"<{UseTag}> names no template."));

        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name.LocalName != "template"))
        {
            var name = attribute.Name.LocalName;
            // A placement name means the included root's placement even if a component has a
            // setting of that name; "Type.size" instead of "size" reaches the setting. Overrides
            // are not checked here, because the included template is only looked up by the
            // builder.
            var list = PlacementNames.Contains(name) ? use.Placement : use.Overrides;
            list.Add(new(name, attribute.Value, At(attribute)));
        }

        CheckPlacement(use.Placement);
        foreach (var child in element.Elements())
        {
            switch (child.Name.LocalName)
            {
                case NodeTag: use.Children.Add(ReadNode(child)); break;
                case UseTag: use.Children.Add(ReadUse(child)); break;
                default:
                    errors.Add(At(child).Error(
                        $"Inside <{UseTag}> go nodes; set the included components' settings as attributes."));
                    break;
            }
        }

        return use;
    }

    private ComponentElement? ReadComponent(XElement element)
    {
        var type = ComponentTypes.Find(element.Name.LocalName, out var reason);
        if (type is null)
        {
            // Find gives a reason whenever it returns null, so there is a first letter to raise:
            // an unknown element Foo gives: There is no component "Foo".
            errors.Add(At(element).Error(char.ToUpperInvariant(reason[0]) + reason[1..] + "."));
            return null;
        }

        return ReadSettings(element, type);
    }

    /// <summary>The attributes and child elements of a component or of an object of plain data.</summary>
    private ComponentElement ReadSettings(XElement element, Type type)
    {
        // Calls itself for objects of plain data inside others, whose attributes and child
        // elements follow the same rules as a component's.
        var component = new ComponentElement(At(element), type);
        foreach (var attribute in element.Attributes())
        {
            if (Member(type, attribute.Name.LocalName, At(attribute)) is { } member)
                component.Settings.Add(ReadText(member, attribute.Value, At(attribute)));
        }

        // Child elements of one name form one setting, even if others stand between them: three of
        // them give a collection of three items, in the order written. These settings come after
        // the attributes and so are applied after them.
        foreach (var group in element.Elements().GroupBy(child => child.Name.LocalName))
        {
            var first = group.First();
            if (Member(type, group.Key, At(first)) is not { } member)
                continue;

            // For a collection the child elements are its items; otherwise the one child is the
            // value itself.
            var itemType = SettingMember.ElementType(member.Type) ?? member.Type;
            if (!SettingMember.IsPlainData(itemType))
            {
                errors.Add(At(first).Error($"\"{member.Name}\" is written as an attribute."));
                continue;
            }

            // The error points at the second element, the first one too many. Reading goes on,
            // since Read will throw in any case.
            if (itemType == member.Type && group.Count() > 1)
                errors.Add(At(group.ElementAt(1)).Error($"\"{member.Name}\" holds one {itemType.Name}."));

            var setting = new SettingElement(member, At(first));
            setting.Items.AddRange(group.Select(child => ReadSettings(child, itemType)));
            component.Settings.Add(setting);
        }

        return component;
    }

    /// <summary>
    /// Reports an unknown name itself, so callers only skip a null.
    /// </summary>
    private SettingMember? Member(Type type, string name, SourceLine source)
    {
        var member = SettingMember.Find(type, name);
        if (member is null)
            errors.Add(source.Error($"{type.Name} has no setting \"{name}\"."));

        return member;
    }

    private SettingElement ReadText(SettingMember member, string text, SourceLine source)
    {
        // Text that names nodes, assets or methods can't be judged before a copy exists, so it is
        // kept for the builder.
        if (!SettingText.IsPlain(member.Type))
            return new(member, source) { Text = text };

        if (!SettingText.TryRead(text, member.Type, out var value, out var reason))
            errors.Add(source.Error($"\"{member.Name}\": {reason}."));

        // A plain value is read once and then set on every copy, with no more parsing. After a
        // failed read the element is still returned, but Read throws before it can be used.
        return new(member, source) { Text = text, Value = value, IsRead = true };
    }

    private void CheckPlacement(List<AttributeText> placement)
    {
        foreach (var attribute in placement)
        {
            if (Placement.Check(attribute) is { } reason)
                errors.Add(attribute.Source.Error($"\"{attribute.Name}\": {reason}."));
        }
    }

    private SourceLine At(IXmlLineInfo item) => new(file, item.HasLineInfo() ? item.LineNumber : 0);
}
