namespace Spades.Engine;

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic by the state's colour.</summary>
    ColorTint,

    /// <summary>Shows the state's sprite on the target image, as its override sprite; none shows its own.</summary>
    SpriteSwap,
}

public enum SelectionState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Held down, with the pointer over it.</summary>
    Pressed,

    /// <summary>Not interactable, or under a fade group that is not.</summary>
    Disabled,
}
