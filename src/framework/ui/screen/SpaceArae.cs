namespace CFramework;

/// <summary>The shape of a <see cref="SpaceArae"/>.</summary>
public enum SpaceAraeType
{
    Box = 0,
    Sphere = 1,
}

/// <summary>
/// A box or a ball in the world, centred on its node's world position; the node's rotation and scale are not applied.
/// </summary>
public sealed class SpaceArae : Component
{
    private SpaceAraeType _areaType = SpaceAraeType.Box;

    private float _radius = 1;

    private Vector3 _size = Vector3.One;

    public SpaceAraeType AreaType
    {
        get => _areaType;
        set => _areaType = value;
    }

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>The box's edge lengths.</summary>
    public Vector3 Size
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>Whether an editor would draw the outline; the game has no editor, so nothing draws it.</summary>
    public bool IsDrawGizmos { get; set; }

    /// <summary>The upper corner of the area's bounds.</summary>
    public Vector3 Max => Node.WorldPosition + HalfExtent;

    /// <summary>The lower corner of the area's bounds.</summary>
    public Vector3 Min => Node.WorldPosition - HalfExtent;

    private Vector3 HalfExtent => _areaType switch
    {
        SpaceAraeType.Box => _size / 2,
        SpaceAraeType.Sphere => new(_radius),
        _ => Vector3.Zero,
    };

    /// <summary>Whether a point lies in the area, its surface included.</summary>
    public bool PointInArea(Vector3 point) => _areaType switch
    {
        SpaceAraeType.Sphere => Vector3.Distance(Node.WorldPosition, point) <= _radius,
        SpaceAraeType.Box => Inside(point, Min, Max),
        _ => false,
    };

    /// <summary>The nearest point of the area.</summary>
    public Vector3 ClampPoint(Vector3 point)
    {
        switch (_areaType)
        {
            case SpaceAraeType.Sphere:
                var centre = Node.WorldPosition;
                var offset = point - centre;
                return offset.Length() > _radius ? centre + (Vector3.Normalize(offset) * _radius) : point;
            case SpaceAraeType.Box:
                return Vector3.Clamp(point, Min, Max);
            default:
                return point;
        }
    }

    /// <summary>A point of the area drawn at random, from the process's random source.</summary>
    public Vector3 RandomPoint()
    {
        var (min, max) = (Min, Max);
        var x = RandomHelper.Random(min.X, max.X);
        var y = RandomHelper.Random(min.Y, max.Y);
        var z = RandomHelper.Random(min.Z, max.Z);
        var point = new Vector3(x, y, z);
        if (_areaType == SpaceAraeType.Box)
            return point;

        var centre = Node.WorldPosition;
        var offset = point - centre;
        if (offset.Length() < _radius)
            return point;

        return centre + (offset.Normalized * RandomHelper.Random(0, _radius));
    }

    /// <summary>
    /// The area's outline as line segments in world space: a box's twelve edges, or a ball's three circles.
    /// </summary>
    public List<(Vector3 From, Vector3 To)> DrawSpaceAreaGizmos()
    {
        var lines = new List<(Vector3, Vector3)>();
        var centre = Node.WorldPosition;
        if (_areaType == SpaceAraeType.Box)
        {
            var half = _size / 2;
            for (var axis = 0; axis < 3; axis++)
            {
                foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
                {
                    var from = Corner(axis, -1, a, b) * half;
                    var to = Corner(axis, 1, a, b) * half;
                    lines.Add((centre + from, centre + to));
                }
            }

            return lines;
        }

        const int steps = 32;
        for (var plane = 0; plane < 3; plane++)
        {
            for (var i = 0; i < steps; i++)
                lines.Add((centre + Circle(plane, i, steps), centre + Circle(plane, i + 1, steps)));
        }

        return lines;
    }

    private static bool Inside(Vector3 point, Vector3 min, Vector3 max) =>
        MathHelper.IsBetween(point.X, min.X, max.X) && MathHelper.IsBetween(point.Y, min.Y, max.Y)
        && MathHelper.IsBetween(point.Z, min.Z, max.Z);

    private static Vector3 Corner(int axis, float along, float a, float b)
    {
        var corner = Vector3.Zero;
        corner[axis] = along;
        corner[(axis + 1) % 3] = a;
        corner[(axis + 2) % 3] = b;
        return corner;
    }

    private Vector3 Circle(int plane, int step, int steps)
    {
        var (sin, cos) = MathF.SinCos(step * 2 * MathF.PI / steps);
        var point = Vector3.Zero;
        point[plane] = cos * _radius;
        point[(plane + 1) % 3] = sin * _radius;
        return point;
    }
}
