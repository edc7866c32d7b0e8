namespace Spades.Engine;

/// <summary>
/// What a routine yields to pause. Wait objects hold no state, so one can be kept and yielded by many routines. A
/// routine may also yield null (the next frame), another routine's steps (run nested, to their end), or an
/// <see cref="IWaitable"/>.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resumes in the next frame, after the updates.</summary>
    public static Wait NextFrame { get; } = new FrameWait();

    /// <summary>Resumes after this frame's late updates, or the next frame's when they are over.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>
    /// Resumes in the first frame by which that much scaled time has passed; never before the next frame.
    /// </summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, unscaled: false);

    /// <summary>As <see cref="Seconds"/>, in time that the time scale does not change.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);
}

internal sealed class FrameWait : Wait;

internal sealed class EndOfFrameWait : Wait;

internal sealed class SecondsWait(float seconds, bool unscaled) : Wait
{
    public float Length { get; } = seconds;

    public bool IsUnscaled { get; } = unscaled;
}
