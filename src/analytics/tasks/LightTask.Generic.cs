/*
 * Wraps either a value already known or an awaiter that supplies it later, a null awaiter marking
 * the first case. Status, IsCompleted and Result all branch on that field, so a default instance
 * counts as succeeded with the default value. Awaiting goes through the nested Awaiter, which
 * reads the result here but registers its continuation through the plain LightTask.
 */
using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>A <see cref="LightTask"/> with a result: held inline when it has no awaiter, else the awaiter's.</summary>
[AsyncMethodBuilder(typeof(LightAsyncTaskMethodBuilder<>))]
public readonly struct LightTask<T> : IEquatable<LightTask<T>>
{
    private readonly T result;
    private readonly IAwaiter<T>? awaiter;

    public LightTask(T result)
    {
        this.result = result;
        awaiter = null;
    }

    public LightTask(IAwaiter<T> awaiter)
    {
        result = default!;
        this.awaiter = awaiter;
    }

    public AwaiterStatus Status => awaiter?.Status ?? AwaiterStatus.Succeeded;

    public bool IsCompleted => awaiter?.IsCompleted ?? true;

    /// <inheritdoc cref="IAwaiter.GetResult"/>
    public T Result => awaiter is null ? result : awaiter.GetResult();

    /// <summary>
    /// Drops the result but shares the awaiter; an inline result leaves a null awaiter, which
    /// LightTask treats as completed.
    /// </summary>
    public static implicit operator LightTask(LightTask<T> task) => new(task.awaiter);

    public static bool operator ==(LightTask<T> left, LightTask<T> right) => left.Equals(right);

    public static bool operator !=(LightTask<T> left, LightTask<T> right) => !left.Equals(right);

    public Awaiter GetAwaiter() => new(this);

    /// <inheritdoc cref="LightTask.Forget"/>
    public void Forget()
    {
    }

    /// <summary>The same awaiter, or, for two inline results, equal results.</summary>
    public bool Equals(LightTask<T> other) =>
        awaiter is not null || other.awaiter is not null
            ? ReferenceEquals(awaiter, other.awaiter)
            : EqualityComparer<T>.Default.Equals(result, other.result);

    public override bool Equals(object? obj) => obj is LightTask<T> other && Equals(other);

    /// <summary>
    /// Follows Equals: the awaiter decides when there is one, else the inline result, so two tasks
    /// holding 5 hash alike.
    /// </summary>
    public override int GetHashCode() => awaiter?.GetHashCode() ?? result?.GetHashCode() ?? 0;

    /// <summary>The result's text once succeeded, else the status name in parentheses.</summary>
    public override string ToString() =>
        Status == AwaiterStatus.Succeeded ? Result?.ToString() ?? "" : $"({Status})";

    public readonly struct Awaiter(LightTask<T> task) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public AwaiterStatus Status => task.Status;

        public T GetResult() => task.Result;

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        /// <summary>
        /// The plain task runs the continuation at once when there is no awaiter, and otherwise
        /// hands it to the source.
        /// </summary>
        public void UnsafeOnCompleted(Action continuation) =>
            ((LightTask)task).GetAwaiter().UnsafeOnCompleted(continuation);
    }
}
