namespace CFramework;

/// <summary>A whole number from a start to a target value, rounded half to even on the way.</summary>
public struct IntTween : ITweenValue
{
    public Action<int>? m_Target;
    public Action? m_FishCallBack;
    public int m_StartValue;
    public int m_TargetValue;
    public float m_Duration;
    public bool m_IgnoreTimeScale;

    public int startValue
    {
        readonly get => m_StartValue;
        set => m_StartValue = value;
    }

    public int targetValue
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

    public Action<int>? tweenThing
    {
        readonly get => m_Target;
        set => m_Target = value;
    }

    public Action? finshCallback
    {
        readonly get => m_FishCallBack;
        set => m_FishCallBack = value;
    }

    /// <summary>
    /// The start at 0 or less and the target at 1 or more, exactly; between, the nearest, halves to even.
    /// </summary>
    public readonly void TweenValue(float percentage)
    {
        if (m_Target is null)
            return;

        // Float steps would miss large ends, such as 16777217, so the ends are given as they are.
        var value = percentage <= 0 ? m_StartValue
            : percentage >= 1 ? m_TargetValue
            : (int)MathF.Round(m_StartValue + (((float)m_TargetValue - m_StartValue) * percentage));
        m_Target(value);
    }

    public readonly bool ValidTarget() => m_Target is not null;

    public readonly void Finish() => m_FishCallBack?.Invoke();
}
