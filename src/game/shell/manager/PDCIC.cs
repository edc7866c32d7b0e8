namespace Spades.Shell;

/// <summary>Why the player's data changed.</summary>
public enum PDCIC
{
    None = 0,

    /// <summary>Reported for a change whose reason is no <see cref="PDCIC"/>.</summary>
    Other = 1,

    /// <summary>A store purchase.</summary>
    Charge = 2,

    Bonus = 3,

    /// <summary>Watched videos, install rewards, rating.</summary>
    Task = 4,

    LevelUp = 5,

    /// <summary>Fees and rewards of a game.</summary>
    GameIn = 6,
}
