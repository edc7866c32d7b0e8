namespace Spades.Widgets;

/// <summary>Raises its events when the pointer comes over it and when it leaves.</summary>
public sealed class PointerInOutListener : Component, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable { get; set; } = true;

    public Signal onPointerIn { get; } = new();

    public Signal onPoinerOut { get; } = new();

    public void OnPointerEnter(PointerEventData data)
    {
        if (interactable)
            onPointerIn.Invoke();
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (interactable)
            onPoinerOut.Invoke();
    }
}
