using CFramework;

namespace Spades.Widgets;

/// <summary>
/// Starts, loops and stops the skeletal animations of UI objects. The skeletal graphic is found on the object, else
/// below it; without one, or without an object, nothing happens. <c>trick</c> is the track.
/// </summary>
public static class RigmaPCF
{
    public const string DefaultAnimation = "animation";

    public static void PlayRigmaAni(Node? src, bool isLoop = true, int trick = 0) =>
        PlayRigmaAni(src, DefaultAnimation, isLoop, trick);

    /// <summary>Plays the named animation from its start at time scale 1.</summary>
    public static void PlayRigmaAni(Node? src, string name, bool isLoop = true, int trick = 0)
    {
        if (Find(src) is not { } state)
            return;

        state.TimeScale = 1;
        state.SetAnimation(trick, name, isLoop);
    }

    /// <summary>Sets the named animation at its start, held (time scale 0), and hands its entry to the action.</summary>
    public static void PlayRigmaAni(Node? src, string name, Action<TrackEntry>? action, bool isLoop = true, int trick = 0)
    {
        if (Find(src) is not { } state)
            return;

        state.TimeScale = 0;
        if (state.SetAnimation(trick, name, isLoop) is { } entry)
            action.SafeInvoke(entry);
    }

    /// <summary>Plays the animation once from its start, then over and over from <paramref name="loopStart"/> seconds.</summary>
    public static void LoopPlayRigmaAni(Node? src, string name, float loopStart, Action<TrackEntry>? action = null, int trick = 0)
    {
        if (Find(src) is not { } state)
            return;

        // A held state would never reach the end that starts the loop.
        state.TimeScale = 1;
        if (state.SetAnimation(trick, name, loop: false) is not { } entry)
            return;

        action.SafeInvoke(entry);
        entry.Complete.Add(_ => LoopPlayRigmaAni(state, name, loopStart, action, trick));
    }

    /// <summary>The graphic form of the loop: sets the animation again, from <paramref name="loopStart"/>, and repeats at its end.</summary>
    public static void LoopPlayRigmaAni(SkeletonState? state, string name, float loopStart, Action<TrackEntry>? action, int trick)
    {
        if (state?.SetAnimation(trick, name, loop: false) is not { } entry)
            return;

        action.SafeInvoke(entry);
        entry.TrackTime = loopStart;
        entry.Complete.Add(_ => LoopPlayRigmaAni(state, name, loopStart, action, trick));
    }

    /// <summary>Holds the animation; with <paramref name="isReset"/> track 0 goes back to its start.</summary>
    public static void StopRigmaAni(Node? src, bool isReset = false)
    {
        if (Find(src) is not { } state)
            return;

        state.TimeScale = 0;
        if (isReset && state.GetCurrent(0) is { } entry)
            entry.TrackTime = 0;
    }

    /// <summary>Holds the named animation at its start on track 0.</summary>
    public static void StopRigmaAni(Node? src, string name, bool isReset = false)
    {
        if (Find(src) is not { } state)
            return;

        state.TimeScale = 0;
        state.SetAnimation(0, name, loop: false);
    }

    private static SkeletonState? Find(Node? src) =>
        src.IsAlive() ? (src.Get<SkeletonGraphic>() ?? src.GetBelow<SkeletonGraphic>(includeInactive: true))?.AnimationState : null;
}
