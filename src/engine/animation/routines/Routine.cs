using System.Collections;

namespace Spades.Engine;

/// <summary>
/// A running routine: steps that a component started, resumed once a frame whenever its wait is over. It ends when
/// its steps end or fail, when it is stopped, and when its host is destroyed or its node is deactivated.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly IEnumerator steps;
    private readonly int hostDeactivations;
    private WaitKind waitKind;
    private double resumeAt;
    private int yieldedFrame;
    private IWaitable? awaited;
    private Routine? nested;
    private Routine? awaiting;
    private bool isYieldedAtEnd;
    private bool isOver;
    private bool isStepping;

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        this.steps = steps;
        hostDeactivations = host.Node.Deactivations;
    }

    private enum WaitKind
    {
        Frame,
        EndOfFrame,
        ScaledTime,
        RealTime,
        Waitable,
        Nested,
    }

    public Component Host { get; }

    public bool IsRunning => !isOver && Host.IsAlive() && Host.Node.Deactivations == hostDeactivations;

    /// <summary>True once the routine has ended, however it ended.</summary>
    public bool IsDone => !IsRunning;

    /// <summary>Ends the routine and the routine it runs nested. Nothing once it has ended.</summary>
    public void Stop()
    {
        if (isOver)
            return;

        isOver = true;
        nested?.Stop();
        try
        {
            (steps as IDisposable)?.Dispose();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    internal static Routine Ended(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        routine.isOver = true;
        return routine;
    }

    /// <summary>Runs the steps up to the next wait.</summary>
    internal void Step()
    {
        if (isStepping)
            return;

        isStepping = true;
        var isWaiting = false;
        try
        {
            while (IsRunning && MoveNext())
            {
                if (Await(steps.Current))
                {
                    isWaiting = true;
                    break;
                }
            }
        }
        finally
        {
            isStepping = false;
        }

        if (!isWaiting || !IsRunning)
            Finish();
    }

    /// <summary>Resumes the routine if its wait is over. Tells whether it has ended.</summary>
    internal bool Resume(RoutinePhase phase, int frame, double gameTime, double realTime)
    {
        if (!IsRunning)
        {
            Finish();
            return true;
        }

        var isDue = waitKind switch
        {
            WaitKind.Frame => phase == RoutinePhase.Update && frame > yieldedFrame,
            WaitKind.EndOfFrame => phase == RoutinePhase.EndOfFrame && !(frame == yieldedFrame && isYieldedAtEnd),
            WaitKind.ScaledTime => phase == RoutinePhase.Update && frame > yieldedFrame && gameTime >= resumeAt,
            WaitKind.RealTime => phase == RoutinePhase.Update && frame > yieldedFrame && realTime >= resumeAt,
            WaitKind.Waitable => phase == RoutinePhase.Update && awaited!.IsDone,
            _ => false,
        };

        if (isDue)
            Step();

        return isOver;
    }

    private bool MoveNext()
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    /// <summary>Sets up the wait for what the steps yielded. False when there is nothing to wait for.</summary>
    private bool Await(object? yielded)
    {
        var stage = Stage.Current;
        yieldedFrame = stage.Clock.FrameCount;
        isYieldedAtEnd = stage.Routines.Phase == RoutinePhase.EndOfFrame;
        awaited = null;
        nested = null;
        switch (yielded)
        {
            case EndOfFrameWait:
                waitKind = WaitKind.EndOfFrame;
                return true;
            case SecondsWait wait:
                waitKind = wait.IsUnscaled ? WaitKind.RealTime : WaitKind.ScaledTime;
                resumeAt = (wait.IsUnscaled ? stage.Clock.RealTime : stage.Clock.GameTime) + wait.Length;
                return true;
            case IEnumerator inner:
                nested = new Routine(Host, inner) { awaiting = this };
                waitKind = WaitKind.Nested;
                stage.Routines.Add(nested);
                nested.Step();
                return !nested.isOver;
            case IWaitable waitable when waitable.IsDone:
                return false;
            case IWaitable waitable:
                waitKind = WaitKind.Waitable;
                awaited = waitable;
                return true;
            default:
                waitKind = WaitKind.Frame;
                return true;
        }
    }

    private void Finish()
    {
        if (!isOver)
            Stop();

        // A nested routine hands control back to the one that waits for it at once, as if it had returned.
        if (awaiting is { } parent)
        {
            awaiting = null;
            if (parent.nested == this && !parent.isStepping)
            {
                parent.nested = null;
                parent.Step();
            }
        }
    }
}
