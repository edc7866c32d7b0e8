using PokerGame.Core;

namespace Spades.Rules;

/// <summary>A seat that may act now, and what it is asked to do.</summary>
public class WaitPlayerInfo : WaitInfo
{
    public PlayerOprationType[] OprationTypes { get; init; } = [];

    /// <summary>A new operation, not yet executed, that puts one seat on turn for one type of operation.</summary>
    public static RoomOpration GetOpration(PokerPlayer seat, PlayerOprationType type) =>
        new(RoomOprationType.SetOprationPlayers, new[] { new WaitPlayerInfo { Palyer = seat, OprationTypes = [type] } });
}
