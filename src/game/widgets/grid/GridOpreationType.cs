namespace Spades.Widgets;

/// <summary>The gesture that a press on the gesture grid turned into.</summary>
public enum GridOpreationType
{
    None = 0,
    Scale = 1,
    LongTouch = 2,
    Click = 3,
    Drag = 4,
}
