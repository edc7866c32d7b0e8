/*
 * Gives spin kinds separate bits, so one value can hold several.
 */
namespace SlotsGame.Core;

/// <summary>Kinds of spin.</summary>
[Flags]
public enum CSpinType
{
    None = 0,
    Normal = 1,
    Free = 2,
    ReSpin = 4,
    Bonus = 8,
    All = -1,
}
