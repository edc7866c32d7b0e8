namespace Spades.Engine;

/// <summary>
/// Where the host puts what the player does. Everything is queued, and delivered in the order given at the start of
/// the next step, so that several presses and releases within one frame all arrive. Positions are screen pixels from
/// the lower left corner, and may lie outside the window while a button is held.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<InputEvent> queued = [];

    internal InputFeed()
    {
    }

    /// <param name="pointerId"><see cref="PointerIds.Mouse"/>, or a finger's id from 0 up.</param>
    public void PointerDown(int pointerId, Vector2 position, PointerButton button = PointerButton.Left) =>
        queued.Enqueue(new(InputEventKind.PointerDown, pointerId, position, button));

    public void PointerMove(int pointerId, Vector2 position) =>
        queued.Enqueue(new(InputEventKind.PointerMove, pointerId, position));

    public void PointerUp(int pointerId, Vector2 position, PointerButton button = PointerButton.Left) =>
        queued.Enqueue(new(InputEventKind.PointerUp, pointerId, position, button));

    /// <summary>The mouse left the window. What it holds pressed stays pressed.</summary>
    public void PointerLeave(int pointerId = PointerIds.Mouse) =>
        queued.Enqueue(new(InputEventKind.PointerLeave, pointerId));

    /// <summary>The system took a finger away, as for a call: its buttons are let go, and nothing is clicked.</summary>
    public void PointerCancel(int pointerId) => queued.Enqueue(new(InputEventKind.PointerCancel, pointerId));

    /// <summary>
    /// Lets go of every key and button, with no click, as when the window loses focus and their releases would never
    /// come.
    /// </summary>
    public void ReleaseAll() => queued.Enqueue(new(InputEventKind.ReleaseAll));

    /// <summary>The wheel turned, at the mouse's last position.</summary>
    /// <param name="steps">Notches: positive y away from the player, positive x to the right.</param>
    public void Wheel(Vector2 steps) => queued.Enqueue(new(InputEventKind.Wheel, PointerIds.Mouse, steps));

    /// <summary>A key went down, or repeats while held.</summary>
    public void KeyDown(Key key) => queued.Enqueue(new(InputEventKind.KeyDown, Key: key));

    public void KeyUp(Key key) => queued.Enqueue(new(InputEventKind.KeyUp, Key: key));

    /// <summary>Text typed, as the keyboard layout and input method made it.</summary>
    public void Text(string text)
    {
        if (!string.IsNullOrEmpty(text))
            queued.Enqueue(new(InputEventKind.Text, Text: text));
    }

    internal bool TryTake(out InputEvent next) => queued.TryDequeue(out next);

    /// <summary>Whether the next event moves the same pointer again.</summary>
    internal bool IsMovedAgain(int pointerId) =>
        queued.TryPeek(out var next) && next is { Kind: InputEventKind.PointerMove } && next.PointerId == pointerId;
}
