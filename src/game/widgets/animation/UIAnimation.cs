namespace Spades.Widgets;

/// <summary>A frame animation that shows one child at a time, in child order, looping unless told to stop.</summary>
public sealed class UIAnimation : Component
{
    public List<Node> m_Children { get; } = [];

    /// <summary>Seconds per frame.</summary>
    public float m_TimeInterval { get; set; } = 0.05f;

    public bool isAutoPlay { get; set; } = true;

    /// <summary>Asked at the last frame and after it whether to go on; without it the frames loop for ever.</summary>
    public Func<bool>? rounderFinish { get; set; }

    public int m_CurFrameIndex { get; private set; }

    public float m_StartTime { get; private set; }

    public bool m_CanPlay { get; private set; }

    protected override void OnStart()
    {
        m_Children.Clear();
        foreach (var child in Node.Children)
        {
            child.Active = false;
            m_Children.Add(child);
        }

        if (isAutoPlay)
            Play();
    }

    /// <summary>Plays from the first frame, hiding whatever frame showed before.</summary>
    public void Play()
    {
        HiddenCur(true);
        (m_CurFrameIndex, m_CanPlay, m_StartTime) = (0, true, 0);
        if (m_Children.Count > 0)
            m_Children[0].Active = true;
    }

    /// <summary>Stops, leaving the current frame shown unless <paramref name="isHiddenCur"/>.</summary>
    public void Stop(bool isHiddenCur)
    {
        m_CanPlay = false;
        if (isHiddenCur)
            HiddenCur(isHiddenCur);
    }

    /// <summary>Hides the current frame, whatever the argument.</summary>
    public void HiddenCur(bool isHiddenCur)
    {
        if (m_Children.Count > 0)
            m_Children[m_CurFrameIndex % m_Children.Count].Active = false;
    }

    /// <summary>Shows frame <paramref name="index"/> (modulo the frames) after hiding the one before it.</summary>
    public void ShowIndex(int index)
    {
        var count = m_Children.Count;
        if (count == 0)
            return;

        m_Children[(index + count - 1) % count].Active = false;
        m_Children[index % count].Active = true;
    }

    protected override void OnUpdate()
    {
        if (!m_CanPlay || m_Children.Count == 0)
            return;

        m_StartTime += Time.Delta;
        while (m_CanPlay && m_StartTime >= m_TimeInterval && m_TimeInterval > 0)
        {
            if (m_CurFrameIndex >= m_Children.Count - 1 && rounderFinish is { } goOn && !goOn())
            {
                m_CanPlay = false;
                return;
            }

            m_CurFrameIndex++;
            ShowIndex(m_CurFrameIndex);
            m_StartTime -= m_TimeInterval;
        }
    }
}
