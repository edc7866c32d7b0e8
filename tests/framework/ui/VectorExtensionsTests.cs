/*
 * Checks the vector helpers against results worked out by hand: mirroring, reciprocals, path
 * lengths, rotation and changes between local and world space. Only the test with a node needs a
 * driver.
 */
namespace CFramework.Tests;

public sealed class VectorExtensionsTests
{
    public static TheoryData<float, float, float, float, float, float, float> Mirrors => new()
    {
        // point, line a·x + b·y = c, mirror
        { 1, 1, 1, 1, 0, -1, -1 },      // (a, b) not of unit length
        { 3, 2, 1, 0, 1, -1, 2 },
        { 2, 5, 0, 2, 4, 2, -1 },
        { 1, 0, 0, 1, 0, 1, 0 },        // on the line
    };

    [Theory]
    [MemberData(nameof(Mirrors))]
    public void A_point_mirrors_in_a_line(float x, float y, float a, float b, float c, float mx, float my)
    {
        var mirror = new Vector2(x, y).MirrorPoint(new Vector3(a, b, c));

        Assert.Equal(mx, mirror.X, 4);
        Assert.Equal(my, mirror.Y, 4);
    }

    [Fact]
    public void Reciprocals_keep_zero_and_paths_add_their_legs()
    {
        Assert.Equal(new Vector3(0.5f, 0, -0.25f), new Vector3(2, 0, -4).Reciprocal());
        Assert.Equal(0, new[] { Vector3.One }.Distance());
        // The legs are 5 and 2 long.
        Assert.Equal(7, new[] { Vector2.Zero, new(3, 4), new(3, 6) }.Distance());
        Assert.Equal(new Vector2(0, 1), Vector2.UnitX.CCWRotaion(MathF.PI / 2).Round());
    }

    [Fact]
    public void Points_go_to_and_from_a_nodes_space_and_stay_without_one()
    {
        using var driver = new FrameworkDriver();
        var node = new Node("N") { LocalPosition = new(10, 0, 0), LocalScale = new(2, 2, 2) };

        // Scale applies before position: 1 · 2 + 10 = 12 and 1 · 2 + 0 = 2.
        Assert.Equal(new Vector3(12, 2, 0), new Vector3(1, 1, 0).ToWorldPos(node));
        Assert.Equal(new Vector3(1, 1, 0), new Vector3(12, 2, 0).ToLocalPos(node));
        Assert.Equal(Vector3.One, Vector3.One.ToLocalPos(null));
    }
}

/// <summary>
/// Rounding to four places removes the tiny remainder that a float cosine of π/2 leaves, so vectors
/// can be compared exactly.
/// </summary>
internal static class Rounding
{
    public static Vector2 Round(this Vector2 value) => new(MathF.Round(value.X, 4), MathF.Round(value.Y, 4));
}
