namespace Spades.Engine;

public abstract partial class Graphic
{
    /// <summary>
    /// Whether a screen point, in pixels from the lower left corner, falls on the graphic as it is seen: through its
    /// canvas's camera, its node's placement and every clipping rectangle above it. What a camera draws into a
    /// texture is not on the screen.
    /// </summary>
    internal bool HitsScreenPoint(Vector2 screenPoint) =>
        CanvasView.TryOf(Node, out var view) && view.ScreenArea.Contains(screenPoint)
        && (view.Camera?.Shows(Node.Layer) ?? true) && !(view.Camera?.Target).IsAlive()
        && ScreenSpace.TryToLocal(Node, screenPoint, out var local) && IsRaycastHit(local)
        && !RectClip.CutsOff(Node, screenPoint);
}
