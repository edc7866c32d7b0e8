namespace Spades.Engine;

/// <summary>The order in which graphics are drawn, which is also the reverse of the order in which they are hit.</summary>
internal static class DrawOrder
{
    /// <summary>Every graphic that is running, back to front: sorting layer, canvas order, then the tree.</summary>
    public static void Collect(List<Graphic> backToFront)
    {
        var layers = new List<(int Layer, int Order, int Sequence, List<Graphic> Graphics)>();
        foreach (var root in Stage.Current.Roots)
        {
            if (root.IsActiveInTree)
                CollectBranch(root, null, layers);
        }

        layers.Sort((a, b) => (a.Layer, a.Order, a.Sequence).CompareTo((b.Layer, b.Order, b.Sequence)));
        foreach (var layer in layers)
            backToFront.AddRange(layer.Graphics);
    }

    private static void CollectBranch(
        Node node, List<Graphic>? into, List<(int, int, int, List<Graphic>)> layers)
    {
        if (node.Get<Canvas>() is { Enabled: true } canvas && (into is null || canvas.OverrideSorting))
        {
            into = [];
            var layer = Math.Max(0, Canvas.SortingLayers.IndexOf(canvas.SortingLayer));
            layers.Add((layer, canvas.SortingOrder, layers.Count, into));
        }

        if (into is not null && node.Get<Graphic>() is { IsRunning: true } graphic)
            into.Add(graphic);

        foreach (var child in node.Children)
        {
            if (child.IsActiveInTree)
                CollectBranch(child, into, layers);
        }
    }

    private static int IndexOf(this IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
                return i;
        }

        return -1;
    }
}
