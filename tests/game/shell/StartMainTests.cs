/*
 * Runs the real StartMain component on a stepped clock and checks what the start-up leaves behind
 * in the settings, the account file and the picture cache. The constructor prepares a closed
 * account and a marked preference; Begin then adds the component, lets it start and returns it.
 * The tests step the clock or take the focus away and read the results from static state or from
 * disk. That static state is shared with other tests, so Dispose puts the channel and server
 * settings back.
 */
using CFramework;
using Spades.StandIns;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class StartMainTests : IDisposable
{
    private const string OwnPicture = "0123456789abcdef0123456789abcdef";
    private const string OtherPicture = "fedcba9876543210fedcba9876543210";

    private readonly ShellDriver driver = new();
    /// <summary>
    /// Field initializers run before the constructor's body and before any test, so this tuple
    /// holds the settings as they were before StartMain copied its own over them.
    /// </summary>
    private readonly (GameChannel, ServerPlace, int, string) savedConfigs =
        (AppConfigs.Channel, AppConfigs.ServerPlace, AppConfigs.ResServerPort, AppConfigs.ResServerIp);

    public StartMainTests()
    {
        PhoneStandIns.Install(Path.Combine(driver.Root, "crashes"));
        // The driver has already gone through the account selection, so the account is closed
        // again to let the start-up be the one that opens it.
        AccountDataManager.Close();
        // The 1 is a mark that the first test sees turn to 0 once the game is reached.
        Preferences.SetInt(GameApp.IntoGameFailKey, 1);
    }

    public void Dispose()
    {
        driver.Dispose();
        PhoneStandIns.Uninstall();
        (AppConfigs.Channel, AppConfigs.ServerPlace, AppConfigs.ResServerPort, AppConfigs.ResServerIp) = savedConfigs;
    }

    [Fact]
    public void The_start_up_copies_its_settings_opens_the_account_and_reaches_the_game_after_the_splash()
    {
        var start = Begin(main =>
        {
            main.channel = GameChannel.Google;
            main.serverPlace = ServerPlace.Remote;
            main.SplashTime = 2;
        });

        Assert.Equal((GameChannel.Google, ServerPlace.Remote), (AppConfigs.Channel, AppConfigs.ServerPlace));
        Assert.Equal("Guest", AccountDataManager.NowUserId);
        Assert.Null(ExcelReader.TableDataMannager.I.excelLoader!("NoSuchTable"));
        // The splash lasts 2 seconds: after 1.9 the mark must still stand, and 0.2 later, at 2.1,
        // it must be gone.
        driver.RunSeconds(1.9);
        Assert.Equal(1, Preferences.GetInt(GameApp.IntoGameFailKey));
        driver.RunSeconds(0.2);
        Assert.Equal(0, Preferences.GetInt(GameApp.IntoGameFailKey));
        start.Node.Destroy();
    }

    [Fact]
    public void Losing_focus_writes_what_waits_for_the_next_frame_at_once()
    {
        Begin();
        driver.RunFrames(20);
        PDM.ChangeCoin(40);
        PDM.SetLevelData("bonus", 1, 3);

        // No frame runs between the changes and this call, so only the loss of focus can have
        // written them. The 240 coins are the 200 of a new account plus 40.
        driver.Stage.SetFocus(false);

        var written = File.ReadAllBytes(driver.AccountFile());
        var table = AccountDataManager.ReadDataCache(written, out _);
        Assert.Contains("\"CoinCount\":240", (string)table[SampleDataKey.playerGameDatakey].data!);
        Assert.Equal("""{"1":3}""", table["bonus"].data);
    }

    [Fact]
    public void Old_cached_head_pictures_are_deleted_but_the_players_own_photo_stays()
    {
        var cache = ProjectDefine.HeadPicLocalCacheDir;
        Directory.CreateDirectory(cache);
        foreach (var picture in new[] { OwnPicture, OtherPicture })
        {
            File.WriteAllBytes(cache + picture + ".jpg", [1]);
            // Both pictures get the same age, which leaves the player's use of one as the only
            // difference between them.
            Util.SetFileLastAccessTime(picture + ".jpg", WallClock.Now.AddDays(-40));
        }

        AccountDataManager.Init("Guest");
        // The stored value is a "1" followed by the picture's name, while the cached file bears
        // the name alone.
        PlayerData.w.HeadPic = "1" + OwnPicture;
        PDM.SaveNow();
        AccountDataManager.Close();
        Begin();

        Assert.True(File.Exists(cache + OwnPicture + ".jpg"));
        Assert.False(File.Exists(cache + OtherPicture + ".jpg"));
    }

    private StartMain Begin(Action<StartMain>? configure = null)
    {
        StartMain? main = null;
        new Node("StartMain").Add<StartMain>(component =>
        {
            main = component;
            // The services report their set-up as warnings.
            component.logLevel = LogLevel.Exception;
            configure?.Invoke(component);
        });
        driver.RunFrames();
        return main!;
    }
}
