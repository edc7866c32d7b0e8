using System.Runtime.CompilerServices;

namespace AnalyseLib;

/// <summary>Holds a waiting method's state machine, so that each resume advances the one copy.</summary>
internal sealed class StateMachineRunner<TStateMachine>
    where TStateMachine : IAsyncStateMachine
{
    public TStateMachine StateMachine = default!;

    public void Run() => StateMachine.MoveNext();
}
