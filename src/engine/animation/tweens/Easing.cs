/*
 * Turns a share of elapsed time into a share of the way, which a caller uses to blend between two
 * values. Evaluate clamps its input and passes it to EvaluateWithin, which takes the default curve
 * directly and sends the others through the switch in Curve. All is pure arithmetic with no state.
 * Up to rounding, the curves give 0 at 0 and 1 at 1, but the back and elastic ones leave 0..1 in
 * between, so a caller must not rely on that range.
 */
namespace Spades.Engine;

/// <summary>Evaluates the curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>What tweens use unless told otherwise.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>
    /// How far the back curves swing out: with this value InBack dips to about -0.1 near t = 0.42
    /// before it rises.
    /// </summary>
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;
    /// <summary>
    /// A factor that turns the sine's argument into radians: one swing for every 3 units of t * 10,
    /// so every 0.3 of t.
    /// </summary>
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float InOutElasticPeriod = 2 * MathF.PI / 4.5f;

    /// <summary>The eased share of the way at <paramref name="t"/>, which is clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t) => EvaluateWithin(ease, Math.Clamp(t, 0, 1));

    /// <summary>The eased share of the way at <paramref name="t"/>, which is within 0..1 already.</summary>
    internal static float EvaluateWithin(Ease ease, float t) =>
        // Almost every tween runs on the default curve, which this keeps small enough to inline.
        ease == Default ? OutQuad(t) : Curve(ease, t);

    private static float OutQuad(float t) => 1 - ((1 - t) * (1 - t));

    /// <summary>
    /// The exponential and elastic arms return the ends as they are, since the formulas only come
    /// close: InExpo would give 2^-10, about 0.001, at 0. An ease without an arm runs linearly.
    /// </summary>
    private static float Curve(Ease ease, float t) =>
        ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => OutQuad(t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, (10 * t) - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1 - ((t - 1) * (t - 1))),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - (4 * t * t))) / 2
                : (MathF.Sqrt(1 - MathF.Pow((-2 * t) + 2, 2)) + 1) / 2,
            Ease.InBack => ((Overshoot + 1) * t * t * t) - (Overshoot * t * t),
            Ease.OutBack => 1 + ((Overshoot + 1) * MathF.Pow(t - 1, 3)) + (Overshoot * MathF.Pow(t - 1, 2)),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => t is 0 or 1
                ? t
                : -MathF.Pow(2, (10 * t) - 10) * MathF.Sin(((t * 10) - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t is 0 or 1
                ? t
                : (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * ElasticPeriod)) + 1,
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
            _ => t,
        };

    /// <summary>
    /// Two mirrored halves that meet at 0.5. With a power of 2, t = 0.25 gives 2 * 0.0625 = 0.125
    /// and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - (MathF.Pow((-2 * t) + 2, power) / 2);

    private static float InOutExpo(float t) => t switch
    {
        0 or 1 => t,
        < 0.5f => MathF.Pow(2, (20 * t) - 10) / 2,
        _ => (2 - MathF.Pow(2, (-20 * t) + 10)) / 2,
    };

    private static float InOutBack(float t) => t < 0.5f
        ? MathF.Pow(2 * t, 2) * (((InOutOvershoot + 1) * 2 * t) - InOutOvershoot) / 2
        : ((MathF.Pow((2 * t) - 2, 2) * (((InOutOvershoot + 1) * ((t * 2) - 2)) + InOutOvershoot)) + 2) / 2;

    /// <summary>
    /// At t = 0.5 the sine is -1, so both formulas give 0.5 and the curve has no jump there.
    /// </summary>
    private static float InOutElastic(float t) => t switch
    {
        0 or 1 => t,
        < 0.5f => -(MathF.Pow(2, (20 * t) - 10) * MathF.Sin(((20 * t) - 11.125f) * InOutElasticPeriod)) / 2,
        _ => (MathF.Pow(2, (-20 * t) + 10) * MathF.Sin(((20 * t) - 11.125f) * InOutElasticPeriod) / 2) + 1,
    };

    private static float OutBounce(float t)
    {
        // The square of Span, so that the first parabola reaches 1 just at t = 1 / Span.
        const float Scale = 7.5625f;
        const float Span = 2.75f;
        // The arms are tried in order, so each names only its upper limit. The assignment shifts t
        // to its parabola's lowest point before the second factor reads it: 0.5 becomes about
        // -0.045, which gives 0.0156 + 0.75 = 0.7656.
        return t switch
        {
            < 1 / Span => Scale * t * t,
            < 2 / Span => (Scale * (t -= 1.5f / Span) * t) + 0.75f,
            < 2.5f / Span => (Scale * (t -= 2.25f / Span) * t) + 0.9375f,
            _ => (Scale * (t -= 2.625f / Span) * t) + 0.984375f,
        };
    }
}
