namespace Spades.Economy;

/// <summary>The rewards that exist only in Spades.</summary>
public enum SpadesReward
{
    /// <summary>Coins put into the bank.</summary>
    Bank = 0,

    /// <summary>The coin reward of a boost used in the game.</summary>
    BoostBouns = 1,
}
