namespace Spades.Engine;

/// <summary>
/// One button of one pointer, as the handlers see it. The dispatcher keeps one of these per button and pointer and
/// hands the same object to every event of a press. Positions are screen pixels from the lower left corner.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId, PointerButton button)
    {
        PointerId = pointerId;
        Button = button;
    }

    /// <summary><see cref="PointerIds.Mouse"/>, or a finger's id.</summary>
    public int PointerId { get; }

    public PointerButton Button { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The move since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the present or last press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches of a wheel event: positive y away from the player.</summary>
    public Vector2 WheelDelta { get; internal set; }

    /// <summary>1 for a single press, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>The real time of the last press, in seconds.</summary>
    public double PressTime { get; internal set; }

    /// <summary>Whether the press moved far enough to be a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Whether a release over the pressed node would click it.</summary>
    public bool IsEligibleForClick { get; internal set; }

    /// <summary>Whether a drag waits for the threshold. A drag handler may clear it when it learns of the press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The node of the front graphic under the pointer now, or null.</summary>
    public Node? HitNode { get; internal set; }

    /// <summary>The node of the front graphic under the press.</summary>
    public Node? PressHitNode { get; internal set; }

    /// <summary>The node that took the press: it gets the up event.</summary>
    public Node? PressedNode { get; internal set; }

    /// <summary>The node that took the last press, for counting clicks.</summary>
    internal Node? LastPressedNode { get; set; }

    /// <summary>The node that would be clicked by a release over it.</summary>
    public Node? ClickNode { get; internal set; }

    /// <summary>The node that takes the drag events of the press.</summary>
    public Node? DraggedNode { get; internal set; }

    /// <summary>The root canvas under the press.</summary>
    public Canvas? PressCanvas { get; internal set; }

    /// <summary>The camera through which the press's canvas is seen, or null for a canvas fitted over the screen.</summary>
    public Camera? PressCamera { get; internal set; }

    /// <summary>The pointer's present position in a node's own space, as the node is seen on screen.</summary>
    /// <returns>False when the node is under no canvas.</returns>
    public bool TryGetLocal(Node node, out Vector2 local) => ScreenSpace.TryToLocal(node, Position, out local);

    public override string ToString() => $"pointer {PointerId} {Button} at {Position}";
}
