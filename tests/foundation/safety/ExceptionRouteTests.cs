/*
 * Checks where FunHelper sends an exception: to the handler passed with the call, else to the
 * process-wide ExceptionHander, else nowhere. The constructor clears the process-wide handler so
 * that each test starts without one, and Dispose restores what was there. Handlers write to the
 * seen list, whose content and order show the route taken. The later tests cover the value
 * returned for an absent or failing callback, and the same rules for tasks.
 */
namespace ClientServerLib.Tests;

/// <summary>Runs alone: it changes the process-wide handler.</summary>
[CollectionDefinition(nameof(ExceptionRouteTests), DisableParallelization = true)]
public sealed class ExceptionRouteCollection;

[Collection(nameof(ExceptionRouteTests))]
public sealed class ExceptionRouteTests : IDisposable
{
    /// <summary>
    /// Taken before the constructor body clears the handler, since field initializers run first.
    /// </summary>
    private readonly Action<Exception>? saved = FunHelper.ExceptionHander;
    private readonly List<string> seen = [];

    public ExceptionRouteTests() => FunHelper.ExceptionHander = null;

    public void Dispose() => FunHelper.ExceptionHander = saved;

    [Fact]
    public void A_failure_goes_to_the_callers_handler_alone()
    {
        // Both handlers are present, so the result shows that the caller's own one replaces the
        // global one and does not add to it.
        FunHelper.ExceptionHander += e => seen.Add("global " + e.Message);

        FunHelper.SafeInvoke(Fail, e => seen.Add("own " + e.Message));

        Assert.Equal(["own boom"], seen);
    }

    [Fact]
    public void Without_a_handler_of_its_own_every_global_member_sees_it_in_order()
    {
        FunHelper.ExceptionHander += e => seen.Add("first " + e.Message);
        FunHelper.ExceptionHander += e => seen.Add("second " + e.Message);

        FunHelper.SafeInvoke((int a, string b) => throw new InvalidOperationException($"{a}{b}"), 1, "x");

        Assert.Equal(["first 1x", "second 1x"], seen);
    }

    [Fact]
    public void The_global_handler_is_read_when_the_failure_is_routed()
    {
        // The handler is added while the action is already running; a helper that read the handler
        // on entry would miss it.
        FunHelper.SafeInvoke(() =>
        {
            FunHelper.ExceptionHander += e => seen.Add(e.Message);
            Fail();
        });

        Assert.Equal(["boom"], seen);
    }

    [Fact]
    public void With_no_handler_at_all_a_failure_is_dropped_and_the_call_returns()
    {
        FunHelper.SafeInvoke(Fail);
        // Passing Ignore drops a failure on purpose, even where a global handler is set.
        FunHelper.SafeInvoke(Fail, FunHelper.Ignore);

        // Repeated reads must give the same delegate instance.
        Assert.Same(FunHelper.Ignore, FunHelper.Ignore);
    }

    [Fact]
    public void An_absent_callback_calls_no_handler()
    {
        FunHelper.ExceptionHander += e => seen.Add(e.Message);

        // A null callback is not a failure. Both handlers write to the same list, so an empty list
        // rules out either route.
        FunHelper.SafeInvoke(null, e => seen.Add(e.Message));
        FunHelper.SafeInvoke<int>(null, 1, e => seen.Add(e.Message));

        Assert.Empty(seen);
    }

    [Fact]
    public void A_handler_that_fails_reaches_the_caller()
    {
        // A handler's own exception is not routed a second time; it leaves the call in place of
        // "boom".
        var raised = Assert.Throws<InvalidOperationException>(
            () => FunHelper.SafeInvoke(Fail, e => throw new InvalidOperationException("handler")));

        Assert.Equal("handler", raised.Message);
    }

    [Fact]
    public void Arguments_are_passed_in_order()
    {
        string? joined = null;
        // Joining the values as text shows their order, which a sum would hide.
        FunHelper.SafeInvoke((int a, int b, int c, int d, int e) => joined = $"{a}{b}{c}{d}{e}", 1, 2, 3, 4, 5);

        Assert.Equal("12345", joined);
        Assert.Equal("abcde", FunHelper.SafeInvoke((a, b, c, d, e) => a + b + c + d + e, "a", "b", "c", "d", "e"));
    }

    [Fact]
    public void Value_forms_answer_their_default_when_absent_or_failing()
    {
        Func<int> failing = () => throw new InvalidOperationException("boom");

        // The given default answers a failure; the form without one answers default(int), which is
        // 0.
        Assert.Equal(7, FunHelper.SafeInvoke(failing, 7, FunHelper.Ignore));
        Assert.Equal(0, FunHelper.SafeInvoke(failing, FunHelper.Ignore));
        Assert.Equal(7, FunHelper.SafeInvoke(null, 7));
        Assert.Equal(0, FunHelper.SafeInvoke((Func<int>?)null));
        // The last argument is the default, not an input: 3 * 3 = 9 on success, and -1 once the
        // callback throws.
        Assert.Equal(9, FunHelper.SafeInvoke(x => x * 3, 3, -1));
        Assert.Equal(-1, FunHelper.SafeInvoke<int, int>(_ => throw new InvalidOperationException(), 3, -1));
    }

    [Fact]
    public void Try_answers_the_default_value_for_an_absent_callback_and_its_default_for_a_failing_one()
    {
        // Unlike SafeInvoke, Try does not use the given default for an absent callback: null gives
        // 0, and 7 is kept for a failure.
        Assert.Equal(0, FunHelper.Try(null, 7));
        Assert.Equal(7, FunHelper.Try<int>(() => throw new InvalidOperationException(), 7, FunHelper.Ignore));
        Assert.Equal(3, FunHelper.Try(() => 3, 7));
    }

    [Fact]
    public async Task An_asynchronous_failure_is_routed_and_the_task_completes_with_the_default()
    {
        async Task<int> FailLater()
        {
            // Yielding first makes the exception arrive through the task. The next call throws
            // before any task exists, and both must end in the handler.
            await Task.Yield();
            throw new InvalidOperationException("later");
        }

        var own = await FunHelper.AsynTry(FailLater, 7, e => seen.Add(e.Message));
        var inCall = await FunHelper.AsynTry<int>(
            () => throw new InvalidOperationException("now"), 8, e => seen.Add(e.Message));
        // As with Try, an absent callback gives 0 and not the 9 passed in.
        var absent = await FunHelper.AsynTry<int>(null, 9);
        await FunHelper.AsynTry(() => throw new InvalidOperationException("plain"), e => seen.Add(e.Message));

        Assert.Equal((7, 8, 0), (own, inCall, absent));
        Assert.Equal(["later", "now", "plain"], seen);
        Assert.Equal(5, await FunHelper.AsynTry(() => Task.FromResult(5), 0));
    }

    [Fact]
    public async Task A_failing_handler_fails_the_asynchronous_task()
    {
        // The call stands outside the assertion, so a handler exception thrown directly from
        // AsynTry would fail the test; it must be held by the returned task until that is awaited.
        var task = FunHelper.AsynTry(() => Task.FromException(new InvalidOperationException("task")),
            _ => throw new ArgumentException("handler"));

        await Assert.ThrowsAsync<ArgumentException>(() => task);
    }

    private static void Fail() => throw new InvalidOperationException("boom");
}
