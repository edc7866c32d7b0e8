namespace Spades.Screens;

/// <summary>The settings of one flying-objects effect. Times are seconds, positions world positions.</summary>
public sealed class MultipleFlyData
{
    /// <summary>What to copy; when null, the template named by <see cref="objType"/>.</summary>
    public Node? obj;

    public FlyObjType objType = FlyObjType.None;

    public int count = 1;

    /// <summary>The most copies made, whatever <see cref="count"/> asks.</summary>
    public int maxCount = 7;

    /// <summary>How long each copy flies.</summary>
    public float time = 1;

    /// <summary>The pause between two launches.</summary>
    public float interval = 0.2f;

    public Vector3 startPos;

    public Vector3 endPos;

    /// <summary>Whether each copy is destroyed when it lands.</summary>
    public bool isDestroy = true;

    public FlyMoveType moveType = FlyMoveType.Bezier;

    /// <summary>Called with the copy's index and the copy as it is launched.</summary>
    public Action<int, Node>? perStart;

    /// <summary>Called with the copy's index and the copy as it lands.</summary>
    public Action<int, Node>? perFinish;

    /// <summary>Called once, one interval after the last copy has landed.</summary>
    public Action? finish;
}
