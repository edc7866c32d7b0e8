using CFramework;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>
/// A watch button with loading and no-video states: it waits up to six seconds for a video, plays it on a click and
/// pays 3000 coins for a video watched to its reward.
/// </summary>
public sealed class WatchVideoAdCtrl : Component
{
    private const long CoinReward = 3000;
    private const float ReloadSeconds = 3;
    private const float FinishDelay = 0.1f;
    private const int CoinIcons = 5;

    public Button? WatchButton { get; set; }

    /// <summary>Runs after a rewarded view; set by whoever holds the widget.</summary>
    public Action? VideoFinish { get; set; }

    public bool isCheckVideo { get; private set; } = true;

    /// <summary>Seconds to wait for a video before showing that there is none.</summary>
    public float loadAdOutTime { get; set; } = 6;

    /// <summary>What the button shows now.</summary>
    public VideoState State { get; private set; }

    private static bool VideoReady => AdsSuperManager.I?.VideoAdIsLoadOk() ?? false;

    /// <summary>Shown, playing its default clip and clickable only for <see cref="VideoState.LoadFinish"/>.</summary>
    public void InitWatchVdioButton(VideoState state, bool isAni)
    {
        State = state;
        if (!WatchButton.IsAlive())
            return;

        var isReady = state == VideoState.LoadFinish;
        WatchButton.Node.SwapState(isReady);
        var clips = WatchButton.Node.Get<ClipPlayer>();
        if (isReady)
            clips.OrderPlay();
        else
            clips.MyStop(true);
        WatchButton.Interactable = isReady;
    }

    public void LoadVideoAdTimeOut()
    {
        isCheckVideo = false;
        if (!VideoReady)
            InitWatchVdioButton(VideoState.NoVideo, false);
    }

    public VideoState GetVideoLoadState() => VideoReady ? VideoState.LoadFinish : VideoState.Loading;

    public void OnWatchClick()
    {
        AdsSuperManager.I?.PlayVideoAD(OnReward);
        InitWatchVdioButton(VideoState.Loading, false);
        SchudleManger.I.Schudle(
            () =>
            {
                AdsSuperManager.I?.LoadVideoAD(null);
                isCheckVideo = true;
                SchudleManger.I.UnSchudle(LoadVideoAdTimeOut);
                SchudleManger.I.Schudle(LoadVideoAdTimeOut, loadAdOutTime, this);
            },
            ReloadSeconds,
            this);
    }

    protected override void OnStart()
    {
        WatchButton?.OnClick.Add(OnWatchClick);
        if (VideoReady)
        {
            InitWatchVdioButton(VideoState.LoadFinish, false);
            return;
        }

        InitWatchVdioButton(VideoState.Loading, false);
        AdsSuperManager.I?.LoadVideoAD(null);
        SchudleManger.I.Schudle(LoadVideoAdTimeOut, loadAdOutTime, this);
    }

    protected override void OnUpdate()
    {
        if (isCheckVideo && VideoReady)
        {
            isCheckVideo = false;
            InitWatchVdioButton(VideoState.LoadFinish, false);
        }
    }

    protected override void OnDestroy() => SchudleManger.I.UnSchudle(LoadVideoAdTimeOut);

    private void OnReward(bool isReward)
    {
        if (!isReward)
            return;

        if (VideoFinish is { } finished)
            SchudleManger.I.Schudle(finished, FinishDelay, this);
        AnalyseDefine.UserEnvet("WatchVideo", null);
        PDM.ChangeCoin(CoinReward, PDCIC.Task, 0);
        TopBarCtrl.FlyCoin(Node.WorldPosition, CoinIcons);
    }
}
