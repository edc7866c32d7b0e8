/*
 * Walks one game per window size from the splash to the level-up popup, each stop starting on the
 * screen that the last one left open, so the order cannot be changed freely. Keep saves a picture
 * of a stop and measures its texts into two fields, and Visit wraps it for popups that one button
 * opens. Unreadable texts are gathered and judged only at the end, so one run lists them all,
 * while the corner, position and wording checks fail on the spot.
 */
using CFramework;
using Xunit.Abstractions;
using Spades.Economy;
using Spades.Engine;
using Spades.Shell;
using Spades.Summary;
using Spades.Table;
using Spades.Tests.Shell;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// A new player's way through every screen and popup of the game, in the window sizes that matter. Each stop must
/// open whole and be reached by real clicks, and every text on it must stand out from what is drawn behind it; with
/// SPADES_PICTURES set, each is kept as a picture to look at.
/// </summary>
public sealed class ScreenTourTests(ITestOutputHelper output)
{
    private const int GameFrames = 400_000;
    private const int CornerInset = 2;

    // Far fewer than the tour shows; fewer would mean that the measure misses texts.
    private const int MeasuredTexts = 300;
    private const string FirstLevel = "LevelMapUI/Content/LevelListScrollRect/Pages/0/1";
    /// <summary>
    /// xUnit makes a new instance for each data row, so this list and the count below start afresh
    /// for each window size.
    /// </summary>
    private readonly List<string> unreadable = [];
    private int measured;

    /// <summary>
    /// Width to height is about 1.78 in the first two sizes, 1.33 in the third and 2.37 in the
    /// last, so the layout is tried at its usual shape, squarer and much wider.
    /// </summary>
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(800, 450)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_screen_and_popup_opens_whole_on_a_new_players_way_through_the_game(int width, int height)
    {
        using var run = new GameRun(width, height);
        var driver = run.Driver;
        Keep(run, "01-splash");
        // Has to be read before the loading screen opens, while the splash still fills the corner;
        // later stops compare their corners with this colour.
        var splashCorner = driver.PixelAt(CornerInset, CornerInset);
        driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is not null);
        driver.RunSeconds(0.6);
        Keep(run, "02-loading");

        driver.RunUntil(() => driver.IsShown("WelcomeUI/Content/Accept"));
        driver.RunSeconds(0.5);
        Keep(run, "03-consent");
        driver.Click("WelcomeUI/Content/Accept");

        run.RunUntilOpen(UITypeDefine.DailyBounsUI);
        driver.RunSeconds(0.5);
        Keep(run, "04-daily-bonus");
        driver.Click("DailyBounsUI/Content/Claim");
        driver.RunSeconds(0.4);
        Keep(run, "05-daily-bonus-reward");
        driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null);
        driver.RunSeconds(3);

        for (var page = 0; page < 5; page++)
        {
            driver.Click($"LevelMapUI/Content/PageButtons/{page}");
            driver.RunSeconds(1);
            Keep(run, $"06-map-page{page + 1}");
            AssertCornersCovered(driver, splashCorner);
        }

        // The loop ends on the fifth page, but the boost and Play buttons used below are on page
        // 0.
        driver.Click("LevelMapUI/Content/PageButtons/0");
        driver.RunSeconds(1);
        Visit(run, "LevelMapUI/Content/LevelListScrollRect/Pages/0/1/UnLockPart/AddPower", "07-boost", "BoostSelectUI/Content/Close");
        Visit(run, "LevelMapUI/Content/TopButton/BankButton", "08-bank", "BankUI/Content/Close");
        // Passing no close button leaves the shop open, as the next clicks are made inside it.
        Visit(run, "SpadesTopBar/Coin/Add", "09-shop-coins", null);
        driver.Click("GameChargeUI/Content/GoodsList/4/Buy");
        driver.RunSeconds(0.6);
        Keep(run, "09-test-store");
        // The name and price reach the test store through the billing delegates that GameRun sets
        // at launch. The purchase is then cancelled, so the tour goes on without the goods.
        Assert.Equal("55,000 coins", driver.Text("TestStore/Content/Product"));
        Assert.Equal("$4.99", driver.Text("TestStore/Content/Price"));
        Assert.Contains("Nothing is charged", driver.Text("TestStore/Content/Note"), StringComparison.Ordinal);
        driver.Click("TestStore/Content/Cancel");
        driver.RunSeconds(0.6);
        driver.Click("GameChargeUI/Content/Menus/1");
        driver.RunSeconds(0.5);
        Keep(run, "09-shop-gems");
        driver.Click("GameChargeUI/Content/CloseButton");
        driver.RunSeconds(1);
        Visit(run, "SpadesTopBar/Set", "10-settings", "GameSetUI/Content/Close");

        driver.PressKey(Key.Escape);
        driver.RunSeconds(0.5);
        Keep(run, "11-quit");
        driver.Click("QuitUI/Content/No");
        driver.RunSeconds(1);

        // Opened by a call, not by a click. Its nodes are found under RateGameUI, although the
        // asset is named GameRateUI.
        UIManager.I.OpenUISync(UITypeDefine.GameRateUI);
        driver.RunSeconds(0.5);
        Keep(run, "12-rate");
        driver.Click("RateGameUI/Content/Objs/No");
        driver.RunSeconds(1);

        // Also started by a call. Answering No must record the guide as finished under the jump
        // index, which the assertion below reads back.
        TouristGuideManager.ToristGuide(1, null);
        driver.RunSeconds(0.6);
        Keep(run, "12-tutorial");
        driver.Click("1/Content/No");
        driver.RunSeconds(1);
        Assert.Equal(TouristGuideCode.FinishTorist, TouristGuideManager.GetTouristGuideState(TouristGuideManager.JumpTouristGuideIndex));

        // Moves the game's clock 46 minutes on in one step, so that the free bonus is ready
        // without running all those frames; the short run after it lets the map show the change.
        driver.Clock.Advance(TimeSpan.FromMinutes(46));
        driver.RunSeconds(1.5);
        Keep(run, "13-map-free-bonus-ready");
        AssertAbove("LevelMapUI/Content/FreeBonusHolder/FreeBonus/Ready", FirstLevel, driver);

        driver.Click("LevelMapUI/Content/LevelListScrollRect/Pages/0/1/UnLockPart/PlayButton");
        // Short enough to catch the loading screen, which RunUntilLoaded then waits out.
        driver.RunSeconds(0.3);
        Keep(run, "14-loading-to-table");
        run.RunUntilLoaded();
        var table = SpadesGameMainUI.I!;
        driver.RunSeconds(0.9);
        Keep(run, "15-table-deal");
        driver.RunUntil(() => table.IsBetSelectOpen, 60 * 30);
        driver.RunSeconds(1.5);
        Keep(run, "16-table-bid");
        AssertCornersCovered(driver, splashCorner);
        driver.Click("SpadesGameMain/SelectBetUI/Content/BetList/Bet3");
        // RoundPlayedPokers holds the cards of the trick on the table: two or more show play under
        // way, and four, awaited further down, a full trick.
        driver.RunUntil(() => table.Room.PRD.RoundPlayedPokers.Count >= 2, 60 * 60);
        driver.RunSeconds(0.5);
        Keep(run, "17-table-play");
        Visit(run, "SpadesGameMain/Content/SpadesTopBar/Set", "17-settings-at-table", "GameSetUI/Content/Close");
        // The tour stops at the player's turn but clicks no card, here or later. The waits that
        // follow end only because the game plays this seat by itself.
        driver.RunUntil(() => table.Players[0].PokerList!.Pokers.Any(card => card.CanOpration), 60 * 60);
        driver.RunSeconds(0.5);
        Keep(run, "17-table-your-turn");
        driver.RunUntil(() => table.Room.PRD.RoundPlayedPokers.Count == 4, 60 * 60);
        driver.RunSeconds(0.7);
        Keep(run, "18-table-trick-taken");
        // The summary is kept twice: as soon as it first opens, and again once IsComplete says
        // that the game is over. If the first hand decides the game, the second wait has little or
        // nothing left to run.
        driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null, GameFrames);
        driver.RunSeconds(1);
        Keep(run, "19-summary-hand-end");
        driver.RunUntil(() => UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { IsComplete: true }, GameFrames);
        driver.RunSeconds(1);
        Keep(run, "20-summary-game-over");
        driver.Click("SpadesSummaryUI/Content/ContiuneButton");
        driver.RunSeconds(1);
        // The ad does not have to come; without it, picture 21 is left out and the tour goes on to
        // the rewards.
        if (driver.IsShown("TestAd/Content/Close"))
        {
            Keep(run, "21-ad");
            driver.Click("TestAd/Content/Close");
        }

        driver.RunSeconds(2);
        Keep(run, "22-summary-rewards");
        driver.Click("SpadesSummaryUI/RewardUI/Content/Buttons/ContiuneButton");
        run.RunUntilOpen(UITypeDefine.PlayerLevelUpUI);
        driver.RunSeconds(1.5);
        Keep(run, "23-level-up");

        // Checked first, because an empty list of unreadable texts proves nothing if hardly any
        // were measured. Exactly 300 still fails.
        Assert.True(measured > MeasuredTexts, $"Only {measured} texts were measured.");
        Assert.True(unreadable.Count == 0, $"Texts below {TextContrast.Least} to 1:\n{string.Join('\n', unreadable)}");
    }

    // Each stop is kept, and its texts measured against what is drawn behind them.
    private void Keep(GameRun run, string name)
    {
        // The picture is taken before measuring, which redraws the screen with its texts in other
        // colours and then puts them back.
        run.Keep(name);
        var measures = TextContrast.MeasureAll(run.Driver);
        measured += measures.Count;
        // Lowest contrast first, so the worst texts of a stop head its output. A text at exactly
        // 4.5 passes; one below is noted and the tour carries on.
        foreach (var measure in measures.OrderBy(measure => measure.Contrast))
        {
            var line = $"{name} {Screen.Width}x{Screen.Height}: {measure}";
            output.WriteLine(line);
            if (measure.Contrast < TextContrast.Least)
                unreadable.Add(line);
        }
    }

    // The splash lies under every screen: where it still shows, a screen fails to reach the window's edge.
    private static void AssertCornersCovered(ShellDriver driver, Color splash)
    {
        // Pixels count from 0, so 1334 x 750 gives 1334 - 1 - 2 = 1331 and 750 - 1 - 2 = 747, each
        // two pixels inside the last column or row.
        var (right, top) = (Screen.Width - 1 - CornerInset, Screen.Height - 1 - CornerInset);
        foreach (var (x, y) in new[] { (CornerInset, CornerInset), (right, CornerInset), (CornerInset, top), (right, top) })
        {
            Assert.True(driver.PixelAt(x, y) != splash, $"The splash shows at ({x}, {y}) in {Screen.Width} x {Screen.Height}.");
        }
    }

    // The free bonus swells while it waits to be taken; its button must stay clear of the level cards below it.
    private static void AssertAbove(string upper, string lower, ShellDriver driver)
    {
        // Both edges are taken in world space, where y grows upwards, so nodes under different
        // parents and scales can be compared. Edges that just touch pass.
        var bottom = WorldBottom(driver.NodeAt(upper));
        var top = WorldTop(driver.NodeAt(lower));
        Assert.True(bottom >= top, $"\"{upper}\" reaches down to {bottom}, over \"{lower}\" at {top}.");
    }

    private static float WorldBottom(Node node) => node.ToWorld(new System.Numerics.Vector3(0, node.Rect.Y, 0)).Y;

    private static float WorldTop(Node node) => node.ToWorld(new System.Numerics.Vector3(0, node.Rect.Y + node.Rect.Height, 0)).Y;

    /// <summary>
    /// Opens a popup by its button, gives it 0.6 seconds to settle, keeps it, then closes it and
    /// waits a second so that the next click does not meet it on its way out. With a null close the
    /// popup stays open and the caller must close it.
    /// </summary>
    private void Visit(GameRun run, string button, string name, string? close)
    {
        run.Driver.Click(button);
        run.Driver.RunSeconds(0.6);
        Keep(run, name);
        if (close is null)
            return;

        run.Driver.Click(close);
        run.Driver.RunSeconds(1);
    }
}
