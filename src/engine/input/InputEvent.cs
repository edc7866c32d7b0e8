namespace Spades.Engine;

/// <summary>One thing the host saw, waiting for the next step.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    int PointerId = 0,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Left,
    Key Key = Key.None,
    string? Text = null);

internal enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerLeave,
    PointerCancel,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    ReleaseAll,
}
