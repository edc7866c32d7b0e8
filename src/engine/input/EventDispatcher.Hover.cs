namespace Spades.Engine;

public sealed partial class EventDispatcher
{
    /// <summary>
    /// Hovers anew for every pointer over the window when the picture changed, or what it hovered went away, so that
    /// a screen that opens or closes under a still pointer takes or gives back the hover.
    /// </summary>
    internal void RefreshHover(bool pictureChanged)
    {
        if (!Enabled)
            return;

        foreach (var pointer in pointers)
        {
            var isStale = pictureChanged || (pointer.Hovered.Count > 0 && !pointer.Hovered[^1].IsActiveInTree);
            if (pointer.IsInside && isStale)
                Hover(pointer, HitTest(pointer.Position));
        }
    }

    /// <summary>Exits what the pointer left, deepest first, then enters what it came over, from the top down.</summary>
    private static void Hover(PointerRecord pointer, Node? hit)
    {
        var hovered = pointer.Hovered;
        using var chain = ScratchList<Node>.Rent();
        for (var at = hit; at is not null; at = at.Parent)
            chain.Items.Add(at);
        chain.Items.Reverse();

        var kept = 0;
        while (kept < hovered.Count && kept < chain.Items.Count && hovered[kept] == chain.Items[kept])
            kept++;

        var data = pointer.Primary;
        data.Position = pointer.Position;
        data.HitNode = hit;
        for (var i = hovered.Count - 1; i >= kept; i--)
        {
            var left = hovered[i];
            hovered.RemoveAt(i);
            SendTo<IPointerExitHandler>(left, data, static (handler, data) => handler.OnPointerExit(data));
        }

        for (var i = kept; i < chain.Items.Count; i++)
        {
            var entered = chain.Items[i];
            if (!entered.IsAlive())
                break;

            hovered.Add(entered);
            SendTo<IPointerEnterHandler>(entered, data, static (handler, data) => handler.OnPointerEnter(data));
        }
    }
}
