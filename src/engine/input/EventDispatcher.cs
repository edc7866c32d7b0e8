namespace Spades.Engine;

/// <summary>
/// Sends each pointer's events to the nodes it hits: hit testing goes through the graphics front to back, in the
/// reverse of the draw order, and each event goes to the nearest node, from the front hit upwards, that takes it.
/// </summary>
public sealed partial class EventDispatcher
{
    private const double DefaultClickInterval = 0.3;

    private readonly List<PointerRecord> pointers = [];
    private readonly List<Graphic> graphics = [];

    internal EventDispatcher()
    {
    }

    /// <summary>
    /// Whether events are sent. Switching it off ends every hover and press as if let go, with no click; the polled
    /// state of <see cref="Input"/> goes on.
    /// </summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!value)
                ReleaseAll();
        }
    } = true;

    /// <summary>How far a press must move to become a drag, in canvas units of the 1334 x 750 design.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The longest real time, in seconds, between the presses of one multiple click.</summary>
    public double ClickInterval { get; set; } = DefaultClickInterval;

    /// <summary>The node of the front graphic under a screen point, or null for none or a point off the screen.</summary>
    public Node? HitTest(Vector2 screenPoint)
    {
        if (!IsOnScreen(screenPoint))
            return null;

        // Front to back, up to the first hit: what lies behind it is never asked.
        DrawOrder.Collect(graphics);
        Node? front = null;
        for (var i = graphics.Count - 1; i >= 0 && front is null; i--)
        {
            if (IsHit(graphics[i], screenPoint))
                front = graphics[i].Node;
        }

        graphics.Clear();
        return front;
    }

    /// <summary>
    /// Every graphic under a screen point that can be hit, front first: running, a raycast target, and not cut off
    /// by a fade group.
    /// </summary>
    /// <param name="frontToBack">Cleared, then filled.</param>
    public void Raycast(Vector2 screenPoint, List<Graphic> frontToBack)
    {
        frontToBack.Clear();
        if (!IsOnScreen(screenPoint))
            return;

        DrawOrder.Collect(frontToBack);
        frontToBack.Reverse();
        var kept = 0;
        for (var i = 0; i < frontToBack.Count; i++)
        {
            if (IsHit(frontToBack[i], screenPoint))
                frontToBack[kept++] = frontToBack[i];
        }

        frontToBack.RemoveRange(kept, frontToBack.Count - kept);
    }

    /// <summary>Whether the pointer is over any graphic that can be hit.</summary>
    public bool IsOverGraphic(int pointerId = PointerIds.Mouse) => Find(pointerId)?.Hovered.Count > 0;

    internal void Handle(in InputEvent input)
    {
        if (!Enabled)
            return;

        switch (input.Kind)
        {
            case InputEventKind.PointerDown: Press(Get(input.PointerId), input.Position, input.Button); break;
            case InputEventKind.PointerMove: Move(Get(input.PointerId), input.Position); break;
            case InputEventKind.PointerUp: Release(Get(input.PointerId), input.Position, input.Button); break;
            case InputEventKind.PointerLeave: Leave(Get(input.PointerId)); break;
            case InputEventKind.PointerCancel: Cancel(Get(input.PointerId)); break;
            case InputEventKind.Wheel: Wheel(Get(input.PointerId), input.Position); break;
            case InputEventKind.ReleaseAll: ReleaseAll(); break;
        }
    }

    /// <summary>
    /// Whether a move is followed at once by another of the same pointer while it presses nothing, so that only the
    /// last of the run needs a hit test: a fast mouse sends many a frame.
    /// </summary>
    internal bool IsPassingBy(in InputEvent input, InputFeed feed)
    {
        if (input.Kind != InputEventKind.PointerMove || !feed.IsMovedAgain(input.PointerId))
            return false;

        using var pressed = ScratchList<PointerEventData>.Rent();
        Find(input.PointerId)?.CollectPressed(pressed.Items);
        return pressed.Items.Count == 0;
    }

    private static bool IsOnScreen(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X < Screen.Width && point.Y < Screen.Height;

    private static bool IsHit(Graphic graphic, Vector2 screenPoint) =>
        graphic.RaycastTarget && FadeGroup.InputOf(graphic.Node).Hittable && graphic.HitsScreenPoint(screenPoint);

    private PointerRecord Get(int pointerId)
    {
        if (Find(pointerId) is { } known)
            return known;

        var record = new PointerRecord(pointerId);
        pointers.Add(record);
        return record;
    }

    private PointerRecord? Find(int pointerId)
    {
        foreach (var record in pointers)
        {
            if (record.Id == pointerId)
                return record;
        }

        return null;
    }

    private void ReleaseAll()
    {
        foreach (var record in pointers)
            Cancel(record);
    }
}
