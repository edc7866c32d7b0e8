namespace Spades.Engine;

/// <summary>What the dispatcher knows of one pointer: where it is, what it is over, and its buttons.</summary>
internal sealed class PointerRecord(int id)
{
    private readonly PointerEventData?[] buttons = new PointerEventData?[3];

    public int Id { get; } = id;

    public Vector2 Position { get; set; }

    /// <summary>Whether the pointer is over the window: a mouse that has not left it, or a finger that is down.</summary>
    public bool IsInside { get; set; }

    /// <summary>The front hit and the nodes above it, root first.</summary>
    public List<Node> Hovered { get; } = [];

    /// <summary>The data of the left button, which hover and the wheel use too.</summary>
    public PointerEventData Primary => Button(PointerButton.Left);

    public PointerEventData Button(PointerButton button) =>
        buttons[(int)button] ??= new PointerEventData(Id, button);

    /// <summary>The buttons now held, into a list.</summary>
    public void CollectPressed(List<PointerEventData> pressed)
    {
        foreach (var data in buttons)
        {
            if (data is { PressedNode: not null } or { DraggedNode: not null } or { IsEligibleForClick: true })
                pressed.Add(data);
        }
    }
}
