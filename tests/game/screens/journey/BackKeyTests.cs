using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// Escape on the map: the test store's question or an ad over it closes on the press, as a phone's own screen does,
/// and the game hears nothing of that press; the next one opens the quit dialog.
/// </summary>
public sealed class BackKeyTests
{
    private const string FreeVideo = "LevelMapUI/Content/FreeVideo/Button";

    // Well past the double-press interval, in which a single press would have been reported.
    private const int QuietFrames = 60;

    public enum Cover
    {
        TestStore,
        RewardedVideo,
        Interstitial,
    }

    [Theory]
    [InlineData(Cover.TestStore, false)]
    [InlineData(Cover.TestStore, true)]
    [InlineData(Cover.RewardedVideo, false)]
    [InlineData(Cover.RewardedVideo, true)]
    [InlineData(Cover.Interstitial, false)]
    [InlineData(Cover.Interstitial, true)]
    public void Escape_that_closes_a_stand_in_screen_changes_nothing_else_and_the_next_opens_the_quit_dialog(
        Cover cover, bool withinOneFrame)
    {
        using var run = new GameRun();
        var driver = run.Driver;
        run.ToTheMap();
        var screen = Open(run, cover);
        var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);

        PressEscape(driver, withinOneFrame);
        for (var frame = 0; frame < QuietFrames; frame++)
        {
            driver.RunFrames();
            Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.QuitUI));
        }

        Assert.Null(Stage.Current.FindNode(screen));
        Assert.Equal((coins, diamonds), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
        if (cover == Cover.TestStore)
            Assert.True(driver.IsShown("GameChargeUI/Content/CloseButton"));

        PressEscape(driver, withinOneFrame);
        run.RunUntilOpen(UITypeDefine.QuitUI, QuietFrames);
        Assert.Equal("Leave Spades?", driver.Text("QuitUI/Content/Title"));
    }

    private static void PressEscape(ShellDriver driver, bool withinOneFrame)
    {
        if (!withinOneFrame)
        {
            driver.PressKey(Key.Escape);
            return;
        }

        driver.Stage.Feed.KeyDown(Key.Escape);
        driver.Stage.Feed.KeyUp(Key.Escape);
        driver.RunFrames();
    }

    // Returns the name of the stand-in's screen, once it is up.
    private static string Open(GameRun run, Cover cover)
    {
        var driver = run.Driver;
        switch (cover)
        {
            case Cover.TestStore:
                driver.Click("SpadesTopBar/Coin/Add");
                run.RunUntilOpen(UITypeDefine.GameChargeUI);
                driver.RunSeconds(0.5);
                driver.Click("GameChargeUI/Content/GoodsList/4/Buy");
                driver.RunUntil(() => driver.IsShown("TestStore/Content/Cancel"));
                return "TestStore";
            case Cover.RewardedVideo:
                driver.RunUntil(() => driver.IsShown(FreeVideo) && driver.NodeAt(FreeVideo).Get<Button>()!.Interactable, 60 * 60);
                driver.Click(FreeVideo);
                driver.RunUntil(() => driver.IsShown("TestAd/Content/Close"));
                return "TestAd";
            default:
                driver.RunUntil(() => AdmobController.I.currentIntersIsLoadOk, 60 * 60);
                AdmobController.I.ShowInterstitialAd();
                driver.RunUntil(() => driver.IsShown("TestAd/Content/Close"));
                return "TestAd";
        }
    }
}
