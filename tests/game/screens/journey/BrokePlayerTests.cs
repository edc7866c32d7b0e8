/*
 * Plays one continuous run from the map through the coin shop and a rewarded video to the first
 * table. The coin balance links the steps: it is emptied, filled by the video and then reduced by
 * the table's bet.
 */
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>A player who has lost every coin finds the way back to a table from the map.</summary>
public sealed class BrokePlayerTests
{
    private const string FreeVideo = "LevelMapUI/Content/FreeVideo/Button";
    private const long VideoReward = 300;

    [Fact]
    public void Without_coins_play_opens_the_coin_shop_and_a_watched_video_pays_enough_for_the_first_table()
    {
        using var run = new GameRun();
        var driver = run.Driver;
        run.ToTheMap();
        // Takes away exactly what the player has, so the balance is zero whatever a new player is
        // given.
        PDM.ChangeCoin(-PlayerGD.r.CoinCount, PDCIC.Other);
        driver.RunFrames(2);

        driver.Click(GameRun.FirstLevelPlay);
        run.RunUntilOpen(UITypeDefine.GameChargeUI);
        driver.Click("GameChargeUI/Content/CloseButton");
        driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.GameChargeUI) is null);

        driver.RunUntil(() => driver.NodeAt(FreeVideo).Get<Button>()!.Interactable, 60 * 60);
        driver.Click(FreeVideo);
        driver.RunUntil(() => driver.IsShown("TestAd/Content/Close"));
        // Nobody clicks here, so the ad has to close by itself. Without the wait for its button to
        // appear, this one would end at once.
        driver.RunUntil(() => !driver.IsShown("TestAd/Content/Close"), 60 * 120);
        driver.RunSeconds(3);
        Assert.Equal(VideoReward, PlayerGD.r.CoinCount);

        // The next video is offered once it is ready.
        driver.RunUntil(() => driver.IsShown(FreeVideo) && driver.NodeAt(FreeVideo).Get<Button>()!.Interactable, 60 * 60);

        var table = run.PlayFirstLevel();
        Assert.Same(table, Spades.Table.SpadesGameMainUI.I);
        // Holds only if the video paid once and the table took a single bet.
        Assert.Equal(VideoReward - SpadeCF.CurrentConfig!.Bet, PlayerGD.r.CoinCount);
    }
}
