using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>Builds the <see cref="LightTask{T}"/> of an <c>async</c> method.</summary>
/// <remarks>
/// When the method first waits, the source and the resume action are set on this builder before the state machine,
/// this builder inside it, is copied into its runner; the copy then completes the source that the caller holds.
/// </remarks>
public struct LightAsyncTaskMethodBuilder<T>
{
    private T result;
    private LightTaskCompletionSource<T>? tcs;
    private Action? moveNext;

    public LightTask<T> Task => tcs is not null ? tcs.Task
        : moveNext is null ? new LightTask<T>(result)
        : (tcs = new()).Task;

    public static LightAsyncTaskMethodBuilder<T> Create() => default;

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

    public void SetResult(T value)
    {
        if (moveNext is null)
            result = value;
        else
            (tcs ??= new()).TrySetResult(value);
    }

    public void SetException(Exception exception)
    {
        tcs ??= new();
        if (exception is OperationCanceledException)
            tcs.TrySetCanceled(exception);
        else
            tcs.TrySetException(exception);
    }

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    private Action EnsureRunner<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        tcs ??= new();
        return StateMachineRunner<TStateMachine>.Attach(ref moveNext, ref stateMachine);
    }
}
