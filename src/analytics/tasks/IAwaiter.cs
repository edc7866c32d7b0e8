using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>What a <see cref="LightTask"/> waits on: a result that some later event supplies.</summary>
/// <remarks>It holds one continuation; a second registration replaces the first.</remarks>
public interface IAwaiter : ICriticalNotifyCompletion
{
    AwaiterStatus Status { get; }

    bool IsCompleted { get; }

    /// <exception cref="NotSupportedException">The awaiter is still pending.</exception>
    void GetResult();
}

/// <inheritdoc cref="IAwaiter"/>
public interface IAwaiter<out T> : IAwaiter
{
    /// <inheritdoc cref="IAwaiter.GetResult"/>
    new T GetResult();
}
