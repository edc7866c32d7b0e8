using CFramework;
using Spades.Shell;

namespace Spades.Desktop;

/// <summary>The start-up's settings, with the start-up's own defaults.</summary>
internal sealed record StartupSettings
{
    public ServerPlace ServerPlace { get; init; } = ServerPlace.LocalDevelop;

    public GameChannel Channel { get; init; } = GameChannel.None;

    public bool ClearData { get; init; }

    public bool OpenLevels { get; init; }

    public bool DebugMode { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Exception;

    public bool SkipFirstTutorial { get; init; }

    public bool BundleMode { get; init; }

    public bool UpdateMode { get; init; }

    public bool Heartbeat { get; init; }

    public bool FreePurchases { get; init; }

    public bool AdsOff { get; init; }

    public float SplashTime { get; init; } = 2;

    /// <summary>Hands these to a start-up as it starts.</summary>
    public void ApplyTo(StartMain start)
    {
        start.serverPlace = ServerPlace;
        start.channel = Channel;
        start.isClearnData = ClearData;
        start.isOpenLevel = OpenLevels;
        start.debugMode = DebugMode;
        start.logLevel = LogLevel;
        start.jumpGreenTourguide = SkipFirstTutorial;
        start.isBundleModel = BundleMode;
        start.isUpdateModel = UpdateMode;
        start.isOpenHeartBet = Heartbeat;
        start.isFreeGame = FreePurchases;
        start.isCloseAd = AdsOff;
        start.SplashTime = SplashTime;
    }
}
