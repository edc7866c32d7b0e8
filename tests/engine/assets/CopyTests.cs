/*
 * Checks what copying a node or a component carries over and what it leaves pointing at the
 * original surroundings. Gadget serves as the probe: its members hold references, and its static
 * Calls list records hooks and clicks in order. That list outlives a test, so the constructor
 * empties it before each one.
 */
namespace Spades.Engine.Tests.Assets;

public sealed class CopyTests : IDisposable
{
    private readonly StageDriver driver = new();

    public CopyTests() => Gadget.Calls.Clear();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void References_inside_a_copy_point_into_the_copy_and_those_outside_stay()
    {
        var outside = new Node("Outside").Add<Gadget>();
        var original = new Node("Card") { LocalScale = new(2), Layer = 3 };
        original.Size = new(80, 120);
        var face = new Node("Face", original) { Active = false, LocalAngles = new(0, 0, 45) };
        var gadget = original.Add<Gadget>(g =>
        {
            g.Title = "card";
            g.Target = face;
            g.Partner = outside;
            g.Targets = [face, outside.Node];
            g.Steps = [new Step { Name = "flip", Where = face }];
        });
        var inner = face.Add<Gadget>();
        gadget.Clicked.Add(inner.OnClicked);
        gadget.Clicked.Add(outside.OnClicked);
        // The copy doesn't take this listener over: clicking the twin records Face and Outside,
        // but no "lambda".
        gadget.Clicked.Add(() => Gadget.Calls.Add("lambda"));
        Gadget.Calls.Clear();

        var copy = original.Copy();

        var twin = copy.Require<Gadget>();
        var copiedFace = copy.At("Face");
        Assert.NotSame(face, copiedFace);
        // Single holds because Face is inactive, so the create hook of its Gadget hasn't run. The
        // text also shows that title, partner and target were in place when Card's hook ran.
        Assert.Equal("Card.create card Outside Face", Gadget.Calls.Single());
        Assert.Same(copiedFace, twin.Target);
        Assert.Same(outside, twin.Partner);
        Assert.Equal([copiedFace, outside.Node], twin.Targets);
        Assert.NotSame(gadget.Steps[0], twin.Steps[0]);
        Assert.Same(copiedFace, twin.Steps[0].Where);
        Assert.Equal(
            (new Vector3(2), 3, new Vector2(80, 120), false), (copy.LocalScale, copy.Layer, copy.Size, copiedFace.Active));
        Assert.Equal(45, copiedFace.LocalAngles.Z, 3);

        Gadget.Calls.Clear();
        twin.Clicked.Invoke();
        Assert.Equal(["Face.clicked", "Outside.clicked"], Gadget.Calls);
        Assert.Equal(face.Require<Gadget>(), inner);
    }

    [Fact]
    public void Copying_a_component_gives_its_counterpart_under_the_parent()
    {
        var parent = new Node("Parent");
        var original = new Node("Item");
        // This child's Gadget keeps Count 0, so a copy that returned it instead of the counterpart
        // of second would fail the check for 5.
        new Node("Extra", original).Add<Gadget>();
        var second = original.Add<Gadget>(g => g.Count = 5);

        var copy = second.Copy(parent);

        Assert.Equal(5, copy.Count);
        Assert.Same(parent, copy.Node.Parent);
        Assert.NotSame(second, copy);
    }

    [Fact]
    public void A_destroyed_node_cannot_be_copied()
    {
        var node = new Node("Gone");
        node.Destroy();

        Assert.Throws<InvalidOperationException>(() => node.Copy());
    }
}
