namespace PokerGame.Core;

/// <summary>An operation of the room itself.</summary>
public class RoomOpration(RoomOprationType type, object? data = null) : Oparation(type, data);
