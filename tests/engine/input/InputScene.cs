namespace Spades.Engine.Tests;

/// <summary>
/// A screen-overlay canvas at the design size over a 1334 x 750 screen, so that a canvas unit is a pixel and a
/// node's place reads as its screen point, offset by the screen's centre.
/// </summary>
internal static class InputScene
{
    public static readonly Vector2 Centre = new(Stage.DesignWidth / 2f, Stage.DesignHeight / 2f);

    public static Node Canvas(string name = "Canvas", int order = 0)
    {
        var root = new Node(name);
        root.Add<Canvas>(canvas => canvas.SortingOrder = order);
        root.Size = new(Stage.DesignWidth, Stage.DesignHeight);
        return root;
    }

    /// <summary>A node with an image, centred on a screen point.</summary>
    public static Node Box(Node parent, string name, Vector2 screenCentre, Vector2 size)
    {
        var node = new Node(name, parent) { AnchoredPosition = screenCentre - Centre, Size = size };
        node.Add<Image>();
        return node;
    }
}

/// <summary>Writes down the pointer events that reach its node, as "node.event", into a list it may share.</summary>
internal abstract class Recorder : Component
{
    public List<string> Calls { get; set; } = [];

    public Action<string, PointerEventData>? React { get; set; }

    protected void Note(string what, PointerEventData data)
    {
        Calls.Add($"{Node.Name}.{what}");
        React?.Invoke(what, data);
    }
}

/// <summary>Takes every pointer event.</summary>
internal sealed class EventRecorder : Recorder, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IPressCancelHandler, IWheelHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler
{
    public void OnPointerEnter(PointerEventData data) => Note("enter", data);

    public void OnPointerExit(PointerEventData data) => Note("exit", data);

    public void OnPointerDown(PointerEventData data) => Note("down", data);

    public void OnPointerUp(PointerEventData data) => Note("up", data);

    public void OnPointerClick(PointerEventData data) => Note($"click{data.ClickCount}", data);

    public void OnPressCancel(PointerEventData data) => Note("cancel", data);

    public void OnWheel(PointerEventData data) => Note("wheel", data);

    public void OnBeginDrag(PointerEventData data) => Note("begin", data);

    public void OnDrag(PointerEventData data) => Note("drag", data);

    public void OnEndDrag(PointerEventData data) => Note("end", data);
}

/// <summary>Takes presses and clicks, as a button does.</summary>
internal sealed class ClickRecorder : Recorder, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPressCancelHandler
{
    public void OnPointerDown(PointerEventData data) => Note("down", data);

    public void OnPointerUp(PointerEventData data) => Note("up", data);

    public void OnPointerClick(PointerEventData data) => Note($"click{data.ClickCount}", data);

    public void OnPressCancel(PointerEventData data) => Note("cancel", data);
}

/// <summary>Takes drags, as a scroller does.</summary>
internal sealed class DragRecorder : Recorder, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData data) => Note("begin", data);

    public void OnDrag(PointerEventData data) => Note("drag", data);

    public void OnEndDrag(PointerEventData data) => Note("end", data);
}
