namespace Spades.Screens;

/// <summary>Finds the parts of a view by their paths below its root.</summary>
public static class ViewPaths
{
    /// <summary>The text at a path: the node's own label, or the first below it (a button's caption); null for none.</summary>
    public static Label? Text(Node? root, string path) =>
        root?.Find(path) is { } node ? node.Get<Label>() ?? node.GetBelow<Label>(includeInactive: true) : null;

    public static Button? Button(Node? root, string path) => root?.Find(path)?.Get<Button>();

    public static Image? Image(Node? root, string path) => root?.Find(path)?.Get<Image>();
}
