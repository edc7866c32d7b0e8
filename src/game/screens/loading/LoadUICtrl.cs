using System.Globalization;
using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// The loading screen that covers every screen switch. Its bar runs for the wait time, or from where it stands to the
/// end in 1 second once its condition first holds; then it fades out in 0.5 seconds, sends
/// <see cref="ProjectMessage.LoadingShowFinish"/>, calls its finish callbacks and closes. It blocks input until it is
/// destroyed. Times are game time. As the bar runs out, what the switch loaded is collected into the oldest generation.
/// </summary>
public sealed class LoadUICtrl : LoadingUICtrl_Base
{
    private const float FadeTime = 0.5f;
    private const float RunOutTime = 1;

    /// <summary>The last loading screen made.</summary>
    public static LoadUICtrl? I { get; private set; }

    /// <summary>The bar, filled by its fill amount; optional.</summary>
    public Image? ProgressSlider { get; set; }

    /// <summary>The share done, as "{0}%"; optional.</summary>
    public Label? ProgressText { get; set; }

    public Slider? handleSlider { get; set; }

    public float m_StartTime;
    public float m_StartValue;
    public float m_EndValue = 1;
    public bool m_IsCheckWaithThing = true;
    public bool m_IsUpdate;
    public float maxWaitTime = 3;
    public Func<bool>? waitThing;
    public List<Action> onFinish = [];

    /// <summary>
    /// Opens the loading screen; once it is open gives it the wait time and condition, adds the callback to its finish
    /// callbacks and calls <paramref name="onOpen"/>.
    /// </summary>
    public static void ShowLoading(float maxTime, Func<bool>? waitThing = null, Action? callback = null, Action? onOpen = null) =>
        UIManager.I.OpenUI(UITypeDefine.LoadingUI, callback: screen =>
        {
            if (screen.Get<LoadUICtrl>() is not { } loading)
                return;

            loading.maxWaitTime = maxTime;
            loading.waitThing = waitThing;
            if (callback is not null)
                loading.onFinish.Add(callback);
            onOpen.SafeInvoke();
        });

    /// <summary>Runs the bar anew from the start.</summary>
    public void StartLoad()
    {
        m_StartTime = (float)Time.GameTime;
        m_IsUpdate = true;
        if (waitThing is null)
            m_IsCheckWaithThing = false;
    }

    protected override void OnCreate()
    {
        I = this;
        base.OnCreate();
    }

    protected override void OnStart() => StartLoad();

    protected override void OnUpdate()
    {
        if (!m_IsUpdate)
            return;

        var now = (float)Time.GameTime;
        var value = m_StartValue + ((m_EndValue - m_StartValue) * Math.Clamp((now - m_StartTime) / maxWaitTime, 0, 1));
        if (ProgressSlider.IsAlive())
            ProgressSlider.FillAmount = value;
        if (handleSlider.IsAlive())
            handleSlider.Value = value;
        if (ProgressText.IsAlive())
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)Math.Ceiling(value * 100));

        if (now - m_StartTime > maxWaitTime)
        {
            m_IsUpdate = false;
            Finish();
            return;
        }

        if (m_IsCheckWaithThing && waitThing is { } condition && condition())
        {
            m_IsCheckWaithThing = false;
            (m_StartValue, m_StartTime, maxWaitTime) = (value, now, RunOutTime);
        }
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    private void Finish()
    {
        // What the switch loaded lives on: moved now, under a screen that still covers all, out of the generations
        // that the next screen's frames collect, one of which would otherwise go through all of it in mid-deal. Each
        // collection moves what it keeps up one generation.
        for (var young = 0; young < GC.MaxGeneration; young++)
            GC.Collect();

        var group = Node.GetOrAdd<FadeGroup>();
        var fade = group.FadeTo(0, FadeTime);
        fade.Owner = this;
        fade.Completed = () =>
        {
            MessageManger.SendMessage(ProjectMessage.LoadingShowFinish, null);
            foreach (var callback in onFinish.ToList())
                callback.SafeInvoke();
            UIManager.I.Close(UITypeDefine.LoadingUI, isDestroy: true);
        };
    }
}
