/*
 * Checks how the top bar's counters follow changes of the player's coins and diamonds, and tests
 * the free bonus and the player badge beside them. The reason passed with a change decides how it
 * is shown: a bonus counts up and sends a rising text, while an entry fee is simply set. Balances
 * live in shared player data, so the constructor brings them to a known 1,000 before a test adds
 * its bar. Rising texts belong to the tip layer and are read from its TempObj.
 */
using CFramework;
using Spades.Engine;
using Spades.Screens;
using Spades.Shell;

namespace Spades.Game.Tests.Screens;

public sealed class TopBarTests : IDisposable
{
    private readonly ScreenStage screens = new();

    public TopBarTests()
    {
        // A new player's 200 coins become 1,000.
        PDM.ChangeCoin(800, PDCIC.Other);
        // Lets the change to 1,000 pass before any bar exists, so that the tests' bars start from
        // a settled balance.
        Driver.RunFrames(3);
    }

    private ScreenStage Driver => screens;

    public void Dispose() => screens.Dispose();

    [Fact]
    public void A_bonus_counts_up_for_half_a_second_then_its_gain_rises_above_the_counter()
    {
        var bar = Bar();
        PDM.ChangeCoin(500, PDCIC.Bonus);
        Driver.RunSeconds(0.25);
        var midway = long.Parse(bar.CoinText!.Text.Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
        // The bounds leave out both 1,000 and 1,500, so a counter that has not started or has
        // already jumped to its end fails.
        Assert.InRange(midway, 1001, 1499);
        screens.Keep("top-bar");

        // Together with the first wait this makes 0.65 s, past the half second of counting, when
        // the rising text has just appeared.
        Driver.RunSeconds(0.4);

        Assert.Equal("1,500", bar.CoinText.Text);
        var rising = TipUIManagerCtrl.I!.Node.Find("TempObj")!.Children.Single();
        Assert.Equal("+500", rising.Get<Label>()!.Text);
    }

    // The bars sit at the window's top, where a gain that rose above its counter would leave the window.
    [Theory]
    [InlineData("CommonAssets/Prefab/UI/TopBar")]
    [InlineData("Spades/Prefab/UI/SpadesTopBar")]
    [InlineData("Spades/Prefab/UI/SpadesTableTopBar")]
    public void A_purchases_changes_rise_inside_the_window_and_the_diamonds_in_their_own_colour(string template)
    {
        var bar = screens.Add(template).Get<TopBarCtrl>()!;
        bar.InitUI();
        Driver.RunFrames();
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        // Keyed by the text, so a label seen in many frames makes one entry; the keys at the end
        // are the different texts that rose.
        var seen = new Dictionary<string, Color>();

        PDM.ChangeCoin(30000, PDCIC.Charge);
        PDM.ChangeDiamon(-1, PDCIC.Charge);
        // Three seconds at 60 frames a second, checked frame by frame because a moving text could
        // leave the window for a moment only.
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            Driver.RunFrames();
            if (frame == 60)
                screens.Keep($"rising-{template[(template.LastIndexOf('/') + 1)..]}");

            foreach (var label in TipUIManagerCtrl.I!.Node.Find("TempObj")!.GetAllBelow<Label>())
            {
                // Measures the drawn letters, not the label's node, whose box may be larger or
                // smaller than its text.
                var letters = Spades.Tests.Support.StageDriver.OnScreen(label.Node, Spades.Tests.Support.StageDriver.LettersOf(label));
                Assert.True(
                    letters.Left >= 0 && letters.Right <= window.Right && letters.Bottom >= 0 && letters.Top <= window.Top,
                    $"\"{label.Text}\" reaches {letters}, out of the window {window}.");
                seen[label.Text] = label.Color;
            }
        }

        // Ordinal order puts "+" before "-". Comparing the whole list also proves that both texts
        // were seen and nothing else rose.
        Assert.Equal(["+30,000", "-1"], seen.Keys.Order(StringComparer.Ordinal));
        var (coins, diamonds) = (seen["+30,000"], seen["-1"]);
        Assert.True(diamonds.B > diamonds.R && coins.R > coins.B, $"Coins rise in {coins}, diamonds in {diamonds}.");
    }

    [Fact]
    public void An_entry_fee_shows_at_once_and_nothing_rises()
    {
        var bar = Bar();
        PDM.ChangeCoin(-100, PDCIC.GameIn);
        // Three frames are far too few for a half-second count, so reading 900 here means that the
        // fee was not counted down.
        Driver.RunFrames(3);

        Assert.Equal("900", bar.CoinText!.Text);
        Assert.Empty(TipUIManagerCtrl.I!.Node.Find("TempObj")!.Children);
    }

    [Fact]
    public void A_count_that_an_entry_fee_overtakes_ends_on_the_balance_of_now()
    {
        var bar = Bar();
        PDM.ChangeCoin(500, PDCIC.Bonus);
        Driver.RunSeconds(0.2);
        // The fee lands while the counter is still on its way to 1,500. The right end is 1,000 +
        // 500 - 100 = 1,400; a count that kept its old target would stop at 1,500.
        PDM.ChangeCoin(-100, PDCIC.GameIn);
        Driver.RunSeconds(1);

        Assert.Equal("1,400", bar.CoinText!.Text);
    }

    [Fact]
    public void Only_the_newest_bar_counts_and_an_older_one_shows_the_balance_at_once()
    {
        var older = Bar();
        var newer = Bar();
        PDM.ChangeCoin(500, PDCIC.Bonus);
        // After three frames the newer bar is still counting, while the older one must already
        // show the full sum.
        Driver.RunFrames(3);

        Assert.Same(newer, TopBarCtrl.I);
        Assert.Equal("1,500", older.CoinText!.Text);
        Assert.NotEqual("1,500", newer.CoinText!.Text);
    }

    [Fact]
    public void The_settings_and_back_buttons_show_only_with_an_action_and_run_it_once_a_click()
    {
        var bar = Bar();
        var settings = 0;
        bar.InitShowToSet(() => settings++);
        // The second call replaces the first action; if the actions added up, one click would make
        // the count 2.
        bar.InitShowToSet(() => settings++);
        Driver.RunFrames();

        Driver.Click("TopBar/Set");

        Assert.Equal(1, settings);
        Assert.False(bar.BackButton!.Node.Active);
    }

    [Theory]
    [InlineData(44, 0)]
    [InlineData(46, 200)]
    public void The_free_bonus_pays_200_coins_once_45_minutes_have_passed(int minutes, long paid)
    {
        // Dated back before FreeBonus is added, so that the bonus starts out on the row's side of
        // the 45-minute limit.
        PlayerGD.w.LGSBT = WallClock.Now - TimeSpan.FromMinutes(minutes);
        Bar();
        screens.Add("CommonAssets/Prefab/UI/FreeBonus");
        Driver.RunFrames(3);
        screens.Keep($"free-bonus-{minutes}");
        var coins = PlayerGD.r.CoinCount;
        Assert.Equal(paid > 0, Driver.Stage.FindNode("Canvas")!.Find("UIRoot/FreeBonus/Ready")!.Active);

        Driver.Click("FreeBonus");
        // The second click must add nothing: the first payment starts the wait again, so the
        // 46-minute row ends at +200 and not +400.
        Driver.Click("FreeBonus");
        Driver.RunFrames(3);

        Assert.Equal(coins + paid, PlayerGD.r.CoinCount);
        // Taken or not, it waits again.
        Assert.True(Driver.NodeAt("FreeBonus/Time").Active);
        if (paid > 0)
            Assert.Equal("00:45:00", Driver.NodeAt("FreeBonus/Time/Value").Get<Label>()!.Text);
    }

    [Fact]
    public void A_badge_of_another_player_ignores_the_local_players_level_up()
    {
        var badge = screens.Add("CommonAssets/Prefab/UI/PlayerBadge").Get<PlayerHeadPicCtrl>()!;
        Driver.RunFrames();
        badge.InitAndLevel("someone-else", "01", "7");
        // Carries the local player's level-up, which this badge must ignore because it shows
        // somebody else. The same message does change the text after GameId is reset, so the first
        // one was not merely lost.
        MessageManger.SendMessage(ProjectMessage.PlayerLevelUp, new CTuple<int, int> { A = 1, B = 2 });
        Driver.RunFrames(3);

        Assert.Equal("Level 7", badge.LevelText!.Text);
        badge.GameId = "";
        MessageManger.SendMessage(ProjectMessage.PlayerLevelUp, new CTuple<int, int> { A = 1, B = 2 });
        Driver.RunFrames(3);
        Assert.Equal("Level 1", badge.LevelText.Text);
    }

    /// <summary>
    /// Adds one more bar on every call, and the latest becomes TopBarCtrl.I. InitUI must come
    /// before the frames that let the bar show the balance.
    /// </summary>
    private TopBarCtrl Bar()
    {
        var bar = screens.Add("CommonAssets/Prefab/UI/TopBar").Get<TopBarCtrl>()!;
        bar.InitUI();
        Driver.RunFrames();
        return bar;
    }
}
