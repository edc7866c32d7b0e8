namespace Spades.Widgets;

/// <summary>Hands the drags that its node receives to a snapping list.</summary>
public sealed class FixPosScrollRectEventBloack : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public FixPosScrollRectCtrl? fixPosScrollRectCtrl { get; set; }

    public void OnBeginDrag(PointerEventData data) => fixPosScrollRectCtrl?.OnBeginDrag(data);

    public void OnDrag(PointerEventData data) => fixPosScrollRectCtrl?.OnDrag(data);

    public void OnEndDrag(PointerEventData data) => fixPosScrollRectCtrl?.OnEndDrag(data);
}
