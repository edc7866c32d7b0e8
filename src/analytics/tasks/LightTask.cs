using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>
/// A small awaitable: complete at once when it has no awaiter, or backed by a <see cref="LightTaskCompletionSource"/>
/// that a later event completes. Copies share the source.
/// </summary>
[AsyncMethodBuilder(typeof(AsyncLightTaskMethodBuilder))]
public readonly struct LightTask : IEquatable<LightTask>
{
    private static LightTask? canceled;

    private readonly IAwaiter? awaiter;

    public LightTask(IAwaiter? awaiter) => this.awaiter = awaiter;

    public static LightTask CompletedTask => default;

    public AwaiterStatus Status => awaiter?.Status ?? AwaiterStatus.Succeeded;

    public bool IsCompleted => awaiter?.IsCompleted ?? true;

    internal IAwaiter? Source => awaiter;

    public static LightTask FromException(Exception e)
    {
        var source = new LightTaskCompletionSource();
        source.TrySetException(e);
        return source.Task;
    }

    /// <summary>The one cancelled task, made when first asked for.</summary>
    public static LightTask FromCanceled()
    {
        if (canceled is not { } task)
        {
            var source = new LightTaskCompletionSource();
            source.TrySetCanceled();
            canceled = task = source.Task;
        }

        return task;
    }

    /// <summary>A task faulted with a cancellation failure that carries the token.</summary>
    public static LightTask FromCanceled(CancellationToken token) =>
        FromException(new OperationCanceledException(token));

    public static bool operator ==(LightTask left, LightTask right) => left.Equals(right);

    public static bool operator !=(LightTask left, LightTask right) => !left.Equals(right);

    /// <inheritdoc cref="IAwaiter.GetResult"/>
    public void GetResult() => awaiter?.GetResult();

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Marks a task that is started and not awaited on purpose.</summary>
    public void Forget()
    {
    }

    public bool Equals(LightTask other) => ReferenceEquals(awaiter, other.awaiter);

    public override bool Equals(object? obj) => obj is LightTask other && Equals(other);

    public override int GetHashCode() => awaiter?.GetHashCode() ?? 0;

    /// <summary>"()" once succeeded, else the status name in parentheses, such as "(Pending)".</summary>
    public override string ToString() => Status == AwaiterStatus.Succeeded ? "()" : $"({Status})";

    public readonly struct Awaiter(LightTask task) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public AwaiterStatus Status => task.Status;

        public void GetResult() => task.GetResult();

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation)
        {
            if (task.awaiter is { } source)
                source.UnsafeOnCompleted(continuation);
            else
                continuation();
        }
    }
}
