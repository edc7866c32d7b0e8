namespace Spades.Engine;

/// <summary>
/// Raises a signal for each kind of pointer event that it has an entry for. It takes only those kinds, so that an
/// entry for clicks leaves the drags to a scroll view above.
/// </summary>
public sealed class EventTrigger : Component, ISelectiveHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPressCancelHandler, IWheelHandler,
    IInitializeDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Dictionary<Type, PointerEventKind> Kinds = new()
    {
        [typeof(IPointerEnterHandler)] = PointerEventKind.Enter,
        [typeof(IPointerExitHandler)] = PointerEventKind.Exit,
        [typeof(IPointerDownHandler)] = PointerEventKind.Down,
        [typeof(IPointerUpHandler)] = PointerEventKind.Up,
        [typeof(IPointerClickHandler)] = PointerEventKind.Click,
        [typeof(IPressCancelHandler)] = PointerEventKind.PressCancel,
        [typeof(IWheelHandler)] = PointerEventKind.Wheel,
        [typeof(IInitializeDragHandler)] = PointerEventKind.InitializeDrag,
        [typeof(IBeginDragHandler)] = PointerEventKind.BeginDrag,
        [typeof(IDragHandler)] = PointerEventKind.Drag,
        [typeof(IEndDragHandler)] = PointerEventKind.EndDrag,
    };

    /// <summary>The entries in the order added; several may share a kind, and each is raised.</summary>
    public List<EventTriggerEntry> Entries { get; set; } = [];

    bool ISelectiveHandler.Takes(Type handler) =>
        Kinds.TryGetValue(handler, out var kind) && Entries.Exists(entry => entry.Kind == kind);

    public void OnPointerEnter(PointerEventData data) => Raise(PointerEventKind.Enter, data);

    public void OnPointerExit(PointerEventData data) => Raise(PointerEventKind.Exit, data);

    public void OnPointerDown(PointerEventData data) => Raise(PointerEventKind.Down, data);

    public void OnPointerUp(PointerEventData data) => Raise(PointerEventKind.Up, data);

    public void OnPointerClick(PointerEventData data) => Raise(PointerEventKind.Click, data);

    public void OnPressCancel(PointerEventData data) => Raise(PointerEventKind.PressCancel, data);

    public void OnWheel(PointerEventData data) => Raise(PointerEventKind.Wheel, data);

    public void OnInitializeDrag(PointerEventData data) => Raise(PointerEventKind.InitializeDrag, data);

    public void OnBeginDrag(PointerEventData data) => Raise(PointerEventKind.BeginDrag, data);

    public void OnDrag(PointerEventData data) => Raise(PointerEventKind.Drag, data);

    public void OnEndDrag(PointerEventData data) => Raise(PointerEventKind.EndDrag, data);

    private void Raise(PointerEventKind kind, PointerEventData data)
    {
        foreach (var entry in Entries.ToArray())
        {
            if (entry.Kind == kind)
                Log.Guard(entry.Callback.Invoke, data);
        }
    }
}

/// <summary>A kind of pointer event, and the listeners of an <see cref="EventTrigger"/> for it.</summary>
[Setting]
public sealed class EventTriggerEntry
{
    public PointerEventKind Kind { get; set; }

    public Signal<PointerEventData> Callback { get; } = new();
}

/// <summary>The kinds of pointer event, one for each handler interface.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    PressCancel,
    Wheel,
    InitializeDrag,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>A component that takes only some of the events whose interfaces it implements.</summary>
internal interface ISelectiveHandler
{
    bool Takes(Type handler);
}
