/*
 * Checks ray casts against box colliders and the contact messages that colliders send to
 * components on their nodes. Rays are cast straight after the nodes are placed, with no frame run,
 * whereas contacts are found while the driver runs frames. Expected values follow from boxes that
 * are one unit wide unless sized otherwise. ContactLog writes down the messages in the order they
 * arrive.
 */
namespace Spades.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly StageDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_ray_meets_colliders_on_its_layers_within_its_reach_nearest_first()
    {
        var far = Box("Far", new(0, 0, 10));
        var near = Box("Near", new(0, 0, 5));
        near.Size = new(2, 2, 2);
        var hidden = Box("Hidden", new(0, 0, 3));
        hidden.Node.Layer = 4;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The mask has every bit but that of layer 4, which drops Hidden. Near is 2 deep, so its
        // face lies at 5 - 1 = 4, and Far's at 10 - 0.5 = 9.5.
        var hits = Physics.RaycastAll(ray, layerMask: ~(1 << 4));

        Assert.Equal([near, far], hits.Select(hit => hit.Collider));
        Assert.Equal(4, hits[0].Distance, 4);
        Assert.Equal(new Vector3(0, 0, 9.5f), hits[1].Point);
        // Without a mask Hidden is met at 2.5 and Near at 4, while Far at 9.5 lies beyond the
        // reach of 6.
        Assert.Equal([hidden, near], Physics.RaycastAll(ray, 6).Select(hit => (Component)hit.Collider));
    }

    [Fact]
    public void A_box_is_hit_as_its_node_turns_and_scales_it()
    {
        var box = Box("Box", new(0, 0, 10));
        // The scale makes the box 4 long in x, and the quarter turn about z lays that length along
        // y. A ray at y = 1.9 is inside the half length of 2; one at x = 1.9 is outside the half
        // width of 0.5.
        box.Node.LocalScale = new(4, 1, 1);
        box.Node.LocalAngles = new(0, 0, 90);

        var hit = Assert.Single(Physics.RaycastAll(new(new(0, 1.9f, 0), Vector3.UnitZ)));
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Empty(Physics.RaycastAll(new(new(1.9f, 0, 0), Vector3.UnitZ)));
    }

    [Fact]
    public void Contacts_begin_stay_and_end_on_both_sides_also_when_one_side_goes()
    {
        var mover = Box("Mover", new(5, 0, 0)).Node;
        var wall = Box("Wall", Vector3.Zero).Node;
        var (moverLog, wallLog) = (mover.Add<ContactLog>(), wall.Add<ContactLog>());

        driver.RunFrames();
        // At 0.9 apart, unit boxes overlap by 0.1. The two frames give begin and then stay.
        mover.LocalPosition = new(0.9f, 0, 0);
        driver.RunFrames(2);
        // Mover still gets its end, with the name of the destroyed Wall readable. Wall's own log
        // gets none.
        wall.Destroy();
        driver.RunFrames();

        Assert.Equal(["begin Wall", "stay Wall", "end Wall"], moverLog.Seen);
        Assert.Equal(["begin Mover", "stay Mover"], wallLog.Seen);
    }

    [Fact]
    public void Flat_shapes_touch_in_the_plane_whatever_their_depth()
    {
        var deep = new Node("Deep") { LocalPosition = new(0, 0, 50) };
        deep.Add<BoxCollider2D>();
        // Turned by 45 degrees, the square reaches 0.707 from its centre, to x = 0.493, just
        // inside Deep's edge at 0.5. Unturned it would stop at 0.7. Apart ends at -0.8 and leaves
        // a gap of 0.3.
        var square = new Node("Square") { LocalPosition = new(1.2f, 0, 0), LocalAngles = new(0, 0, 45) };
        square.Add<BoxCollider2D>();
        var apart = new Node("Apart") { LocalPosition = new(-1.3f, 0, 0) };
        apart.Add<BoxCollider2D>();
        var log = deep.Add<ContactLog>();

        driver.RunFrames();

        Assert.Equal(["begin2D Square"], log.Seen);
    }

    private static BoxCollider Box(string name, Vector3 at) => new Node(name) { LocalPosition = at }.Add<BoxCollider>();

    private sealed class ContactLog : Component, IContactHandler, IContactHandler2D
    {
        public List<string> Seen { get; } = [];

        public void OnContactBegin(Contact contact) => Seen.Add($"begin {contact.Other.Node.Name}");

        public void OnContactStay(Contact contact) => Seen.Add($"stay {contact.Other.Node.Name}");

        public void OnContactEnd(Contact contact) => Seen.Add($"end {contact.Other.Node.Name}");

        public void OnContactBegin2D(Contact2D contact) => Seen.Add($"begin2D {contact.Other.Node.Name}");

        public void OnContactStay2D(Contact2D contact)
        {
        }

        public void OnContactEnd2D(Contact2D contact) => Seen.Add($"end2D {contact.Other.Node.Name}");
    }
}
