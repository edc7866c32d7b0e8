namespace Spades.Engine;

public abstract partial class Graphic
{
    /// <summary>
    /// Whether a screen point, in pixels from the lower left corner, falls on the graphic as it is seen: through its
    /// canvas's camera, its node's placement and every clipping rectangle above it.
    /// </summary>
    internal bool HitsScreenPoint(Vector2 screenPoint) =>
        ScreenSpace.TryToLocal(Node, screenPoint, out var local) && IsRaycastHit(local);
}

/// <summary>Converts between screen pixels and the space of nodes under a canvas.</summary>
internal static class ScreenSpace
{
    /// <summary>
    /// The point in a node's own space under a screen point. A root canvas over the whole screen is scaled evenly to
    /// fit, centred.
    /// </summary>
    public static bool TryToLocal(Node node, Vector2 screenPoint, out Vector2 local)
    {
        var canvas = RootCanvasOf(node);
        local = default;
        if (canvas is null || canvas.Size.X <= 0 || canvas.Size.Y <= 0)
            return false;

        var scale = Math.Min(Screen.Width / canvas.Size.X, Screen.Height / canvas.Size.Y);
        var world = (screenPoint - (Screen.Size / 2)) / scale;
        local = node.ToLocal(world.XY0).XY;
        return true;
    }

    private static Node? RootCanvasOf(Node node)
    {
        Node? found = null;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is not null)
                found = at;
        }

        return found;
    }
}
