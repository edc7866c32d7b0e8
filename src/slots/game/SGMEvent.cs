namespace SlotsGame.Commom;

/// <summary>The messages of a slot game. Those the engine sends carry the payload named here, or none.</summary>
public enum SGMEvent
{
    /// <summary>A <see cref="CTuple{TA, TB}"/> of the old and the new <see cref="SGMState"/>.</summary>
    GMStateChange = 0,
    UpdateUIState = 1,

    /// <summary>The coins paid, as a long.</summary>
    RewardToPlayer = 2,

    /// <summary>The <see cref="SpinInput"/>.</summary>
    SpinStart = 3,
    SpinFinish = 4,
    SpinFail = 5,
    SpinTaskFinish = 6,
    FreeSpinGroupStart = 7,
    FreeSpinGroupFinish = 8,
    AutoSpinGroupStart = 9,
    AutoSpinGroupSuspend = 10,
    AutoSpinGroupFinish = 11,
    ReSpinGroupStart = 12,
    ReSpinGroupFinish = 13,
    UpdateSpinInfo = 14,
    ForzenItems = 15,
    ReleaseItems = 16,
    ForzenReel = 17,
    ReleaseReel = 18,
    WinJackpot = 19,
    JackpotValueUpdate = 20,
    BetChange = 21,

    /// <summary>A <see cref="CTuple{TA, TB}"/> of the win count as a long, and true when added, false when set.</summary>
    WinCountChange = 22,

    /// <summary>The mini game's data.</summary>
    SmallGameStart = 23,

    /// <summary>The mini game's data.</summary>
    SmallGameFinish = 24,
}
