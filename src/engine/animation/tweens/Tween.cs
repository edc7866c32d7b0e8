namespace Spades.Engine;

/// <summary>
/// A change of a value over time, or a <see cref="Sequence"/> of them. It starts in the frame that made it and runs
/// after the routines, whether its target is shown or not. Its start value is taken when its delay is over; its last
/// step sets exactly the end value, and its completion follows; none completes within the call that made it. It ends
/// silently when its target or owner is destroyed, or when it is killed.
/// </summary>
public abstract class Tween
{
    private double elapsed;
    private float delay;
    private Ease ease = Easing.Default;
    private Func<float, float>? curve;
    private bool isUnscaled;
    private EngineObject? owner;
    private TweenState state;
    private Sequence? parent;
    private TweenRunner? runner;

    private protected Tween(float duration, EngineObject? target)
    {
        Duration = Math.Max(0, duration);
        Target = target;
        var stage = Stage.Current;
        CreatedInFrame = stage.Clock.FrameCount;
        runner = stage.Tweens;
        Slot = runner.Add(this);
    }

    /// <summary>Seconds from the start value to the end value, after the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the start value is taken and the change begins.</summary>
    public float Delay
    {
        get => delay;
        set => Set(ref delay, value);
    }

    public Ease Ease
    {
        get => ease;
        set => Set(ref ease, value);
    }

    /// <summary>
    /// A curve that replaces <see cref="Ease"/>: the eased share for a share of the time, both from 0 to 1.
    /// </summary>
    public Func<float, float>? Curve
    {
        get => curve;
        set => Set(ref curve, value);
    }

    /// <summary>
    /// Whether the tween runs on time that the time scale does not change. Inside a sequence it follows the sequence.
    /// </summary>
    public bool IsUnscaled
    {
        get => isUnscaled;
        set => Set(ref isUnscaled, value);
    }

    /// <summary>Runs once, after the last step; not when the tween is killed or ends with its target.</summary>
    public Action? Completed { get; set; }

    /// <summary>The object whose values change, or null for a tween of a plain value.</summary>
    public EngineObject? Target { get; }

    /// <summary>An object whose destruction ends the tween too, such as the component that started it.</summary>
    public EngineObject? Owner
    {
        get => owner;
        set => Set(ref owner, value);
    }

    /// <summary>True until the tween completes, is killed, or ends with its target or owner.</summary>
    public bool IsActive => State == TweenState.Running;

    public bool IsComplete => State == TweenState.Complete;

    /// <summary>The delay and the duration.</summary>
    public float TotalDuration => Delay + Duration;

    internal TweenState State
    {
        get => state;
        private set
        {
            state = value;
            if (value != TweenState.Running)
                LeaveRunner();
        }
    }

    /// <summary>The sequence that runs the tween as a part of it; the tween then no longer runs on its own.</summary>
    internal Sequence? Parent
    {
        get => parent;
        set
        {
            parent = value;
            LeaveRunner();
        }
    }

    internal int CreatedInFrame { get; }

    /// <summary>The tween's place in its runner, while it has one.</summary>
    internal int Slot { get; set; }

    /// <summary>The runner that steps the tween, until it ends or joins a sequence.</summary>
    private protected TweenRunner? Runner => runner;

    /// <summary>
    /// Ends the tween where it is, or with <paramref name="complete"/> at its end value and with its completion.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (State != TweenState.Running)
            return;

        if (complete && AreTargetsAlive)
        {
            GoTo(double.MaxValue);
            return;
        }

        EndSilently();
    }

    /// <summary>
    /// Kills every tween that changes <paramref name="target"/> or is owned by it, also inside sequences.
    /// </summary>
    /// <returns>How many it killed.</returns>
    public static int KillOf(EngineObject target, bool complete = false) =>
        Stage.Current.Tweens.KillOf(target, complete);

    /// <summary>A tween of any value, given to <paramref name="apply"/> at each step.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> apply) =>
        new FloatTween(from, to, duration, apply);

    /// <summary>An empty sequence, to which tweens, intervals and callbacks are added in the creating call.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Advances a tween that runs on its own by one frame.</summary>
    internal void Advance(FrameClock clock)
    {
        if (State != TweenState.Running || Parent is not null)
            return;

        // A tween made during this frame starts from here, as what came before this frame had not seen it.
        if (CreatedInFrame != clock.FrameCount)
            elapsed += IsUnscaled ? clock.UnscaledDelta : clock.Delta;

        GoTo(elapsed);
    }

    /// <summary>Shows the tween at a time from its own start, delay included, and completes it at its end.</summary>
    internal void GoTo(double time)
    {
        if (State != TweenState.Running)
            return;
        if (!AreTargetsAlive)
        {
            EndSilently();
            return;
        }

        var local = time - Delay;
        if (local < 0)
            return;

        var isLast = local >= Duration;
        Update(isLast ? Duration : local, isLast);
        if (isLast)
            Complete();
    }

    /// <summary>Marks a tween that has shown its end value as complete, and runs its completion.</summary>
    internal void Complete()
    {
        if (State != TweenState.Running)
            return;

        State = TweenState.Complete;
        Log.Guard(Completed);
    }

    /// <summary>Ends the tween without its completion: killed, or gone with its target or owner.</summary>
    internal void EndSilently()
    {
        State = TweenState.Killed;
        OnKilled();
    }

    /// <summary>The eased share of the way at a share of the time.</summary>
    private protected float Shape(float share) => Curve is { } curve ? curve(share) : Easing.Evaluate(Ease, share);

    /// <summary>Shows the tween at a time from the end of its delay.</summary>
    /// <param name="isLast">The time is the end: the tween must show exactly its end value.</param>
    private protected abstract void Update(double time, bool isLast);

    private protected virtual void OnKilled()
    {
    }

    internal virtual int KillFor(EngineObject target, bool complete)
    {
        if (!IsActive || (Target != target && Owner != target))
            return 0;

        Kill(complete);
        return 1;
    }

    private bool AreTargetsAlive =>
        (Target is null || Target.IsAlive()) && (Owner is null || Owner.IsAlive());

    // The runner keeps a copy of the settings of a float tween.
    private void Set<T>(ref T field, T value)
    {
        field = value;
        runner?.Refresh(this);
    }

    private void LeaveRunner()
    {
        runner?.Remove(this);
        runner = null;
    }
}

internal enum TweenState
{
    Running,
    Complete,
    Killed,
}
