namespace PoolGame.PoolCore;

/// <summary>What an object of the billiards table is.</summary>
public enum PoolObjType
{
    None = 0,
    Cue = 1,
    CueBall = 2,
    ChildBall = 3,
    WinObj = 4,
    Floor = 5,
    Cushion = 6,
    CushionEnd = 7,
    Hole = 8,
    Camera = 9,
}
