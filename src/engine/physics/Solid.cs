namespace Spades.Engine;

/// <summary>A box in world space, for overlap tests.</summary>
internal readonly struct Solid
{
    private readonly Vector3[] axes;

    private Solid(Vector3 centre, Vector3[] axes, Vector3 half)
    {
        Centre = centre;
        this.axes = axes;
        Half = half;
    }

    public Vector3 Centre { get; }

    /// <summary>Half the box's edges, along its axes.</summary>
    public Vector3 Half { get; }

    public static Solid Box(Vector3 centre, Vector3[] axes, Vector3 half) => new(centre, axes, half);

    /// <summary>Whether the two share a point; touching counts.</summary>
    public bool Touches(Solid other)
    {
        // Apart only when separated along one of their 15 candidate axes.
        var offset = other.Centre - Centre;
        foreach (var axis in CandidateAxes(this, other))
        {
            if (MathF.Abs(Vector3.Dot(offset, axis)) > Reach(axis) + other.Reach(axis) + 1e-5f)
                return false;
        }

        return true;
    }

    private float Reach(Vector3 direction)
    {
        var reach = 0f;
        for (var axis = 0; axis < 3; axis++)
            reach += Half[axis] * MathF.Abs(Vector3.Dot(axes[axis], direction));

        return reach;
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
