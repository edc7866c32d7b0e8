using PokerGame.Core;

namespace Spades.Rules;

/// <summary>The state of the current deal.</summary>
public class PokerRoomData : RoomdData
{
    /// <summary>Null before the first deal.</summary>
    public PokerPlayer? Dealer { get; set; }

    /// <summary>The winner of each finished trick of the deal, in order.</summary>
    public List<PokerPlayer> RoundWiners { get; } = [];

    /// <summary>The current trick, in play order.</summary>
    public List<byte> RoundPlayedPokers { get; } = [];

    /// <summary>Every card played in the deal, in play order.</summary>
    public List<byte> PlayedPokers { get; } = [];

    /// <summary>Whether a spade has been played in the deal, so that spades may be led.</summary>
    public bool IsSpadeKill { get; set; }

    /// <summary>The first card of the current trick, 0 before it is led.</summary>
    public byte GetRoundFirstPlay() => RoundPlayedPokers.Count > 0 ? RoundPlayedPokers[0] : (byte)0;
}
