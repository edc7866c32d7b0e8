/*
 * Drives one GameRun from the consent screen through a whole game to a second table and a restart,
 * checking the balances in PlayerGD.r against sums built from the first level's table row. Hands
 * makes the presses that are doubled for a hasty player, while PlayToTheEnd bids and plays cards
 * until the summary is complete. The steps share the game's static state (PlayerGD.r, UIManager.I,
 * SpadesGameMainUI.I) and each starts on the screen that the one before left open, so their order
 * is fixed.
 */
using System.Numerics;
using CFramework;
using Spades.Cards.Views;
using Spades.Economy;
using Spades.Engine;
using Spades.Shell;
using Spades.Summary;
using Spades.Table;

namespace Spades.Game.Tests.Screens;

/// <summary>
/// A new player's first day through the real game, by clicks, taps and drags that are hit-tested as on screen:
/// consent, the daily bonus, a boost, a whole game, its reward, the level-up it brings and a second game; then a
/// restart. Each button is pressed once, or twice as a hasty player does, and every balance is what the rules give.
/// </summary>
public sealed class NewPlayerJourneyTests
{
    private const int GameFrames = 400_000;
    private const long FreshCoins = 200;
    private const long FreshDiamonds = 10;
    private const long FirstDayBonus = 300;
    /// <summary>
    /// Counted from 1, as the price, the reward and BoostUse take it; the list's nodes count from
    /// 0, so choice 1 is clicked at BoostList/0.
    /// </summary>
    private const int BoostChoice = 1;
    private const string Level1 = "LevelMapUI/Content/LevelListScrollRect/Pages/0/1";

    /// <summary>
    /// The number goes to Hands: 0 presses once, 1 presses again with no frames run in between, and
    /// 12 presses again after 11 frames.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void A_new_player_plays_a_whole_game_to_its_reward_and_level_up_and_a_second_game_and_keeps_it_all(int againAfterFrames)
    {
        using var run = new GameRun();
        var hands = new Hands(run.Driver, againAfterFrames);
        var driver = run.Driver;

        driver.RunUntil(() => driver.IsShown("WelcomeUI/Content/Accept"));
        hands.Press("WelcomeUI/Content/Accept");
        run.RunUntilOpen(UITypeDefine.DailyBounsUI);
        driver.RunSeconds(0.5);
        hands.Press("DailyBounsUI/Content/Claim");
        driver.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null);
        driver.RunSeconds(3);
        // 200 + 300 = 500 coins; a second press on Claim that paid again would make it 800.
        Assert.Equal(FreshCoins + FirstDayBonus, PlayerGD.r.CoinCount);

        // A second press on a boost takes it off again, so a choice is one press; closing is pressed like any button.
        driver.Click($"{Level1}/UnLockPart/AddPower");
        driver.RunSeconds(0.6);
        driver.Click($"BoostSelectUI/Content/BoostList/{BoostChoice - 1}/Buy");
        hands.Press("BoostSelectUI/Content/Close");
        driver.RunSeconds(1);
        // Bet, rewards and boost prices are read from the same table row as the level played, so
        // the sums below follow the data when it changes.
        var row = ExcelReader.TableDataMannager.I.GetTableRowDatas<GameLevelConfig>()![0];
        var boostPrice = SpadeCF.GetBoostPrice(row, BoostChoice);
        Assert.Equal(FreshDiamonds - boostPrice, PlayerGD.r.DiamonCount);

        hands.Press($"{Level1}/UnLockPart/PlayButton");
        run.RunUntilLoaded();
        // The bet is gone as soon as the table is up, and only once, however often Play was
        // pressed.
        Assert.Equal(FreshCoins + FirstDayBonus - row.Bet, PlayerGD.r.CoinCount);
        var firstTable = SpadesGameMainUI.I!;
        var summary = PlayToTheEnd(run, hands, firstTable);
        var self = summary.gameData.PPS.Single(seat => seat.IsSelf);

        hands.Press("SpadesSummaryUI/Content/ContiuneButton");
        // An ad may come before the rewards or not, so either one ends the wait; waiting for the
        // ad alone would run out in a game that shows none.
        driver.RunUntil(() => driver.IsShown("TestAd/Content/Close") || driver.IsShown("SpadesSummaryUI/RewardUI/Content/Buttons/ContiuneButton"));
        if (driver.IsShown("TestAd/Content/Close"))
            hands.Press("TestAd/Content/Close");
        driver.RunUntil(() => driver.IsShown("SpadesSummaryUI/RewardUI/Content/Buttons/ContiuneButton"));
        driver.RunSeconds(1.5);
        run.Keep($"journey-rewards-with-boost-{againAfterFrames}");

        // The test does not steer who wins, so the expected prize follows from the rank reached.
        // Ranks 1 and 2 are paid, with the boost's reward on top; a lower rank gets neither.
        var prize = self.Rank switch { 1 => row.FirstReward, 2 => row.SecondReward, _ => 0 };
        var boostPrize = self.Rank is 1 or 2 ? SpadeCF.GetBoostReward(row, BoostChoice) : 0;
        // The level that the game's XP reached has paid its rewards with it, before its popup.
        var afterGame = FreshCoins + FirstDayBonus - row.Bet + prize + boostPrize;
        // The rewards for going from level 1 to 2 are asked for with 1, the level left behind,
        // although PlayerLevel is 2 by now.
        var levelUp = PDM.DefaultLevelUpCtrl!.GetLevelUpRewards(1);
        var levelUpCoins = ToolsItem.GetCount(levelUp, ItemType.Coin);
        var levelUpDiamonds = ToolsItem.GetCount(levelUp, ItemType.Diamond);
        Assert.Equal(afterGame + levelUpCoins, PlayerGD.r.CoinCount);
        Assert.Equal(FreshDiamonds - boostPrice + levelUpDiamonds, PlayerGD.r.DiamonCount);
        Assert.Equal(row.Bet, PlayerGD.r.BankCoinCount);
        Assert.Equal(2, PlayerGD.r.PlayerLevel);
        Assert.False(driver.IsShown("SpadesSummaryUI/RewardUI/Content/Buttons/BackButton"));

        hands.Press("SpadesSummaryUI/RewardUI/Content/Buttons/ContiuneButton");
        run.RunUntilOpen(UITypeDefine.PlayerLevelUpUI);
        driver.RunSeconds(0.7);
        run.Keep($"journey-level-up-{againAfterFrames}");
        driver.RunSeconds(0.3);
        Assert.Equal("2", driver.Text("PlayerLevelUpUI/Content/PlayerLevel"));
        // The same sum as before the popup: opening it must not pay the rewards again.
        Assert.Equal(afterGame + levelUpCoins, PlayerGD.r.CoinCount);

        hands.Press("PlayerLevelUpUI/Content/Buttons/ContiuneButton");
        run.RunUntilLoaded();
        driver.RunSeconds(1);
        // The second game needs a table of its own, with the first one destroyed and both popups
        // closed, even after doubled presses.
        Assert.NotSame(firstTable, SpadesGameMainUI.I);
        Assert.False(firstTable.IsAlive());
        Assert.Null(UIManager.I.GetOpenUI(SpadeCF.SummaryUI));
        Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.PlayerLevelUpUI));
        Assert.Equal(BoostChoice, SpadesGameMainUI.I!.SelfPlayer!.Data!.BoostUse);
        // The boost stays chosen, so the second table takes its price again along with a second
        // bet. The bank still holds one bet, as only one game has been finished.
        var coins = afterGame + levelUpCoins - row.Bet;
        var diamonds = FreshDiamonds - boostPrice + levelUpDiamonds - boostPrice;
        AssertBalances(coins, diamonds, row.Bet);

        // The data folder survives the restart, so neither consent nor bonus may come back, and
        // the second game's bet and boost price stay spent.
        run.Restart();
        run.RunUntilLoaded();
        run.RunUntilOpen(UITypeDefine.LevelMapUI);
        Assert.False(driver.IsShown("WelcomeUI"));
        Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI));
        AssertBalances(coins, diamonds, row.Bet);
        Assert.Equal(2, PlayerGD.r.PlayerLevel);
    }

    /// <summary>
    /// Plays from a loaded table to the end of the game and returns the summary's controller. The
    /// condition given to RunUntil does the playing: each time it is asked, it makes at most one
    /// bid or card gesture, then reports whether the game is over.
    /// </summary>
    internal static SpadesSummaryUICtrl PlayToTheEnd(GameRun run, Hands hands, SpadesGameMainUI table)
    {
        var played = 0;
        run.Driver.RunUntil(
            () =>
            {
                // Seat 0 is the one played by hand. A negative BetCount means that no bid is made
                // yet; when Data is null the comparison is false and no bid is pressed.
                var self = table.Players[0];
                if (table.IsBetSelectOpen && self.Data?.BetCount < 0)
                {
                    hands.Press("SpadesGameMain/SelectBetUI/Content/BetList/Bet3");
                }
                else if (self.PokerList?.Pokers.LastOrDefault(card => card.CanOpration && card.Node.IsActiveInTree) is { } card)
                {
                    // Taps and drags take turns, so both ways of playing a card are tried: gesture
                    // 0 is a tap, gesture 1 a drag 160 upwards, gesture 2 a tap again.
                    if (played++ % 2 == 0)
                        hands.PressAt(VisiblePoint(card));
                    else
                        run.Driver.Drag(VisiblePoint(card), VisiblePoint(card) + new Vector2(0, 160));
                }

                // An open summary is not enough to stop, since it can show before the game is
                // decided; IsComplete must hold too.
                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { IsComplete: true };
            },
            GameFrames);
        run.Driver.RunSeconds(1);
        // 13 is one full hand, 52 cards among four seats, and the least that a whole game can ask
        // of the player.
        Assert.True(played >= 13, $"only {played} cards were played by hand");
        Assert.Equal(52 * table.Room.PRD.Round, Table.TableFlowTests.AssertTricksWhole(table.Room));
        return UIManager.I.GetOpenUI(SpadeCF.SummaryUI)!.Get<SpadesSummaryUICtrl>()!;
    }

    private static void AssertBalances(long coins, long diamonds, long bank)
    {
        Assert.Equal(coins, PlayerGD.r.CoinCount);
        Assert.Equal(diamonds, PlayerGD.r.DiamonCount);
        Assert.Equal(bank, PlayerGD.r.BankCoinCount);
    }

    // A hand card shows only its left strip under its right neighbour.
    private static Vector2 VisiblePoint(SpadePoker card)
    {
        // 20 units in from the left edge at half height; the card's centre could lie under its
        // neighbour, which would take the press instead.
        var node = card.Node;
        Assert.True(ScreenSpace.TryToScreen(node, node.ToWorld(new Vector3(node.Rect.Left + 20, node.Rect.Center.Y, 0)), out var point));
        return point;
    }

    /// <summary>Presses as a player does: once, or a second time at the same spot some frames later.</summary>
    internal sealed class Hands(Spades.Tests.Shell.ShellDriver driver, int againAfterFrames)
    {
        /// <summary>
        /// The point is looked up once, before the first press. The second press lands on the same
        /// spot even if the button has gone by then, and hits whatever is there.
        /// </summary>
        public void Press(string path) => PressAt(driver.ScreenPointOf(path));

        public void PressAt(Vector2 point)
        {
            driver.PressAt(point);
            driver.Release();
            if (againAfterFrames <= 0)
                return;

            driver.RunFrames(againAfterFrames - 1);
            driver.PressAt(point);
            driver.Release();
        }
    }
}
