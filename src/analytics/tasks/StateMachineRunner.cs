using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>Holds a waiting method's state machine, so that each resume advances the one copy.</summary>
internal sealed class StateMachineRunner<TStateMachine>
    where TStateMachine : IAsyncStateMachine
{
    public TStateMachine StateMachine = default!;

    /// <summary>
    /// The action that resumes the method: on its first wait a new runner's, stored in <paramref name="moveNext"/>,
    /// after that the stored one.
    /// </summary>
    /// <param name="moveNext">The builder's resume action, a field of the builder inside the state machine.</param>
    /// <remarks>Set the builder's completion source before the first call: the copy keeps what is set.</remarks>
    public static Action Attach(ref Action? moveNext, ref TStateMachine stateMachine)
    {
        if (moveNext is not null)
            return moveNext;

        var runner = new StateMachineRunner<TStateMachine>();
        moveNext = runner.Run;
        // Only now, with the resume action set in the builder, may the state machine be copied.
        runner.StateMachine = stateMachine;
        return moveNext;
    }

    public void Run() => StateMachine.MoveNext();
}
