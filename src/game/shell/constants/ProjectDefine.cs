using System.Globalization;
using CFramework;

namespace Spades.Shell;

/// <summary>The application's fixed sizes, times, names and paths, and the addresses of its servers.</summary>
/// <remarks>
/// The server addresses, the support address and the links are settings: the host fills them from the shipped
/// settings before the start-up runs. Left empty, every address built from them is one that no request can reach.
/// </remarks>
public static class ProjectDefine
{
    public const int ScreenWidth = 1134;
    public const int ScreenHeight = 750;

    public const float OprationOutTime = 180;
    public const float ShortCacheTime = 180;

    /// <summary>The first character of the id of a built-in head picture.</summary>
    public const string LocalHeadPic = "0";

    /// <summary>The first character of the id of a head picture of the player's own.</summary>
    public const string CustomHeadPic = "1";

    /// <summary>The account used while no login is stored.</summary>
    public const string GuestId = "Guest";

    /// <summary>The name of the photo file, and the source of the ".jpg" of cached pictures.</summary>
    public const string GameTempTextureName = "temp.jpg";

    public const string GameSpritePath = "Sprite/PixTextrue/";
    public const string PlayerDIYLevelType = "PlayerDIY";
    public const string TouristGuidePrefabsPath = "Mahjong/Prefab/TouristGuide/";

    /// <summary>The table file of the player-level and VIP rows.</summary>
    public const string GamePlayerConfigExcel = "GamePlayerConfig";

    public const string CommonAtlasPath = "CommonAssets/Sprite/CommonAtlas/";
    public const string MoreGameIconPath = "CommonAssets/Sprite/MoreGames/";

    /// <summary>The bundle of the built-in head pictures.</summary>
    public const string SysHeadPicPath = "CommonAssets/Sprite/HeadPic/";

    public static readonly TimeSpan SecondTimeSpan = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan MinuteTimeSpan = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan HourTimeSpan = TimeSpan.FromHours(1);
    public static readonly TimeSpan DayTimeSpan = TimeSpan.FromDays(1);

    /// <summary>The age after which a cached head picture is deleted at start-up: 30 days and 1 hour.</summary>
    public static readonly TimeSpan MonthTimeSpan = TimeSpan.FromDays(30) + TimeSpan.FromHours(1);

    public static readonly Color Transparency = Color.White with { A = 0 };

    /// <summary>The configuration tables: the bundle and the asset of the table file read at start-up.</summary>
    public static readonly GameAsset ExcelTableConfig = new("GameData/ExcleTable/", "Config");

    /// <summary>Tutorial steps that can't be skipped.</summary>
    public static readonly IReadOnlyList<int> CantJumpIndexs = [];

    /// <summary>The world scale of the start-up object, set at start-up.</summary>
    public static Vector3 LocalToWorldRate { get; set; }

    /// <summary>The feedback mail's address.</summary>
    public static string SupportEmail { get; set; } = "";

    /// <summary>The game server's address by <see cref="ServerPlace"/>: remote, then the development server twice.</summary>
    public static string[] ServersIps { get; set; } = ["", "", ""];

    /// <summary>The resource server's address by <see cref="ServerPlace"/>.</summary>
    public static string[] AssetsServerIps { get; set; } = ["", "", ""];

    /// <summary>The install-tracking server, as "http://host:port".</summary>
    public static string TrackServer { get; set; } = "";

    /// <summary>The server of the app icons, as "http://host:port".</summary>
    public static string AppIconServer { get; set; } = "";

    public static string AppStoreLink { get; set; } = "";

    public static string OtherProductLink { get; set; } = "";

    public static string TermsLink { get; set; } = "";

    public static string PrivacyLink { get; set; } = "";

    /// <summary>The game server's address at the configured server place.</summary>
    public static string ServersIp => At(ServersIps, AppConfigs.ServerPlace);

    public static string LogPath => CFDefine.TempDir + "Log/";

    public static string CapturePath => CFDefine.TempDir + "Capture/";

    public static string HeadPicLocalCacheDir => CFDefine.CacheDir + "HeadPicCache/";

    public static string GameTempTextureDir => CFDefine.TempDir + "GameTempTexturePath/";

    /// <summary>The feedback mail's subject, with the product, the device model and the version.</summary>
    public static string SupportTitle => Format(
        "Feedback From {0} Google [{1}] {2}", Device.Facts.ProductName, Device.Facts.DeviceModel, Device.Facts.Version);

    public static string UploadHeadPicUrl => OnResourceServer("http://{0}:{1}/uploadpic");

    public static string DownloadHeadPicUrl => OnResourceServer("http://{0}:{1}/download/Pics/");

    public static string UploadGameFileUrl => OnResourceServer("http://{0}:{1}/upLoadGameFile");

    public static string DownloadGameFileUrl => OnResourceServer("http://{0}:{1}/download/GameFiles/{2}/");

    public static string AssetsDownloadUrl => OnResourceServer("http://{0}:{1}/download/Assets/{2}/{3}/{4}/");

    public static string AppIconUrl => Format(AppIconServer + "/AppIcon/{0}.png", Product);

    /// <summary>The tracking address with the places of the app id, the advertising id and the system; "" off the stores that track.</summary>
    public static string InstallTrackUrl => AppConfigs.Channel is GameChannel.Amazon or GameChannel.Google
        ? TrackServer + "/Tracking/Postback?appId={0}&ifa={1}&os={2}"
        : "";

    public static string CheckVersionUrl => "";

    /// <summary>The product's name without blanks.</summary>
    public static string Product => Device.Facts.ProductName.Replace(" ", "", StringComparison.Ordinal);

    /// <summary>The address for a server place; "" for a place that has none.</summary>
    public static string At(string[] addresses, ServerPlace place) =>
        (int)place >= 0 && (int)place < addresses.Length ? addresses[(int)place] : "";

    private static string OnResourceServer(string pattern) => Format(
        pattern,
        AppConfigs.ResServerIp,
        AppConfigs.ResServerPort,
        Product,
        AppConfigs.Channel,
        Device.Facts.Version.Replace('.', '_'));

    private static string Format(string pattern, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, pattern, values);
}
