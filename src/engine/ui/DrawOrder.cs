namespace Spades.Engine;

/// <summary>The order in which graphics are drawn, which is also the reverse of the order in which they are hit.</summary>
internal static class DrawOrder
{
    [ThreadStatic]
    private static List<Batch>? batches;

    [ThreadStatic]
    private static Stack<List<Graphic>>? spareLists;

    /// <summary>Every graphic that is running, back to front: sorting layer, canvas order, then the tree.</summary>
    public static void Collect(List<Graphic> backToFront)
    {
        var found = batches ??= [];
        foreach (var root in Stage.Current.Roots)
        {
            if (root.IsActiveInTree)
                CollectBranch(root, null, found);
        }

        found.Sort(static (a, b) => (a.Layer, a.Order, a.Sequence).CompareTo((b.Layer, b.Order, b.Sequence)));
        foreach (var batch in found)
        {
            backToFront.AddRange(batch.Graphics);
            batch.Graphics.Clear();
            spareLists!.Push(batch.Graphics);
        }

        found.Clear();
    }

    private static void CollectBranch(Node node, List<Graphic>? into, List<Batch> found)
    {
        if (node.Get<Canvas>() is { Enabled: true } canvas && (into is null || canvas.OverrideSorting))
        {
            spareLists ??= [];
            into = spareLists.Count > 0 ? spareLists.Pop() : [];
            var layer = Math.Max(0, Canvas.SortingLayers.IndexOf(canvas.SortingLayer));
            found.Add(new(layer, canvas.SortingOrder, found.Count, into));
        }

        if (into is not null && node.Get<Graphic>() is { IsRunning: true } graphic)
            into.Add(graphic);

        // By index: an enumerator of the read-only list would be allocated for every node, every frame.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActiveInTree)
                CollectBranch(children[i], into, found);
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

    private readonly record struct Batch(int Layer, int Order, int Sequence, List<Graphic> Graphics);
}
