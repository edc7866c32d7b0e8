namespace Spades.Widgets;

/// <summary>Types its label's text letter by letter over a time, then runs a callback once and removes itself.</summary>
public sealed class TextPrint : Component
{
    private Action? m_Callback;

    /// <summary>Seconds to type the whole text.</summary>
    public float m_UseTime { get; set; } = 2;

    public string m_String { get; private set; } = "";

    public Label? m_Text { get; private set; }

    public int m_CharCount { get; private set; }

    public float m_StartTime { get; private set; }

    /// <summary>Types <paramref name="text"/> on the object's label over <paramref name="time"/> seconds; nothing without a label.</summary>
    public static void TextLerp(Node? obj, string text, float time, Action? callback)
    {
        if (obj?.Get<Label>() is null)
            return;

        obj.GetOrAdd<TextPrint>().SetInfo(text, time, callback);
    }

    /// <summary>Sets what to type and in what time; the time already passed is kept.</summary>
    public void SetInfo(string text, float time, Action? callback)
    {
        (m_String, m_UseTime, m_Callback, m_CharCount) = (text, time, callback, text.Length);
    }

    protected override void OnCreate()
    {
        m_Text = Node.Get<Label>();
        m_String = m_Text?.Text ?? "";
        m_CharCount = m_String.Length;
    }

    protected override void OnUpdate()
    {
        m_StartTime += Time.Delta;
        var share = m_UseTime > 0 ? Math.Clamp(m_StartTime / m_UseTime, 0, 1) : 1;
        if (m_Text is not null)
            m_Text.Text = m_String[..Math.Min(m_String.Length, (int)MathF.Floor(m_CharCount * share))];

        if (m_StartTime < m_UseTime)
            return;

        var callback = m_Callback;
        m_Callback = null;
        Destroy();
        callback?.Invoke();
    }
}
