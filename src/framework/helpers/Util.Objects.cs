namespace CFramework;

public static partial class Util
{
    /// <summary>A copy of the node under the parent, moved to a world position, then shown or hidden.</summary>
    public static Node CreateObj(Node template, Node? parent, Vector3 position, bool active = true) =>
        Place(template.Copy(parent), position, null, active);

    /// <summary>A copy of the node under the parent, where the template's local placement puts it.</summary>
    public static Node CreateObj(Node template, Node? parent, bool active = true) =>
        Place(template.Copy(parent), null, null, active);

    /// <summary>A copy of the template under the parent, at a local position.</summary>
    public static Node CreateLocalObj(Node template, Node? parent, Vector3 localPosition, bool active = true) =>
        Place(template.Copy(parent), null, localPosition, active);

    /// <inheritdoc cref="CreateObj(Node, Node, Vector3, bool)"/>
    public static Node CreateObj(Template template, Node? parent, Vector3 position, bool active = true) =>
        Place(template.Instantiate(parent), position, null, active);

    /// <inheritdoc cref="CreateObj(Node, Node, bool)"/>
    public static Node CreateObj(Template template, Node? parent, bool active = true) =>
        Place(template.Instantiate(parent), null, null, active);

    /// <inheritdoc cref="CreateLocalObj(Node, Node, Vector3, bool)"/>
    public static Node CreateLocalObj(Template template, Node? parent, Vector3 localPosition, bool active = true) =>
        Place(template.Instantiate(parent), null, localPosition, active);

    /// <summary>
    /// The two nodes to compare when ordering two nodes of one tree: the children of their nearest common ancestor on
    /// the way to each. A node and its ancestor give the ancestor twice.
    /// </summary>
    public static CTuple<Node?, Node?> FindCanSortTransform(Node? a, Node? b)
    {
        if (a is null || b is null)
            return CT.N<Node?, Node?>(a, b);

        for (var y = b; y is not null; y = y.Parent)
        {
            for (var x = a; x is not null; x = x.Parent)
            {
                if (x.Parent == y.Parent)
                    return CT.N<Node?, Node?>(x, y);
            }

            if (y.Parent is null)
                return CT.N<Node?, Node?>(Root(a), y);
        }

        return CT.N<Node?, Node?>(a, b);
    }

    private static Node Root(Node node) => node.Parent is null ? node : Root(node.Parent);

    private static Node Place(Node copy, Vector3? world, Vector3? local, bool active)
    {
        if (world is { } position)
            copy.WorldPosition = position;
        if (local is { } localPosition)
            copy.LocalPosition = localPosition;

        copy.Active = active;
        return copy;
    }
}
