using CFramework;

namespace Spades.Widgets;

/// <summary>
/// Snaps a recycled list: once it has nearly stopped after a drag, the candidate item nearest to a fixed centre
/// moves onto it at an even pace. It takes the drags meant for the list and hands them on.
/// </summary>
public sealed class FixPosScrollRectCtrl : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum FixPosState
    {
        None = 0,
        WaitFixPos = 1,
        FixPosing = 2,
    }

    public LoopDynamicScrollRect? scrollRect { get; set; }

    /// <summary>The point, in the list's own space, that an item snaps onto.</summary>
    public Vector3 fixCenter { get; set; }

    /// <summary>Seconds for a snap over <see cref="itemHalfLength"/> or more.</summary>
    public float fixPosMaxUseTime { get; set; } = 1;

    public float itemHalfLength { get; set; } = 100;

    /// <summary>The item last snapped to.</summary>
    public Node? selectItem { get; private set; }

    /// <summary>The items that may be snapped to.</summary>
    public List<Node> scrollItems { get; set; } = [];

    /// <summary>Raised after every step of a snap.</summary>
    public Action? FixUpdate { get; set; }

    /// <summary>Raised with the selected item when a snap ends.</summary>
    public Action<Node?>? OnFixFinish { get; set; }

    public FixPosState fixPosState { get; private set; }

    public Vector3 fixPosStart { get; private set; }

    public Vector3 fixPosTarget { get; private set; }

    public Vector3 fixLastPos { get; private set; }

    public float fixPosUseTime { get; private set; }

    public void OnBeginDrag(PointerEventData data)
    {
        if (scrollRect is null)
            return;

        scrollRect.OnBeginDrag(data);
        fixPosState = FixPosState.None;
    }

    public void OnDrag(PointerEventData data)
    {
        if (scrollRect is null)
            return;

        scrollRect.OnDrag(data);
        fixPosState = FixPosState.None;
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (scrollRect is null)
            return;

        if (data.Button == PointerButton.Left)
            scrollRect.isDraging = false;
        fixPosState = FixPosState.WaitFixPos;
        SchudleManger.I.PerFrame(WaitUpdate);
    }

    /// <summary>Snaps a candidate onto the centre within <paramref name="useTime"/> seconds, less for a short way.</summary>
    public void JumpToItem(Node? target, float useTime)
    {
        if (target is null || scrollRect is null || !scrollItems.Contains(target))
            return;

        selectItem = target;
        scrollRect.velocity = Vector3.Zero;
        var offset = fixCenter - PositionOf(target);
        fixPosUseTime = Math.Clamp(offset.LengthSquared() / (itemHalfLength * itemHalfLength), 0, 1) * useTime;
        var contentPosition = (scrollRect.content ?? scrollRect.Node).LocalPosition;
        (fixPosStart, fixLastPos, fixPosTarget) = (contentPosition, contentPosition, contentPosition + offset);
        fixPosState = FixPosState.FixPosing;
        SchudleManger.I.PerFrame(FixingUpdate);
    }

    private bool WaitUpdate(float passed, int calls)
    {
        if (fixPosState != FixPosState.WaitFixPos || scrollRect is null || scrollItems.Count == 0 || !this.IsAlive())
            return false;

        if (scrollRect.velocity.LengthSquared() > itemHalfLength * itemHalfLength * Time.Delta)
            return true;

        FixPosition();
        return false;
    }

    private void FixPosition()
    {
        if (scrollItems.Count == 0 || scrollRect is null)
            return;

        var nearest = scrollItems[0];
        foreach (var item in scrollItems)
        {
            if (Vector3.DistanceSquared(fixCenter, PositionOf(item)) < Vector3.DistanceSquared(fixCenter, PositionOf(nearest)))
                nearest = item;
        }

        JumpToItem(nearest, fixPosMaxUseTime);
    }

    private bool FixingUpdate(float passed, int calls)
    {
        if (fixPosState != FixPosState.FixPosing || scrollRect is null || !this.IsAlive())
            return false;

        var share = fixPosUseTime > 0 ? Math.Clamp(passed / fixPosUseTime, 0, 1) : 1;
        var position = Vector3.Lerp(fixPosStart, fixPosTarget, share);
        scrollRect.DoMoveItems(position - fixLastPos);
        fixLastPos = position;
        FixUpdate.SafeInvoke();
        if (passed < fixPosUseTime)
            return true;

        fixPosState = FixPosState.None;
        OnFixFinish.SafeInvoke(selectItem);
        return false;
    }

    /// <summary>Where an item stands in the list's own space.</summary>
    private Vector3 PositionOf(Node item) => item.WorldPosition.ToLocalPos(scrollRect!.Node);
}
