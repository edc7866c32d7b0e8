namespace Bingo.Core;

/// <summary>What a bingo record was won with.</summary>
public enum BingoType
{
    ShapeBingo = 0,
    ToolsBingo = 1,
    SpecilBingo = 2,
    Other = 3,
}
