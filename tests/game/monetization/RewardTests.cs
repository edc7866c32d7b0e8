/*
 * Follows a rewarded video from the click on a widget to the coins or diamonds in the player's
 * data. The constructor turns ads on, installs the phone and adds the ad manager, then runs frames
 * so that a video is loaded before a test begins. The expected sums build on a starting balance of
 * 200 coins and 10 diamonds. The waits are tuned to a video of five seconds and an answer half a
 * second later, so changing either delay moves these tests.
 */
using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

public sealed class RewardTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly PhoneStandIns phone;
    private readonly AdsSuperManager ads;

    public RewardTests()
    {
        // Set before the ad manager is added, so that it starts with ads allowed.
        AppConfigs.IsCloseAds = false;
        phone = PhoneStandIns.Install(driver.Root);
        ads = new Node("Ads").Add<AdsSuperManager>();
        driver.RunFrames(3);
    }

    public void Dispose()
    {
        PhoneStandIns.Uninstall();
        driver.Dispose();
    }

    /// <summary>
    /// Type 1 pays diamonds, 10 + 5 = 15, and type 0 pays coins, 200 + 700 = 900. An unknown type
    /// such as 7 pays nothing, yet the button must still recover.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 200, 15)]
    [InlineData(0, 700, 900, 10)]
    [InlineData(7, 700, 200, 10)]
    public void A_reward_button_pays_its_amount_after_a_video_watched_to_its_end(int type, long amount, long coins, long diamonds)
    {
        var button = WatchButton(type, amount);
        driver.RunFrames();
        Assert.True(button.WatchButton!.Node.Active);

        driver.Click("Watch");
        Assert.False(button.WatchButton.Node.Active);
        // Five seconds of video and half a second until the answer make 5.5, so 5.7 lies just past
        // the payment.
        driver.RunSeconds(5.7);

        Assert.Equal((coins, diamonds), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
        Assert.False(button.pauseUpdateBtn);
    }

    [Fact]
    public void A_reward_button_whose_video_was_closed_early_recovers_and_pays_nothing()
    {
        var button = WatchButton(0, 700);
        driver.RunFrames();

        driver.Click("Watch");
        driver.RunSeconds(1);
        // Closed after one of its five seconds, before the reward is earned.
        phone.Ads.Shown!.Close();
        driver.RunSeconds(2.1);

        Assert.False(button.pauseUpdateBtn);
        Assert.Equal(200, PlayerGD.r.CoinCount);
        // The button takes updates again first and is shown only later, so the two are checked at
        // separate times.
        driver.RunSeconds(2.5);
        Assert.True(button.WatchButton!.Node.Active);
    }

    // The ad layer answers half a second after the video's end. The reward button pays in that frame and only its
    // icons wait; the earn screen pays a tenth of a second later. A screen closed after the answer must not take the
    // reward with it, nor pay it twice.
    [Theory]
    [InlineData("Watch", 900, 10, true)]
    [InlineData("AdEarnUI/Content/Video/Watch", 200, 12, false)]
    public void A_watched_video_pays_once_even_when_its_widget_is_gone_after_the_answer(string watch, long coins, long diamonds, bool paidAtAnswer)
    {
        // For the reward button this is the node of its controller, not of the button that gets
        // clicked.
        var widget = watch == "Watch" ? WatchButton(0, 700).Node : EarnScreen();
        driver.RunFrames();

        driver.Click(watch);
        driver.RunUntil(() => phone.Ads.Shown is null, maxFrames: 400);
        // Lands between the answer at 0.5 s and the earn screen's payment at 0.6 s. The reward
        // button has paid by now, while the earn screen still shows 200 and 10.
        driver.RunSeconds(0.55);
        Assert.Equal(paidAtAnswer ? (coins, diamonds) : (200L, 10L), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
        widget.Destroy();
        // Passes the 0.6 s mark with the widget gone. The earn screen's 2 diamonds must still
        // arrive, and the button's 700 coins must not come twice.
        driver.RunSeconds(0.2);

        Assert.Equal((coins, diamonds), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
    }

    [Fact]
    public void A_watch_widget_without_a_video_for_six_seconds_shows_none_and_stays_so()
    {
        // The constructor already loaded a video. Playing it while no further ad is filled leaves
        // the manager empty, so the widget below starts out loading.
        phone.Ads.Fill = AdFill.NoFill;
        ads.PlayVideoAD(null);
        driver.RunSeconds(6);
        var widget = new Node("Widget").Add<WatchVideoAdCtrl>();
        driver.RunFrames();
        Assert.Equal(VideoState.Loading, widget.State);

        driver.RunSeconds(6.1);
        phone.Ads.Fill = AdFill.Fill;
        // Loads a video after the widget has given up. The manager has one again, but the widget
        // must keep its NoVideo state.
        AdmobController.I.LoadRewardedAd();
        driver.RunFrames(3);

        Assert.True(ads.VideoAdIsLoadOk());
        Assert.Equal(VideoState.NoVideo, widget.State);
        driver.ExpectLog("Rewarded ad failed to load");
    }

    [Fact]
    public void A_watch_widget_pays_3000_coins_for_a_watched_video()
    {
        var finished = 0;
        var widget = new Node("Widget").Add<WatchVideoAdCtrl>(ctrl => ctrl.VideoFinish = () => finished++);
        driver.RunFrames();
        Assert.Equal(VideoState.LoadFinish, widget.State);

        widget.OnWatchClick();
        driver.RunFrames(2);
        Assert.NotNull(phone.Ads.Shown);
        driver.RunSeconds(5.7);

        // The starting 200 coins plus 3000, with the finish callback run exactly once.
        Assert.Equal((3200L, 1), (PlayerGD.r.CoinCount, finished));
    }

    /// <summary>
    /// The controller sits on a node of its own beside the button. The button's node is switched
    /// off during a video, and the controller has to go on working to switch it back on.
    /// </summary>
    private RewardVideoBtn WatchButton(int type, long amount)
    {
        var button = Button(Canvas(), "Watch");
        var holder = new Node("RewardVideo");
        holder.SetParent(button.Node.Parent);
        return holder.Add<RewardVideoBtn>(ctrl => (ctrl.WatchButton, ctrl.rewardType, ctrl.VideoAdReward) = (button, type, amount));
    }

    // The earn screen's controller over the one node it needs here, its watch button.
    private static Node EarnScreen()
    {
        var screen = new Node("AdEarnUI");
        screen.SetParent(Canvas());
        var content = new Node("Content");
        content.SetParent(screen);
        var video = new Node("Video");
        video.SetParent(content);
        Button(video, "Watch");
        screen.Add<AdEarnUICtrl>();
        return screen;
    }

    /// <summary>
    /// Adds a camera as well, so each call makes a complete pair for one widget; the tests call it
    /// once.
    /// </summary>
    private static Node Canvas()
    {
        var canvas = new Node("Canvas") { Size = new(Spades.Engine.Stage.DesignWidth, Spades.Engine.Stage.DesignHeight) };
        canvas.Add<Canvas>();
        new Node("Camera").Add<Camera>();
        return canvas;
    }

    private static Button Button(Node parent, string name)
    {
        var node = new Node(name) { Size = new(200, 80) };
        node.SetParent(parent);
        node.Add<Image>();
        return node.Add<Button>();
    }
}
