/*
 * Turns a pointer's downs, moves, ups, leaves, cancels and wheel steps into calls on the handlers
 * of nodes. Press and Release both run Move first, so hover, hit node and drags are up to date
 * before a button changes. A press lives in its button's PointerEventData from Press until End,
 * and counts as open while it is eligible for a click or has a pressed or dragged node. Handlers
 * run in the middle of these methods and may change the scene or the press, hence the order of
 * clearing and sending.
 */
namespace Spades.Engine;

public sealed partial class EventDispatcher
{
    private void Press(PointerRecord pointer, Vector2 position, PointerButton button)
    {
        Move(pointer, position);
        var data = pointer.Button(button);

        // A press whose release never came ends here, so that the button can't stay stuck.
        if (data.IsEligibleForClick || data.PressedNode is not null || data.DraggedNode is not null)
            End(data, clicks: false);

        // Move has just rebuilt the hover chain, whose last node is the deepest, so no second hit
        // test is needed.
        var hit = pointer.Hovered.Count > 0 ? pointer.Hovered[^1] : null;
        data.Position = data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.HitNode = data.PressHitNode = hit;
        var root = hit is null ? null : ScreenSpace.RootCanvasOf(hit);
        data.PressCanvas = root?.Get<Canvas>();
        data.PressCamera = root is not null && CanvasView.TryOfRoot(root, out var view) ? view.Camera : null;
        data.IsEligibleForClick = true;
        data.IsDragging = false;
        data.UseDragThreshold = true;

        // The handlers see the whole press, its count of clicks included, before the first of them runs.
        var takesDown = HandlerOf<IPointerDownHandler>(hit);
        // A node that takes clicks but not downs still counts as pressed, so its repeated clicks
        // are counted too.
        var pressed = takesDown ?? HandlerOf<IPointerClickHandler>(hit);
        var now = Time.RealTime;
        // Measured from the previous press, before PressTime is overwritten: at the default 0.3 s,
        // clicks pressed at 10.0, 10.2 and 10.4 on one node count 1, 2, 3.
        var isRepeat = pressed is not null && pressed == data.LastPressedNode && now - data.PressTime < ClickInterval;
        data.ClickCount = isRepeat ? data.ClickCount + 1 : 1;
        data.PressTime = now;
        data.PressedNode = data.LastPressedNode = pressed;
        data.ClickNode = HandlerOf<IPointerClickHandler>(hit);
        data.DraggedNode = HandlerOf<IDragHandler>(hit);

        SendTo<IPointerDownHandler>(takesDown, data, static (handler, data) => handler.OnPointerDown(data));
        SendTo<IInitializeDragHandler>(data.DraggedNode, data, static (handler, data) => handler.OnInitializeDrag(data));
    }

    private void Move(PointerRecord pointer, Vector2 position)
    {
        var delta = position - pointer.Position;
        pointer.Position = position;
        pointer.IsInside = position.X >= 0 && position.Y >= 0 && position.X < Screen.Width && position.Y < Screen.Height;
        var hit = HitTest(position);
        Hover(pointer, hit);

        // Works on a copied list, since drag handlers may end or start presses during the loop.
        using var pressed = ScratchList<PointerEventData>.Rent();
        pointer.CollectPressed(pressed.Items);
        foreach (var data in pressed.Items)
        {
            data.Position = position;
            data.Delta = delta;
            data.HitNode = hit;
            if (delta != Vector2.Zero)
                Drag(data);
        }
    }

    private void Drag(PointerEventData data)
    {
        if (!data.DraggedNode.IsAlive())
            return;

        if (!data.IsDragging && IsBeyondThreshold(data))
        {
            // A drag is no click, so the next press counts from 1.
            data.IsDragging = true;
            data.LastPressedNode = null;
            SendTo<IBeginDragHandler>(data.DraggedNode, data, static (handler, data) => handler.OnBeginDrag(data));
            // When one node is both pressed and dragged, the press stays eligible, so a release
            // over its click node still clicks after the drag.
            if (data.PressedNode != data.DraggedNode && data.IsEligibleForClick)
            {
                data.IsEligibleForClick = false;
                SendTo<IPressCancelHandler>(data.PressedNode, data, static (handler, data) => handler.OnPressCancel(data));
            }
        }

        if (data.IsDragging)
            SendTo<IDragHandler>(data.DraggedNode, data, static (handler, data) => handler.OnDrag(data));
    }

    private void Release(PointerRecord pointer, Vector2 position, PointerButton button)
    {
        Move(pointer, position);
        var data = pointer.Button(button);
        if (!data.IsEligibleForClick && data.PressedNode is null && data.DraggedNode is null)
            return;

        // Compares the nodes that take the click, not the ones hit: sliding from a button's label
        // to its icon still clicks, sliding to another button doesn't.
        var clicks = data.IsEligibleForClick && data.ClickNode is not null
            && data.ClickNode == HandlerOf<IPointerClickHandler>(data.HitNode);
        End(data, clicks);
        // Pointers other than the mouse stop hovering once released.
        if (pointer.Id != PointerIds.Mouse)
            Leave(pointer);
    }

    private static void Leave(PointerRecord pointer)
    {
        // Keeps RefreshHover from hovering this pointer again before its next move.
        pointer.IsInside = false;
        Hover(pointer, null);
    }

    private void Cancel(PointerRecord pointer)
    {
        using var pressed = ScratchList<PointerEventData>.Rent();
        pointer.CollectPressed(pressed.Items);
        foreach (var data in pressed.Items)
            End(data, clicks: false);

        Leave(pointer);
    }

    /// <summary>
    /// Ends a press: up, then the click if it earned one, then the end of its drag. A press with no click starts the
    /// count of clicks anew.
    /// </summary>
    private static void End(PointerEventData data, bool clicks)
    {
        // Copied first, because the fields are cleared below and a handler may fill them with a
        // new press.
        var (pressed, clicked, dragged, wasDragging) = (data.PressedNode, data.ClickNode, data.DraggedNode, data.IsDragging);
        if (!clicks)
            data.LastPressedNode = null;

        // The press is over before its last events, so that they may start another; it is still seen dragging.
        data.PressedNode = data.DraggedNode = null;
        data.IsEligibleForClick = false;

        SendTo<IPointerUpHandler>(pressed, data, static (handler, data) => handler.OnPointerUp(data));
        if (clicks)
            SendTo<IPointerClickHandler>(clicked, data, static (handler, data) => handler.OnPointerClick(data));
        if (wasDragging)
            SendTo<IEndDragHandler>(dragged, data, static (handler, data) => handler.OnEndDrag(data));

        // A pressed node here belongs to a press begun by a handler, whose drag state must stay.
        if (data.PressedNode is null)
            data.IsDragging = false;
    }

    /// <summary>
    /// Handle passes the steps in the event's Position, so the place comes from the pointer's last
    /// move.
    /// </summary>
    private void Wheel(PointerRecord pointer, Vector2 steps)
    {
        var data = pointer.Primary;
        data.Position = pointer.Position;
        data.Delta = Vector2.Zero;
        data.WheelDelta = steps;
        data.HitNode = HitTest(pointer.Position);
        Send<IWheelHandler>(data.HitNode, data, static (handler, data) => handler.OnWheel(data));
        data.WheelDelta = Vector2.Zero;
    }

    private static bool IsBeyondThreshold(PointerEventData data)
    {
        if (!data.UseDragThreshold)
            return true;

        // The tighter axis sets the scale: at 2668 x 1500 it is 2, so a threshold of 10 units is
        // 20 pixels from the press position.
        var pixelsPerUnit = Math.Min(Screen.Width / (float)Stage.DesignWidth, Screen.Height / (float)Stage.DesignHeight);
        var threshold = Input.Dispatcher.DragThreshold * pixelsPerUnit;
        return Vector2.DistanceSquared(data.Position, data.PressPosition) >= threshold * threshold;
    }
}
