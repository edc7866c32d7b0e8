namespace ClientServerCodes;

/// <summary>The suits of a card in an encoding of their own, which no routine here reads.</summary>
public enum PokerCardSuit
{
    None = -1,
    Spades = 0,
    Hearts = 1,
    Clubs = 2,
    Diamonds = 3,
}
