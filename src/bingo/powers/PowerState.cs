namespace Bingo.Core;

/// <summary>Where the power meter stands.</summary>
public enum PowerState
{
    None = 0,
    Charging = 1,
    PowerUp = 2,
    Cooling = 3,
    NoPower = 4,
}
