/*
 * Checks how PDM changes coins, diamonds, powers, player levels and VIP levels, and what it
 * announces. A currency or power change updates PlayerGD at once and returns a PDCI, or null when
 * it is refused; the announcement comes through MessageManger in a later frame, where Listener
 * collects it. Tests therefore run frames before they look at the listener. They start from a new
 * player's 200 coins and 10 diamonds, and the level tests that need configuration load rows
 * through ShellDriver.UseTables.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class PDMTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly Listener listener = new();

    public PDMTests() => MessageManger.I.AddEvent(listener);

    public void Dispose()
    {
        MessageManger.I.RemoveEvent(listener);
        driver.Dispose();
    }

    /// <summary>
    /// From 200 coins, -200 leaves exactly 0 and is accepted, while -201 is refused. A change of 0
    /// is refused too and announces nothing.
    /// </summary>
    [Theory]
    [InlineData(-200, true, 0)]
    [InlineData(-201, false, 200)]
    [InlineData(0, false, 200)]
    [InlineData(50, true, 250)]
    public void A_change_that_would_leave_fewer_than_no_coins_is_refused(long count, bool accepted, long balance)
    {
        var change = PDM.ChangeCoin(count, PDCIC.GameIn);
        driver.RunFrames(3);

        Assert.Equal(accepted, change is not null);
        Assert.Equal(balance, PlayerGD.r.CoinCount);
        Assert.Equal(accepted ? 1 : 0, listener.Coins.Count);
    }

    [Fact]
    public void Changes_of_one_frame_are_one_announcement_with_the_first_reason_and_the_last_value()
    {
        // The coins go from 200 to 300 and then to 350. The first PDCI is the one sent, and the
        // second change moves its Now to 350 while its Old stays 200.
        var first = PDM.ChangeCoin(100, PDCIC.Bonus)!;
        var second = PDM.ChangeCoin(50, PDCIC.Task)!;
        // Diamonds are announced apart from coins, even within the same frame; -10 takes all that
        // a new player has.
        PDM.ChangeDiamon(-10);
        driver.RunFrames(3);

        var heard = Assert.Single(listener.Coins);
        Assert.Equal((PDCIC.Bonus, 200L, 350L), (heard.DC, heard.Old, heard.Now));
        Assert.Same(first, heard);
        Assert.Equal((PDCIC.Task, 300L, 350L), (second.DC, second.Old, second.Now));
        Assert.Equal(0L, Assert.Single(listener.Diamonds).Now);
    }

    [Fact]
    public void A_negative_delay_changes_the_balance_and_announces_nothing()
    {
        // The balance still goes from 200 to 300; only the message is left out.
        PDM.ChangeCoin(100, PDCIC.Bonus, -1);
        driver.RunFrames(3);

        Assert.Equal(300, PlayerGD.r.CoinCount);
        Assert.Empty(listener.Coins);
    }

    [Fact]
    public void Powers_can_be_taken_only_as_far_as_they_are_held()
    {
        // A new player holds no powers, so this first gain makes 1. Taking 2, taking a kind not
        // held and changing by 0 all return null and leave that 1 in place.
        Assert.NotNull(PDM.ChangePower(ToolsItem.Get(ItemType.Xp, 1)));
        Assert.Null(PDM.ChangePower(ToolsItem.Get(ItemType.Xp, -2)));
        Assert.Null(PDM.ChangePower(ToolsItem.Get(ItemType.Coin, -1)));
        Assert.Null(PDM.ChangePower(ToolsItem.Get(ItemType.Xp, 0)));
        var taken = PDM.ChangePower(ToolsItem.Get(ItemType.Xp, -1))!;

        Assert.Equal((1L, 0L), (taken.Old, taken.Now));
        // The entry stays in the list with a count of 0 instead of being removed.
        Assert.Equal(0, Assert.Single(PlayerGD.r.PowerData!).Count);
        Assert.Equal(0, PDM.GetPowerCount(ItemType.Xp));
    }

    [Fact]
    public void A_list_of_powers_is_one_change_that_skips_what_it_cannot_apply()
    {
        // These coins are held as powers, apart from CoinCount. The diamonds are skipped because
        // none are held as a power, and 2 + 3 gives a single change from 0 to 5.
        var change = PDM.ChangePower([
            ToolsItem.Get(ItemType.Coin, 2), ToolsItem.Get(ItemType.Diamond, -5), ToolsItem.Get(ItemType.Coin, 3)]);
        driver.RunFrames(3);

        Assert.Equal((0L, 5L), (change!.Old, change.Now));
        Assert.Equal(5, PDM.GetPowerCount(ItemType.Coin));
        Assert.Equal(5L, Assert.Single(listener.Powers).Now);
        Assert.Null(PDM.ChangePower(Array.Empty<ToolsItem>()));
    }

    [Fact]
    public void A_level_rises_by_one_at_most_and_drops_the_surplus_xp()
    {
        // The row covers levels 1 to 10 and asks for 100 XP. From 90, adding 5 gives 95 and a
        // progress of 0.95; adding 25 more gives 120, which raises the level to 4 and drops the
        // surplus 20. Even 500 XP raises it by just one.
        ShellDriver.UseTables("""[{"id":1,"LevelMin":1,"LevelMax":10,"NeedXp":100,"Reward":300}]""");
        PlayerGD.w.PlayerLevel = 3;
        PlayerGD.w.NowXpCount = 90;

        Assert.False(PDM.AddLevelXp(5));
        Assert.Equal(0.95f, PDM.LevelUpProgress(), 3);
        Assert.True(PDM.AddLevelXp(25));
        Assert.Equal((4, 0), (PlayerGD.r.PlayerLevel, PlayerGD.r.NowXpCount));
        Assert.True(PDM.AddLevelXp(500));
        Assert.Equal((5, 0), (PlayerGD.r.PlayerLevel, PlayerGD.r.NowXpCount));
        driver.RunFrames(2);

        Assert.Equal([(3, 4), (4, 5)], listener.LevelUps);
        // The 300 coins are the row's Reward; the 5 diamonds do not come from the row.
        Assert.Equal(
            [(ItemType.Coin, 300), (ItemType.Diamond, 5)],
            PDM.DefaultLevelUpCtrl!.GetLevelUpRewards(5).Select(item => (item.TV<ItemType>(), item.Count)));
    }

    [Fact]
    public void A_level_without_a_row_never_rises_and_gives_no_rewards()
    {
        // No table was loaded here, so the level has no XP need to meet.
        Assert.False(PDM.AddLevelXp(1_000_000));
        Assert.Equal(1, PlayerGD.r.PlayerLevel);
        Assert.Empty(PDM.DefaultLevelUpCtrl!.GetLevelUpRewards(1));
    }

    /// <summary>
    /// Reaching a need is not enough: 100 points stay at level 1. With 101, the need of 100 is
    /// taken off and 1 is left; with 352, 100 and then 250 are taken off and 2 are left.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(101, 2, 1)]
    [InlineData(352, 3, 2)]
    public void Vip_points_raise_the_vip_level_only_past_each_need(int points, int level, int left)
    {
        ShellDriver.UseTables(vipLevels: """[{"id":1,"Level":1},{"id":2,"Level":2,"NeedPoint":100},{"id":3,"Level":3,"NeedPoint":250}]""");

        PDM.AddVipPoint(points);

        Assert.Equal((level, left), (PlayerGD.r.VipLevel, PlayerGD.r.NowVipPoint));
        Assert.Equal(3, PDM.VipMaxLevel());
        // At the highest level there is no next row to divide by, so progress is 1; otherwise it
        // is the points left over the next need, such as 1 / 250.
        Assert.Equal(level == 3 ? 1f : left / (float)PDM.GetVipConfig(level + 1)!.NeedPoint, PDM.GetVipProgress());
    }

    public sealed class Listener
    {
        public List<PDCI> Coins { get; } = [];

        public List<PDCI> Diamonds { get; } = [];

        public List<PDCI> Powers { get; } = [];

        public List<(int, int)> LevelUps { get; } = [];

        [LocalMsgHander(ProjectMessage.CoinCountChange)]
        public void OnCoins(int id, object message) => Coins.Add((PDCI)message);

        [LocalMsgHander(ProjectMessage.DiamonCountChange)]
        public void OnDiamonds(int id, object message) => Diamonds.Add((PDCI)message);

        [LocalMsgHander(ProjectMessage.PowerDataChange)]
        public void OnPowers(int id, object message) => Powers.Add((PDCI)message);

        [LocalMsgHander(ProjectMessage.PlayerLevelUp)]
        public void OnLevelUp(int id, object message)
        {
            var levels = (CTuple<int, int>)message;
            LevelUps.Add((levels.A, levels.B));
        }
    }
}
