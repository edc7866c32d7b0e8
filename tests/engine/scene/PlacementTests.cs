/*
 * Checks how a node's position, angles and scale combine with its parent's, and how an anchored
 * rectangle gets its size and place. The tests change a node and read its values straight back,
 * with no frame run in between. Angles are in degrees.
 */
namespace Spades.Engine.Tests;

public sealed class PlacementTests : IDisposable
{
    private readonly StageDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_positive_angle_turns_anticlockwise_and_children_follow()
    {
        var parent = new Node("parent") { LocalPosition = new(10, 0, 0), LocalScale = new(2) };
        var child = new Node("child", parent) { LocalPosition = new(5, 0, 0), LocalAngles = new(0, 0, -120) };
        Near.Equal(new(20, 0, 0), child.WorldPosition);

        // The child sits 2 · 5 = 10 along the parent's x axis; a quarter turn carries that to +y,
        // giving (10, 10, 0). Its -120 reads back as 240, and 90 + 240 = 330.
        parent.LocalAngles = new(0, 0, 90);

        Near.Equal(new(10, 10, 0), child.WorldPosition);
        Assert.Equal(240, child.LocalAngles.Z);
        Near.Equal(new(0, 0, 330), child.WorldAngles);
        Near.Equal(new(3, 4, 5), child.ToLocal(child.ToWorld(new(3, 4, 5))));
    }

    /// <summary>
    /// With x at 90 the y and z turns share one axis, so only their combination can be recovered; z
    /// has to be 0 there to get the same numbers back.
    /// </summary>
    [Theory]
    [InlineData(30, 200, 310)]
    [InlineData(300, 45, 0)]
    [InlineData(90, 40, 0)]
    public void Angles_survive_the_way_through_a_rotation(float x, float y, float z) =>
        Near.Equal(new(x, y, z), Angles.FromRotation(Angles.ToRotation(new(x, y, z))), tolerance: 0.1f);

    [Theory]
    [InlineData(30, 200, 310)]
    [InlineData(-75, 10, 123)]
    [InlineData(0, 0, 90)]
    public void A_rotation_turns_about_z_then_x_then_y_as_yaw_pitch_and_roll_do(float x, float y, float z)
    {
        var turned = Angles.ToRotation(new(x, y, z));
        var expected = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(turned, expected)), 5);
    }

    [Fact]
    public void Reparenting_keeps_either_the_world_or_the_local_placement()
    {
        var parent = new Node("parent") { LocalPosition = new(100, 0, 0), LocalAngles = new(0, 0, 90), LocalScale = new(2) };
        var node = new Node("node") { LocalPosition = new(100, 50, 0) };

        node.SetParent(parent, keepWorld: true);
        Near.Equal(new(100, 50, 0), node.WorldPosition);
        Near.Equal(Vector3.One, node.WorldScale);

        // Keeping the world placement left a local position of (0, 50) turned back by 90 and
        // halved, (25, 0, 0). Without keepWorld that local value stays and becomes the world one.
        node.SetParent(null);
        Near.Equal(new(25, 0, 0), node.WorldPosition);
        Assert.Throws<InvalidOperationException>(() => node.SetParent(new Node("below", node)));
    }

    [Fact]
    public void Anchored_rectangles_follow_an_inactive_parent()
    {
        var parent = new Node("parent") { Active = false, Size = new(200, 100) };
        var bar = new Node("bar", parent)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            SizeDelta = new(-20, 30),
            AnchoredPosition = new(0, -5),
        };

        parent.Size = new(400, 300);

        // The anchors span the top edge: 400 - 20 = 380 wide, 0 + 30 high, with the top-centre
        // pivot at 150 - 5 = 145.
        Assert.Equal(new(380, 30), bar.Size);
        Assert.Equal(new(0, 145, 0), bar.LocalPosition);
    }
}
