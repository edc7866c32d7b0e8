/*
 * Opens the level map on a test stage with the game's own tables and checks its pages, locks, fees
 * and ways to the shop. The constructor settles what would bring popups up over the map, and each
 * test sets the player's level, coins or last page before OpenMap, so that the map is built from
 * them. Item and Text then read single level cards by path. Starting a level leaves its row in the
 * static SpadeCF.CurrentConfig, which Dispose clears.
 */
using CFramework;
using Spades.Economy;
using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Map;
using Spades.Shell;

namespace Spades.Game.Tests.Map;

public sealed class LevelMapTests : IDisposable
{
    private const string Items = "LevelMapUI/Content/LevelListScrollRect/Pages";

    private readonly ScreenStage screens;

    public LevelMapTests()
    {
        screens = new ScreenStage();
        GameTables.Serve();
        // The start queue's popups are their own tests' business.
        Preferences.SetInt(LevelMapCommonLogic.AcceptPrivateKey, 1);
        // With today already checked in, the daily bonus has nothing to offer.
        new CheckinRecoder(SampleDataKey.CheckinRecord).Checkin();
    }

    private ScreenStage Driver => screens;

    public void Dispose()
    {
        // A level left here by one test would break another that expects no level to have been
        // started.
        SpadeCF.CurrentConfig = null;
        screens.Dispose();
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    public void The_map_shows_twenty_levels_on_five_pages_with_prize_fee_and_lock(int width, int height)
    {
        Driver.Stage.Resize(width, height);
        // Player level 2 opens the first two levels and leaves the third as the first locked one.
        PlayerGD.w.PlayerLevel = 2;
        var map = OpenMap();
        screens.Keep("level-map");

        Assert.Equal(5, map.levelSnap!.PageCount);
        // Five pages of four cards hold the twenty levels.
        Assert.All(map.levelSnap.Pages, page => Assert.Equal(4, page.Children.Count));
        var first = Item(0);
        Assert.Equal("100", Text(first, "UnLockPart/PlayButton/PlayCost"));
        Assert.Equal("300", Text(first, "UnLockPart/WinInfo/WinValue"));
        Assert.True(first.Find("UnLockPart/TipHand")!.Active);
        Assert.True(Item(1).Find("UnLockPart")!.Active);
        Assert.True(Item(2).Find("LockObj")!.Active);
        Assert.Equal("Level 3", Text(Item(2), "LockObj/UnLockLevel"));
    }

    [Fact]
    public void The_last_page_shown_comes_back_and_each_page_shows_its_own_place()
    {
        // Pages count from 0, so 3 is the fourth page, and only the fourth background may be
        // active.
        PlayerGOD.w.LevelMapLastPage = 3;
        var map = OpenMap();
        screens.Keep("level-map-page-4");

        Assert.Equal(3, map.levelSnap!.CurrentPage);
        var backgrounds = Driver.NodeAt("LevelMapUI/Content/PageBgs").Children;
        Assert.Equal([false, false, false, true, false], backgrounds.Select(page => page.Active));

        Driver.Click("LevelMapUI/Content/PageButtons/1");
        // Gives the scroll to the other page time to finish before the stored page is read.
        Driver.RunSeconds(1);
        Assert.Equal(1, PlayerGOD.r.LevelMapLastPage);
        Assert.True(backgrounds[1].Active);
    }

    [Fact]
    public void Play_pressed_twice_takes_one_fee_and_opens_the_table_under_the_loading_screen()
    {
        PlayerGD.w.CoinCount = 1000;
        OpenMap();

        // Presses that come before the loading screen is up.
        var play = Driver.NodeAt($"{Items}/0/1/UnLockPart/PlayButton").Get<Button>()!;
        var icon = Driver.NodeAt($"{Items}/0/1/Icon").Get<Button>()!;
        // The handlers are invoked directly, with no frame between them, so all three presses
        // reach the map in the same state.
        play.OnClick.Invoke();
        play.OnClick.Invoke();
        // The icon is a second way to start the same level and must not take a fee of its own.
        icon.OnClick.Invoke();
        Driver.RunSeconds(3);

        // One fee of 100 from 1000 leaves 900; a second would leave 800.
        Assert.Equal(900, PlayerGD.r.CoinCount);
        Assert.Equal(1, SpadeCF.CurrentConfig?.Level);
        Assert.False(PlayerGOD.r.LevelNeedTipHand);
        Assert.Null(UIManager.I.GetUI(UITypeDefine.LevelMapUI));
    }

    [Fact]
    public void Without_the_fee_play_opens_the_coin_shop_and_a_locked_level_does_nothing()
    {
        // One coin less than the first level's fee of 100.
        PlayerGD.w.CoinCount = 99;
        OpenMap();

        // Level 3 is locked for a new player. It is pressed before the shop is opened by the Play
        // button, so that an open shop here could only come from this press.
        Driver.Click($"{Items}/0/3/Icon");
        Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.GameChargeUI));
        Driver.Click($"{Items}/0/1/UnLockPart/PlayButton");
        Driver.RunFrames(20);

        Assert.Equal(99, PlayerGD.r.CoinCount);
        Assert.Null(SpadeCF.CurrentConfig);
        Assert.NotNull(UIManager.I.GetOpenUI(UITypeDefine.GameChargeUI));
    }

    /// <summary>
    /// The shop keeps its tab as a number, 1 for coins and 2 for diamonds.
    /// </summary>
    [Theory]
    [InlineData("LevelMapUI/SpadesTopBar/Coin/Add", 1)]
    [InlineData("LevelMapUI/SpadesTopBar/Diamon/Add", 2)]
    public void The_top_bar_opens_the_shop_on_the_coin_or_the_diamond_tab(string button, int tab)
    {
        OpenMap();

        Driver.Click(button);
        Driver.RunFrames(20);

        Assert.Equal(tab, Driver.NodeAt("GameChargeUI").Get<Spades.Shop.SpadesChargeUICtrl>()!.ChargeType);
    }

    /// <summary>
    /// The 30 frames let the map build its pages and settle before a test reads or clicks it.
    /// </summary>
    private SpadesLevelMapUICtrl OpenMap()
    {
        UIManager.I.OpenUI(UITypeDefine.LevelMapUI);
        Driver.RunFrames(30);
        return Driver.NodeAt("LevelMapUI").Get<SpadesLevelMapUICtrl>()!;
    }

    /// <summary>
    /// Pages count from 0 and cards from 1 straight through all pages, so index 4 is card 5 on page
    /// 1.
    /// </summary>
    private Node Item(int index) => Driver.NodeAt($"{Items}/{index / 4}/{index + 1}");

    private static string Text(Node item, string path) => item.Find(path)!.Get<Label>()!.Text;
}
