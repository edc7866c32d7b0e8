namespace CFramework;

/// <summary>Whether two UI rectangles overlap, each taken as centred on its node's origin.</summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// Whether b's world corners, taken into a's space, reach a's rectangle centred on a's origin. Touching counts;
    /// z is ignored.
    /// </summary>
    public static bool RectIsIntersect(this Node? a, Node? b)
    {
        if (!a.IsAlive() || !b.IsAlive())
            return false;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in WorldCorners(b))
        {
            var local = a.ToLocal(corner).XY;
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        var half = a.Size / 2;
        return max.X >= -half.X && min.X <= half.X && min.Y <= half.Y && max.Y >= -half.Y;
    }

    /// <summary>
    /// Whether the two rectangles overlap, each seen from the other. Far apart ones, beyond both half diagonals
    /// measured in a's space, are rejected quickly.
    /// </summary>
    public static bool IsIntersect(this Node? a, Node? b)
    {
        if (!a.IsAlive() || !b.IsAlive())
            return false;

        var reach = HalfDiagonal(a.Size) + HalfDiagonalIn(a, b);
        if (a.ToLocal(b.WorldPosition).Length() > reach)
            return false;

        var ab = RectIsIntersect(a, b);
        var ba = RectIsIntersect(b, a);
        return ab && ba;
    }

    private static float HalfDiagonal(Vector2 size) => size.Length() / 2;

    // b's diagonal as long as it is in a's space, so that a larger b is measured as large.
    private static float HalfDiagonalIn(Node a, Node b)
    {
        var half = b.Size / 2;
        var from = a.ToLocal(b.ToWorld(new Vector3(-half, 0)));
        var to = a.ToLocal(b.ToWorld(new Vector3(half, 0)));
        var other = a.ToLocal(b.ToWorld(new Vector3(-half.X, half.Y, 0)));
        var across = a.ToLocal(b.ToWorld(new Vector3(half.X, -half.Y, 0)));
        return Math.Max(Vector3.Distance(from, to), Vector3.Distance(other, across)) / 2;
    }

    private static Vector3[] WorldCorners(Node node)
    {
        var half = node.Size / 2;
        return
        [
            node.ToWorld(new Vector3(-half.X, -half.Y, 0)),
            node.ToWorld(new Vector3(-half.X, half.Y, 0)),
            node.ToWorld(new Vector3(half.X, half.Y, 0)),
            node.ToWorld(new Vector3(half.X, -half.Y, 0)),
        ];
    }
}
