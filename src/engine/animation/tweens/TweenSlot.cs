namespace Spades.Engine;

/// <summary>
/// A tween's place in the <see cref="TweenRunner"/>. A float tween that runs on its own keeps here a copy of what its
/// usual step reads, so that the runner steps it without a call into the tween; any other tween steps itself.
/// </summary>
internal struct TweenSlot
{
    /// <summary>The tween, or null once it has ended or joined a sequence.</summary>
    public Tween? Tween;

    /// <summary>The float tween's callback, or null for a tween that steps itself.</summary>
    public Action<float>? Apply;

    /// <summary>Seconds run since the start, delay included.</summary>
    public double Elapsed;

    /// <summary>The inverse of <see cref="Duration"/>, which turns seconds into a share of it.</summary>
    public double Rate;

    public float Delay;

    /// <summary>Seconds from the start value to the end value.</summary>
    public float Duration;

    public float From;

    /// <summary>The end value less the start value.</summary>
    public float Change;

    public float To;
    public SlotFlags Flags;
}

/// <summary>
/// What sends a float tween off the runner's shortest step, which takes scaled time, the default curve and no owner.
/// </summary>
[Flags]
internal enum SlotFlags : byte
{
    None = 0,

    /// <summary>The tween has not been stepped yet; in the frame that made it, it does not advance.</summary>
    New = 1,

    Unscaled = 2,

    /// <summary>An owner, whose destruction ends the tween.</summary>
    Owned = 4,

    /// <summary>A curve of its own, or another than the default ease.</summary>
    Shaped = 8,
}
