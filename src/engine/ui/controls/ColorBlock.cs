namespace Spades.Engine;

/// <summary>The tints that a control's graphic takes in each state, over the graphic's own colour.</summary>
/// <param name="Multiplier">Scales every tint, so that a block can also brighten.</param>
public readonly record struct ColorBlock(
    Color Normal, Color Highlighted, Color Pressed, Color Disabled, float Multiplier = 1)
{
    public static ColorBlock Default { get; } = new(
        Color.White, new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f), new(0.78f, 0.78f, 0.78f, 0.5f));

    public Color Of(SelectionState state)
    {
        var tint = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };

        return new(tint.R * Multiplier, tint.G * Multiplier, tint.B * Multiplier, tint.A * Multiplier);
    }
}

/// <summary>The sprites that a control's image shows in each state; none keeps the image's own sprite.</summary>
public readonly record struct SpriteState(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null)
{
    public Sprite? Of(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => null,
    };
}

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic by <see cref="Selectable.Colors"/>.</summary>
    ColorTint,

    /// <summary>Shows the sprites of <see cref="Selectable.Sprites"/> on the target image, as its override sprite.</summary>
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
