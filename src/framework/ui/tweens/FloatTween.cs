/*
 * Computes a float between two ends and passes it to a callback, leaving the timing to
 * TweenRunner, which supplies the share and calls Finish after the last step. The value depends
 * only on the share given, so steps may be uneven or repeated.
 */
namespace CFramework;

/// <summary>A float from a start to a target value.</summary>
public struct FloatTween : ITweenValue
{
    public Action<float>? m_Target;
    public Action? m_FishCallBack;
    public float m_StartValue;
    public float m_TargetValue;
    public float m_Duration;
    public bool m_IgnoreTimeScale;

    public float startValue
    {
        readonly get => m_StartValue;
        set => m_StartValue = value;
    }

    public float targetValue
    {
        readonly get => m_TargetValue;
        set => m_TargetValue = value;
    }

    public float duration
    {
        readonly get => m_Duration;
        set => m_Duration = value;
    }

    public bool ignoreTimeScale
    {
        readonly get => m_IgnoreTimeScale;
        set => m_IgnoreTimeScale = value;
    }

    public Action<float>? tweenThing
    {
        readonly get => m_Target;
        set => m_Target = value;
    }

    public Action? finshCallback
    {
        readonly get => m_FishCallBack;
        set => m_FishCallBack = value;
    }

    /// <summary>start + (target − start) × p, with p clamped to 0..1.</summary>
    public readonly void TweenValue(float percentage)
    {
        if (m_Target is null)
            return;

        // A target below the start works too, as the difference is then negative: from 10 to 4 at
        // 0.25 gives 8.5. Shares outside the range give the value at the nearer end.
        var p = Math.Clamp(percentage, 0, 1);
        m_Target(m_StartValue + ((m_TargetValue - m_StartValue) * p));
    }

    /// <summary>
    /// TweenRunner.Start asks this first and ends at once on false, so without a value callback the
    /// finish callback doesn't run either.
    /// </summary>
    public readonly bool ValidTarget() => m_Target is not null;

    public readonly void Finish() => m_FishCallBack?.Invoke();
}
