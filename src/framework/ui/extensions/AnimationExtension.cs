namespace CFramework;

/// <summary>Plays a named clip forwards or backwards, stops clips and resets the pose.</summary>
public static class AnimationExtension
{
    /// <summary>
    /// Plays the named clip (the default one for an empty name) forwards from time 0 at |speed|. Nothing without a
    /// player, a clip or its state.
    /// </summary>
    public static void OrderPlay(this ClipPlayer? animation, string? clipName = null, float speed = 1) =>
        PlayFrom(animation, clipName, MathF.Abs(speed), fromEnd: false);

    /// <summary>Plays the clip backwards from its end at -|speed|.</summary>
    public static void ReserverPlay(this ClipPlayer? animation, string? clipName = null, float speed = 1) =>
        PlayFrom(animation, clipName, -MathF.Abs(speed), fromEnd: true);

    /// <summary>
    /// Stops the named clip, or every clip for an empty name. With <paramref name="isRest"/> the pose first goes back
    /// to the clip's first frame (the default clip's for an empty name).
    /// </summary>
    public static void MyStop(this ClipPlayer? animation, string? clipName, bool isRest)
    {
        if (!animation.IsAlive() || StateOf(animation, clipName) is not { } state)
            return;

        if (isRest)
        {
            Play(animation, clipName);
            state.Time = 0;
            state.Enabled = true;
            animation.Sample();
            state.Enabled = false;
        }

        if (string.IsNullOrEmpty(clipName))
            animation.Stop();
        else
            animation.Stop(clipName);
    }

    /// <inheritdoc cref="MyStop(ClipPlayer, string, bool)"/>
    public static void MyStop(this ClipPlayer? animation, bool isRest = false) => MyStop(animation, "", isRest);

    private static void PlayFrom(ClipPlayer? animation, string? clipName, float speed, bool fromEnd)
    {
        if (!animation.IsAlive() || StateOf(animation, clipName) is not { } state)
            return;

        state.Speed = speed;
        state.Time = fromEnd ? state.Length : 0;
        Play(animation, clipName);
    }

    private static ClipState? StateOf(ClipPlayer animation, string? clipName) =>
        string.IsNullOrEmpty(clipName) ? animation.DefaultState : animation[clipName];

    private static void Play(ClipPlayer animation, string? clipName)
    {
        if (string.IsNullOrEmpty(clipName))
            animation.Play();
        else
            animation.Play(clipName);
    }
}
