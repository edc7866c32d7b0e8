namespace Spades.Engine;

/// <summary>A mouse button. A finger on a touch screen is <see cref="Left"/>.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The ids of pointers: the mouse has its own, and each finger its own from 0 up.</summary>
public static class PointerIds
{
    public const int Mouse = -1;
}
