using CFramework;
using ExcelReader;
using Spades.Monetization;
using Spades.Screens;

namespace Spades.Shell;

/// <summary>
/// The start-up of the main scene: its settings configure the run, the services start in a fixed order, and after
/// the splash time the loading screen opens with the level map behind it.
/// </summary>
public sealed class StartMain : Component
{
    private const int LocalStabPortOffset = 10000;
    private const float LoadingTime = 5;
    private const float EditorLoadingTime = 2;
    private const float LevelMapDelay = 0.5f;
    private const string LogFileName = "log.txt";
    private const string ManifestName = "GameRes";
    private const float IdleUnloadSeconds = 300;

    public ServerPlace serverPlace = ServerPlace.LocalDevelop;

    public GameChannel channel = GameChannel.None;

    /// <summary>Deletes every preference and every account's data at start.</summary>
    public bool isClearnData;

    /// <summary>Opens every level of the map.</summary>
    public bool isOpenLevel;

    public bool debugMode;

    public LogLevel logLevel = LogLevel.Exception;

    public bool jumpGreenTourguide;

    public bool isBundleModel;

    public bool isUpdateModel;

    public bool isOpenHeartBet;

    /// <summary>Every purchase succeeds without the store.</summary>
    public bool isFreeGame;

    /// <summary>Turns the ads off.</summary>
    public bool isCloseAd;

    /// <summary>Seconds from the start-up to <see cref="StartGame"/>.</summary>
    public float SplashTime = 2;

    /// <summary>The splash under the screens, put away once the level map covers it.</summary>
    public Node? splash;

    /// <summary>The host's own start-up settings, handed to each start-up before it applies its settings.</summary>
    public static Action<StartMain>? Configure { get; set; }

    /// <summary>Logs what the safe calls catch.</summary>
    public static void DefaultExceptionHandler(Exception e) => CLoger.LogException(e);

    /// <summary>Gives the table store its loader: a table file is the text asset of that name in the table bundle.</summary>
    public static void InitTableDataManager() => TableDataMannager.I.excelLoader = name =>
        ResourceManager.I.LoadAsset<TextAsset>(ProjectDefine.ExcelTableConfig.abName, name)?.Bytes;

    /// <summary>Shows the loading screen, and opens the level map behind it.</summary>
    public void StartGame()
    {
        MessageManger.I.AddEvent(this);
        GameApp.SetIntoGame();
        if (!Device.Facts.IsEditor)
            AssetsSyncManager.I.CheckNeedSync(null);

        LoadUICtrl.ShowLoading(
            Device.Facts.IsEditor ? EditorLoadingTime : LoadingTime,
            () => PlayerGD.r.IsBuyRemoveAd || AdsSuperManager.I?.InterAdIsLoad() == true,
            onOpen: () => SchudleManger.I.Schudle(OpenLevelMap, LevelMapDelay, this));
    }

    /// <summary>This game has no debug set-up.</summary>
    public void DebugModeInit()
    {
    }

    [LocalMsgHander(AssetsSyncManager.AssetsSyncEvent.CheckFinish, AssetsSyncManager.AssetsSyncEvent.SyncFinish)]
    public void OnAssetSyncEvent(AssetsSyncManager.AssetsSyncEvent id, object? msg)
    {
        if (id == AssetsSyncManager.AssetsSyncEvent.SyncFinish)
        {
            CLoger.Log("Assets sync finish!");
            GameApp.SetCanMove();
            if (AppConfigs.DebugMode)
                TipUIManagerCtrl.I?.ShowErrorTip("Download new content finish!", title: "Update");
        }
        else if (msg is true)
        {
            AssetsSyncManager.I.StartSync();
        }
    }

    protected override void OnStart()
    {
        FunHelper.ExceptionHander += DefaultExceptionHandler;
        Configure?.Invoke(this);
        ApplySettings();
        if (isClearnData)
        {
            Preferences.DeleteAll();
            Preferences.Save();
            AccountDataManager.Clearn();
        }

        if (Device.Facts.IsMobile)
        {
            Device.TargetFrameRate = AppConfigs.GameFrameRate;
            Device.KeepScreenOn = true;
        }

        ProjectDefine.LocalToWorldRate = Vector3.Abs(Node.ToWorld(Vector3.One) - Node.ToWorld(Vector3.Zero));
        InitServices();
        DeleteOldHeadPictures();
        SchudleManger.I.Schudle(StartGame, SplashTime, this);
    }

    // Whatever waits for its next-frame save goes to disk before the player may leave for good.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            PDM.SaveNow();
    }

    protected override void OnDestroy()
    {
        FunHelper.ExceptionHander -= DefaultExceptionHandler;
        MessageManger.I.RemoveEvent(this);
    }

    // Its pulsing logo, hidden behind every screen, would have the picture drawn anew each frame.
    private void OpenLevelMap()
    {
        UIManager.I.OpenUISync(UITypeDefine.LevelMapUI);
        splash?.Active = false;
    }

    private void ApplySettings()
    {
        if (serverPlace == ServerPlace.LocalStab)
            AppConfigs.ResServerPort += LocalStabPortOffset;

        AppConfigs.ServerPlace = serverPlace;
        AppConfigs.Channel = channel;
        AppConfigs.IsOpenLevel = isOpenLevel;
        AppConfigs.DebugMode = debugMode;
        AppConfigs.logLevel = logLevel;
        TouristGuideManager.JumpGreenTourguide = jumpGreenTourguide;
        AppConfigs.BundleMode = isBundleModel;
        AppConfigs.UpdateMode = isUpdateModel;
        AppConfigs.OpenHeartBet = isOpenHeartBet;
        AppConfigs.IsFreeIAP = isFreeGame;
        AppConfigs.IsCloseAds = isCloseAd;
        AppConfigs.ResServerIp = ProjectDefine.At(ProjectDefine.AssetsServerIps, AppConfigs.ServerPlace);
    }

    private void InitServices()
    {
        CLoger.I.Init(ProjectDefine.LogPath + LogFileName, Device.Facts.IsMobile, AppConfigs.logLevel);
        SaveFailureNotice.Watch();
        LinkFailureNotice.Watch();
        LoginManager.OutInit();
        SDKManager.I.Init();
        (AdsSuperManager.I.IsAlive() ? AdsSuperManager.I! : Node.Add<AdsSuperManager>()).Init();
        FirebaseSdk.I.Init();
        FrameManager.I.Init();
        PlayerInputManager.I.Init();
        InitTableDataManager();
        TouristGuideManager.Init(ProjectDefine.TouristGuidePrefabsPath, ProjectDefine.CantJumpIndexs);
        IAPDefine.InitIAP();
        ResourceManager.I.Init(ManifestName, IdleUnloadSeconds);
    }

    // The player's own photo lives only in this cache, so it is kept however long it has not been shown.
    private static void DeleteOldHeadPictures()
    {
        if (PCF.CustomHeadPicFile(PlayerData.r.HeadPic) is { } own)
            Util.SetFileLastAccessTime(own, WallClock.Now);
        Util.DeleteTimeOutFile(ProjectDefine.HeadPicLocalCacheDir, ProjectDefine.MonthTimeSpan);
    }
}
