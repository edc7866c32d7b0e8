namespace Spades.Engine;

/// <summary>A finger on the screen in this frame.</summary>
/// <param name="FingerId">
/// The pointer id it came with; the mouse's left button counts as the finger <see cref="PointerIds.Mouse"/>.
/// </param>
/// <param name="Position">In screen pixels from the lower left corner.</param>
/// <param name="Delta">How far it moved in this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>What a finger did in this frame. One that came and went within the frame reads <see cref="Ended"/>.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
