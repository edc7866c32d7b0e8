using System.Runtime.ExceptionServices;

namespace AnalyseLib;

/// <summary>
/// The source behind a pending <see cref="LightTask"/>: whoever owns it completes it once, and its continuation then
/// runs synchronously inside that call, on the caller's thread. Nothing is locked.
/// </summary>
public class LightTaskCompletionSource : IAwaiter
{
    private const string PendingResultMessage =
        "LightTask does not allow call GetResult directly when task not completed. Please use 'await'.";

    private int state = (int)AwaiterStatus.Pending;
    private ExceptionDispatchInfo? exception;
    private Action? continuation;

    public LightTask Task => new(this);

    public AwaiterStatus Status => (AwaiterStatus)state;

    public bool IsCompleted => Status != AwaiterStatus.Pending;

    /// <returns>False, changing nothing, when the source was already completed.</returns>
    public bool TrySetResult() => TryComplete(AwaiterStatus.Succeeded, null);

    /// <inheritdoc cref="TrySetResult()"/>
    public bool TrySetException(Exception e) => TryComplete(AwaiterStatus.Faulted, e);

    /// <inheritdoc cref="TrySetResult()"/>
    public bool TrySetCanceled() => TryComplete(AwaiterStatus.Canceled, null);

    /// <summary>
    /// Returns when succeeded, rethrows a failure as it was first raised, and raises for a cancellation.
    /// </summary>
    /// <exception cref="NotSupportedException">The source is still pending.</exception>
    public void GetResult()
    {
        switch (Status)
        {
            case AwaiterStatus.Pending:
                throw new NotSupportedException(PendingResultMessage);
            case AwaiterStatus.Canceled:
                exception?.Throw();
                throw new OperationCanceledException();
            case AwaiterStatus.Faulted:
                exception?.Throw();
                break;
        }
    }

    /// <summary>
    /// Makes the action the continuation, replacing an earlier one; on a completed source it runs at once.
    /// </summary>
    public void OnCompleted(Action continuation)
    {
        this.continuation = continuation;
        if (IsCompleted)
            TryInvokeContinuation();
    }

    /// <inheritdoc cref="OnCompleted"/>
    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    /// <summary>Runs the continuation, if there is one, and forgets it.</summary>
    public void TryInvokeContinuation()
    {
        var next = continuation;
        continuation = null;
        next?.Invoke();
    }

    /// <summary>Completes the source once, keeping a failure to rethrow later, and runs the continuation.</summary>
    protected bool TryComplete(AwaiterStatus status, Exception? failure, Action? store = null)
    {
        if (IsCompleted)
            return false;

        store?.Invoke();
        exception = failure is null ? null : ExceptionDispatchInfo.Capture(failure);
        state = (int)status;
        TryInvokeContinuation();
        return true;
    }
}

/// <inheritdoc cref="LightTaskCompletionSource"/>
public class LightTaskCompletionSource<T> : LightTaskCompletionSource, IAwaiter<T>
{
    private T value = default!;

    public new LightTask<T> Task => new(this);

    /// <inheritdoc cref="LightTaskCompletionSource.TrySetResult()"/>
    public bool TrySetResult(T result) => TryComplete(AwaiterStatus.Succeeded, null, () => value = result);

    /// <summary>Cancels the source, keeping the cancellation failure to rethrow.</summary>
    /// <inheritdoc cref="LightTaskCompletionSource.TrySetResult()"/>
    public bool TrySetCanceled(Exception e) => TryComplete(AwaiterStatus.Canceled, e);

    /// <summary>The value when succeeded; a failure without its exception gives the default value.</summary>
    /// <inheritdoc cref="LightTaskCompletionSource.GetResult"/>
    public new T GetResult()
    {
        base.GetResult();
        return Status == AwaiterStatus.Succeeded ? value : default!;
    }
}
