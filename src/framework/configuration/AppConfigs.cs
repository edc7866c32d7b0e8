namespace CFramework;

/// <summary>
/// The process's run-time settings with their built-in defaults. The start-up overwrites most of them from its own
/// settings before anything else starts.
/// </summary>
public sealed class AppConfigs
{
    private const float MaxNetDelay = 5;

    /// <summary>The lowest level that the logger's static functions print.</summary>
    public static LogLevel logLevel = LogLevel.Error;

    /// <summary>Dotted numbers.</summary>
    public static string AppVersion = "1.0.1";

    public static DateTime BuildTime = new(2020, 11, 29);

    public static GameChannel Channel = GameChannel.None;

    public static ServerPlace ServerPlace = ServerPlace.LocalDevelop;

    /// <summary>The resource server's address, filled by the start-up.</summary>
    public static string ResServerIp = "";

    public static int ResServerPort = 80;

    public static bool DebugMode;

    public static bool UpdateMode = true;

    /// <summary>Assets come from bundles, not from the built-in resources.</summary>
    public static bool BundleMode;

    public static int GameFrameRate = 30;

    /// <summary>Every level of the level map is open.</summary>
    public static bool IsOpenLevel;

    public static bool CollectCrashInfo = true;

    /// <summary>The ads are off.</summary>
    public static bool IsCloseAds;

    public static bool OpenHeartBet;

    public static bool IsTestBadNet;

    /// <summary>Every purchase succeeds without the store.</summary>
    public static bool IsFreeIAP;

    /// <summary>A new random delay on each read, from 0 to below 5 seconds.</summary>
    public static float NetDealy => RandomHelper.Random(0f, MaxNetDelay) % MaxNetDelay;
}
