/*
 * Checks how components attached to an actor are created, woken, started, updated and removed.
 * Tests drive the loop by hand with ExeUpdate and then read a log of lifecycle calls, which Probe
 * appends to and Calls() empties. The log is a per-test list reached through a static field, so
 * the constructor has to set that field before a component is added. The nested actors and
 * components supply the special cases: an actor without a manager, one that creates its own
 * components, and a component that throws.
 */
namespace ClientServerLib.Tests;

public class CompentManagerTests
{
    private readonly List<string> calls = [];
    private readonly Actor actor = new();

    /// <summary>
    /// Probe is built by the code under test through its parameterless constructor, so the log
    /// cannot be handed to it and goes through a static field. xUnit makes a new instance of this
    /// class per test, which gives each test an empty list.
    /// </summary>
    public CompentManagerTests() => Probe.Calls = calls;

    [Fact]
    public void A_component_is_woken_once_then_started_and_updated_in_one_call()
    {
        var first = actor.AddComponent<Probe>();
        var again = actor.AddComponent<Probe>();
        Assert.Same(first, again);
        Assert.Same(actor, first!.Actor);
        Assert.Equal("awake", Calls());

        // The Calls() above emptied the log, so this shows the loop alone: the first pass gives
        // start and update, the second just update.
        actor.Manager.ExeUpdate(null);
        actor.Manager.ExeUpdate(null);
        Assert.Equal("start update update", Calls());
    }

    [Fact]
    public void A_component_is_found_by_a_base_type()
    {
        actor.AddComponent<Probe>();

        // The lookup accepts a component assignable to the requested type, so an interface finds
        // Probe.
        Assert.IsType<Probe>(actor.GetComponent<IUpdate>());
        Assert.Null(actor.GetComponent<Other>());
        // With a null CompentManager, adding yields null, while removing still reports true.
        Assert.Null(new Actor(hasManager: false).AddComponent<Probe>());
        Assert.True(new Actor(hasManager: false).RemoveComponent<Probe>());
    }

    [Fact]
    public void Removing_destroys_and_keeps_a_removed_component_from_starting()
    {
        var probe = actor.AddComponent<Probe>()!;

        Assert.True(actor.RemoveComponent<Probe>());
        // Probe is removed before its first pass, so its pending start must be dropped too;
        // otherwise start would follow destroy in the log.
        actor.Manager.ExeUpdate(null);

        Assert.Equal("awake destroy", Calls());
        Assert.Null(probe.Actor);
        Assert.Null(actor.GetComponent<Probe>());
        Assert.True(actor.RemoveComponent<Probe>());
    }

    [Fact]
    public void Removing_all_takes_components_away_without_destroying_them()
    {
        var probe = actor.AddComponent<Probe>()!;
        actor.AddComponent<Other>();

        actor.RemoveAllCompoent();
        actor.Manager.ExeUpdate(null);

        // Unlike RemoveComponent, this path logs no destroy, though it still clears the
        // component's Actor.
        Assert.Equal("awake", Calls());
        Assert.Null(probe.Actor);
        Assert.Null(actor.GetComponent<Other>());
    }

    [Fact]
    public void Failures_go_to_the_handler_and_the_loop_goes_on()
    {
        var failures = new List<Exception>();
        actor.AddComponent<Failing>();
        actor.AddComponent<Probe>();

        // Failing throws from Start and again from Update in this one pass, so a failed start does
        // not cancel the update. It was added before Probe, whose calls must still happen.
        actor.Manager.ExeUpdate(failures.Add);
        // Without a handler the exception from Update is swallowed, and the pass still reaches
        // Probe.
        actor.Manager.ExeUpdate(null);

        Assert.Equal(["start", "update"], failures.Select(f => f.Message));
        Assert.Equal("awake start update update", Calls());
    }

    [Fact]
    public void A_creating_actor_makes_its_own_components()
    {
        var creating = new CreatingActor();

        Assert.Equal("made", creating.AddComponent<Other>()!.Origin);
    }

    [Fact]
    public void Only_the_creating_thread_changes_components()
    {
        actor.AddComponent<Probe>();

        Assert.Equal(
            "AddComponent must use create actor thread!",
            OnOtherThread(() => actor.AddComponent<Other>())?.Message);
        Assert.IsType<NotSupportedException>(OnOtherThread(() => actor.RemoveComponent<Probe>()));
        Assert.IsType<NotSupportedException>(OnOtherThread(actor.RemoveAllCompoent));
        // A failed inner assertion would also come back as an exception, so null here means both
        // that the read was allowed and that it found the component.
        Assert.Null(OnOtherThread(() => Assert.NotNull(actor.GetComponent<Probe>())));
    }

    /// <summary>
    /// Record.Exception catches on the new thread, where an unhandled exception would end the
    /// process. Join makes the result complete before it is read.
    /// </summary>
    private static Exception? OnOtherThread(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() => failure = Record.Exception(action));
        thread.Start();
        thread.Join();
        return failure;
    }

    private string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    private class Actor(bool hasManager = true) : ActorBase
    {
        public CompentManager Manager { get; } = new();

        public override ICompentManager? CompentManager => hasManager ? Manager : null;
    }

    private sealed class CreatingActor : Actor, IComponentCreater
    {
        /// <summary>
        /// The cast goes through object because the compiler cannot convert Other to T directly.
        /// The first new T() serves just to test the type.
        /// </summary>
        public T CreateComponent<T>() where T : class, IComponent, new() =>
            new T() is Other other ? (T)(object)new Other("made") : new T();
    }

    private sealed class Probe : ComponentBase, IStart, IUpdate
    {
        // The tests of one class run one at a time.
        public static List<string>? Calls;

        public override void Awake() => Calls?.Add("awake");

        public override void OnDestroy() => Calls?.Add("destroy");

        public void Start() => Calls?.Add("start");

        public void Update() => Calls?.Add("update");
    }

    private sealed class Other(string origin) : IComponent
    {
        /// <summary>
        /// This is the constructor that new T() runs, so an Origin of "constructor" instead of
        /// "made" would show that the actor's own creation was bypassed.
        /// </summary>
        public Other() : this("constructor")
        {
        }

        public string Origin { get; } = origin;

        public void Awake()
        {
        }

        public void OnDestroy()
        {
        }
    }

    private sealed class Failing : IComponent, IStart, IUpdate
    {
        public void Awake()
        {
        }

        public void OnDestroy()
        {
        }

        public void Start() => throw new InvalidOperationException("start");

        public void Update() => throw new InvalidOperationException("update");
    }
}
