/*
 * Checks that SingleObject services share one manager node, take over a component that a scene
 * already holds and stay dead once destroyed, and that SingleInstanceManager looks instances up by
 * type.
 */
namespace CFramework.Tests;

public sealed class SingleObjectTests : IDisposable
{
    private readonly FrameworkDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Services_share_one_persistent_manager_node()
    {
        var first = First.I;
        var second = Second.I;

        Assert.Same(first.Node, second.Node);
        Assert.Equal(SingleObject<First>.ManagerNodeName, first.Node.Name);
        Assert.Single(driver.Stage.Roots, root => root.Name == SingleObject<First>.ManagerNodeName);
        Assert.Same(first, First.I);
    }

    [Fact]
    public void A_component_that_a_scene_holds_is_taken_and_nothing_is_made()
    {
        var inScene = new Node("scene").Add<First>();

        Assert.Same(inScene, First.I);
        Assert.DoesNotContain(driver.Stage.Roots, root => root.Name == SingleObject<First>.ManagerNodeName);
    }

    [Fact]
    public void Once_destroyed_a_service_is_never_made_again()
    {
        var first = First.I;
        first.Destroy();

        Assert.False(First.I.IsAlive());
        Assert.Single(driver.Stage.Roots);
        Assert.Empty(First.I.Node.Components);
    }

    [Fact]
    public void The_last_registered_instance_is_found_and_a_destroyed_one_is_not_passed_over()
    {
        var registry = SingleInstanceManager.I;
        var (older, newer) = (new Node("older").Add<First>(), new Node("newer").Add<First>());
        registry.AddInstance(older);
        registry.AddInstance(newer);
        // Adding `older` again after `newer` makes it the last one registered, so the lookup must
        // return it.
        registry.AddInstance(older);
        Assert.Same(older, registry.GetInstance<First>());

        older.Destroy();

        // The lookup answers with the destroyed `older` although `newer` is still alive; null
        // comes once `newer` has been taken out too.
        Assert.False(registry.GetInstance<First>().IsAlive());
        registry.DestroyInstance(newer);
        Assert.Null(registry.GetInstance<First>());
    }

    private sealed class First : SingleObject<First>;

    private sealed class Second : SingleObject<Second>;
}
