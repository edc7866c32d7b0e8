namespace CFramework;

/// <summary>Space conversion, mirroring, rotation and path length.</summary>
public static class VectorExtensions
{
    /// <summary>A point of the node's space in world space; the point itself without a node.</summary>
    public static Vector3 ToWorldPos(this Vector3 lcoal, Node? transform) =>
        transform.IsAlive() ? transform.ToWorld(lcoal) : lcoal;

    /// <summary>A world point in the node's space; the point itself without a node.</summary>
    public static Vector3 ToLocalPos(this Vector3 worldPos, Node? obj) =>
        obj.IsAlive() ? obj.ToLocal(worldPos) : worldPos;

    /// <summary>
    /// The point mirrored in the plane of points p with n·p = d, for <paramref name="panel"/> = (n, d). A normal not
    /// of unit length is scaled to it first, with d alike; a point on the plane is its own mirror.
    /// </summary>
    public static Vector3 MirrorPoint(this Vector3 src, Vector4 panel)
    {
        var length = new Vector3(panel.X, panel.Y, panel.Z).Length();
        if (length == 0)
            return src;

        var plane = panel / length;
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var a = Vector3.Dot(normal, src);
        if (MathF.Abs(a - plane.W) < float.Epsilon)
            return src;

        var direction = a > plane.W ? -normal : normal;
        UMath.LinePanelCross(src, direction, plane, out var cross);
        return cross + (direction * Vector3.Distance(src, cross));
    }

    /// <summary>The point mirrored in the line a·x + b·y = c, for <paramref name="line"/> = (a, b, c).</summary>
    public static Vector2 MirrorPoint(this Vector2 src, Vector3 line) =>
        src.XY0.MirrorPoint(new Vector4(line.X, line.Y, 0, line.Z)).XY;

    public static float[] ToArray(this Vector3 src) => [src.X, src.Y, src.Z];

    /// <summary>Turned anticlockwise by an angle in radians.</summary>
    public static Vector2 CCWRotaion(this Vector2 src, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new((src.X * cos) - (src.Y * sin), (src.X * sin) + (src.Y * cos));
    }

    /// <summary>1 over each component; a component of 0 stays 0.</summary>
    public static Vector3 Reciprocal(this Vector3 src) => new(Inverse(src.X), Inverse(src.Y), Inverse(src.Z));

    /// <inheritdoc cref="Reciprocal(Vector3)"/>
    public static Vector2 Reciprocal(this Vector2 src) => new(Inverse(src.X), Inverse(src.Y));

    public static Vector3 V3(this Vector2 src, float z = 0) => new(src.X, src.Y, z);

    /// <summary>The length of the path through the points in order; 0 for fewer than two.</summary>
    public static float Distance(this IEnumerable<Vector3>? points) => PathLength(points, Vector3.Distance);

    /// <inheritdoc cref="Distance(IEnumerable{Vector3})"/>
    public static float Distance(this IEnumerable<Vector2>? points) => PathLength(points, Vector2.Distance);

    private static float Inverse(float value) => value == 0 ? 0 : 1 / value;

    private static float PathLength<T>(IEnumerable<T>? points, Func<T, T, float> distance)
    {
        if (points is null)
            return 0;

        var total = 0f;
        var first = true;
        T previous = default!;
        foreach (var point in points)
        {
            if (!first)
                total += distance(previous, point);

            (previous, first) = (point, false);
        }

        return total;
    }
}
