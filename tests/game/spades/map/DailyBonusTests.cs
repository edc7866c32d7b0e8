/*
 * Fills a check-in record with past days, opens the daily bonus screen and checks the payment and
 * the look of its seven days. The record is placed in PCV.CheckinRecoder before the screen opens,
 * because the screen takes the day to offer from it. Rewards run in a cycle of seven that begins
 * again after a full week.
 */
using CFramework;
using Spades.Game.Tests.Screens;
using Spades.Shell;
using Spades.Shop;

namespace Spades.Game.Tests.Map;

public sealed class DailyBonusTests : IDisposable
{
    private readonly ScreenStage screens = new();

    private ScreenStage Driver => screens;

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Three days in a row make today day 4, which pays 1000 coins and 4 diamonds. Six make it day
    /// 7, and seven lead back to day 1 with its 300 coins.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0)]
    [InlineData(3, 1000, 4)]
    [InlineData(6, 2000, 0)]
    [InlineData(7, 300, 0)]
    public void Days_in_a_row_before_today_choose_the_reward_and_a_double_claim_pays_once(int daysInRow, long coins, long diamonds)
    {
        var log = PCV.CheckinRecoder = new CheckinRecoder(SampleDataKey.CheckinRecord);
        // Days are entered oldest first and end with yesterday; for 0 the loop does not run and
        // the record stays empty.
        for (var day = daysInRow; day >= 1; day--)
            log.Checkin(WallClock.Now.AddDays(-day));
        var closed = 0;
        DailyBounsUICtrl.Show(() => closed++);
        Driver.RunFrames(30);
        screens.Keep($"daily-bonus-day-{(daysInRow % 7) + 1}");

        Driver.Click("DailyBounsUI/Content/Claim");
        // The second press comes before any time is stepped, and must add neither coins nor
        // another call of the callback.
        Driver.Click("DailyBounsUI/Content/Claim");
        Driver.RunSeconds(1.2);

        // A new player starts with 200 coins and 10 diamonds.
        Assert.Equal((200 + coins, 10 + diamonds), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
        Assert.True(log.IsCheckin(WallClock.Now));
        Assert.Equal(1, closed);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.DailyBounsUI));
    }

    [Fact]
    public void Each_day_shows_its_rewards_with_today_marked_and_the_days_before_ticked()
    {
        var log = PCV.CheckinRecoder = new CheckinRecoder(SampleDataKey.CheckinRecord);
        log.Checkin(WallClock.Now.AddDays(-2));
        log.Checkin(WallClock.Now.AddDays(-1));
        DailyBounsUICtrl.Show(null);
        Driver.RunFrames(30);

        var bonus = Driver.NodeAt("DailyBounsUI").Get<DailyBounsUICtrl>()!;
        Assert.Equal(7, bonus.rewardItems.Count);
        // Two days are checked in, so today is the third item, at index 2.
        Assert.Equal([false, false, true, false, false, false, false], bonus.rewardItems.Select(item => item.today!.Active));
        Assert.Equal([true, true, false, false, false, false, false], bonus.rewardItems.Select(item => item.rewardMask!.Active));
        var second = bonus.rewardItems[1].rewards!;
        Assert.Equal(("500", "2"), (Value(second, 0), Value(second, 1)));
        // Day 3 has a single reward, so its second slot is hidden.
        Assert.False(bonus.rewardItems[2].rewards!.Children[1].Active);
        Assert.Equal("2,000", Value(bonus.rewardItems[6].rewards!, 0));
    }

    private static string Value(Spades.Engine.Node rewards, int index) =>
        rewards.Children[index].Find("Value")!.Get<Spades.Engine.Label>()!.Text;
}
