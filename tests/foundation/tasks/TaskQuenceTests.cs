/*
 * Tests a TaskQuence, a list of tasks that moves on only when ExeTask is called, by a test or by
 * the running task itself. Run builds tasks that add their name to ran, and Pending names the
 * tasks still waiting. What a task throws goes to the static FunHelper.ExceptionHander, which the
 * constructor points at routed and Dispose restores, so the class shares a collection with
 * ExceptionRouteTests. A reference to a task that is not in the list throws at the caller instead.
 */
namespace ClientServerLib.Tests;

[Collection(nameof(ExceptionRouteTests))]
public sealed class TaskQuenceTests : IDisposable
{
    private readonly Chain chain = new();
    private readonly List<string> ran = [];
    private readonly List<Exception> routed = [];
    private readonly Action<Exception>? original = FunHelper.ExceptionHander;

    public TaskQuenceTests() => FunHelper.ExceptionHander = routed.Add;

    public void Dispose() => FunHelper.ExceptionHander = original;

    [Fact]
    public void Adding_and_inserting_hand_out_ids_in_order()
    {
        Assert.Equal(1, chain.AddTask(Run("a")));
        Assert.Equal(2, chain.AddTask(Run("b")));
        Assert.Equal(3, chain.InsertTask(Run("c")));
        Assert.Equal(-1, chain.AddTask((Action?)null));

        Assert.Equal("c a b", Pending());
    }

    [Fact]
    public void A_reference_places_a_task_beside_it()
    {
        var b = Run("b");
        chain.AddTask(Run("a"));
        chain.AddTask(b);

        chain.AddTask(Run("x"), 1);
        chain.InsertTask(Run("y"), b);
        Assert.Equal("a x y b", Pending());

        // The failed call uses up no id: a, b, x and y took 1 to 4, and the next task gets 5.
        var error = Assert.Throws<NullReferenceException>(() => chain.AddTask(Run("z"), 99));
        Assert.Equal("reference: or referenceId:99 not find!", error.Message);
        Assert.Equal(5, chain.AddTask(Run("z")));
    }

    [Fact]
    public void A_request_by_reference_drops_the_tasks_before_it()
    {
        chain.AddTask(Run("a"));
        chain.AddTask(Run("b"));
        chain.AddTask(Run("c"));

        chain.ExeTask(2);
        Assert.Equal(["b"], ran);
        Assert.Equal("c", Pending());

        // The first call runs c; the second finds the list empty and does nothing.
        chain.ExeTask();
        chain.ExeTask();
        Assert.Equal(["b", "c"], ran);
        Assert.Throws<NullReferenceException>(() => chain.ExeTask(5));
    }

    [Fact]
    public void Each_task_asks_for_the_next()
    {
        chain.AddTask(q =>
        {
            ran.Add("first");
            q.ExeTask();
        });
        chain.AddTask(Run("second"));
        chain.AddTask(Run("never asked for"));

        chain.ExeTask();

        Assert.Equal(["first", "second"], ran);
        Assert.False(chain.TaskIsFinish());
    }

    [Fact]
    public void Only_the_first_request_made_while_paused_is_replayed()
    {
        chain.AddTask(Run("a"));
        chain.AddTask(Run("b"));
        chain.AddTask(Run("c"));

        chain.Pause();
        chain.ExeTask();
        // If this request replaced the first one, Continue would run c and drop a and b.
        chain.ExeTask(3);
        Assert.Empty(ran);

        chain.Continue();
        Assert.Equal(["a"], ran);
        chain.Continue();
        Assert.Equal(["a"], ran);
    }

    [Fact]
    public void A_replayed_task_that_pauses_again_keeps_its_own_request()
    {
        chain.AddTask(q =>
        {
            ran.Add("popup");
            q.Pause();
            q.ExeTask();
        });
        chain.AddTask(Run("next"));

        chain.Pause();
        chain.ExeTask();
        chain.Continue();
        Assert.Equal(["popup"], ran);

        // The request for next was stored during the first Continue, so that call must not clear
        // the stored request once its replay has returned.
        chain.Continue();
        Assert.Equal(["popup", "next"], ran);
    }

    [Fact]
    public void A_failing_replay_keeps_its_request()
    {
        chain.Pause();
        chain.ExeTask(42);

        Assert.Throws<NullReferenceException>(chain.Continue);
        chain.AddTask(Run("a"));
        // This still asks for 42 although a could now run, because a replay that throws does not
        // use up its request.
        Assert.Throws<NullReferenceException>(chain.Continue);
    }

    [Fact]
    public void A_failing_task_goes_to_the_exception_route()
    {
        chain.AddTask(() => throw new InvalidOperationException("broken"));
        chain.AddUnknownKind("not an action");
        chain.AddTask(Run("after"));

        chain.ExeTask();
        Assert.Equal("broken", Assert.Single(routed).Message);
        // The failed task has left the list, so the next request reaches the one behind it.
        Assert.Equal(2, chain.TaskList.Count);

        chain.ExeTask();
        Assert.Equal("ExeTask Fail, use a executer!", Assert.IsType<InvalidOperationException>(routed[1]).Message);
        Assert.Equal("after", Pending());
    }

    [Fact]
    public void Tasks_are_removed_by_id_or_by_task()
    {
        var a = Run("a");
        chain.AddTask(a);
        chain.AddTask(Run("b"));
        chain.AddTask(a);

        // Takes out both entries of the same delegate, ids 1 and 3.
        chain.RemoveTask(a);
        Assert.Equal("b", Pending());
        chain.RemoveTask(2);
        Assert.True(chain.TaskIsFinish());

        chain.AddTask(a);
        chain.ClearnTask();
        // Clearing leaves the id counter alone: the tasks so far took 1 to 4.
        Assert.Equal(5, chain.AddTask(a));
        Assert.Equal("state", new TaskQuence("state").State);
    }

    private sealed class Chain : TaskQuence
    {
        public void AddUnknownKind(object task) => AddAnyTask(task, InnerExecuter);
    }

    /// <summary>
    /// Each call makes a new delegate that equals no other, so a test that refers to a task by
    /// itself has to keep it in a variable.
    /// </summary>
    private Action Run(string name) => () => ran.Add(name);

    private string Pending() => string.Join(' ', chain.TaskList.Select(task =>
    {
        // A delegate does not tell its name, so each one is run and the entry it adds to ran is
        // read and taken off again, which leaves ran as it was. The cast to Action fits only tasks
        // without a parameter.
        var before = ran.Count;
        ((Action)task.B)();
        var name = ran[^1];
        ran.RemoveRange(before, ran.Count - before);
        return name;
    }));
}
