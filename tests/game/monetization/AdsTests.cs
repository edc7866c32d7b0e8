/*
 * Checks when interstitials and rewarded videos show, pay and reload, using a test ad network in
 * place of a real one. The constructor installs the network and the native host, then creates the
 * ads manager, which loads its first ads within a few frames. Tests show an ad, close it through
 * network.Shown or let it run out, and advance time with the driver. The callbacks of an
 * interstitial write to the shared calls list, whose order is part of what is checked. Dispose
 * clears the static settings so that they don't reach the next test.
 */
using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

public sealed class AdsTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly TestAdNetwork network = new();
    private readonly TestHostActivity host = new();
    private readonly Node mask = new("Mask");
    private readonly List<string> calls = [];
    private readonly AdsSuperManager ads;

    public AdsTests()
    {
        AppConfigs.IsCloseAds = false;
        // The network and the host must be in place before the manager is added, because it starts
        // loading by itself.
        Services.Ads = network;
        NativeBridge.Register(TestHostActivity.ClassName, host);
        ads = new Node("Ads").Add<AdsSuperManager>(manager => manager.maskImage = mask);
        driver.RunFrames(3);
    }

    public void Dispose()
    {
        Services.Ads = null;
        NativeBridge.Unregister(TestHostActivity.ClassName);
        AppConfigs.IsCloseAds = false;
        driver.Dispose();
    }

    [Fact]
    public void An_interstitial_comes_up_behind_a_mask_which_comes_down_when_it_is_closed_and_another_loads()
    {
        Assert.True(ads.InterAdIsLoad());
        Assert.False(mask.Active);

        Show();
        Assert.Equal(["will show"], calls);
        Assert.True(mask.Active);
        // The ad opens a moment after the mask, not within the call, so its presence is checked
        // only now.
        driver.RunSeconds(0.1);
        Assert.NotNull(network.Shown);

        network.Shown!.Close();
        Assert.False(mask.Active);
        Assert.False(ads.InterAdIsLoad());
        // The end callback follows the closing with a short delay, while the mask comes down at
        // once.
        driver.RunSeconds(0.25);
        Assert.Equal(["will show", "end show"], calls);
        driver.RunSeconds(2);
        Assert.True(ads.InterAdIsLoad());
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_counts_as_closed()
    {
        // Fill affects only later loads; the ad loaded in the constructor would still open, so it
        // is used up first.
        network.Fill = AdFill.FailToOpen;
        ReloadInterstitial();

        Show();
        driver.RunSeconds(0.5);

        Assert.False(mask.Active);
        Assert.Equal(["will show", "end show"], calls);
        driver.ExpectLog("failed to open");
    }

    [Fact]
    public void With_no_ad_to_give_play_goes_on_at_once_and_a_load_is_asked_for()
    {
        network.Fill = AdFill.NoFill;
        ReloadInterstitial();
        driver.ExpectLog("failed to load");

        Show();

        // No time has passed since the call: without an ad both callbacks run at once, so the game
        // never waits.
        Assert.Equal(["will show", "end show"], calls);
        Assert.False(mask.Active);
        driver.RunFrames(2);
        driver.ExpectLog("failed to load");
    }

    [Fact]
    public void Once_ads_are_removed_no_interstitial_shows_or_loads()
    {
        // Set after the first ad has loaded, so even a ready ad must be held back.
        PlayerGD.w.IsBuyRemoveAd = true;

        Show();
        driver.RunSeconds(3);

        Assert.Equal(["will show", "end show"], calls);
        Assert.Null(network.Shown);
        Assert.False(mask.Active);
    }

    [Fact]
    public void A_rewarded_video_pays_half_a_second_after_it_was_watched_to_its_end()
    {
        var results = new List<bool>();
        ads.PlayVideoAD(results.Add);
        driver.RunFrames(2);
        // The tolerance covers the frames that have already run.
        Assert.Equal(TestAdNetwork.VideoSeconds, network.Shown!.SecondsLeft, 0.1f);

        driver.RunSeconds(5);
        // The video has played out by now, but the reward is still held back by its half-second
        // delay.
        Assert.Empty(results);
        driver.RunSeconds(0.6);
        Assert.Equal([true], results);
        Assert.False(ads.VideoAdIsLoadOk());
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing_and_none_plays_while_none_is_loaded()
    {
        var results = new List<bool>();
        ads.PlayVideoAD(results.Add);
        driver.RunSeconds(2);
        network.Shown!.Close();
        driver.RunSeconds(1);
        // The only video is used up, so this call must neither open one nor report a result,
        // however long the wait.
        ads.PlayVideoAD(results.Add);
        driver.RunSeconds(6);

        Assert.Empty(results);
        Assert.Null(network.Shown);
    }

    [Fact]
    public void With_ads_switched_off_the_first_interstitial_still_shows_and_no_other_loads()
    {
        // Switched off after the constructor has loaded an interstitial; that one may still show,
        // but no replacement comes.
        AppConfigs.IsCloseAds = true;

        Show();
        driver.RunSeconds(0.1);
        network.Shown!.Close();
        driver.RunSeconds(3);

        Assert.Equal(["will show", "end show"], calls);
        Assert.False(ads.InterAdIsLoad());
    }

    [Fact]
    public void The_second_network_answers_its_calls_with_event_codes()
    {
        var shows = new List<bool>();
        var chartboost = ChartboostController.I;
        Assert.True(chartboost.cbInited());

        chartboost.LoadRewardVideoAd(null);
        driver.RunFrames(2);
        chartboost.ShowVideoRewardAd(shows.Add);
        driver.RunFrames(2);
        // One load allows one show, so this second attempt reports false.
        chartboost.ShowVideoRewardAd(shows.Add);
        driver.RunFrames(2);
        // A text that is no event code must not throw or add a result.
        chartboost.OnChartboostEventBack("not a code");

        Assert.Equal([true, false], shows);
        driver.ExpectLog("ChartboostEventBack: VideoShowSuccess");
        driver.ExpectLog("ChartboostEventBack: VideoShowFaild");
        driver.ExpectLog("Chartboost");
    }

    private void Show() => ads.ShowInterAd(() => calls.Add("will show"), () => calls.Add("end show"));

    // Uses up the interstitial loaded at start, so that the next one comes as the network now gives.
    private void ReloadInterstitial()
    {
        // Null callbacks keep the calls list empty for the test that follows.
        ads.ShowInterAd(null, null);
        driver.RunSeconds(0.1);
        network.Shown!.Close();
        // Long enough for the manager to ask for the next ad after the close and get its answer.
        driver.RunSeconds(2.5);
    }
}
