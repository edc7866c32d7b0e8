/*
 * Checks how the records PlayerGD, PlayerData and PlayerGOD move between memory and
 * AccountDataManager. Reading goes through r; going through w also asks for a save, which is
 * carried out in a following frame. Tests run frames and compare the stored JSON, or they restart
 * the driver, close the store or drop the cached record to see which values come back. Set(null)
 * empties the cache, so the next read goes to the store.
 */
using System.Text.RegularExpressions;
using CFramework;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed partial class PlayerRecordTests : IDisposable
{
    private ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_first_start_gives_the_new_player_defaults_and_stores_nothing_yet()
    {
        var game = PlayerGD.r;
        var player = PlayerData.r;
        var options = PlayerGOD.r;

        Assert.Equal((200L, 10L, 1, 1, 1L), (game.CoinCount, game.DiamonCount, game.PlayerLevel, game.VipLevel, game.Version));
        Assert.Equal([], game.PowerData!);
        Assert.True(game.IsInit);
        Assert.Equal(("guest", "01", 1, ""), (player.GameId, player.HeadPic, player.UserType, player.UniqueId));
        Assert.True(options.CanNotifications && options.LevelNeedTipHand);
        driver.RunFrames(3);
        // Reading through r asks for no save, so the key is still absent after three frames.
        Assert.False(AccountDataManager.HasKey(SampleDataKey.playerGameDatakey));
    }

    [Fact]
    public void The_records_are_stored_under_their_keys_as_the_json_of_their_public_fields()
    {
        PlayerData.w.Name = "Ada";
        PlayerGD.w.BoostUseInfo[3] = 2;
        PlayerGD.w.PowerData!.Add(ToolsItem.Get(ItemType.Coin, 5));
        PlayerGOD.w.AddOpration("play");
        driver.RunFrames(2);

        // The whole text is compared, so renaming, adding or moving a public field fails here. A
        // renamed field would also no longer match the name in data stored earlier.
        Assert.Equal(
            """{"UniqueId":"","GameId":"guest","FromUniqueId":null,"InviteCode":null,"FromPeople":null,"Name":"Ada","HeadPic":"01","Age":0,"Gender":1,"Email":null,"Regplat":null,"RegTime":"<date>","RegGame":null,"RegChannel":null,"UserType":1}""",
            Stored("datakey_1"));
        // Version is 2, one above a new record's 1, although w was used twice on this record in
        // the frame.
        Assert.Equal(
            """{"CoinCount":200,"DiamonCount":10,"GemPointCount":0,"StartCount":0,"PurchaseTime":0,"BankCoinCount":0,"PurchaseBankCount":1,"JackpotLevel":1,"HouriBounsCount":500,"RulerUseIndex":0,"PlayerLevel":1,"NowXpCount":0,"LevelUpPalyTimes":0,"VipLevel":1,"NowVipPoint":0,"GameRateSate":0,"LGSBT":"<date>","IsBuyRemoveAd":false,"InstallTime":"<date>","PowerData":[{"Count":5,"Value":"Coin","TypeName":"ItemType"}],"BoostUseInfo":{"3":2},"SpinTimes":0,"Version":2,"IsInit":true}""",
            Stored("datakey_3"));
        Assert.Equal(
            """{"CanNotifications":true,"VoiceIsMale":true,"LastBetCount":-1,"LastPlayCardCount":2,"PlayerIsChangeBet":false,"LevelMapLastPage":0,"LastIntoLevel":1,"LevelMapLastPos":0.0,"LevelNeedTipHand":true,"IntoGameTime":0,"IsAutoSelect":false,"LastWatchVdioTime":"<date>","WatchVideoTimes":0,"NumberCallSpeedIndex":2,"CountDownInIndex":1,"TipUnlockLevels":[],"UploadHeadPics":[],"Oprations":{"play":1}}""",
            Stored("datakey_4"));
    }

    [Fact]
    public void What_is_read_while_the_store_is_closed_is_read_again_once_it_opens_and_overwrites_nothing()
    {
        PlayerGD.w.BankCoinCount = 1234;
        driver.RunFrames(2);
        var account = AccountDataManager.NowUserId!;
        AccountDataManager.Close();

        // Read and changed while closed, with a save asked for that comes due only once the store is open again.
        Assert.Equal(0, PlayerGD.r.BankCoinCount);
        // This goes to a record built from defaults while the store was closed. If its save ran
        // after the reopening, it would replace the stored 1234 in the bank with 0.
        PlayerGD.w.CoinCount = 1;
        AccountDataManager.Init(account);
        driver.RunFrames(3);

        // Both values come from the store: the coin count of 1 set while it was closed is gone.
        Assert.Equal((1234L, 200L), (PlayerGD.r.BankCoinCount, PlayerGD.r.CoinCount));
        var stored = JsonHelper.DecodeJosn<PlayerGD>(AccountDataManager.GetString(SampleDataKey.playerGameDatakey)!)!;
        Assert.Equal((1234L, 200L), (stored.BankCoinCount, stored.CoinCount));
    }

    [Fact]
    public void Records_come_back_after_a_restart_with_local_dates_and_their_values()
    {
        var installed = PlayerGD.r.InstallTime;
        PlayerGD.w.BankCoinCount = 1234;
        PlayerGD.w.BoostUseInfo[7] = 3;
        PlayerGOD.w.TipUnlockLevels.Add(4);
        driver.RunFrames(2);

        driver = driver.Restart();

        Assert.Equal(1234, PlayerGD.r.BankCoinCount);
        Assert.Equal(3, PlayerGD.r.BoostUseInfo[7]);
        Assert.Equal([4], PlayerGOD.r.TipUnlockLevels);
        // Checked on its own because DateTime equality compares ticks and ignores the kind.
        Assert.Equal(DateTimeKind.Local, PlayerGD.r.InstallTime.Kind);
        Assert.Equal(installed, PlayerGD.r.InstallTime);
    }

    [Fact]
    public void All_changes_of_a_frame_are_one_save_in_the_next_frame()
    {
        PlayerGD.w.BankCoinCount = 5;
        PlayerGD.w.RulerUseIndex = 2;
        // Still in the frame of the changes, so nothing has been written.
        Assert.False(AccountDataManager.HasKey(SampleDataKey.playerGameDatakey));

        driver.RunFrames(2);

        var stored = JsonHelper.DecodeJosn<PlayerGD>(AccountDataManager.GetString(SampleDataKey.playerGameDatakey)!)!;
        Assert.Equal((5L, 2, 2L), (stored.BankCoinCount, stored.RulerUseIndex, stored.Version));
        // The save above closed one round of changes, so this use of w starts the next and raises
        // Version from 2 to 3 at once, before anything is stored.
        PlayerGD.w.BankCoinCount = 6;
        Assert.Equal(3, PlayerGD.r.Version);
    }

    [Fact]
    public void A_dropped_record_is_written_at_once_and_its_waiting_save_writes_nothing()
    {
        var dropped = PlayerGOD.w;
        dropped.LevelMapLastPage = 2;
        // Passing true writes page 2 before the record is dropped. The save that w asked for is
        // still waiting at this point.
        PlayerGOD.Clearn(true);
        // Changes the dropped object only. If its waiting save still wrote, the stored page would
        // become 9.
        dropped.LevelMapLastPage = 9;
        driver.RunFrames(3);

        Assert.Equal(2, PlayerGOD.r.LevelMapLastPage);
        Assert.NotSame(dropped, PlayerGOD.r);
        Assert.True(File.Exists(driver.AccountFile()));
    }

    [Fact]
    public void Coins_changed_in_the_frame_of_the_quit_are_there_at_the_next_start()
    {
        driver.RunFrames(20);
        PDM.ChangeCoin(300, PDCIC.Bonus);
        PlayerGOD.w.LevelMapLastPage = 4;

        // No frame runs after the changes, so the quit itself has to write both records; the coins
        // are then 200 + 300 = 500.
        driver = driver.Restart();

        Assert.Equal(500, PlayerGD.r.CoinCount);
        Assert.Equal(4, PlayerGOD.r.LevelMapLastPage);
    }

    [Fact]
    public void A_record_that_does_not_read_is_kept_aside_and_the_game_starts_with_defaults()
    {
        // The text is cut short and holds words where a number belongs, so it cannot be decoded.
        // The raw text must be found afterwards under the same key with "_unreadable" added, so
        // that starting with defaults does not lose it.
        AccountDataManager.SetString(SampleDataKey.playerGameDatakey, """{"CoinCount":"lots""");
        PlayerGD.Set(null);

        Assert.Equal(200, PlayerGD.r.CoinCount);
        driver.ExpectLog("datakey_3");
        Assert.Equal("""{"CoinCount":"lots""", AccountDataManager.GetString("datakey_3_unreadable"));
    }

    [Fact]
    public void A_stored_game_record_keeps_its_powers_and_is_not_set_up_again()
    {
        // IsInit is already true, so the new-player set-up is skipped and the powers and Version 7
        // stay as stored.
        AccountDataManager.SetString(
            SampleDataKey.playerGameDatakey,
            """{"IsInit":true,"Version":7,"PowerData":[{"Count":3,"Value":"Xp","TypeName":"ItemType"}]}""");
        PlayerGD.Set(null);

        Assert.Equal(7, PlayerGD.r.Version);
        Assert.Equal(3, PlayerGD.r.GetPowerCount());
    }

    /// <summary>
    /// Dates differ from run to run, so they are replaced by a fixed mark before the comparison. A
    /// missing key gives an empty string.
    /// </summary>
    private static string Stored(string key) =>
        StoredDate().Replace(AccountDataManager.GetString(key) ?? "", "\"<date>\"");

    /// <summary>
    /// Matches a quoted value that starts with a date and a T, up to the closing quote.
    /// </summary>
    [GeneratedRegex("\"\\d{4}-\\d\\d-\\d\\dT[^\"]+\"")]
    private static partial Regex StoredDate();
}
