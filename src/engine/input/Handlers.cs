namespace Spades.Engine;

// A component takes an event by implementing its interface. The dispatcher looks for the nearest node, from the hit
// node upwards, with a running component that takes it, and calls each of those components on that node.

/// <summary>The pointer came over the node or something below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>The pointer is over neither the node nor anything below it any more.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>The press that this node took ended, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Pressed and released over the node, with no drag elsewhere between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>The press that this node took will lead to no click: something else took its drag.</summary>
public interface IPressCancelHandler
{
    void OnPressCancel(PointerEventData data);
}

/// <summary>The wheel turned over the node.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEventData data);
}

/// <summary>
/// A press landed where this node could be dragged. It may clear <see cref="PointerEventData.UseDragThreshold"/> to
/// be dragged from the first move on.
/// </summary>
public interface IInitializeDragHandler
{
    void OnInitializeDrag(PointerEventData data);
}

/// <summary>The pointer moved beyond the drag threshold while pressed.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>
/// Every move of a press. The node that takes drags is found at the press, and gets the begin-drag and end-drag
/// events too.
/// </summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
