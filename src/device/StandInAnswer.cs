namespace Spades.StandIns;

/// <summary>How a stand-in answers the game's next requests.</summary>
public enum StandInAnswer
{
    /// <summary>As a player who goes along: buys, or watches to the end.</summary>
    Succeed,

    /// <summary>As a player who declines, or a service that fails.</summary>
    Fail,

    /// <summary>Never answers.</summary>
    Silent,
}
