namespace Bingo.Core;

/// <summary>The state of a round.</summary>
public enum BingoGameState
{
    None = 0,
    Init = 1,
    PlayIng = 2,
    Stop = 3,
    GameOver = 4,
}
