namespace CFramework;

/// <summary>
/// Hands its node's begin-drag, drag and end-drag events on, in one pointer record shared by all three.
/// </summary>
public sealed class DragEventListener : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NotSetting]
    public Action<CFPED>? onBeginDrag;

    [NotSetting]
    public Action<CFPED>? onDrag;

    [NotSetting]
    public Action<CFPED>? onEndDrag;

    /// <summary>The record handed to every callback.</summary>
    [NotSetting]
    public CFPED pointerData = new();

    [NotSetting]
    public bool IsDraging { get; private set; }

    public void OnBeginDrag(PointerEventData data)
    {
        pointerData.Reset(data);
        pointerData.SetCamera(data.PressCamera);
        IsDraging = true;
        onBeginDrag?.Invoke(pointerData);
    }

    public void OnDrag(PointerEventData data)
    {
        pointerData.Reset(data);
        onDrag?.Invoke(pointerData);
    }

    public void OnEndDrag(PointerEventData data)
    {
        pointerData.Reset(data);
        IsDraging = false;
        onEndDrag?.Invoke(pointerData);
    }
}
