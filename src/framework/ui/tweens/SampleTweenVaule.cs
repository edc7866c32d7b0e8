/*
 * Packs loose arguments into a tween struct and starts it on a new TweenRunner, returning the
 * routine. The runner isn't handed back, so a caller who wants to stop a tween early needs the
 * routine and its host. The result is null for a dead or inactive host; an inactive one still gets
 * the target value, but no finish callback.
 */
namespace CFramework;

/// <summary>One-call tweens on scaled game time, each on a runner of its own, so several can share a host.</summary>
public static class SampleTweenVaule
{
    /// <param name="colorModel">A <see cref="ColorTween.ColorTweenMode"/>.</param>
    public static Routine? ColorTween(
        Component? contaner, Color startColor, Color targetColor, float time, Action<Color>? tweenThing,
        Action? finishCallback = null, int colorModel = 0)
    {
        var info = new ColorTween
        {
            startColor = startColor,
            targetColor = targetColor,
            duration = time,
            tweenThing = tweenThing,
            finshCallback = finishCallback,
        };
        // Set apart from the initialiser because the mode is given as a number.
        info.SetColorTweenMode(colorModel);
        return new TweenRunner<ColorTween>().StartTween(contaner, info);
    }

    /// <summary>
    /// A time of zero or less skips the stepping loop, so the routine applies the target and then
    /// finishes.
    /// </summary>
    public static Routine? FloatTween(
        Component? contaner, float start, float target, float time, Action<float>? tweenThing,
        Action? finishCallback = null) =>
        new TweenRunner<FloatTween>().StartTween(contaner, new FloatTween
        {
            startValue = start,
            targetValue = target,
            duration = time,
            tweenThing = tweenThing,
            finshCallback = finishCallback,
        });

    /// <summary>A float from 0 to 1.</summary>
    public static Routine? Float0To1Tween(
        Component? contaner, float time, Action<float>? tweenThing, Action? finishCallback = null) =>
        FloatTween(contaner, 0, 1, time, tweenThing, finishCallback);

    /// <summary>
    /// Steps are rounded, so neighbouring frames may report the same number: from 0 to 5, a share
    /// of 0.5 gives 2.5, which becomes 2.
    /// </summary>
    public static Routine? IntTween(
        Component? contaner, int start, int target, float time, Action<int>? tweenThing,
        Action? finishCallback = null) =>
        new TweenRunner<IntTween>().StartTween(contaner, new IntTween
        {
            startValue = start,
            targetValue = target,
            duration = time,
            tweenThing = tweenThing,
            finshCallback = finishCallback,
        });
}
