namespace Spades.Engine;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The left and bottom edges are inside; the right and top edges are not.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) =>
        other.Right > Left && other.Left < Right && other.Top > Bottom && other.Bottom < Top;
}

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top);
