namespace CFramework;

/// <summary>Curves, arcs, polar angles and plane crossings for placing things on screen.</summary>
public static class UMath
{
    private const float ZeroLengthSquared = 1e-10f;
    private const float RadiusTolerance = 0.01f;

    /// <summary>The quadratic Bezier point at <paramref name="time"/>, which is not clamped.</summary>
    public static Vector3 BezierLerp(Vector3 start, Vector3 center, Vector3 end, float time) => new(
        (float)MathHelper.BezierCurve(start.X, center.X, end.X, time),
        (float)MathHelper.BezierCurve(start.Y, center.Y, end.Y, time),
        (float)MathHelper.BezierCurve(start.Z, center.Z, end.Z, time));

    public static Vector2 BezierLerp(Vector2 start, Vector2 center, Vector2 end, float time) =>
        BezierLerp(start.XY0, center.XY0, end.XY0, time).XY;

    /// <summary>The cubic Bezier point at <paramref name="time"/>, through two tangent points.</summary>
    public static Vector3 BezierLerp(Vector3 start, Vector3 end, Vector3 tangent1, Vector3 tanget2, float time) => new(
        (float)MathHelper.BezierCurve(start.X, tangent1.X, tanget2.X, end.X, time),
        (float)MathHelper.BezierCurve(start.Y, tangent1.Y, tanget2.Y, end.Y, time),
        (float)MathHelper.BezierCurve(start.Z, tangent1.Z, tanget2.Z, end.Z, time));

    public static Vector2 BezierLerp(Vector2 start, Vector2 end, Vector2 tangent1, Vector2 tanget2, float time) =>
        BezierLerp(start.XY0, end.XY0, tangent1.XY0, tanget2.XY0, time).XY;

    /// <summary>Turns each angle, in degrees, the shorter way toward its target over this frame.</summary>
    /// <param name="cureAngleSpeed">The speeds, carried from frame to frame.</param>
    /// <param name="time">About how long the approach takes.</param>
    public static Vector3 SmoothDampAngle(Vector3 current, Vector3 target, ref Vector3 cureAngleSpeed, float time)
    {
        var elapsed = Spades.Engine.Time.Delta;
        var (x, y, z) = (cureAngleSpeed.X, cureAngleSpeed.Y, cureAngleSpeed.Z);
        var result = new Vector3(
            Angles.SmoothDamp(current.X, target.X, ref x, time, elapsed),
            Angles.SmoothDamp(current.Y, target.Y, ref y, time, elapsed),
            Angles.SmoothDamp(current.Z, target.Z, ref z, time, elapsed));
        cureAngleSpeed = new(x, y, z);
        return result;
    }

    public static Vector2 SmoothDampAngle(Vector2 current, Vector2 target, ref Vector2 cureAngleSpeed, float time)
    {
        var speed = cureAngleSpeed.XY0;
        var result = SmoothDampAngle(current.XY0, target.XY0, ref speed, time).XY;
        cureAngleSpeed = speed.XY;
        return result;
    }

    /// <summary>The polar angle in radians, in (0, 2π]: the positive x axis gives 2π, and the zero vector 0.</summary>
    public static float Angle(Vector2 pos)
    {
        if (pos.LengthSquared() < ZeroLengthSquared)
            return 0;

        var a = MathF.Asin(pos.Y / pos.Length());
        if (a > 0)
            return pos.X > 0 ? a : MathF.PI - a;

        return pos.X < 0 ? MathF.Abs(a) + MathF.PI : a + (2 * MathF.PI);
    }

    /// <summary>
    /// The point at a fraction of the way from one polar angle about the centre to the other, which is not always the
    /// shorter way round.
    /// </summary>
    /// <exception cref="ArgumentException">Start and end are not equally far from the centre.</exception>
    public static Vector2 CircleLerp(Vector2 start, Vector2 end, Vector2 center, float time)
    {
        var (rs, re) = (start - center, end - center);
        if (MathF.Abs(rs.Length() - re.Length()) > RadiusTolerance)
            throw new ArgumentException("Invide start end center pos!");

        var angle = float.Lerp(Angle(rs), Angle(re), Math.Clamp(time, 0, 1));
        return center + (rs.Length() * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    /// <summary>
    /// Where the ray meets the plane of points p with normal·p = w; false when parallel or behind it.
    /// </summary>
    /// <param name="cross">Zero when parallel, unchanged when behind.</param>
    public static bool RayPanelCross(Ray ray, Vector4 panel, ref Vector3 cross)
    {
        var normal = new Vector3(panel.X, panel.Y, panel.Z);
        var facing = Vector3.Dot(normal, ray.Direction);
        if (facing == 0)
        {
            cross = Vector3.Zero;
            return false;
        }

        var t = (panel.W - Vector3.Dot(normal, ray.Origin)) / facing;
        if (t < 0)
            return false;

        cross = ray.Origin + (t * ray.Direction);
        return true;
    }

    /// <summary>Where the endless line meets the plane; false with zero when they are parallel.</summary>
    public static bool LinePanelCross(Vector3 point, Vector3 direction, Vector4 panel, out Vector3 cross)
    {
        var normal = new Vector3(panel.X, panel.Y, panel.Z);
        var facing = Vector3.Dot(normal, direction);
        if (facing == 0)
        {
            cross = Vector3.Zero;
            return false;
        }

        cross = point + ((panel.W - Vector3.Dot(normal, point)) / facing * direction);
        return true;
    }
}
