namespace PokerGame.Core;

/// <summary>What a seat operation does; the payload each carries is named on its value.</summary>
public enum PlayerOprationType
{
    None = 0,

    /// <summary>A boxed int: the bid, 0 meaning nil.</summary>
    Bet = 1,

    /// <summary>A byte array of card codes; in Spades always one card.</summary>
    PlayPoker = 2,
}
