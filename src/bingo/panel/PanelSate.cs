namespace Bingo.Core;

/// <summary>The state of one card in a round.</summary>
public enum PanelSate
{
    None = 0,
    StartInit = 1,
    Operation = 2,
    CantOpration = 3,
    BingoRight = 4,
    BingoError = 5,
}
