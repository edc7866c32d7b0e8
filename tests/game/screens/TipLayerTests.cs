/*
 * Checks the layer that TipUIManagerCtrl draws over the screens: ask boxes, notices, reward boxes,
 * busy overlays, flying rewards and rising texts. The tests call the manager, move time on through
 * the stage, then read nodes below tips.Node and the values their callbacks left in locals. Flying
 * copies and rising texts are children of TempObj, so an empty TempObj means that they have gone.
 * Much of the behaviour is timing, so waits are chosen to fall just before and just after a
 * deadline.
 */
using Bingo.Core;
using System.Numerics;
using Spades.Engine;
using Spades.Screens;

namespace Spades.Game.Tests.Screens;

public sealed class TipLayerTests : IDisposable
{
    private readonly ScreenStage screens = new();
    private readonly TipUIManagerCtrl tips;

    public TipLayerTests()
    {
        // Field initializers run before the constructor's body, so the stage already exists when
        // the manager's instance is read; the null-forgiving mark relies on that order.
        tips = TipUIManagerCtrl.I!;
        screens.RunFrames();
    }

    private ScreenStage Driver => screens;

    public void Dispose() => screens.Dispose();

    [Fact]
    public void An_ask_box_answers_once_half_a_second_after_the_click_and_drops_a_box_asked_for_meanwhile()
    {
        var answers = new List<string>();
        tips.ShowAskWindow("Warning", "Erase all data?", () => answers.Add("yes"), () => answers.Add("no"));
        Driver.RunFrames(20);
        screens.Keep("ask-box");

        Assert.False(Driver.NodeAt("ErrorTip/Content").Find("Buttons/OK")!.Active);
        Assert.Equal("Erase all data?", Driver.NodeAt("ErrorTip/Content/TipInfo").Get<Label>()!.Text);
        Driver.Click("ErrorTip/Content/Buttons/Yes");
        // Both this box and the click on No arrive while the first answer is pending. If either
        // took effect, "other" or "no" would appear in the list beside "yes".
        tips.ShowAskWindow("Other", "Dropped", () => answers.Add("other"), null);
        Driver.Click("ErrorTip/Content/Buttons/No");
        // The two waits bracket the half second: nothing has been answered after 0.4 s, and by 0.6
        // s the one answer is in.
        Driver.RunSeconds(0.4);
        Assert.Empty(answers);

        Driver.RunSeconds(0.2);
        Assert.Equal(["yes"], answers);
        Assert.False(tips.Node.Find("ErrorTip")!.Active);
    }

    [Fact]
    public void A_notice_shows_only_ok_which_runs_the_yes_callback()
    {
        var said = 0;
        tips.ShowErrorTip("Update finished", () => said++, "Update");
        Driver.RunFrames(20);

        var buttons = tips.Node.Find("ErrorTip/Content/Buttons")!;
        // The children stand in the order Yes, No, OK, so the pattern means that the last one
        // alone is shown.
        Assert.Equal([false, false, true], buttons.Children.Select(button => button.Active));
        Driver.Click("ErrorTip/Content/Buttons/OK");
        Driver.RunSeconds(0.6);
        Assert.Equal(1, said);
    }

    [Fact]
    public void The_idle_layer_and_its_flying_coins_let_clicks_through_to_the_screen_below()
    {
        var clicks = 0;
        var button = screens.Add("Common/Kit/PrimaryButton");
        // Being first among its siblings puts the button beneath the tip layer, so the click has
        // to pass through that layer to count.
        button.MoveToFirst();
        button.Get<Button>()!.OnClick.Add(() => clicks++);
        // Start and end are both the button's position, which keeps the coins right over the spot
        // that is clicked while they are in flight.
        tips.MultipleFlyObj(FlyObjType.Coin, button.WorldPosition, button.WorldPosition, 3, (Action?)null);
        Driver.RunSeconds(0.3);

        Driver.Click("PrimaryButton");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Box_captions_stay_for_later_boxes_and_an_empty_one_is_the_default()
    {
        tips.ShowAskWindow("Warning", "Erase all data?", null, null);
        tips.SetErrotTipButtonText("Erase", "", null);
        Driver.RunFrames();

        var buttons = tips.Node.Find("ErrorTip/Content/Buttons")!;
        // The search includes inactive labels because an ask box hides its OK button. Captions
        // that were given no text of their own read as the defaults, "No" and "Ok".
        Assert.Equal(["Erase", "No", "Ok"], buttons.Children.Select(button => button.GetBelow<Label>(includeInactive: true)!.Text));
    }

    /// <summary>
    /// The finishing times fit 1.0 + 0.2 × copies: twelve rewards are cut to 7 copies and end at
    /// 2.4 s, three end at 1.6 s, and a count of zero launches nothing yet still finishes, at 1.0
    /// s.
    /// </summary>
    [Theory]
    [InlineData(12, 7, 2.4)]
    [InlineData(3, 3, 1.6)]
    [InlineData(0, 0, 1.0)]
    public void Flying_rewards_launch_at_most_seven_copies_and_finish_an_interval_after_the_last_lands(
        int count, int copies, double finishAt)
    {
        var launched = 0;
        // Stays at -1 if finish never runs, which lies outside every expected range and so fails
        // the test.
        var finished = -1.0;
        var started = Time.GameTime;
        tips.MultipleFlyObj(new MultipleFlyData
        {
            objType = FlyObjType.Coin,
            count = count,
            startPos = new(0, 0, 0),
            endPos = new(300, 300, 0),
            perStart = (_, _) => launched++,
            finish = () => finished = Time.GameTime - started,
        });

        // Three seconds outlast the slowest row, 2.4 s, so launches, landings and the clearing of
        // TempObj are all over when they are checked.
        Driver.RunSeconds(3);

        Assert.Equal(copies, launched);
        Assert.InRange(finished, finishAt - 0.05, finishAt + 0.05);
        Assert.Empty(tips.Node.Find("TempObj")!.Children);
    }

    [Fact]
    public void A_flight_without_a_template_makes_nothing_and_calls_nothing()
    {
        var called = false;
        tips.MultipleFlyObj(FlyObjType.None, Vector3.Zero, Vector3.One, 3, () => called = true);
        // Three copies with a template would finish after 1.6 s, so a callback that came late
        // would still be caught here.
        Driver.RunSeconds(2);

        Assert.False(called);
    }

    [Theory]
    [InlineData(30, 300, -100)] // nearly straight up to the right: bows out to the left by a third of the height
    [InlineData(200, 300, 200)] // far enough sideways: the control point is the target's x
    public void A_curved_flight_bows_by_its_control_point(float endX, float endY, float controlX)
    {
        Node? flown = null;
        // Both ends are given in the layer's own coordinates and turned into world ones. Starting
        // at the local zero point removes the start's term from the curve's formula below.
        var start = tips.Node.ToWorld(Vector3.Zero);
        var end = tips.Node.ToWorld(new(endX, endY, 0));
        tips.MultipleFlyObj(new MultipleFlyData
        {
            objType = FlyObjType.Coin,
            startPos = start,
            endPos = end,
            isDestroy = false,
            perStart = (_, copy) => flown = copy,
        });

        Driver.RunFrames();
        Driver.RunSeconds(0.5);

        // The height climbs evenly, so it tells how far along the flight is.
        var local = tips.Node.ToLocal(flown!.WorldPosition);
        var t = local.Y / endY;
        // Makes sure that the sample is from the middle of the flight, where the bow is widest;
        // close to either end a straight path would fit the tolerance too.
        Assert.InRange(t, 0.3f, 0.7f);
        // The x of a quadratic Bézier curve that starts at 0. Halfway, the first row gives 0.5 ×
        // -100 + 0.25 × 30 = -42.5, where a straight flight would be at 15; the second gives 0.5 ×
        // 200 + 0.25 × 200 = 150 instead of 100.
        var expected = (2 * t * (1 - t) * controlX) + (t * t * endX);
        Assert.InRange(local.X, expected - 4, expected + 4);
    }

    [Fact]
    public void A_busy_overlay_hidden_before_its_time_stays_hidden_and_never_times_out()
    {
        var timedOut = 0;
        tips.ShowWait(true, "Signing in", () => timedOut++, 5);
        Driver.RunSeconds(2);
        Assert.Equal("Signing in", Driver.NodeAt("WaitTip/Text").Get<Label>()!.Text);
        tips.ShowWait(false);
        // The loading overlay adds 10 and the wait overlay 1, so the total tells which of them
        // timed out. The final wait passes both deadlines: 10 means loading once and the hidden
        // wait never, while 11 would mean both.
        tips.ShowLoading(true, () => timedOut += 10, 1);

        Driver.RunSeconds(5);

        Assert.False(tips.Node.Find("WaitTip")!.Active);
        Assert.False(tips.Node.Find("Loading")!.Active);
        Assert.Equal(10, timedOut);
    }

    [Fact]
    public void A_reward_box_lists_each_reward_and_runs_its_callback_once_it_has_closed()
    {
        var closed = 0;
        tips.ShowRewardTip(
            "Get you install apps coins!",
            [ToolsItem.Get(ItemType.Coin, 12500), ToolsItem.Get(ItemType.Diamond, 30)],
            () => closed++,
            "Rewards");
        Driver.RunFrames(20);
        screens.Keep("reward-box");

        var rows = tips.Node.Find("RewadTip/Content/ToolItems")!.Children;
        Assert.Equal(["12,500", "30"], rows.Select(row => row.Find("Value")!.Get<Label>()!.Text));
        Assert.False(tips.Node.Find("RewadTip/Content/HourlBouns")!.Active);
        Driver.Click("RewadTip/Content/Ok");
        // Asks for a close that the click on Ok has already begun; the callback must still run a
        // single time.
        tips.ColseRewardTip();
        Driver.RunSeconds(0.6);

        Assert.Equal(1, closed);
        Assert.False(tips.Node.Find("RewadTip")!.Active);
    }

    [Fact]
    public void With_a_top_bar_the_rows_fly_to_it_and_the_box_closes_a_second_later()
    {
        var closed = 0;
        // The bar has to exist before Ok is clicked, as it is what the reward rows fly to.
        screens.Add("CommonAssets/Prefab/UI/TopBar").Get<TopBarCtrl>()!.InitUI();
        tips.ShowRewardTip("", [ToolsItem.Get(ItemType.Coin, 500)], () => closed++, "Rewards");
        Driver.RunFrames(20);

        Driver.Click("RewadTip/Content/Ok");
        Driver.RunSeconds(0.5);
        Assert.NotEmpty(tips.Node.Find("TempObj")!.Children);
        // At 1.3 s after the click the callback is still due, and by 1.7 s it has run. Without a
        // bar 0.6 s is enough, so the flight adds about a second.
        Driver.RunSeconds(0.8);
        Assert.Equal(0, closed);
        Driver.RunSeconds(0.4);

        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_bonus_pool_reward_shows_the_hourly_line_and_no_rows()
    {
        tips.ShowRewardTip("", [ToolsItem.Get(BingoItemType.BounsPool, 200)], null, "Rewards");
        Driver.RunFrames();

        // For this reward type the amount is written into the hourly line, so the list of rows is
        // hidden rather than filled.
        Assert.Equal("Hourly Bonus +200", tips.Node.Find("RewadTip/Content/HourlBouns")!.Get<Label>()!.Text);
        Assert.False(tips.Node.Find("RewadTip/Content/ToolItems")!.Active);
    }

    [Fact]
    public void A_reward_box_asked_for_while_the_last_one_closes_is_dropped_and_later_ones_still_open()
    {
        var calls = new List<int>();
        List<ToolsItem> coins = [ToolsItem.Get(ItemType.Coin, 100)];
        tips.ShowRewardTip("", coins, () => calls.Add(1));
        Driver.RunFrames();
        tips.ColseRewardTip();
        Driver.RunSeconds(0.2);
        // At 0.2 s the first box is still closing, so this request is dropped along with its
        // callback. By 0.7 s that close is over and the third request opens normally.
        tips.ShowRewardTip("", coins, () => calls.Add(2));
        Driver.RunSeconds(0.5);
        tips.ShowRewardTip("", coins, () => calls.Add(3));
        Driver.RunFrames();
        tips.ColseRewardTip();
        Driver.RunSeconds(0.6);
        // A further close with no box open. Had the second request been queued instead of dropped,
        // its 2 would turn up in the list by now.
        tips.ColseRewardTip();
        Driver.RunSeconds(0.6);

        Assert.Equal([1, 3], calls);
    }

    [Fact]
    public void A_rising_text_shows_its_words_rises_and_goes()
    {
        var at = tips.Node.ToWorld(new(100, 0, 0));
        tips.ShowFlyText(at, "+500", 50, null, null);
        Driver.RunFrames();
        // Single also fails if the call made more than one text.
        var text = tips.Node.Find("TempObj")!.Children.Single();
        Assert.Equal("+500", text.Get<Label>()!.Text);

        Driver.RunSeconds(1.1);

        Assert.Empty(tips.Node.Find("TempObj")!.Children);
    }
}
