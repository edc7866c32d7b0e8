namespace SlotsGame.Commom;

/// <summary>Win size classes for a derived game's big-win step; the engine does not use them.</summary>
public enum SWinType
{
    None = 0,
    Normal = 1,
    Big = 2,
    Super = 3,
    Huge = 4,
    Epic = 5,
}
