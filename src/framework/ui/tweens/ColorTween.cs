/*
 * Blends two colours channel by channel and hands the result to a callback, holding settings but
 * no progress of its own. TweenRunner checks ValidTarget, calls TweenValue with growing shares and
 * ends with Finish. As a struct it is copied when passed to the runner, so later changes to the
 * caller's copy don't reach a running tween.
 */
namespace CFramework;

/// <summary>A colour from a start to a target, all of it, only its red, green and blue, or only its alpha.</summary>
public struct ColorTween : ITweenValue
{
    public Action<Color>? m_Target;
    public Action? m_FishCallBack;
    public Color m_StartColor;
    public Color m_TargetColor;
    public ColorTweenMode m_TweenMode;
    public float m_Duration;
    public bool m_IgnoreTimeScale;

    public enum ColorTweenMode
    {
        All = 0,
        RGB = 1,
        Alpha = 2,
    }

    public Color startColor
    {
        readonly get => m_StartColor;
        set => m_StartColor = value;
    }

    public Color targetColor
    {
        readonly get => m_TargetColor;
        set => m_TargetColor = value;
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

    public Action<Color>? tweenThing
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
    /// The cast accepts any number; one that matches no mode blends all four channels, through the
    /// default arm in TweenValue.
    /// </summary>
    public void SetColorTweenMode(int value) => m_TweenMode = (ColorTweenMode)value;

    public readonly void TweenValue(float percentage)
    {
        if (m_Target is null)
            return;

        var p = Math.Clamp(percentage, 0, 1);
        var s = m_StartColor;
        var t = m_TargetColor;
        var mixed = new Color(
            s.R + ((t.R - s.R) * p), s.G + ((t.G - s.G) * p), s.B + ((t.B - s.B) * p), s.A + ((t.A - s.A) * p));
        // The channels left out keep their start value, not the target's. With alpha going from 1
        // to 0 at p = 0.25, Alpha mode gives the start's red, green and blue with alpha 0.75,
        // while RGB mode keeps alpha at 1.
        m_Target(m_TweenMode switch
        {
            ColorTweenMode.RGB => mixed with { A = s.A },
            ColorTweenMode.Alpha => s with { A = mixed.A },
            _ => mixed,
        });
    }

    public readonly bool ValidTarget() => m_Target is not null;

    public readonly void Finish() => m_FishCallBack?.Invoke();
}
