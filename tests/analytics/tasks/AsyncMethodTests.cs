/*
 * Checks LightTask as the return type of async methods, from a body that finishes at once to ones
 * that wait, fault or cancel. The tests start the private async methods at the bottom and, where
 * these wait, complete a LightTaskCompletionSource by hand and read the status on the next line.
 * No frame or clock runs in between, so the assertions hold only because a continuation runs
 * inside the TrySet call that completes its source.
 */
namespace AnalyseLib.Tests;

/// <summary>Real <c>async</c> methods, built optimised as shipped, where their state machines are structs.</summary>
public sealed class AsyncMethodTests
{
    [Fact]
    public void A_method_that_never_waits_gives_a_completed_task_with_its_result_inline()
    {
        var task = Twice(21);

        Assert.True(task.IsCompleted);
        Assert.Equal(42, task.Result);
        // Equal to a task built from the bare value, so the 42 is held inline and no source stands
        // behind it.
        Assert.Equal(new LightTask<int>(42), task);
    }

    [Fact]
    public void A_method_that_waits_resumes_when_its_source_completes_and_then_completes_its_caller()
    {
        var first = new LightTaskCompletionSource<int>();
        var second = new LightTaskCompletionSource<int>();
        var trace = new List<string>();

        var outer = SumOfBoth(first.Task, second.Task, trace);
        Assert.Equal(AwaiterStatus.Pending, outer.Status);
        // Runs SumOfBoth as far as its second await: "got 3" is already in the trace, yet the
        // outer task must stay pending.
        first.TrySetResult(3);
        Assert.Equal(AwaiterStatus.Pending, outer.Status);
        second.TrySetResult(4);

        Assert.Equal(AwaiterStatus.Succeeded, outer.Status);
        Assert.Equal(7, outer.Result);
        Assert.Equal(["start", "got 3", "got 4"], trace);
    }

    [Fact]
    public void A_failure_reaches_the_waiting_method_and_faults_its_task()
    {
        var source = new LightTaskCompletionSource<int>();
        var caught = CatchFrom(source.Task);

        // The exception passes through Inner, which does not catch it, before the catch block in
        // CatchFrom turns it into a normal result.
        source.TrySetException(new InvalidOperationException("lost"));

        Assert.Equal("caught lost", caught.Result);
    }

    [Fact]
    public void Methods_without_a_result_complete_fail_and_cancel_through_their_builder()
    {
        var forDone = new LightTaskCompletionSource<int>();
        var forFailure = new LightTaskCompletionSource<int>();
        var done = WaitThen(forDone.Task, _ => { });
        var failed = WaitThen(forFailure.Task, _ => throw new InvalidOperationException());
        Assert.Equal(AwaiterStatus.Pending, done.Status);

        forDone.TrySetResult(1);
        // The callback throws inside this call, but the builder stores the exception in the failed
        // task, so TrySetResult returns normally.
        forFailure.TrySetResult(1);

        Assert.Equal(AwaiterStatus.Succeeded, done.Status);
        Assert.Equal(AwaiterStatus.Faulted, failed.Status);
        // An OperationCanceledException leaving the body ends the task as Canceled, where the
        // InvalidOperationException above ends it as Faulted.
        Assert.Equal(AwaiterStatus.Canceled, Cancelled().Status);
        Assert.True(NeverWaits().IsCompleted);
    }

    private static async LightTask<int> Twice(int value)
    {
        await LightTask.CompletedTask;
        return value * 2;
    }

    private static async LightTask<int> SumOfBoth(LightTask<int> first, LightTask<int> second, List<string> trace)
    {
        trace.Add("start");
        // The awaits run in sequence: the second task is not looked at until the first has given
        // its value, which fixes the order of the trace.
        var a = await Inner(first, trace);
        var b = await Inner(second, trace);
        return a + b;
    }

    private static async LightTask<int> Inner(LightTask<int> task, List<string> trace)
    {
        var value = await task;
        trace.Add($"got {value}");
        return value;
    }

    private static async LightTask<string> CatchFrom(LightTask<int> task)
    {
        try
        {
            return $"value {await Inner(task, [])}";
        }
        catch (InvalidOperationException failure)
        {
            return $"caught {failure.Message}";
        }
    }

    private static async LightTask WaitThen(LightTask<int> task, Action<int> then) => then(await task);

    private static async LightTask Cancelled()
    {
        await LightTask.CompletedTask;
        throw new OperationCanceledException();
    }

    private static async LightTask NeverWaits() => await LightTask.CompletedTask;
}
