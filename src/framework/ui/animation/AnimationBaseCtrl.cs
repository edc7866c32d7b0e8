namespace CFramework;

/// <summary>
/// Base of animation controllers: a play state, an optional start after a delay, and a state-change callback.
/// </summary>
public abstract class AnimationBaseCtrl : Component
{
    /// <summary>How a subclass repeats its animation.</summary>
    public LoopType PlayType = LoopType.Loop;

    /// <summary>Whether to play on the first frame, after <see cref="AutoPlayDelay"/>.</summary>
    public bool IsAtuoPlay = true;

    /// <summary>Seconds from the first frame to the automatic start.</summary>
    public float AutoPlayDelay;

    /// <summary>Told of every change of <see cref="State"/>; its failures go to the process-wide route.</summary>
    [NotSetting]
    public Action<AnimationBaseCtrl>? OnStateChange;

    public enum LoopType
    {
        Onece = 0,
        Loop = 1,
        Yoyo = 2,
    }

    public enum PlayState
    {
        Init = 0,
        Playing = 1,
        Stop = 2,
        PlayEnd = 3,
    }

    [NotSetting]
    public PlayState State { get; protected set; }

    public virtual void Play()
    {
        State = PlayState.Playing;
        FunHelper.SafeInvoke(OnStateChange, this);
    }

    public virtual void Stop()
    {
        State = PlayState.Stop;
        FunHelper.SafeInvoke(OnStateChange, this);
    }

    protected override void OnStart()
    {
        if (!IsAtuoPlay)
            return;

        if (AutoPlayDelay <= 0)
            Play();
        else
            SchudleManger.I.Schudle(Play, AutoPlayDelay, this);
    }
}
