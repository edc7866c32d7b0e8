namespace Spades.Widgets;

/// <summary>Fades its image's colour between two colours, to and fro, over and over, or once.</summary>
public sealed class ColorAnimation : Component
{
    public enum LoopType
    {
        PingPong = 0,
        Reset = 1,
        None = 2,
    }

    private const float Closeness = 1e-5f;

    public Color startColor { get; set; } = Color.White;

    public Color endColor { get; set; } = Color.White;

    /// <summary>Seconds a pass.</summary>
    public float time { get; set; } = 1;

    public LoopType loopType { get; set; } = LoopType.PingPong;

    public Image? m_Image { get; private set; }

    /// <summary>Game time at which the pass began.</summary>
    public double m_StartTime { get; private set; }

    /// <summary>The image's colour at start, which <see cref="Cover"/> gives back.</summary>
    public Color m_ImageColor { get; private set; }

    /// <summary>Takes the target's colour animation away, giving the colour back first when asked.</summary>
    public static void Destroy(Node? target, bool isCover)
    {
        if (target?.Get<ColorAnimation>() is not { } animation)
            return;

        if (isCover)
            animation.Cover();
        animation.Destroy();
    }

    /// <summary>Fades the target's image to a colour; its animation, added when missing, starts from white.</summary>
    public static void ColorTo(Node? target, Color color, float time, LoopType loopType)
    {
        if (target is null || time <= 0)
            return;

        target.GetOrAdd<ColorAnimation>().SetInfor(color, time, loopType);
    }

    public void SetInfor(Color color, float time, LoopType loopType) =>
        (endColor, this.time, this.loopType) = (color, time, loopType);

    /// <summary>Gives the image back its colour from start.</summary>
    public void Cover()
    {
        if (m_Image is not null)
            m_Image.Color = m_ImageColor;
    }

    /// <summary>Ends a pass: swaps the colours, starts again from the first, or removes the animation.</summary>
    public void DoReset()
    {
        switch (loopType)
        {
            case LoopType.PingPong:
                (startColor, endColor) = (endColor, startColor);
                m_StartTime = Time.GameTime;
                break;
            case LoopType.Reset:
                if (m_Image is not null)
                    m_Image.Color = startColor;
                m_StartTime = Time.GameTime;
                break;
            default:
                Destroy();
                break;
        }
    }

    protected override void OnStart()
    {
        m_Image = Node.Get<Image>();
        if (m_Image is null)
        {
            Destroy();
            return;
        }

        m_StartTime = Time.GameTime;
        m_ImageColor = m_Image.Color;
    }

    protected override void OnUpdate()
    {
        if (m_Image is null)
            return;

        var share = time > 0 ? Math.Clamp((float)((Time.GameTime - m_StartTime) / time), 0, 1) : 1;
        var colour = Color.Lerp(startColor, endColor, share);
        m_Image.Color = colour;
        if (IsNear(colour, endColor))
            DoReset();
    }

    private static bool IsNear(Color a, Color b) =>
        MathF.Pow(a.R - b.R, 2) + MathF.Pow(a.G - b.G, 2) + MathF.Pow(a.B - b.B, 2) + MathF.Pow(a.A - b.A, 2) < Closeness;
}
