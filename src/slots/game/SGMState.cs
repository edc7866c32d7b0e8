namespace SlotsGame.Commom;

public enum SGMState
{
    StartInit = 0,
    ReadingSpin = 1,
    Spining = 2,

    /// <summary>For derived games; the engine never sets it.</summary>
    ShowSpinResult = 3,
}
