namespace Spades.Widgets;

/// <summary>
/// A scroll view whose drags go to replaceable handlers in place of its own scrolling, for a view inside another
/// scroller; it scrolls itself only through <see cref="RealDragBegin"/>, <see cref="RealDrag"/> and <see cref="RealDragEnd"/>.
/// </summary>
public sealed class ExecuteParentScroll : ScrollView
{
    public IBeginDragHandler? beginHandler { get; set; }

    public IDragHandler? dragHandler { get; set; }

    public IEndDragHandler? endDragHander { get; set; }

    public override void OnBeginDrag(PointerEventData data) => beginHandler?.OnBeginDrag(data);

    public override void OnDrag(PointerEventData data) => dragHandler?.OnDrag(data);

    public override void OnEndDrag(PointerEventData data) => endDragHander?.OnEndDrag(data);

    public void RealDragBegin(PointerEventData data) => base.OnBeginDrag(data);

    public void RealDrag(PointerEventData data) => base.OnDrag(data);

    public void RealDragEnd(PointerEventData data) => base.OnEndDrag(data);
}
