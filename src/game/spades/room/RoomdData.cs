namespace PokerGame.Core;

/// <summary>The state of a game that the room keeps beside its seats.</summary>
public class RoomdData : DataContanerBase
{
    /// <summary>The number of the current deal, from 1; the game's driver advances it.</summary>
    public int Round { get; set; } = 1;

    public int MaxPlayerCount { get; set; }
}
