/*
 * Checks LightTaskCompletionSource and the tasks it hands out directly, without an async method in
 * between. A source takes one outcome, runs its continuation on the completing call, and hands a
 * failure back through GetResult. Its tasks read their state from the source, so a task taken
 * early shows what happens to the source later.
 */
namespace AnalyseLib.Tests;

public sealed class CompletionSourceTests
{
    [Fact]
    public void A_source_completes_once_and_keeps_its_first_outcome()
    {
        var source = new LightTaskCompletionSource<int>();
        var failure = new InvalidOperationException("first");

        // The first TrySet call wins; the later ones return false and must leave both the status
        // and the stored exception alone.
        Assert.True(source.TrySetException(failure));
        Assert.False(source.TrySetResult(5));
        Assert.False(source.TrySetCanceled());

        Assert.Equal(AwaiterStatus.Faulted, source.Status);
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => source.GetResult()));
    }

    [Fact]
    public void A_continuation_runs_on_completion_or_at_once_when_already_complete_and_a_later_one_replaces_it()
    {
        var source = new LightTaskCompletionSource();
        var ran = new List<string>();
        source.OnCompleted(() => ran.Add("replaced"));
        // A source holds one continuation, so this registration overwrites the one above and
        // "replaced" never runs.
        source.UnsafeOnCompleted(() => ran.Add("second"));

        source.TrySetResult();
        // The source is complete by now, so the callback runs inside this call. The explicit
        // invocation that follows finds nothing left to run, which keeps the list at two entries.
        source.OnCompleted(() => ran.Add("late"));
        source.TryInvokeContinuation();

        Assert.Equal(["second", "late"], ran);
    }

    [Fact]
    public void Reading_a_pending_result_is_refused_with_a_hint_to_await()
    {
        var failure = Assert.Throws<NotSupportedException>(() => new LightTaskCompletionSource<int>().GetResult());

        Assert.Equal(
            "LightTask does not allow call GetResult directly when task not completed. Please use 'await'.",
            failure.Message);
    }

    [Fact]
    public void A_cancelled_source_raises_its_own_failure_or_a_new_cancellation()
    {
        var plain = new LightTaskCompletionSource<int>();
        plain.TrySetCanceled();
        var carried = new LightTaskCompletionSource<int>();
        var cancellation = new OperationCanceledException("stopped");
        // A cancellation given here is kept and raised as the same instance; without one,
        // GetResult still has to raise an OperationCanceledException.
        carried.TrySetCanceled(cancellation);

        Assert.Throws<OperationCanceledException>(() => plain.GetResult());
        Assert.Same(cancellation, Assert.Throws<OperationCanceledException>(() => carried.GetResult()));
    }

    [Fact]
    public void Tasks_tell_their_state_in_their_text_and_are_equal_by_source_or_by_inline_result()
    {
        var source = new LightTaskCompletionSource<int>();
        // Taken while the source is pending and read again after it faults: the text changes
        // because the task asks its source for the state.
        var pending = source.Task;
        Assert.Equal("(Pending)", pending.ToString());
        source.TrySetException(new InvalidOperationException());

        Assert.Equal("(Faulted)", pending.ToString());
        Assert.Equal("7", new LightTask<int>(7).ToString());
        Assert.Equal("()", LightTask.CompletedTask.ToString());
        Assert.Equal(new LightTask<int>(7), new LightTask<int>(7));
        Assert.NotEqual(new LightTask<int>(7), pending);
        Assert.Equal(pending, source.Task);
        Assert.Equal(LightTask.FromCanceled(), LightTask.FromCanceled());
        Assert.Equal(AwaiterStatus.Canceled, LightTask.FromCanceled().Status);
        // The overload that takes a token ends as Faulted, unlike the one without arguments, so
        // code that branches on the status must tell them apart.
        Assert.Equal(AwaiterStatus.Faulted, LightTask.FromCanceled(new CancellationToken(true)).Status);
        // Conversion to the task without a result keeps the status of the source.
        Assert.Equal(AwaiterStatus.Faulted, ((LightTask)pending).Status);
    }
}
