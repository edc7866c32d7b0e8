namespace Spades.Engine;

/// <summary>Angles in degrees. A triple of them turns about z first, then x, then y.</summary>
public static class Angles
{
    public const float FullTurn = 360;

    private const float NearlyVertical = 0.999999f;

    /// <summary>The same angle from 0 up to, but not including, 360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - (MathF.Floor(degrees / FullTurn) * FullTurn);
        return wrapped is >= FullTurn or <= 0 ? 0 : wrapped;
    }

    /// <inheritdoc cref="Wrap(float)"/>
    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>The shorter turn from one angle to another: above -180 and at most 180.</summary>
    public static float Between(float from, float to)
    {
        var turn = Wrap(to - from);
        return turn > FullTurn / 2 ? turn - FullTurn : turn;
    }

    /// <summary>One step of a critically damped spring that turns an angle the shorter way to its target.</summary>
    /// <param name="speed">Degrees a second, carried from step to step.</param>
    /// <param name="smoothTime">About how long the approach takes.</param>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float elapsed)
    {
        var stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        var offset = -Between(current, target);
        var drift = (speed + (stiffness * offset)) * elapsed;
        var decay = MathF.Exp(-stiffness * elapsed);
        speed = (speed - (stiffness * drift)) * decay;
        return current - offset + ((offset + drift) * decay);
    }

    /// <summary>The rotation that turns about z, then x, then y by these angles.</summary>
    /// <remarks>
    /// Worked out here with one sine and cosine for each half angle: the library's own form takes vector code that is
    /// compiled on first use, about 10 ms in the middle of the first trick that turns a card.
    /// </remarks>
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var half = Vector3.DegreesToRadians(degrees) / 2;
        var (sx, cx) = MathF.SinCos(half.X);
        var (sy, cy) = MathF.SinCos(half.Y);
        var (sz, cz) = MathF.SinCos(half.Z);
        return new Quaternion(
            (cy * sx * cz) + (sy * cx * sz),
            (sy * cx * cz) - (cy * sx * sz),
            (cy * cx * sz) - (sy * sx * cz),
            (cy * cx * cz) + (sy * sx * sz));
    }

    /// <summary>Angles in 0..360 that give this rotation.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, y and z turn about the same line.
        var radians = Math.Abs(m.M32) < NearlyVertical
            ? new Vector3(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(x, MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(Vector3.RadiansToDegrees(radians));
    }
}
