/*
 * Turns a fill method, origin and amount into a fan of points in the unit square, y up. Build
 * sends straight fills to Band and radial ones to Wedge, directly or through Part, which picks the
 * starting angle. Wedge joins the points where its two bounding rays leave the square, found by
 * Edge, with the corners swept between them.
 */
namespace Spades.Engine;

/// <summary>The filled part of an image, as a fan of points in the unit square: the first is the fan's centre.</summary>
internal static class FillShape
{
    /// <summary>
    /// Counterclockwise from the lower left, as EdgeMiddles is from the bottom: at index i the
    /// square's inside begins at 90 * i degrees, which Build relies on.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    private static readonly Vector2[] EdgeMiddles = [new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f)];

    /// <summary>Fills <paramref name="fan"/>, which stays empty when nothing is filled.</summary>
    public static void Build(FillMethod method, int origin, float amount, bool clockwise, List<Vector2> fan)
    {
        fan.Clear();
        amount = Math.Clamp(amount, 0, 1);
        if (amount <= 0)
            return;

        // Keeps the index within both arrays whatever the origin: 5 becomes 1.
        var side = origin & 3;
        switch (method)
        {
            case FillMethod.Horizontal:
                Band(new(side == 1 ? 1 - amount : 0, 0), new(side == 1 ? 1 : amount, 1), fan);
                break;
            case FillMethod.Vertical:
                Band(new(0, side == 1 ? 1 - amount : 0), new(1, side == 1 ? 1 : amount), fan);
                break;
            case FillMethod.Radial360:
                Wedge(new(0.5f), 270 + (90 * side), 360 * amount * (clockwise ? -1 : 1), fan);
                break;
            case FillMethod.Radial180:
                Part(EdgeMiddles[side], 90 * side, 180, amount, clockwise, fan);
                break;
            case FillMethod.Radial90:
                Part(Corners[side], 90 * side, 90, amount, clockwise, fan);
                break;
        }
    }

    private static void Band(Vector2 min, Vector2 max, List<Vector2> fan)
    {
        fan.Add((min + max) / 2);
        fan.AddRange([min, new(max.X, min.Y), max, new(min.X, max.Y), min]);
    }

    // A fill about a point of the edge covers the angles from `first` to `first + range`.
    private static void Part(
        Vector2 centre, float first, float range, float amount, bool clockwise, List<Vector2> fan) =>
        Wedge(centre, clockwise ? first + range : first, range * amount * (clockwise ? -1 : 1), fan);

    /// <summary>
    /// About the middle, from 270 degrees by a sweep of 180: starts at (0.5, 0), passes (1, 0) at
    /// turn 45 and (1, 1) at 135, and ends at (0.5, 1).
    /// </summary>
    private static void Wedge(Vector2 centre, float start, float sweep, List<Vector2> fan)
    {
        fan.Add(centre);
        fan.Add(Edge(centre, start));

        Span<(float Turn, int Corner)> passed = stackalloc (float, int)[4];
        var count = 0;
        for (var i = 0; i < Corners.Length; i++)
        {
            var offset = Corners[i] - centre;
            if (offset.LengthSquared() < 1e-12f)
                continue;

            var angle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X));
            var turn = Angles.Wrap((angle - start) * MathF.Sign(sweep));
            // A corner at either end of the sweep is left out, since Edge adds that point itself.
            if (turn > 1e-4f && turn < MathF.Abs(sweep) - 1e-4f)
                passed[count++] = (turn, i);
        }

        // Corners are found in index order but must follow the sweep, or the outline would cross
        // itself.
        passed[..count].Sort();
        foreach (var (_, corner) in passed[..count])
            fan.Add(Corners[corner]);

        fan.Add(Edge(centre, start + sweep));
    }

    /// <summary>Where a ray from a point inside the unit square leaves it.</summary>
    private static Vector2 Edge(Vector2 from, float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var distance = float.MaxValue;
        // A ray along an edge has a tiny stray part across it; from (0.5, 0) at 180 degrees,
        // dividing by that would give distance 0 and drop the point onto the centre.
        if (MathF.Abs(direction.X) > 1e-6f)
            distance = Math.Min(distance, ((direction.X > 0 ? 1 : 0) - from.X) / direction.X);
        if (MathF.Abs(direction.Y) > 1e-6f)
            distance = Math.Min(distance, ((direction.Y > 0 ? 1 : 0) - from.Y) / direction.Y);

        return Vector2.Clamp(from + (direction * distance), Vector2.Zero, Vector2.One);
    }
}
