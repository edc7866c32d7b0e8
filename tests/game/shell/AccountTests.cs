/*
 * Checks which account is open after a start, a logout and a switch, and that the guest's data is
 * copied or erased as asked. Account state sits in statics, so each test works through a
 * ShellDriver, and a restart shows what was stored rather than what was still in memory. Tests
 * that restart first write or change the stored login, then read the static account state again.
 */
using CFramework;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class AccountTests : IDisposable
{
    private ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(null, "Guest")]
    [InlineData("""{"UniqueId":"u1","GameId":"g1","UserType":2}""", "u1")]
    [InlineData("""{"UniqueId":"","GameId":"","UserType":1}""", "Guest")]
    [InlineData("""{"UniqueId":"..","GameId":"","UserType":2}""", "Guest")]
    [InlineData("""{"UniqueId":"a/b","GameId":"","UserType":2}""", "Guest")]
    public void The_start_opens_the_account_of_the_last_login_when_it_names_a_plain_folder(string? stored, string account)
    {
        // A null row leaves the key unset, which stands for a player who has never logged in.
        if (stored is not null)
            Preferences.SetString(SampleDataKey.lastLoginInfoKey, stored);

        // The field must take the returned driver, because Dispose ends whichever one it holds.
        driver = driver.Restart();

        // The id becomes a folder name, so ".." and "a/b", which would lead to some other folder,
        // fall back to Guest just as an empty id does.
        Assert.Equal(account, AccountDataManager.NowUserId);
        Assert.True(AccountDataManager.IsInit);
    }

    [Fact]
    public void A_last_login_that_does_not_read_counts_as_none()
    {
        driver.RunFrames();
        Preferences.SetString(SampleDataKey.lastLoginInfoKey, "{not json");

        driver = driver.Restart();

        driver.ExpectLog("last login");
        Assert.Equal("Guest", AccountDataManager.NowUserId);
    }

    [Fact]
    public void After_a_logout_the_next_start_opens_the_guest_again()
    {
        PDM.ChangeAccount("u1");
        PlayerData.w.UniqueId = "u1";
        LoginManager.I.LogoutFB(null);
        driver.ExpectLog("TipManagerUI");

        Assert.Equal(("Guest", ""), (AccountDataManager.NowUserId, PlayerData.r.GameId));
        driver = driver.Restart();
        Assert.Equal("Guest", AccountDataManager.NowUserId);
    }

    [Fact]
    public void Each_account_keeps_its_own_records_and_check_ins()
    {
        PCV.CheckinRecoder = new CheckinRecoder(SampleDataKey.CheckinRecord);
        PCV.CheckinRecoder.Checkin();
        // An account starts with 200 coins, so the guest now has 300 while u1, opened next, must
        // still show 200.
        PDM.ChangeCoin(100);

        PDM.ChangeAccount("u1");
        Assert.Equal(200, PlayerGD.r.CoinCount);
        Assert.Empty(PCV.CheckinRecoder.CheckinData);

        PDM.ChangeAccount("Guest");
        Assert.Equal(300, PlayerGD.r.CoinCount);
        Assert.Single(PCV.CheckinRecoder.CheckinData);
    }

    [Theory]
    [InlineData("u2", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("Guest", false)]
    public void The_guest_data_is_copied_only_to_another_plain_account(string id, bool copied)
    {
        PDM.ChangeCoin(25);
        driver.RunFrames(20);
        // No frame runs between this change and the copy, yet the copy must include it: 200 + 25 +
        // 25 = 250 in the new account.
        PDM.ChangeCoin(25);
        var accounts = AccountDataManager.AccountDataDir;
        LoginManager.I.DoDataCopy(id);

        Assert.True(File.Exists(driver.AccountFile()));
        // Two folders are the guest's and the copy's; a refused id leaves just the guest's.
        Assert.Equal(copied ? 2 : 1, Directory.GetDirectories(accounts).Length);
        if (!copied)
            return;

        PDM.ChangeAccount(id);
        Assert.Equal(250, PlayerGD.r.CoinCount);
    }

    [Fact]
    public void Erasing_all_data_leaves_no_file_after_the_quit()
    {
        PDM.ChangeCoin(50);
        driver.RunFrames(20);
        PDM.ChangeCoin(50);

        PDM.ClearnData();
        driver.RunFrames(20);
        // The frames and the quit come after the erasing, so a save still waiting from the last
        // coin change would bring the folder back here.
        driver.Dispose();

        Assert.False(Directory.Exists(AccountDataManager.AccountDataDir));
    }

    [Fact]
    public void A_guest_name_is_six_random_digits()
    {
        var names = Enumerable.Range(0, 50).Select(_ => UserManager.RandomName()).ToList();

        Assert.All(names, name => Assert.Matches("^G_[0-9]{6}$", name));
        // Fifty draws from a million values seldom repeat, so this bound allows for chance but
        // still catches a constant name.
        Assert.True(names.Distinct().Count() > 40);
    }
}
