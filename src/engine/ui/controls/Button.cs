namespace Spades.Engine;

/// <summary>A control that raises <see cref="OnClick"/> when clicked with the left button while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (data.Button != PointerButton.Left || !IsInteractable)
            return;

        OnClick.Invoke();
    }
}
