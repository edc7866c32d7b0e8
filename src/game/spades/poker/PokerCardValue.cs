namespace ClientServerCodes;

/// <summary>The ranks of a card in an encoding of their own, which no routine here reads.</summary>
public enum PokerCardValue
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Jack = 11,
    Queen = 12,
    King = 13,
    Ace = 14,
}
