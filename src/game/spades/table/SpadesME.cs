namespace Spades.Table;

/// <summary>The messages of the Spades table: an id space of their own on the bus.</summary>
public enum SpadesME
{
    /// <summary>A room operation was executed; the payload is the operation, or null when the room refused it.</summary>
    ExecuteRoomOparion = 0,

    /// <summary>A seat's bid or card play was submitted; the payload is the operation, or null when refused.</summary>
    ExecutePlayerOparion = 1,

    /// <summary>A bid has been shown; counted by the driver's bid wait.</summary>
    PlayerBetFinish = 2,

    /// <summary>A played card has landed and its pause is over; counted by the trick wait.</summary>
    PlayerPlayed = 3,

    /// <summary>The trick has been collected.</summary>
    ShowRoundWinerFinish = 4,

    /// <summary>The summary has counted down: the next deal starts.</summary>
    StartNextBureau = 5,

    /// <summary>The boost screen closed with (level, boost); nothing listens to it.</summary>
    BuyBoost = 6,
}
