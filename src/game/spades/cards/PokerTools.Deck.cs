namespace ClientServerCodes;

public static partial class PokerTools
{
    public const int LowestRank = 2;
    public const int AceRank = 14;
    public const int SuitCount = 4;

    /// <summary>The two jokers.</summary>
    public static readonly IReadOnlyList<byte> jokerPukers = [151, 152];

    /// <summary>The four wild cards.</summary>
    public static readonly IReadOnlyList<byte> wildPukers = [161, 162, 163, 164];

    /// <summary>The wild cards and the second joker, which also counts as wild.</summary>
    public static readonly IReadOnlyList<byte> wildAndJokerPukes = [161, 162, 163, 164, 152];

    /// <summary>
    /// A new deck of the 52 codes, ranks 2 to 14 and within a rank suits 1 to 4: 21, 22, 23, 24, 31, ..., 144.
    /// </summary>
    /// <param name="hasJocker">Appends the two jokers.</param>
    public static List<byte> CreatePokers(bool hasJocker)
    {
        var deck = new List<byte>(AceRank * SuitCount);
        for (var rank = LowestRank; rank <= AceRank; rank++)
        {
            for (var suit = 1; suit <= SuitCount; suit++)
                deck.Add(PokerExtention.ToPoker(rank, suit));
        }

        if (hasJocker)
            deck.AddRange(jokerPukers);
        return deck;
    }
}
