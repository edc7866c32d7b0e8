namespace Spades.Engine;

/// <summary>A half-line. Its direction has length 1, unless it was given none.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}
