/*
 * Carries the start-up part of the settings file to StartMain: the JSON reader fills the
 * properties, and ApplyTo then copies them onto the start-up's fields. A file without that part
 * leaves ShippedSettings.Startup null. With the part present, even for a single setting, ApplyTo
 * writes them all, so a setting left out gets its default from here, not the scene's value.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Desktop;

/// <summary>The start-up's settings, with the start-up's own defaults.</summary>
internal sealed record StartupSettings
{
    public ServerPlace ServerPlace { get; set; } = ServerPlace.LocalDevelop;

    public GameChannel Channel { get; set; } = GameChannel.None;

    public bool ClearData { get; set; }

    public bool OpenLevels { get; set; }

    public bool DebugMode { get; set; }

    public LogLevel LogLevel { get; set; } = LogLevel.Exception;

    public bool SkipFirstTutorial { get; set; }

    public bool BundleMode { get; set; }

    public bool UpdateMode { get; set; }

    public bool Heartbeat { get; set; }

    public bool FreePurchases { get; set; }

    public bool AdsOff { get; set; }

    public float SplashTime { get; set; } = 2;

    /// <summary>Hands these to a start-up as it starts.</summary>
    public void ApplyTo(StartMain start)
    {
        // A property added above needs its line here too, or its value is read and goes no
        // further.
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
