/*
 * Checks the data exchanged with the server: the game record's sync form, cached player
 * information, relation lists and the state of a reply. No server runs; replies are passed in as
 * JSON strings, and the driver's clock is moved to age the cache. The last test covers the ban on
 * saving.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class ServerRecordTests : IDisposable
{
    private readonly ShellDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void The_game_record_goes_to_the_server_form_and_back()
    {
        var record = PlayerGD.w;
        (record.CoinCount, record.PlayerLevel, record.NowXpCount, record.GameRateSate) = (777, 4, 33, 2);
        record.PowerData!.Add(ToolsItem.Get(ItemType.Xp, 3));
        var sync = record.GetSyncData();

        var other = new PlayerGD();
        // Going through JSON and back shows that the sync form keeps its values when sent as text.
        other.SetFromSyncData(JsonHelper.DecodeJosn<SyncData>(sync.ToJson()));

        Assert.Equal((777L, 4, 33, 2), (other.CoinCount, other.PlayerLevel, other.NowXpCount, other.GameRateSate));
        Assert.Equal(3, other.GetPowerCount());
        // The powers travel as a JSON string inside OtherDatas, hence the quote before the
        // bracket.
        Assert.Contains("\"PowerData\":\"[{", sync.OtherDatas, StringComparison.Ordinal);
    }

    [Fact]
    public void A_players_information_is_answered_from_the_cache_or_waits_for_the_server()
    {
        var answers = new List<string?>();
        UserManager.I.BaseInfo("g1", info => answers.Add(info.Name));
        driver.RunFrames(5);
        Assert.Empty(answers);

        // The reply releases the callback that was waiting; the next request is answered from the
        // cache during the call, with no frame run.
        UserManager.I.OnGetPlayerBaseInfo(true, """{"SC":1,"A":[{"GameId":"g1","Name":"Bea"}]}""");
        UserManager.I.BaseInfo("g1", info => answers.Add(info.Name + " again"));
        Assert.Equal(["Bea", "Bea again"], answers);

        // After 3601 seconds the cached entry no longer answers, so the third callback waits and
        // the count stays 2.
        driver.Clock.Advance(TimeSpan.FromSeconds(3601));
        driver.RunFrames(2);
        UserManager.I.BaseInfo("g1", info => answers.Add("late"));
        Assert.Equal(2, answers.Count);
    }

    /// <summary>
    /// An item that is present is removed; an absent one is added at the end, so 2 goes after 3.
    /// The list passed in is itself changed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 2, new[] { 1, 3 })]
    [InlineData(new[] { 1, 3 }, 2, new[] { 1, 3, 2 })]
    [InlineData(new int[0], 2, new[] { 2 })]
    public void A_relation_is_toggled_in_its_list(int[] before, int item, int[] after)
    {
        var list = before.ToList();
        NetWorkExtent.HR_NA(list, item);
        Assert.Equal(after, list);
    }

    /// <summary>
    /// Text that is not JSON, or is empty, counts as failure and must not throw.
    /// </summary>
    [Theory]
    [InlineData("""{"SC":1}""", true)]
    [InlineData("""{"SC":0,"EM":"no"}""", false)]
    [InlineData("<html>", false)]
    [InlineData("", false)]
    public void Only_a_reply_with_state_one_succeeds(string json, bool ok)
    {
        Assert.Equal(ok, NetWorkExtent.IsNetSucceed(json));
        Assert.Equal(ok, PCF.CheckNetMsgIsOk(json));
    }

    [Fact]
    public void While_saving_is_banned_losing_focus_writes_no_file()
    {
        // The flag is static, so it is cleared in finally; left set, it would stop saving in later
        // tests.
        AccountDataManager.banSave = true;
        try
        {
            PDM.ChangeCoin(10);
            PDM.SaveNow();
            Assert.False(File.Exists(driver.AccountFile()));
        }
        finally
        {
            AccountDataManager.banSave = false;
        }
    }
}
