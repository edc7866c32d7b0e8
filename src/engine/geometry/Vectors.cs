namespace Spades.Engine;

/// <summary>What the standard vectors lack for moving between two and three dimensions.</summary>
public static class Vectors
{
    private const float TooShortToPoint = 1e-5f;

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The same direction at length 1, or zero for a vector that has no direction.</summary>
        public Vector3 Normalized => vector.Length() > TooShortToPoint ? Vector3.Normalize(vector) : Vector3.Zero;
    }

    extension(Vector2 vector)
    {
        /// <summary>The same point at z = 0.</summary>
        public Vector3 XY0 => new(vector, 0);

        /// <summary>The same direction at length 1, or zero for a vector that has no direction.</summary>
        public Vector2 Normalized => vector.XY0.Normalized.XY;
    }
}
