/*
 * Drives an async method that returns a LightTask, making no completion source when the method
 * succeeds without waiting. Start runs the method at once on the caller's stack; its first wait
 * goes through EnsureRunner, which sets up the source and the resume action. From then on
 * SetResult or SetException completes that source, which the caller's task already wraps.
 */
using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>Builds the <see cref="LightTask"/> of an <c>async</c> method.</summary>
/// <remarks><inheritdoc cref="LightAsyncTaskMethodBuilder{T}" path="/remarks"/></remarks>
public struct AsyncLightTaskMethodBuilder
{
    private LightTaskCompletionSource? tcs;
    private Action? moveNext;

    public LightTask Task => tcs is not null ? tcs.Task
        : moveNext is null ? LightTask.CompletedTask
        : (tcs = new()).Task;

    public static AsyncLightTaskMethodBuilder Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(EnsureRunner(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(EnsureRunner(ref stateMachine));

    public void SetResult()
    {
        // Without a wait there is no source to complete, and Task answers CompletedTask.
        if (moveNext is not null)
            (tcs ??= new()).TrySetResult();
    }

    public void SetException(Exception exception)
    {
        // Needed even without a wait, since Task would otherwise report success.
        tcs ??= new();
        if (exception is OperationCanceledException)
            tcs.TrySetCanceled();
        else
            tcs.TrySetException(exception);
    }

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    private Action EnsureRunner<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        // Must come before Attach, which copies this builder into the runner: a source made later
        // would exist in only one of the copies.
        tcs ??= new();
        return StateMachineRunner<TStateMachine>.Attach(ref moveNext, ref stateMachine);
    }
}
