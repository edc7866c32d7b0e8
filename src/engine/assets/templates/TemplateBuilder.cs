/*
 * Turns the elements that TemplateReader read into live nodes, in two passes. The first walks the
 * elements through BuildNode, BuildChildren and BuildUse, which make nodes and components and
 * queue their settings and overrides in a shared list. Build then spreads the layers and runs that
 * queue, when even nodes written later exist. A name that finds nothing goes to the report
 * callback and the build goes on. The queue is not emptied afterwards, so each build needs a new
 * builder.
 */
using System.Reflection;

namespace Spades.Engine;

/// <summary>
/// Builds a copy of a template outside the scene: first every node and component, then every setting in the order
/// written, so that settings can name any part of the copy.
/// </summary>
internal sealed class TemplateBuilder(IAssetLookup lookup, Action<TemplateError> report)
{
    private const StringSplitOptions ListParts = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>
    /// Run in the order queued, so the last action to set a member decides its value.
    /// </summary>
    private readonly List<Action> pending = [];
    /// <summary>
    /// Nodes given a layer by their own attributes or by those of a Use; SpreadLayers leaves these
    /// alone.
    /// </summary>
    private readonly HashSet<Node> layered = [];
    /// <summary>
    /// The chain of templates now being built, from the outermost inwards, by which BuildUse
    /// notices a cycle.
    /// </summary>
    private readonly List<Template> expanding = [];

    /// <param name="template">The template that is built, so that it can't include itself; none for a scene.</param>
    /// <param name="layer">The layer of the nodes that name none and whose parents in the copy name none.</param>
    public Node Build(NodeElement root, Template? template = null, int layer = 0)
    {
        if (template is not null)
            expanding.Add(template);

        var copy = BuildNode(root, null, null);
        expanding.Clear();
        // This waits for the whole tree, since a Use can give an included root its layer after the
        // nodes below it are made.
        SpreadLayers(copy, layer);
        foreach (var apply in pending)
            apply();

        return copy;
    }

    /// <summary>
    /// The scope is the node from which the paths in settings start. Null makes this node the scope
    /// of itself and all below it, as for the root of a template; nodes further down are handed the
    /// scope of their root.
    /// </summary>
    private Node BuildNode(NodeElement element, Node? parent, Node? scope)
    {
        var node = Node.Detached(element.Name);
        if (parent is not null)
            node.SetParent(parent);
        scope ??= node;
        Placement.Apply(node, element.Placement);
        if (element.Placement.Exists(attribute => attribute.Name == "layer"))
            layered.Add(node);
        foreach (var written in element.Components)
        {
            var component = node.Add(written.Type);
            foreach (var setting in written.Settings)
                pending.Add(() => Apply(component, setting, scope));
        }

        // The node's own settings are queued before those of its children, even where a component
        // is written after a child node.
        BuildChildren(element, node, scope);
        return node;
    }

    private void BuildChildren(PlacedElement element, Node node, Node scope)
    {
        foreach (var child in element.Children)
        {
            if (child is NodeElement nodeElement)
                BuildNode(nodeElement, node, scope);
            else
                BuildUse((UseElement)child, node, scope);
        }
    }

    /// <summary>
    /// A template that is missing or would include itself is reported, and the Use is left out
    /// together with the nodes written inside it.
    /// </summary>
    private void BuildUse(UseElement use, Node parent, Node scope)
    {
        if (lookup.Find(use.TemplatePath, typeof(Template)) is not Template template)
        {
            report(use.Source.Error($"There is no template \"{use.TemplatePath}\"."));
            return;
        }

        // If A includes B and B includes A, the chain holds A and B when A comes up again. Two
        // uses of B side by side are allowed, because B leaves the chain once it is built.
        if (expanding.Contains(template))
        {
            report(use.Source.Error($"\"{use.TemplatePath}\" includes itself."));
            return;
        }

        expanding.Add(template);
        // The null scope makes paths inside the included template start at its own root, so they
        // mean the same wherever it is included.
        var included = BuildNode(template.Root, parent, null);
        expanding.Remove(template);
        // Goes over what the included root's own attributes set, so only the attributes written on
        // the Use change.
        Placement.Apply(included, use.Placement);
        if (use.Placement.Exists(attribute => attribute.Name == "layer"))
            layered.Add(included);

        // Nodes and overrides written inside the Use belong to the including template, so they
        // keep its scope.
        BuildChildren(use, included, scope);
        // Queued after the included template's own settings, so that the overrides win. With
        // nested uses, the outermost override is applied last.
        foreach (var written in use.Overrides)
            pending.Add(() => Override(included, use.TemplatePath, written, scope));
    }

    /// <summary>A node that names no layer takes its parent's.</summary>
    private void SpreadLayers(Node node, int inherited)
    {
        // Parents are done before children, so a layer of 5 reaches all nodes below it down to
        // those that name their own.
        if (!layered.Contains(node))
            node.Layer = inherited;

        foreach (var child in node.Children)
            SpreadLayers(child, node.Layer);
    }

    /// <summary>
    /// Sets "setting", "Type.setting" or "Node.Child.Type.setting" (a path of node names split by ".") on the first
    /// component of an included branch that has it.
    /// </summary>
    private void Override(Node included, string templatePath, AttributeText written, Node scope)
    {
        // "Node.Child.Type.setting" splits into the setting, the type and the path "Node/Child",
        // which starts at the included root. With one or two parts there is no path, and the whole
        // branch is searched.
        var parts = written.Name.Split('.');
        var settingName = parts[^1];
        var typeName = parts.Length > 1 ? parts[^2] : "";
        var candidates = parts.Length < 3
            ? included.Branch().SelectMany(node => node.Components)
            : included.Find(string.Join('/', parts[..^2]))?.Components ?? [];

        // Components without the setting are passed over, so the first one that has it is taken
        // even if others come before it.
        var target = candidates.FirstOrDefault(component =>
            (typeName.Length == 0 || IsNamed(component.GetType(), typeName))
            && SettingMember.Find(component.GetType(), settingName) is not null);
        if (target is null)
        {
            report(written.Source.Error($"Nothing in \"{templatePath}\" has a setting \"{written.Name}\"."));
            return;
        }

        var member = SettingMember.Find(target.GetType(), settingName)!;
        // The new element carries text only, so even a plain value is parsed now, and a wrong one
        // is reported by the build and not by the reader.
        Apply(target, new SettingElement(member, written.Source) { Text = written.Text }, scope);
    }

    private void Apply(object owner, SettingElement setting, Node scope)
    {
        var member = setting.Member;
        try
        {
            // A signal gets listeners added to it and is not replaced, so this test comes before
            // those that set the member.
            if (member.IsSignal)
                Listen(owner, setting, scope);
            else if (setting.Items.Count > 0)
                member.Set(owner, Compose(owner, setting, scope));
            else if (setting.IsRead)
                member.Set(owner, setting.Value);
            else if (Resolve(member.Type, setting.Text, setting.Source, scope, out var value))
                member.Set(owner, value);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
        {
            // Reflection wraps what the called code throws; the inner message is the one that
            // tells what was wrong.
            report(setting.Source.Error($"\"{member.Name}\" refused the value: {inner.Message}"));
        }
        catch (ArgumentException failure)
        {
            report(setting.Source.Error($"\"{member.Name}\" refused the value: {failure.Message}"));
        }
    }

    /// <summary>
    /// Objects of plain data. A single structure starts from the setting's value, so that what is not written keeps
    /// its value.
    /// </summary>
    private object? Compose(object owner, SettingElement setting, Node scope)
    {
        var type = setting.Member.Type;
        var element = SettingMember.ElementType(type);
        var items = setting.Items.Select(object? (item) =>
        {
            // The structure is boxed, so the inner settings change the box, which Apply then
            // writes back to the owner. If it holds 1 and 2 and only the second is written, as 5,
            // the result is 1 and 5. Classes and items of collections start from a new object.
            var data = element is null && type.IsValueType
                ? setting.Member.Get(owner)!
                : Activator.CreateInstance(item.Type, nonPublic: true)!;
            foreach (var inner in item.Settings)
                Apply(data, inner, scope);
            return data;
        }).ToList();

        // Apply calls this only with at least one item, and the reader refuses a second one for a
        // setting that is no collection.
        return element is not null ? Collect(type, element, items) : items[0];
    }

    /// <summary>
    /// False means that a fault was reported and the member must keep its value; true with a null
    /// value means that null is to be set.
    /// </summary>
    private bool Resolve(Type type, string text, SourceLine source, Node scope, out object? value)
    {
        if (SettingMember.ElementType(type) is not { } element)
            return ResolveOne(type, text.Trim(), source, scope, out value);

        var items = new List<object?>();
        // Empty parts are dropped, so "a;;b" gives two items and empty text an empty collection.
        // One item that fails gives up the whole collection.
        foreach (var part in text.Split(';', ListParts))
        {
            if (!ResolveOne(element, part, source, scope, out var item))
            {
                value = null;
                return false;
            }

            items.Add(item);
        }

        value = Collect(type, element, items);
        return true;
    }

    private bool ResolveOne(Type type, string text, SourceLine source, Node scope, out object? value)
    {
        value = null;
        if (SettingText.IsPlain(type))
        {
            if (SettingText.TryRead(text, type, out value, out var reason))
                return true;

            report(source.Error($"{char.ToUpperInvariant(reason[0])}{reason[1..]}."));
            return false;
        }

        // Empty text is a valid way to set a reference to null, so nothing is reported.
        if (text.Length == 0)
            return true;

        if (typeof(Asset).IsAssignableFrom(type))
            value = lookup.Find(text, type);
        else if (type == typeof(Node))
            value = FindNode(scope, text);
        else if (typeof(Component).IsAssignableFrom(type))
            value = FindNode(scope, text)?.Get(type);

        // A type that is no asset, node or component also ends here, since no branch gave it a
        // value.
        if (value is null)
            report(source.Error($"There is no {Describe(type)} \"{text}\"."));

        return value is not null;
    }

    /// <summary>Adds listeners written as "Method", "Type.Method" or "path:Type.Method", split by ";".</summary>
    private void Listen(object owner, SettingElement setting, Node scope)
    {
        var signal = setting.Member.Get(owner) as IListenerList;
        foreach (var part in setting.Text.Split(';', ListParts))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            // Without a path only the components of the scope node are searched, not those of the
            // node that owns the signal.
            var node = colon < 0 ? scope : FindNode(scope, part[..colon]);
            // With no colon the index is -1, so this takes the whole part.
            var call = part[(colon + 1)..];
            // The last dot splits the call, so that a type may be given by its full name: "A.B.Go"
            // is the method "Go" of "A.B".
            var dot = call.LastIndexOf('.');
            var (typeName, methodName) = dot < 0 ? ("", call) : (call[..dot], call[(dot + 1)..]);
            var listener = node?.Components
                .Where(component => typeName.Length == 0 || IsNamed(component.GetType(), typeName))
                .Select(component => signal is null ? null : Bind(signal.ListenerType, component, methodName))
                .FirstOrDefault(bound => bound is not null);

            if (signal is null || listener is null)
                report(setting.Source.Error($"There is no method \"{part}\" that \"{setting.Member.Name}\" can call."));
            else
                signal.Add(listener);
        }
    }

    /// <summary>
    /// Overloads are tried in turn, and the first whose signature fits the listener type is bound;
    /// the others give null instead of throwing. Non-public methods count too, but not the private
    /// ones of a base class.
    /// </summary>
    private static Delegate? Bind(Type listenerType, Component target, string methodName)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return target.GetType().GetMethods(Instance)
            .Where(method => method.Name == methodName)
            .Select(method => Delegate.CreateDelegate(listenerType, target, method, throwOnBindFailure: false))
            .FirstOrDefault(bound => bound is not null);
    }

    private static Node? FindNode(Node scope, string path) => path is "" or "." ? scope : scope.Find(path);

    /// <summary>
    /// A base type's name matches as well, so a setting can name what several components derive
    /// from. The walk stops before Component, whose own name matches nothing.
    /// </summary>
    private static bool IsNamed(Type type, string name)
    {
        for (var at = type; at is not null && at != typeof(Component); at = at.BaseType)
        {
            if (at.Name == name || at.FullName == name)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A collection that is no array must have a public constructor without arguments and implement
    /// IList.
    /// </summary>
    private static object Collect(Type collection, Type element, List<object?> items)
    {
        if (collection.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }

        var list = (System.Collections.IList)Activator.CreateInstance(collection)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    /// <summary>
    /// Words the message for the kind of thing sought, such as "There is no template" for a
    /// Template.
    /// </summary>
    private static string Describe(Type type) =>
        type == typeof(Node) ? "node"
        : typeof(Component).IsAssignableFrom(type) ? $"node with a {type.Name}"
        : type.Name.ToLowerInvariant();
}
