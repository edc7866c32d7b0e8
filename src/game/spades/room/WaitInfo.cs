namespace PokerGame.Core;

/// <summary>A seat that may act now.</summary>
public class WaitInfo
{
    public GamePlayer Palyer { get; init; } = null!;
}
