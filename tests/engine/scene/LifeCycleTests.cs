/*
 * Checks when the engine calls a component's hooks, from creation to shutdown. Watch adds a Probe
 * to a node, and the Probe reports its hooks as "node.hook" entries in the shared calls list.
 * Calls joins that list into one string and empties it, so an assertion sees what happened since
 * the previous one. Order is the point throughout: create and enable come at once when a node is
 * active, while start, update and late wait for a frame.
 */
namespace Spades.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly List<string> calls = [];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_updates_in_creation_order()
    {
        var (first, second) = (new Node("a"), new Node("b"));
        // Node a is made first but b is watched first, and b leads in the hooks below: the order
        // follows the components, not their nodes.
        Watch(second);
        Watch(first);
        Assert.Equal("b.create b.enable a.create a.enable", Calls());

        driver.Stage.Post(() => calls.Add("posted"));
        // The node still gets its start, update and late hooks in this frame; disable and destroy
        // come after them.
        first.DestroyAtEndOfFrame();
        driver.RunFrames();
        Assert.Equal("posted b.start a.start b.update a.update b.late a.late a.disable a.destroy", Calls());
    }

    [Fact]
    public void Creation_waits_for_the_first_activation()
    {
        var parent = new Node("parent") { Active = false };
        Watch(new Node("a", parent));
        // This node is inactive itself, so waking the parent does not create its probe. Having had
        // no create, it gets no disable or destroy either.
        Watch(new Node("never", parent) { Active = false });
        driver.RunFrames();
        Assert.Equal("", Calls());

        parent.Active = true;
        Assert.Equal("a.create a.enable", Calls());

        parent.Destroy();
        Assert.Equal("a.disable a.destroy", Calls());
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("late")]
    public void A_branch_can_be_destroyed_from_inside_any_hook(string hook)
    {
        var parent = new Node("parent") { Active = false };
        var child = new Node("a", parent);
        var aliveInOwnHook = false;
        var probe = Watch(child, called =>
        {
            // The destroy hook calls parent.Destroy again, from inside the destruction already
            // running. For "update" the list ends with a single "a.destroy", so the second call
            // must neither repeat the hook nor fail.
            if (called == hook || called == "destroy")
                parent.Destroy();
            if (called == "destroy")
                aliveInOwnHook = child.IsAlive();
        });

        parent.Active = true;
        driver.RunFrames(2);

        Assert.True(aliveInOwnHook);
        Assert.Single(calls, "a.destroy");
        Assert.Equal("a.destroy", calls[^1]);
        Assert.False(probe.IsAlive() || child.IsAlive() || parent.IsAlive());
        Assert.Empty(driver.Stage.Roots);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        Watch(new Node("a"), hook => _ = hook == "update" ? throw new InvalidOperationException("broken") : 0);
        Watch(new Node("b"));

        driver.RunFrames();

        Assert.Contains("b.update", calls);
        driver.ExpectLog("broken");
    }

    [Fact]
    public void Delayed_destruction_counts_scaled_time()
    {
        var node = new Node("a");
        node.DestroyAfter(1);

        // At scale 0 the 15 seconds add nothing to the delay. At scale 2, half a second counts as
        // 0.5 * 2 = 1, which reaches it.
        Time.Scale = 0;
        driver.RunFrameOf(15);
        Assert.True(node.IsAlive());

        Time.Scale = 2;
        driver.RunFrameOf(0.5f);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void Exit_takes_focus_then_the_scene_then_the_persistent_nodes()
    {
        Watch(new Node("last")).Node.Persist(destroyLast: true);
        Watch(new Node("kept")).Node.Persist();
        Watch(new Node("scene"));
        // Drops the create and enable entries, so the text below holds the exit alone. Blur and
        // quit go in creation order, but destruction takes the scene first and the destroyLast
        // node at the end.
        calls.Clear();

        driver.Stage.Dispose();

        Assert.Equal(
            "last.blur kept.blur scene.blur last.quit kept.quit scene.quit "
            + "scene.disable scene.destroy kept.disable kept.destroy last.disable last.destroy",
            Calls());
    }

    /// <summary>
    /// Called is set in the callback given to Add, which runs before OnCreate. Set after Add
    /// returns, it would still be null when an active node's create hook fires.
    /// </summary>
    private Probe Watch(Node node, Action<string>? react = null) => node.Add<Probe>(probe => probe.Called = hook =>
    {
        calls.Add($"{node.Name}.{hook}");
        react?.Invoke(hook);
    });

    private string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    private sealed class Probe : Component
    {
        public Action<string> Called { get; set; } = null!;

        protected override void OnCreate() => Called("create");

        protected override void OnEnable() => Called("enable");

        protected override void OnStart() => Called("start");

        protected override void OnUpdate() => Called("update");

        protected override void OnLateUpdate() => Called("late");

        protected override void OnDisable() => Called("disable");

        protected override void OnDestroy() => Called("destroy");

        protected override void OnFocusChanged(bool hasFocus) => Called(hasFocus ? "focus" : "blur");

        protected override void OnQuit() => Called("quit");
    }
}
