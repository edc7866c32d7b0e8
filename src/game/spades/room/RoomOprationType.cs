namespace PokerGame.Core;

/// <summary>What a room operation does; the payload each carries is named on its value.</summary>
public enum RoomOprationType
{
    None = 0,

    /// <summary>The next dealer; seats and the deal state start afresh. No payload.</summary>
    NewBureau = 1,

    /// <summary>Shuffles and deals. No payload.</summary>
    DelierPokers = 2,

    /// <summary>Replaces the list of seats that may act: an array of one <c>WaitPlayerInfo</c>.</summary>
    SetOprationPlayers = 3,

    /// <summary>Decides who took the trick. No payload.</summary>
    DefineWiner = 4,

    /// <summary>Clears the current trick. No payload.</summary>
    NewRound = 5,

    /// <summary>Scores the deal and ranks the seats. No payload.</summary>
    BureauOver = 6,
}
