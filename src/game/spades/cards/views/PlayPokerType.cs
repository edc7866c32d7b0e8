namespace Spades.Cards.Views;

/// <summary>How the local player played a card.</summary>
public enum PlayPokerType
{
    Drag = 0,

    /// <summary>A tap: one suffices.</summary>
    DoubleClick = 1,
}
