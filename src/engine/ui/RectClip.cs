namespace Spades.Engine;

/// <summary>Cuts off what the graphics on its node and below draw outside the node's rectangle, and what they are hit at.</summary>
public sealed class RectClip : Component
{
    protected override void OnEnable() => Node.Repaint();

    protected override void OnDisable() => Node.Repaint();

    /// <summary>Whether a clip on or above a node cuts off a screen point.</summary>
    internal static bool CutsOff(Node node, Vector2 screenPoint)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<RectClip>() is { IsRunning: true }
                && !(ScreenSpace.TryToLocal(at, screenPoint, out var local) && at.Rect.Contains(local)))
            {
                return true;
            }
        }

        return false;
    }
}
