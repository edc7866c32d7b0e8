namespace Spades.Engine;

/// <summary>Settings of a tween that read as one expression, and keep the tween's own type.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T WithDelay(float seconds)
        {
            tween.Delay = Math.Max(0, seconds);
            return tween;
        }

        public T WithEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <inheritdoc cref="Tween.Curve"/>
        public T WithCurve(Func<float, float> curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <inheritdoc cref="Tween.IsUnscaled"/>
        public T Unscaled(bool isUnscaled = true)
        {
            tween.IsUnscaled = isUnscaled;
            return tween;
        }

        /// <summary>Adds a callback that runs once the tween completes.</summary>
        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <inheritdoc cref="Tween.Owner"/>
        public T OwnedBy(EngineObject owner)
        {
            tween.Owner = owner;
            return tween;
        }
    }
}
