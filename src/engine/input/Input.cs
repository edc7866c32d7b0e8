namespace Spades.Engine;

/// <summary>
/// What the player holds and did in the current frame, for code that asks rather than waits for events. It stands
/// still within a frame. A finger counts as <see cref="PointerButton.Left"/>, and the left mouse button as a finger.
/// </summary>
public static class Input
{
    /// <summary>The device's back key; on the desktop, Escape.</summary>
    public const Key BackKey = Key.Escape;

    /// <summary>The last place of the mouse or of a finger, in screen pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Wheel notches in this frame: positive y away from the player.</summary>
    public static Vector2 WheelDelta => State.WheelDelta;

    /// <summary>The text typed in this frame, or "".</summary>
    public static string TypedText => State.TypedText;

    /// <summary>The fingers on the screen, and those lifted in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static int TouchCount => State.Touches.Count;

    /// <summary>Whether any key or button went down in this frame.</summary>
    public static bool AnyPressed => State.AnyPressed;

    /// <summary>Sends the pointer's events to what it hits.</summary>
    public static EventDispatcher Dispatcher => Stage.Current.Dispatcher;

    public static bool IsHeld(Key key) => State.IsHeld(key);

    /// <summary>Whether the key went down in this frame. A key that the system repeats counts once.</summary>
    public static bool WasPressed(Key key) => State.WasPressed(key);

    public static bool WasReleased(Key key) => State.WasReleased(key);

    /// <summary>
    /// Takes the key's current press for the caller, as a screen of the system's would: from now until it is let go,
    /// the key reads as neither held, pressed nor released, to the caller too, and its release is not seen. A key that
    /// is up, and was not let go in this frame, has no press to take: its next press is seen.
    /// </summary>
    public static void Take(Key key) => State.Take(key);

    public static bool IsHeld(PointerButton button) => State.IsHeld(button);

    public static bool WasPressed(PointerButton button) => State.WasPressed(button);

    public static bool WasReleased(PointerButton button) => State.WasReleased(button);

    private static InputState State => Stage.Current.InputState;
}
