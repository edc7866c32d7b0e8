namespace Spades.Widgets;

/// <summary>Raises its events on press and release; a press also enters the in/out listener under the pointer.</summary>
public sealed class PointerDonwUpListener : Component, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<Graphic> hits = [];

    public bool interactable { get; set; } = true;

    public Signal onPointerDown { get; } = new();

    public Signal onPoinerUp { get; } = new();

    public void OnPointerDown(PointerEventData data)
    {
        if (!interactable)
            return;

        onPointerDown.Invoke();

        // A touch has no hover, so the press stands in for the pointer coming in.
        hits.Clear();
        Input.Dispatcher.Raycast(data.Position, hits);
        if (hits.Count > 0 && hits[0].Node.GetAbove<PointerInOutListener>() is { } inOut)
            inOut.OnPointerEnter(data);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (interactable)
            onPoinerUp.Invoke();
    }
}
