/*
 * Runs the earn screen, where two independent flows pay the player. The video flow starts in
 * OnStart, which either enables the watch button or asks for a video and arms a timeout; OnUpdate
 * then polls while isCheckVideo is true. A click plays the video and, after ReloadSeconds, loads
 * another and restarts the same polling and timeout. The app flow sets needCheckAppReward when an
 * icon opens its link, and the next return of focus reruns InitUI.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>
/// The earn screen: a video that pays 2 diamonds, and the maker's other apps, each paid once when newly installed.
/// </summary>
public sealed class AdEarnUICtrl : AdEarnUICtrl_Base
{
    private const long DiamondReward = 2;
    private const float ReloadSeconds = 3;
    private const float PayDelay = 0.1f;
    private const float RecheckDelay = 0.5f;
    private const float CloseDelay = 0.4f;

    public bool needCheckAppReward { get; private set; }

    public bool isCheckVideo { get; private set; } = true;

    /// <summary>Seconds to wait for a video before the watch button gives up.</summary>
    public float loadAdOutTime { get; set; } = 6;

    private static bool VideoReady => AdsSuperManager.I?.VideoAdIsLoadOk() ?? false;

    /// <summary>Opens the screen.</summary>
    public static void Show() => UIManager.I.OpenUI(UITypeDefine.AdEarnUI);

    /// <summary>Pays new installs, then shows an icon for each promoted app not installed yet.</summary>
    public void InitUI()
    {
        PCF.CheckInstall();
        InitIcons();
    }

    /// <summary>
    /// Only LoadFinish enables the button; Loading and NoVideo both disable it.
    /// </summary>
    public void InitWatchVdioButton(VideoState state)
    {
        if (_watch.IsAlive())
            _watch.Interactable = state == VideoState.LoadFinish;
    }

    public VideoState GetVideoLoadState() => VideoReady ? VideoState.LoadFinish : VideoState.Loading;

    public void LoadVideoAdTimeOut()
    {
        isCheckVideo = false;
        if (!VideoReady)
            InitWatchVdioButton(VideoState.NoVideo);
    }

    public void InitIcons()
    {
        var items = AppInstallManager.I.AllItems;
        if (_appList is { } list)
        {
            // Pairs icon i with item i and stops at the shorter list, so surplus icons keep the
            // visibility they had.
            for (var i = 0; i < list.Children.Count && i < items.Count; i++)
            {
                var item = items[i];
                var icon = list.Children[i];
                icon.Active = item.state == AppItemState.NoInstall;
                if (icon.Get<Button>() is { } button)
                {
                    // InitUI runs again after a return of focus, so old handlers are cleared
                    // first; otherwise one tap would open the link several times.
                    button.OnClick.Clear();
                    button.OnClick.Add(() => OnClickAppIcon(item));
                }
            }
        }

        // Looks at the whole list, including items beyond the last icon; an empty list also shows
        // this node.
        if (_noInstall is { } none)
            none.Active = !items.Exists(item => item.state == AppItemState.NoInstall);
    }

    public void OnClickAppIcon(AppItem item)
    {
        needCheckAppReward = true;
        Links.Open(item.downloadUrl);
    }

    protected override void OnCreate()
    {
        // FindObjs must come first, because InitUIEvent binds only buttons already found and
        // silently skips null ones.
        FindObjs();
        InitUIEvent();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnStart()
    {
        InitUI();
        if (VideoReady)
        {
            InitWatchVdioButton(VideoState.LoadFinish);
            return;
        }

        InitWatchVdioButton(VideoState.Loading);
        AdsSuperManager.I?.LoadVideoAD(null);
        SchudleManger.I.Schudle(LoadVideoAdTimeOut, loadAdOutTime, this);
    }

    protected override void OnUpdate()
    {
        if (isCheckVideo && VideoReady)
        {
            // Ends the polling, so the ready state is applied once and not on each frame.
            isCheckVideo = false;
            InitWatchVdioButton(VideoState.LoadFinish);
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus || !needCheckAppReward)
            return;

        // Cleared at once, so one icon click leads to one recheck, however often focus changes
        // afterwards.
        needCheckAppReward = false;
        SchudleManger.I.Schudle(InitUI, RecheckDelay, this);
    }

    protected override void OnWatchClick()
    {
        AdsSuperManager.I?.PlayVideoAD(OnReward);
        InitWatchVdioButton(VideoState.Loading);
        SchudleManger.I.Schudle(
            () =>
            {
                AdsSuperManager.I?.LoadVideoAD(null);
                isCheckVideo = true;
                // Withdraws a timeout still pending from the first wait. With the defaults, a
                // click at 2 s reloads at 5 s; the old timeout would end that wait at 6 s instead
                // of 11 s.
                SchudleManger.I.UnSchudle(LoadVideoAdTimeOut);
                SchudleManger.I.Schudle(LoadVideoAdTimeOut, loadAdOutTime, this);
            },
            ReloadSeconds,
            this);
    }

    protected override void OnCloseClick()
    {
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.AdEarnUI, CloseDelay, true);
    }

    protected override void OnDestroy() => SchudleManger.I.UnSchudle(LoadVideoAdTimeOut);

    // Not tied to the screen: a screen closed in the moment before the pay still pays the watched video.
    private static void OnReward(bool isReward)
    {
        if (isReward)
            SchudleManger.I.Schudle(() => PDM.ChangeDiamon(DiamondReward, PDCIC.None, 0), PayDelay);
    }
}
