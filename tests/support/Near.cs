/*
 * Fails a test when two points lie further apart than a tolerance, with the 2D check passing
 * through the 3D one.
 */
namespace Spades.Tests.Support;

/// <summary>Compares vectors that came out of floating-point arithmetic.</summary>
public static class Near
{
    /// <summary>
    /// A distance equal to the tolerance passes; a NaN distance fails.
    /// </summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Equal(expected.XY0, actual.XY0, tolerance);
}
