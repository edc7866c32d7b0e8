using CFramework;
using Spades.Engine;
using ExcelReader;
using Spades.Shell;

namespace Spades.Tests.Shell;

/// <summary>
/// A stage on a stepped clock whose data, preferences and tables live in a folder of the test's own. A run begins
/// with the account selection of the start-up; <see cref="Restart"/> quits and starts a new run on the same folder.
/// </summary>
public sealed class ShellDriver : StageDriver
{
    private readonly LogLevel savedLevel = AppConfigs.logLevel;
    private readonly DeviceFacts savedFacts = Device.Facts;
    private bool deletesRoot;

    /// <param name="zone">The local time zone of the wall clock.</param>
    /// <param name="start">The wall clock's time at the start, later than its default.</param>
    public ShellDriver(TimeZoneInfo? zone = null, DateTimeOffset? start = null)
        : this(Directory.CreateTempSubdirectory("shell-").FullName, zone, start, deletesRoot: true)
    {
    }

    private ShellDriver(string root, TimeZoneInfo? zone, DateTimeOffset? start, bool deletesRoot)
    {
        Root = root;
        this.deletesRoot = deletesRoot;
        if (zone is not null)
            Clock.SetLocalTimeZone(zone);
        if (start is { } at)
            Clock.SetUtcNow(at);

        AppConfigs.logLevel = LogLevel.Warning;
        Device.Facts = Device.Facts with
        {
            PersistentDataPath = Path.Combine(Root, "persistent"),
            PackagedAssetsPath = Path.Combine(Root, "packaged"),
        };
        Preferences.Open(Path.Combine(Root, "preferences.json"));
        PCV.CheckinRecoder = null;
        UseTables();
        LoginManager.OutInit();
    }

    /// <summary>The folder of this test's files.</summary>
    public string Root { get; }

    public string AccountFile(string id = "Guest") =>
        Path.Combine(AccountDataManager.AccountDataDir, id, "gameData.gb");

    /// <summary>Serves the table file "GamePlayerConfig" with these rows, and nothing else.</summary>
    public static void UseTables(string playerLevels = "[]", string vipLevels = "[]")
    {
        var tables = TableDataMannager.I;
        tables.readTableDatas.Clear();
        tables.tableDataCache.Clear();
        PDM.DefaultLevelUpCtrl = null;
        var file = TableFile(("PlayerLevelConfig", playerLevels), ("GameVipConfig", vipLevels));
        tables.excelLoader = name => name == ProjectDefine.GamePlayerConfigExcel ? file : null;
    }

    /// <summary>Quits, as a player closing the window does, and starts the next run on the same files.</summary>
    /// <param name="at">The wall clock's time at the next start; by default the time of the quit.</param>
    public ShellDriver Restart(DateTimeOffset? at = null)
    {
        var handedOn = deletesRoot;
        deletesRoot = false;
        var zone = Clock.LocalTimeZone;
        var now = at ?? Clock.GetUtcNow();
        Dispose();
        return new ShellDriver(Root, zone, now, handedOn);
    }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            AppConfigs.logLevel = savedLevel;
            Device.Facts = savedFacts;
            if (deletesRoot && Directory.Exists(Root))
                Directory.Delete(Root, recursive: true);
        }
    }

    private static byte[] TableFile(params (string Name, string Rows)[] sheets)
    {
        using var file = new ByteWriter();
        file.Write((byte)sheets.Length);
        foreach (var (name, rows) in sheets)
        {
            file.Write(name);
            file.Write(rows.ToUtf8());
        }

        return file.ToBytes();
    }
}
