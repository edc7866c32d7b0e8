/*
 * Checks when routines advance, what they wait for and what ends them. The Count iterator writes a
 * numbered step before each wait and one after the last, while Host writes "update" and "late"
 * from its frame callbacks, all into one shared list. Steps joins that list into a string, so a
 * single comparison proves both which steps ran and their order. The driver supplies the frames
 * between the start of a routine and the assertion.
 */
using System.Collections;

namespace Spades.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly List<string> steps = [];
    private readonly Host host;

    public RoutineTests() => host = new Node("host").Add<Host>(added => added.Steps = steps);

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_and_then_once_a_frame()
    {
        host.StartRoutine(Count("a", Wait.NextFrame, Wait.EndOfFrame, null));
        Assert.Equal("a0", Steps());

        // NextFrame resumes between the update and late update, EndOfFrame after the late update.
        // The null then resumes at the same point as NextFrame, one frame later.
        driver.RunFrames();
        Assert.Equal("a0 update a1 late a2", Steps());

        driver.RunFrames();
        Assert.Equal("a0 update a1 late a2 update a3 late", Steps());
    }

    [Fact]
    public void Scaled_seconds_follow_the_time_scale_and_real_seconds_do_not()
    {
        Time.Scale = 0.5f;
        host.StartRoutine(Count("scaled", Wait.Seconds(1)));
        host.StartRoutine(Count("real", Wait.RealSeconds(1)));

        // At half scale, one real second is 0.5 s of game time, so the scaled wait needs two real
        // seconds to end.
        driver.RunSeconds(1);
        Assert.Equal("scaled0 real0 real1", Steps(withUpdates: false));

        driver.RunSeconds(1);
        Assert.Equal("scaled0 real0 real1 scaled1", Steps(withUpdates: false));
    }

    [Fact]
    public void A_long_frame_ends_a_wait_once_and_a_wait_can_be_shared()
    {
        var second = Wait.Seconds(1);
        host.StartRoutine(Count("a", second, second));

        // The frame is far longer than both waits together, yet ends only the first. The second
        // wait counts its full second from there, without the surplus, although it is the same
        // wait object.
        driver.RunFrameOf(15);
        Assert.Equal("a0 a1", Steps(withUpdates: false));
        driver.RunSeconds(0.9);
        Assert.Equal("a0 a1", Steps(withUpdates: false));
        driver.RunSeconds(0.1);
        Assert.Equal("a0 a1 a2", Steps(withUpdates: false));
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Count("inner", null, null);
            steps.Add("outer again");
        }

        host.StartRoutine(Outer());
        // The second frame ends the inner routine and resumes the outer one at once, with no frame
        // lost between them.
        driver.RunFrames(2);
        Assert.Equal("outer inner0 inner1 inner2 outer again", Steps(withUpdates: false));
    }

    [Fact]
    public void A_routine_waits_for_a_pending_operation_and_for_another_routine()
    {
        var pending = new Pending();
        var first = host.StartRoutine(Count("first", pending));
        host.StartRoutine(Count("second", first));

        driver.RunFrames(3);
        Assert.Equal("first0 second0", Steps(withUpdates: false));

        pending.IsDone = true;
        // Two frames are allowed because the second routine can go on only after the first has
        // ended.
        driver.RunFrames(2);
        Assert.Equal("first0 second0 first1 second1", Steps(withUpdates: false));
    }

    [Fact]
    public void A_routine_stops_by_handle_with_its_nested_routine_and_with_its_host()
    {
        var stopped = host.StartRoutine(Count("stopped", Count("nested", null, null)));
        var other = new Node("other").Add<Host>();
        var deactivated = other.StartRoutine(Count("deactivated", null, null));
        var destroyed = host.StartRoutine(Count("destroyed", null, null));

        host.StopRoutine(stopped);
        other.Node.Active = false;
        // Reactivating the node must not revive the routine that deactivation ended, so
        // "deactivated1" never appears.
        other.Node.Active = true;
        driver.RunFrames();
        Assert.Contains("destroyed1", steps);
        host.Destroy();
        driver.RunFrames(2);

        Assert.Equal("stopped0 nested0 deactivated0 destroyed0 destroyed1", Steps(withUpdates: false));
        // IsDone means ended for whatever reason; it doesn't tell a finished routine from a
        // stopped one.
        Assert.All([stopped, deactivated, destroyed], routine => Assert.True(routine.IsDone));
    }

    [Fact]
    public void Stopping_all_routines_of_a_host_runs_their_finally_blocks_and_leaves_other_hosts_alone()
    {
        IEnumerator Guarded()
        {
            try
            {
                yield return null;
                steps.Add("never");
            }
            finally
            {
                steps.Add("cleaned up");
            }
        }

        var other = new Node("other").Add<Host>();
        host.StartRoutine(Guarded());
        host.StartRoutine(Count("a", Wait.NextFrame));
        other.StartRoutine(Count("other", Wait.NextFrame));

        // The guarded routine is suspended inside its try block, so stopping has to dispose its
        // iterator for the finally block to run. Merely forgetting the iterator would leave out
        // "cleaned up".
        host.StopAllRoutines();
        driver.RunFrames();

        Assert.Equal("a0 other0 cleaned up other1", Steps(withUpdates: false));
    }

    [Fact]
    public void A_failing_step_is_logged_and_ends_only_its_routine()
    {
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }

        // The first step succeeds inside the start; the exception comes in the first frame, where
        // the other routine must still get its turn.
        var failing = host.StartRoutine(Failing());
        host.StartRoutine(Count("a", null, null));
        driver.RunFrames(2);

        Assert.True(failing.IsDone);
        Assert.Equal("a0 a1 a2", Steps(withUpdates: false));
        driver.ExpectLog("broken step");
    }

    [Fact]
    public void A_routine_on_an_inactive_node_does_not_start()
    {
        host.Node.Active = false;
        // The caller still gets a routine object, already done, and not even the part before the
        // first wait has run.
        var routine = host.StartRoutine(Count("a", Wait.NextFrame));

        Assert.True(routine.IsDone);
        Assert.Empty(steps);
        driver.ExpectLog("routine can't start");
    }

    /// <summary>
    /// Makes one step more than there are waits: two waits give name0, name1 and name2. Being an
    /// iterator, it writes nothing until it is first advanced, which is what lets a nested Count
    /// show when it really starts. Pass at least two arguments when using null waits, since a lone
    /// null would become the array itself.
    /// </summary>
    private IEnumerator Count(string name, params object?[] waits)
    {
        for (var i = 0; i <= waits.Length; i++)
        {
            steps.Add($"{name}{i}");
            if (i < waits.Length)
                yield return waits[i];
        }
    }

    private string Steps(bool withUpdates = true) =>
        string.Join(' ', steps.Where(step => withUpdates || step is not ("update" or "late")));

    private sealed class Pending : IWaitable
    {
        public bool IsDone { get; set; }
    }

    private sealed class Host : Component
    {
        /// <summary>
        /// A host made without a list writes nothing, so a second host in a test adds no frame
        /// marks.
        /// </summary>
        protected override void OnUpdate() => Steps?.Add("update");

        protected override void OnLateUpdate() => Steps?.Add("late");

        public List<string>? Steps { get; set; }
    }
}
