namespace Spades.Screens;

/// <summary>The kinds of flying rewards; each names its template under the tip layer's "MulitpFlyObjs".</summary>
public enum FlyObjType
{
    None = 0,
    Coin = 1,
    Diamon = 2,
    Xp = 3,
    Power = 4,
    GemPoint = 5,
}

/// <summary>The shape of a flight.</summary>
public enum FlyMoveType
{
    Line = 0,
    Curve = 1,
    Bezier = 2,
}
