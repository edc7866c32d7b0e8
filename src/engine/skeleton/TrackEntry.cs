namespace Spades.Engine;

/// <summary>An animation playing on a track of a <see cref="SkeletonState"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimation animation, bool loop) => (Animation, Loop) = (animation, loop);

    public SkeletonAnimation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds since the entry started; it may be set, to start from another point.</summary>
    public float TrackTime { get; set; }

    /// <summary>The time the pose shows: the track time, wrapped into the animation when looping.</summary>
    public float AnimationTime =>
        Animation.Duration <= 0 ? 0
        : Loop ? TrackTime % Animation.Duration
        : Math.Min(TrackTime, Animation.Duration);

    /// <summary>Raised each time the animation reaches its end: once without looping, at every lap with.</summary>
    public Signal<TrackEntry> Complete { get; } = new();

    internal bool HasCompleted { get; set; }
}
