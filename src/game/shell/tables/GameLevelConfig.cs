namespace Spades.Shell;

/// <summary>A row of the level table, whose table file and sheet are both named "GameLevelConfig".</summary>
public sealed class GameLevelConfig
{
    /// <summary>The level's number, from 1.</summary>
    public int Level;

    public string Name = "";

    /// <summary>The player level that opens the level.</summary>
    public int UnlockLevel;

    public int XpReward;

    /// <summary>The entry fee in coins.</summary>
    public long Bet;

    /// <summary>Coins for the first place.</summary>
    public long FirstReward;

    /// <summary>Coins for the second place.</summary>
    public long SecondReward;

    /// <summary>Coins of boost 1 at a first or second place.</summary>
    public long BoostReward1;

    public long BoostReward2;

    public long BoostReward3;

    /// <summary>The price of boost 1 in diamonds.</summary>
    public int Boost1;

    public int Boost2;

    public int Boost3;
}
