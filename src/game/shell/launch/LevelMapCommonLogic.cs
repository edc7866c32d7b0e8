using CFramework;
using Spades.Monetization;
using Spades.Screens;

namespace Spades.Shell;

/// <summary>
/// The home screen's logic, on the level map: once a run it sets up the check-in log and the guest's name; each time
/// the map is shown, after the loading screen has finished, it plays the music, runs the start queue of popups
/// (consent, daily bonus, rate prompt) and binds the back key to the quit dialog.
/// </summary>
public sealed class LevelMapCommonLogic : Component
{
    /// <summary>The preference that holds 1 once the player has accepted the terms and the privacy policy.</summary>
    public const string AcceptPrivateKey = "isAcceptPrivateKey";

    /// <summary>The consent popup's template in the built-in resources.</summary>
    public const string ConsentFolder = "LunvaleTools";

    public const string ConsentName = "WelcomeUI";

    private const int CheckinKeepDays = 30;
    private const double RateAfterHours = 72;
    private const int RateFromLevel = 3;

    private static Stage? setUpRun;

    private TaskQuence taskQuence = new();
    private bool isShown;
    private bool isBackBound;

    /// <summary>Whether this run's set-up of the home screen has been done.</summary>
    public static bool managerIsInit => setUpRun == Stage.Current;

    /// <summary>
    /// The once-a-run set-up: the check-in log, pruned of what is more than 30 days old but for the run of days that
    /// goes on, and a guest name for a player who has none.
    /// </summary>
    public static void InitManager()
    {
        if (managerIsInit)
            return;

        var log = new CheckinRecoder(SampleDataKey.CheckinRecord);
        PCV.CheckinRecoder = log;
        log.DeleteSparingRun(WallClock.Now, CheckinKeepDays);
        setUpRun = Stage.Current;
        if (string.IsNullOrEmpty(PlayerData.r.Name))
            PlayerData.r.Name = UserManager.RandomName();
        PlayerData.Save(false);
    }

    /// <summary>Whether the rate prompt is due: never answered, installed 72 hours ago or more, at level 3 or above.</summary>
    public static bool IsRateDue()
    {
        var record = PlayerGD.r;
        return record.GameRateSate == 0 && PlayerGD.InstallTimeSpan.TotalHours >= RateAfterHours
            && record.PlayerLevel >= RateFromLevel;
    }

    /// <summary>Opens the quit dialog; a yes quits the game.</summary>
    public void ShowQuit() => QuitUICtrl.OpenUI(isOk =>
    {
        if (isOk)
            SDKManager.I.QuitGame();
    });

    [LocalMsgHander(ProjectMessage.LoadingShowFinish)]
    public void OnLoadingShowFinish(int id, object? msg) => ShowMap();

    protected override void OnCreate() => InitManager();

    protected override void OnStart()
    {
        MessageManger.I.AddEvent(this);
        SchudleManger.I.NextFrame(() =>
        {
            if (this.IsAlive() && UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null)
                ShowMap();
        });
    }

    protected override void OnDestroy()
    {
        PCF.StopMusic(SoundType.background);
        if (isBackBound)
            PlayerInputManager.I.onAnglePress -= ShowQuit;
        MessageManger.I.RemoveEvent(this);
        taskQuence.ClearnTask();
    }

    // Message 4 and the next-frame test may both come: the map is shown once.
    private void ShowMap()
    {
        if (isShown)
            return;

        isShown = true;
        PCF.PlayMusic(SoundType.background);
        taskQuence = BuildStartQueue();
        taskQuence.ExeTask();
        PlayerInputManager.I.onAnglePress += ShowQuit;
        isBackBound = true;
    }

    private TaskQuence BuildStartQueue()
    {
        var queue = new TaskQuence();
        if (!WelcomeUICtrl.isAcceptPrivate)
            queue.AddTask(next => WelcomeUICtrl.Show(UIManager.UIRoot, _ => next.ExeTask()));
        if (PCV.CheckinRecoder?.IsCheckin(WallClock.Now) != true)
            queue.AddTask(next => OpenUntilGone(UITypeDefine.DailyBounsUI, next));
        if (IsRateDue())
            queue.AddTask(next => OpenUntilGone(UITypeDefine.GameRateUI, next));
        queue.AddTask(next =>
        {
            MessageManger.SendMessage(ProjectMessage.LevelMapTaskFinish, null);
            next.ExeTask();
        });
        return queue;
    }

    // A popup is done when its screen closes or its object is destroyed; one that can't be opened holds nothing up.
    private void OpenUntilGone(GameAsset asset, TaskQuence next)
    {
        if (UIManager.I.OpenUISync(asset) is { } screen)
            ContinueWhenGone(screen, next);
        else
            next.ExeTask();
    }

    private void ContinueWhenGone(Node popup, TaskQuence next)
    {
        var isDone = false;
        void Continue()
        {
            if (isDone || !this.IsAlive())
                return;
            isDone = true;
            next.ExeTask();
        }

        popup.AddUMEvent(UMEeventType.OnDestroy | UMEeventType.OnDisable, _ => Continue());
    }
}
