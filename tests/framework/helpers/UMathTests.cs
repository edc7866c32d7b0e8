/*
 * Pins the conventions of the geometry helpers with values that can be worked out by hand: the
 * range of angles, the direction of arcs, the sign of a plane's fourth component and the order of
 * Bezier arguments.
 */
namespace CFramework.Tests;

public sealed class UMathTests
{
    /// <summary>
    /// The positive x axis gives a full turn and not 0; only the zero vector gives 0 here.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2 * MathF.PI)]
    [InlineData(-1, 0, MathF.PI)]
    [InlineData(0, -1, 3 * MathF.PI / 2)]
    [InlineData(0, 1, MathF.PI / 2)]
    [InlineData(0, 0, 0)]
    public void The_polar_angle_runs_above_0_up_to_a_full_turn(float x, float y, float radians) =>
        Assert.Equal(radians, UMath.Angle(new(x, y)), 4);

    [Fact]
    public void An_arc_runs_between_the_two_angles_as_numbers()
    {
        // The angles are pi and 2 pi, so halfway is 3 pi / 2, which points down. A factor of 7
        // stops at the end point.
        Near.Equal(new Vector2(0, -1), UMath.CircleLerp(new(-1, 0), new(1, 0), Vector2.Zero, 0.5f));
        Near.Equal(new Vector2(1, 0), UMath.CircleLerp(new(-1, 0), new(1, 0), Vector2.Zero, 7));

        // The radii 1 and 1.02 differ too much to lie on one circle.
        var error = Assert.Throws<ArgumentException>(
            () => UMath.CircleLerp(new(1, 0), new(0, 1.02f), Vector2.Zero, 0.5f));
        Assert.Equal("Invide start end center pos!", error.Message);
    }

    [Fact]
    public void A_ray_meets_a_plane_only_ahead_of_it()
    {
        var cross = new Vector3(9, 9, 9);
        // The normal is (0, 1, 0) and the last component is the normal's dot product with a point
        // of the plane, so this is y = -2.
        var floor = new Vector4(0, 1, 0, -2);

        Assert.False(UMath.RayPanelCross(new Ray(Vector3.Zero, new Vector3(0, 1, 0)), floor, ref cross));
        Assert.Equal(new Vector3(9, 9, 9), cross);
        Assert.True(UMath.RayPanelCross(new Ray(Vector3.Zero, -new Vector3(0, 1, 0)), floor, ref cross));
        Near.Equal(new Vector3(0, -2, 0), cross);
        // A parallel ray sets the result to zero, unlike the ray pointing away above, which leaves
        // it untouched.
        Assert.False(UMath.RayPanelCross(new Ray(Vector3.Zero, Vector3.UnitX), floor, ref cross));
        Assert.Equal(Vector3.Zero, cross);

        Assert.True(UMath.LinePanelCross(Vector3.Zero, new Vector3(0, 1, 0), floor, out var behind));
        Near.Equal(new Vector3(0, -2, 0), behind);
    }

    [Fact]
    public void Bezier_points_follow_their_control_points()
    {
        // Here the control point is in the middle: 0.5 * (1, 2) + 0.25 * (2, 0) = (1, 1).
        Near.Equal(new Vector2(1, 1), UMath.BezierLerp(Vector2.Zero, new Vector2(1, 2), new Vector2(2, 0), 0.5f));
        // In this overload the end is the second argument and the control points follow, so a
        // factor of 1 gives (2, 0, 0).
        Near.Equal(
            new Vector3(2, 0, 0), UMath.BezierLerp(Vector3.Zero, new Vector3(2, 0, 0), Vector3.One, Vector3.One, 1));
    }
}
