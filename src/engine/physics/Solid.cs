namespace Spades.Engine;

/// <summary>A box or a ball in world space, for overlap tests.</summary>
internal readonly struct Solid
{
    private readonly Vector3[] axes;

    private Solid(Vector3 centre, Vector3[] axes, Vector3 half, float radius, bool isBall)
    {
        Centre = centre;
        this.axes = axes;
        Half = half;
        Radius = radius;
        IsBall = isBall;
    }

    public Vector3 Centre { get; }

    /// <summary>Half the box's edges, along its axes.</summary>
    public Vector3 Half { get; }

    public float Radius { get; }

    public bool IsBall { get; }

    public static Solid Box(Vector3 centre, Vector3[] axes, Vector3 half) => new(centre, axes, half, 0, false);

    public static Solid Ball(Vector3 centre, float radius) => new(centre, [], Vector3.Zero, radius, true);

    /// <summary>Whether the two share a point; touching counts.</summary>
    public bool Touches(Solid other) => (IsBall, other.IsBall) switch
    {
        (true, true) => Vector3.Distance(Centre, other.Centre) <= Radius + other.Radius,
        (false, true) => Vector3.Distance(ClosestTo(other.Centre), other.Centre) <= other.Radius,
        (true, false) => other.Touches(this),
        _ => BoxesTouch(this, other),
    };

    public bool RaycastBall(Ray ray, out float distance)
    {
        distance = 0;
        var offset = ray.Origin - Centre;
        var b = Vector3.Dot(offset, ray.Direction);
        var c = offset.LengthSquared() - (Radius * Radius);
        var discriminant = (b * b) - c;
        if (discriminant < 0 || (c > 0 && b > 0))
            return false;

        distance = Math.Max(0, -b - MathF.Sqrt(discriminant));
        return true;
    }

    private Vector3 ClosestTo(Vector3 point)
    {
        var offset = point - Centre;
        var closest = Centre;
        for (var axis = 0; axis < 3; axis++)
            closest += axes[axis] * Math.Clamp(Vector3.Dot(offset, axes[axis]), -Half[axis], Half[axis]);

        return closest;
    }

    private float Reach(Vector3 direction)
    {
        var reach = 0f;
        for (var axis = 0; axis < 3; axis++)
            reach += Half[axis] * MathF.Abs(Vector3.Dot(axes[axis], direction));

        return reach;
    }

    // Separated along one of their 15 candidate axes, or touching.
    private static bool BoxesTouch(Solid a, Solid b)
    {
        var offset = b.Centre - a.Centre;
        foreach (var axis in CandidateAxes(a, b))
        {
            if (MathF.Abs(Vector3.Dot(offset, axis)) > a.Reach(axis) + b.Reach(axis) + 1e-5f)
                return false;
        }

        return true;
    }

    private static IEnumerable<Vector3> CandidateAxes(Solid a, Solid b)
    {
        foreach (var axis in a.axes)
            yield return axis;
        foreach (var axis in b.axes)
            yield return axis;

        foreach (var first in a.axes)
        {
            foreach (var second in b.axes)
            {
                var cross = Vector3.Cross(first, second);
                if (cross.LengthSquared() > 1e-8f)
                    yield return Vector3.Normalize(cross);
            }
        }
    }
}
