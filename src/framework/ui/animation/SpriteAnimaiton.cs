namespace CFramework;

/// <summary>
/// Plays a frame animation on its node's image, one frame change each <see cref="speech"/> seconds at most, once, in a
/// loop or back and forth, with events on chosen frames.
/// </summary>
public sealed class SpriteAnimaiton : Component
{
    public Sprite[]? sprites;

    /// <summary>Seconds a frame.</summary>
    public float speech = 0.1f;

    public PlayType playType = PlayType.Onece;

    public bool isNeedSetNativeSize;

    public bool isAtuoPlay;

    /// <summary>Whether the image is hidden while the animation does not play.</summary>
    public bool noPlayIsHidden = true;

    /// <summary>Events by frame number, 1 for frame 0.</summary>
    [NotSetting]
    public Dictionary<int, Signal>? frameEvents;

    [NotSetting]
    public int nowIndex;

    /// <summary>+1 forwards, -1 backwards.</summary>
    [NotSetting]
    public int step = 1;

    /// <summary>The node's image, taken at creation when unset.</summary>
    public Image? image;

    [NotSetting]
    public PlayState playSate = PlayState.Init;

    [NotSetting]
    public float timeFlage;

    /// <summary>Called when a single run ends.</summary>
    [NotSetting]
    public Action? finishCallback;

    public enum PlayType
    {
        Onece = 0,
        Loop = 1,
        LoopPingPong = 2,
    }

    public enum PlayState
    {
        Init = 0,
        Playing = 1,
        Stop = 2,
        PlayFinish = 3,
    }

    private int FrameCount => sprites?.Length ?? 0;

    /// <summary>
    /// Shows the image and plays on; an index other than -1 becomes the current frame. Nothing without frames.
    /// </summary>
    public void Play(int index = -1)
    {
        if (index != -1)
            nowIndex = index;
        if (FrameCount == 0)
            return;

        SetShown(true);
        playSate = PlayState.Playing;
    }

    /// <summary>One forward run from the start.</summary>
    public void OlderPlay() => OlderPlay(null);

    /// <inheritdoc cref="OlderPlay()"/>
    public void OlderPlay(Action? callback)
    {
        finishCallback = callback;
        playType = PlayType.Onece;
        (nowIndex, step) = (0, 1);
        Play();
    }

    /// <summary>One backward run from the end.</summary>
    public void ReversePlay(Action? callback = null)
    {
        finishCallback = callback;
        playType = PlayType.Onece;
        (step, nowIndex) = (-1, FrameCount - 1);
        Play();
    }

    /// <summary>
    /// Stops; with <paramref name="isRest"/> the image shows frame <paramref name="resetIndex"/>, which becomes
    /// current.
    /// </summary>
    public void Stop(bool isRest = false, int resetIndex = 0)
    {
        playSate = PlayState.Stop;
        if (noPlayIsHidden)
            SetShown(false);

        if (isRest && resetIndex >= 0 && resetIndex < FrameCount)
        {
            Show(resetIndex);
            nowIndex = resetIndex;
        }
    }

    protected override void OnCreate() => image ??= Node.Get<Image>();

    protected override void OnStart()
    {
        if (playSate != PlayState.Init)
            return;

        if (isAtuoPlay)
            Play();
        else if (noPlayIsHidden)
            SetShown(false);
    }

    protected override void OnUpdate()
    {
        if (playSate != PlayState.Playing)
            return;

        timeFlage += Time.Delta;
        if (timeFlage < speech)
            return;

        // The excess is dropped: at most one change a frame.
        timeFlage = 0;
        NextFrame();
    }

    private void NextFrame()
    {
        var count = FrameCount;
        if (count == 0)
        {
            playSate = PlayState.PlayFinish;
            return;
        }

        nowIndex += step;
        if (nowIndex >= 0 && nowIndex < count)
        {
            Show(nowIndex);
            if (frameEvents is not null && frameEvents.TryGetValue(nowIndex + 1, out var frameEvent))
                frameEvent.Invoke();
        }

        switch (playType)
        {
            case PlayType.Onece when nowIndex < 0 || nowIndex >= count:
                playSate = PlayState.PlayFinish;
                if (noPlayIsHidden)
                    SetShown(false);

                finishCallback?.Invoke();
                break;
            case PlayType.Loop when (nowIndex < 0 && step < 0) || (nowIndex >= count && step > 0):
                nowIndex = step < 0 ? count - 1 : 0;
                Restart();
                break;
            case PlayType.LoopPingPong when (nowIndex >= count && step > 0) || (nowIndex < 0 && step < 0):
                nowIndex = step > 0 ? count - 1 : 0;
                step = -step;
                Restart();
                break;
        }
    }

    private void Restart()
    {
        if (noPlayIsHidden)
            SetShown(false);

        playSate = PlayState.Init;
        Play();
    }

    private void Show(int index)
    {
        if (!image.IsAlive())
            return;

        image.Sprite = sprites![index];
        if (isNeedSetNativeSize)
            image.SetNativeSize();
    }

    private void SetShown(bool shown)
    {
        if (image.IsAlive())
            image.Enabled = shown;
    }
}
