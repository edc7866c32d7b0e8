namespace Spades.Engine;

/// <summary>
/// Converts between screen pixels, counted from the lower left corner, and the space of nodes under a canvas. A root
/// canvas without a camera is scaled evenly to fit the screen, centred; one with a camera is seen through it.
/// </summary>
public static class ScreenSpace
{
    /// <summary>The point of a node's own plane under a screen point.</summary>
    /// <returns>False when the node is under no canvas that is seen there, or its plane is seen edge on.</returns>
    public static bool TryToLocal(Node node, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!CanvasView.TryOf(node, out var view) || !Matrix4x4.Invert(node.LocalToWorld, out var worldToLocal))
            return false;

        var ray = view.RayThrough(screenPoint, out var isLine);
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        if (MathF.Abs(direction.Z) < 1e-6f)
            return false;

        var distance = -origin.Z / direction.Z;
        if (!isLine && distance < 0)
            return false;

        local = (origin + (direction * distance)).XY;
        return true;
    }

    /// <summary>The world point of a node's own plane under a screen point.</summary>
    /// <inheritdoc cref="TryToLocal" path="/returns"/>
    public static bool TryToWorld(Node node, Vector2 screenPoint, out Vector3 world)
    {
        var hit = TryToLocal(node, screenPoint, out var local);
        world = hit ? node.ToWorld(local.XY0) : default;
        return hit;
    }

    /// <summary>Where a world point is seen through the canvas that a node is under.</summary>
    /// <returns>False when the node is under no canvas that is seen, or the point is behind its camera.</returns>
    public static bool TryToScreen(Node node, Vector3 worldPoint, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (!CanvasView.TryOf(node, out var view))
            return false;

        var seen = Vector4.Transform(new Vector4(worldPoint, 1), view.WorldToScreen);
        if (seen.W <= 0)
            return false;

        screenPoint = new Vector2(seen.X, seen.Y) / seen.W;
        return true;
    }

    /// <summary>The topmost node with an enabled canvas on or above a node, or null.</summary>
    internal static Node? RootCanvasOf(Node node)
    {
        Node? found = null;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: true })
                found = at;
        }

        return found;
    }
}
