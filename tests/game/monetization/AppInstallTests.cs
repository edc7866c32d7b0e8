/*
 * Checks how installs of other apps are noticed, rewarded once and saved. Each test puts one app
 * into the shared manager's list, registers a fake plug-in that says whether it is installed, and
 * then updates the states directly or through PCF.CheckInstall. The state moves between None,
 * NoInstall, Installed and Deleted, and a reward arises only on the step from NoInstall to
 * Installed. The last test reads the preferences file itself, to compare what is on disk with the
 * payment of the coins.
 */
using Spades.Engine;
using Spades.Monetization;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

public sealed class AppInstallTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly AppInstallManager installs = AppInstallManager.I;
    private readonly AppItem item = new() { pakageName = "com.tollenby.other" };

    public AppInstallTests()
    {
        CFramework.AppConfigs.CollectCrashInfo = false;
        // The manager is a shared instance, so its list is emptied to leave only the app under
        // test.
        installs.AllItems.Clear();
    }

    public void Dispose()
    {
        CFramework.AppConfigs.CollectCrashInfo = true;
        driver.Dispose();
    }

    /// <summary>
    /// An app first seen as installed goes from None to Installed without a reward, since it was
    /// there before. A missing app stays Deleted up to day 7 and becomes NoInstall from day 8,
    /// after which a new install can earn again; at day 10 Installed goes straight to NoInstall.
    /// </summary>
    [Theory]
    [InlineData(AppItemState.None, true, 0, AppItemState.Installed, false)]
    [InlineData(AppItemState.None, false, 0, AppItemState.None, false)]
    [InlineData(AppItemState.NoInstall, true, 0, AppItemState.Installed, true)]
    [InlineData(AppItemState.NoInstall, false, 0, AppItemState.NoInstall, false)]
    [InlineData(AppItemState.Installed, false, 3, AppItemState.Deleted, false)]
    [InlineData(AppItemState.Installed, false, 10, AppItemState.NoInstall, false)]
    [InlineData(AppItemState.Deleted, false, 8, AppItemState.NoInstall, false)]
    [InlineData(AppItemState.Deleted, false, 7, AppItemState.Deleted, false)]
    [InlineData(AppItemState.Deleted, true, 2, AppItemState.Installed, false)]
    public void Only_a_new_install_earns_a_reward_and_a_week_from_the_install_frees_a_deleted_app(
        AppItemState before, bool installed, int daysSinceInstall, AppItemState after, bool earns)
    {
        item.state = before;
        // Moves the install into the past instead of the clock into the future.
        item.installTime = WallClock.Now.AddDays(-daysSinceInstall);
        installs.AllItems.Add(item);
        var sdk = Installed(installed);

        installs.UpdateAllItemSate(isSave: true);

        Assert.Equal((after, earns), (item.state, item.haveReward));
        Assert.Equal(earns ? 1 : 0, installs.GetNewInstallCount(needRest: false, needUpdate: false));
        Assert.Contains("\"pakageName\":\"com.tollenby.other\"", Preferences.GetString(AppInstallManager.appInstallInfoDataKey), StringComparison.Ordinal);
        sdk.Dispose();
    }

    [Fact]
    public void A_new_install_is_paid_3000_coins_once()
    {
        item.state = AppItemState.NoInstall;
        installs.AllItems.Add(item);
        using var sdk = Installed(true);

        Assert.Equal(3000, Spades.Shell.PCF.CheckInstall());
        // The first call used up the reward, although the app is still installed.
        Assert.Equal(0, Spades.Shell.PCF.CheckInstall());
        // The account held 200 coins before the 3000 were paid.
        Assert.Equal(3200, Spades.Shell.PlayerGD.r.CoinCount);

        // This stage has no content, so the reward box that would show the coins is not there.
        driver.ExpectLog("The tip layer \"TipManagerUI\" can't be loaded.");
    }

    // The coins reach the account file within 15 frames; a kill after that must find the install paid in the
    // preferences' file too, or the next start pays it again.
    [Fact]
    public void A_paid_install_is_marked_paid_on_disk_no_later_than_the_coins()
    {
        item.state = AppItemState.NoInstall;
        installs.AllItems.Add(item);
        using var sdk = Installed(true);
        // Puts the unpaid reward on disk first. Without this step the later check for false could
        // pass on a file that never held the reward.
        installs.UpdateAllItemSate(isSave: true);
        Preferences.Save();
        Assert.True(StoredItem().haveReward);

        Spades.Shell.PCF.CheckInstall();

        // Read before any frame runs, so the mark must be written within CheckInstall, ahead of
        // the coins.
        Assert.False(StoredItem().haveReward);
        driver.RunFrames(20);
        Assert.True(File.Exists(driver.AccountFile()));
        driver.ExpectLog("The tip layer \"TipManagerUI\" can't be loaded.");
    }

    /// <summary>
    /// Reads the file and not Preferences, whose values in memory could be newer than the disk. The
    /// list is stored as a JSON text inside the JSON file, hence the two decoding steps; Single
    /// also fails if the app is missing or listed twice.
    /// </summary>
    private AppItem StoredItem()
    {
        var file = File.ReadAllText(Path.Combine(driver.Root, "preferences.json"));
        var stored = System.Text.Json.JsonDocument.Parse(file).RootElement.GetProperty("texts")
            .GetProperty(AppInstallManager.appInstallInfoDataKey).GetString()!;
        return ClientServerLib.JsonHelper.DecodeJosn<List<AppItem>>(stored)!.Single(app => app.pakageName == item.pakageName);
    }

    /// <summary>
    /// Registers the plug-in before Init, which binds to it. The caller must dispose of the result,
    /// or the fake stays registered for later tests.
    /// </summary>
    private Registration Installed(bool installed)
    {
        NativeBridge.Register(Spades.StandIns.TestSdkPlugin.ClassName, new InstalledApps(installed));
        Spades.Monetization.SDKManager.I.Init();
        driver.ExpectLog("native class is bound");
        return new();
    }

    /// <summary>
    /// Gives the same answer for any package name, which is enough with one app in the list.
    /// </summary>
    private sealed class InstalledApps(bool installed)
    {
        public void SetStrictMode()
        {
        }

        public bool IsInstallApp(string packageName) => installed;
    }

    private sealed class Registration : IDisposable
    {
        public void Dispose() => NativeBridge.Unregister(Spades.StandIns.TestSdkPlugin.ClassName);
    }
}
