namespace ClientServerCodes;

/// <summary>
/// The category of a poker hand, weakest first. A hand completed with wild cards is reported as 20 plus its
/// category, and five of a kind as 10.
/// </summary>
public enum PokerCombineType
{
    HightCard = 0,
    OnePair = 1,
    TwoPair = 2,
    ThreeOfAKind = 3,
    Straight = 4,
    Flush = 5,
    FullHouse = 6,
    FourOfAKind = 7,
    StraightFlush = 8,
    RoyalFlush = 9,
}
