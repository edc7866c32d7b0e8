namespace PoolGame.PoolCore;

/// <summary>A ball of the billiards table.</summary>
public class PoolBall : PoolGameObject
{
    /// <summary>The number on the ball.</summary>
    public int number;

    /// <summary>The body on the ball's node, found when the ball is created; null when the node has none.</summary>
    [NotSetting]
    public PoolBody? Rigidbodys { get; set; }

    [NotSetting]
    public bool NeedResetPos { get; set; }

    [NotSetting]
    public bool IsInHole { get; set; }

    /// <summary>The world position kept by <see cref="CachePos"/>.</summary>
    [NotSetting]
    public Vector3 PosCache { get; set; }

    public float Radius { get; set; }

    /// <summary>Keeps the ball's present world position.</summary>
    public virtual void CachePos() => PosCache = Node.WorldPosition;

    protected override void OnCreate() => Rigidbodys = Node.Get<PoolBody>();
}
