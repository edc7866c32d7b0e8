/*
 * Runs the watch-video widget on a simulated screen and phone, once with a video to offer and once
 * with none. The constructor installs the phone and adds the camera and ads nodes; each test then
 * runs frames, adds the widget from its template and reads its state. Dispose removes the phone
 * before the screens, the reverse of how they were set up.
 */
using CFramework;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Tests.Monetization;

public sealed class WatchVideoButtonTests : IDisposable
{
    private const string Template = "CommonAssets/Prefab/UI/WatchVideoButton";

    private readonly ScreenStage screens = new();
    private readonly PhoneStandIns phone;

    public WatchVideoButtonTests()
    {
        AppConfigs.IsCloseAds = false;
        phone = PhoneStandIns.Install(Path.Combine(Path.GetTempPath(), "spades-crash-reports"));
        new Node("Camera").Add<Camera>();
        new Node("Ads").Add<AdsSuperManager>();
    }

    public void Dispose()
    {
        PhoneStandIns.Uninstall();
        screens.Dispose();
    }

    [Fact]
    public void The_watch_button_swells_while_a_video_is_ready_and_pays_3000_coins_for_one_watched()
    {
        screens.RunFrames(3);
        var widget = screens.Add(Template).Get<WatchVideoAdCtrl>()!;
        screens.RunFrames(2);

        var watch = widget.WatchButton!;
        Assert.Equal(VideoState.LoadFinish, widget.State);
        Assert.Equal((true, 1f, true), (watch.Interactable, watch.Node.Get<FadeGroup>()!.Alpha, watch.Node.Get<ClipPlayer>()!.IsPlaying));

        screens.Click("Canvas/UIRoot/WatchVideoButton/Watch");
        screens.RunFrames(2);
        Assert.NotNull(phone.Ads.Shown);
        Assert.False(watch.Interactable);
        screens.RunSeconds(5.7);

        // The balance must go from 200 to exactly 3200, so a reward that is missing or paid twice
        // fails.
        Assert.Equal(200 + 3000, PlayerGD.r.CoinCount);
        screens.Keep("watch-video-button");
    }

    [Fact]
    public void Without_a_video_the_button_stays_dimmed_and_still()
    {
        // Set before any frame runs, so the ads node and the widget meet the empty answer from the
        // start.
        phone.Ads.Fill = AdFill.NoFill;
        screens.RunFrames(3);
        var widget = screens.Add(Template).Get<WatchVideoAdCtrl>()!;
        screens.RunSeconds(6.2);

        var watch = widget.WatchButton!;
        Assert.Equal(VideoState.NoVideo, widget.State);
        Assert.Equal((false, 0.6f, false), (watch.Interactable, watch.Node.Get<FadeGroup>()!.Alpha, watch.Node.Get<ClipPlayer>()!.IsPlaying));
    }
}
