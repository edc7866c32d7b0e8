namespace Bingo.Core;

/// <summary>The ids of every bingo message on the bus.</summary>
public enum BingoGameEvent
{
    StartCallNumber = 0,

    /// <summary>A number was called; the payload is the number.</summary>
    CallNumber = 1,

    /// <summary>The last number of the call list was called.</summary>
    CallNumberFinish = 2,
    CallNumberSpeechChange = 3,
    CallNumberTimeUpate = 4,
    CallNumberTimeFinish = 5,

    /// <summary>Extra numbers were listed; the payload is how many.</summary>
    AddCallNumber = 6,

    /// <summary>A daub request: (card view, grid cells, select kind).</summary>
    SelectNode = 7,
    SelectRightNode = 8,
    SelectNodeTaskFinish = 9,
    SelectErrorNode = 10,
    UsePowers = 11,
    PowerChargeUpdate = 12,
    PowerStateChange = 13,
    GetBingo = 14,
    BingoFail = 15,

    /// <summary>The round state changed; the payload is the state that was left.</summary>
    GameMainStateChange = 16,
    IsAutoSelectChange = 17,

    /// <summary>The round ended; the payload is the game-over kind.</summary>
    GameOver = 18,
    PageChange = 19,
    JackpotCountChange = 20,
    RuleFinish = 21,
    PerCardBetChange = 22,
    BounsPoolUpdate = 23,
    CollectBounsPool = 24,
}
