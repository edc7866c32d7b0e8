namespace PoolGame.PoolCore;

/// <summary>The moving body of a table object: how fast it travels and spins, for a table simulation to advance.</summary>
public sealed class PoolBody : Component
{
    /// <summary>Units a second, in world space.</summary>
    public Vector3 Velocity;

    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 AngularVelocity;

    public float Mass = 1;
}
