namespace PokerGame.Core;

/// <summary>An operation of one seat: a bid or a card play.</summary>
public class PlayerOpration(GamePlayer player, PlayerOprationType type, object? data) : Oparation(type, data)
{
    /// <summary>The acting seat.</summary>
    public GamePlayer Player { get; } = player;

    public override string ToString() => $"{base.ToString()} by seat {Player.Id}";
}
