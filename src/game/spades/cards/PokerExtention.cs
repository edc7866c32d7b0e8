namespace ClientServerCodes;

/// <summary>
/// Reads the one-byte card code, rank × 10 + suit: ranks 2 to 14 (14 the ace), suits 1 to 4 with spades 1, 0 for no
/// card.
/// </summary>
public static partial class PokerExtention
{
    private const int RankScale = 10;

    /// <summary>The rank: 2 to 14, or 1 for an ace coded low.</summary>
    public static int PokerNum(this byte code) => code / RankScale;

    /// <summary>The suit, 1 to 4; 0 for no card, which callers read as "no suit led".</summary>
    public static byte PokerSuit(this byte code) => (byte)(code % RankScale);

    /// <summary>The code of a rank in a suit.</summary>
    public static byte ToPoker(int rank, int suit) => (byte)(rank * RankScale + suit);
}
