using CFramework;
using ExcelReader;
using Spades.Economy;
using CProjectLib.ToolsItem;
using ExcelReadCode;
using Spades.Shell;
using Spades.Summary;

namespace Spades.Release.Tests.Game;

/// <summary>
/// A new player's first game at the first level, left to the table's clock, and the program ended at each step after
/// the result: the next start must hold the game's prize, experience and bank share and the rewards of the level it
/// reached, each paid once.
/// </summary>
public sealed class RewardsKeptTests
{
    private const string Accept = "WelcomeUI/Content/Accept";
    private const string Claim = "DailyBounsUI/Content/Claim";
    private const string Play = "LevelMapUI/Content/LevelListScrollRect/Pages/0/1/UnLockPart/PlayButton";
    private const string GameOver = "SpadesSummaryUI/Content/ContiuneButton";
    private const string PanelContinue = "SpadesSummaryUI/RewardUI/Content/Buttons/ContiuneButton";
    private const string AdClose = "TestAd/Content/Close";
    private const long FreshCoins = 200;
    private const long FreshDiamonds = 10;
    private const long FirstDayBonus = 300;
    private const int GameFrames = 600_000;

    public enum Step
    {
        GameComplete,
        RewardPanel,
        LevelUpPopup,
    }

    [Theory]
    [InlineData(Step.GameComplete, false)]
    [InlineData(Step.GameComplete, true)]
    [InlineData(Step.RewardPanel, false)]
    [InlineData(Step.RewardPanel, true)]
    [InlineData(Step.LevelUpPopup, false)]
    [InlineData(Step.LevelUpPopup, true)]
    public void A_game_ended_by_the_player_or_a_kill_after_its_result_starts_again_with_all_it_earned_paid_once(Step step, bool killed)
    {
        var folder = Directory.CreateTempSubdirectory("rewards-").FullName;
        var copy = folder + "-killed";
        var run = GameRun.Start(folder);
        try
        {
            ToTheMap(run, isNew: true);
            var row = TableDataMannager.I.GetTableRowDatas<GameLevelConfig>()![0];
            run.Click(Play);
            run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null && Spades.Table.SpadesGameMainUI.I is not null, 60 * 30);

            var summary = PlayToTheEnd(run);
            var self = summary.gameData.PPS.Single(seat => seat.IsSelf);
            var prize = self.Rank switch { 1 => row.FirstReward, 2 => row.SecondReward, _ => 0 };
            GoTo(run, step);
            var levelUp = PDM.DefaultLevelUpCtrl!.GetLevelUpRewards(1);
            var expected = (
                Coins: FreshCoins + FirstDayBonus - row.Bet + prize + ToolsItem.GetCount(levelUp, ItemType.Coin),
                Diamonds: FreshDiamonds + ToolsItem.GetCount(levelUp, ItemType.Diamond),
                Level: 2,
                Bank: (long)row.Bet);

            var at = $"{(killed ? "killed" : "closed")} at {step} (place {self.Rank})";
            if (killed)
            {
                // What a kill leaves is what is on the disk in this frame; the run is then dropped, saving elsewhere.
                CopyFolder(folder, copy);
                var now = run.Clock.GetUtcNow();
                run.Dispose();
                run = GameRun.Start(copy, seed: 2, at: now);
            }
            else
            {
                run = run.Restart(2);
            }

            ToTheMap(run, isNew: false);
            AssertBalances(expected, at);

            // Nothing pays it again, and nothing stands in the player's way: the map plays the next game.
            run.RunSeconds(3);
            Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.PlayerLevelUpUI));
            AssertBalances(expected, at);
            run.Click(Play);
            run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.LoadingUI) is null && Spades.Table.SpadesGameMainUI.I is not null, 60 * 30);
        }
        finally
        {
            run.Dispose();
            Directory.Delete(folder, recursive: true);
            if (Directory.Exists(copy))
                Directory.Delete(copy, recursive: true);
        }
    }

    // A new player accepts the consent and claims the day's bonus; one who comes back the same day is asked nothing.
    private static void ToTheMap(GameRun run, bool isNew)
    {
        if (isNew)
        {
            run.RunUntil(() => run.IsShown(Accept), 60 * 30);
            run.Click(Accept);
            run.RunUntil(() => run.IsShown(Claim), 60 * 10);
            run.RunSeconds(0.5);
            run.Click(Claim);
            run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null, 60 * 10);
        }

        run.RunUntil(() => run.IsShown(Play), 60 * 30);
        run.RunSeconds(3);
    }

    // Every turn of the player is left to the table's clock.
    private static SpadesSummaryUICtrl PlayToTheEnd(GameRun run)
    {
        SpadesSummaryUICtrl? Finished() =>
            UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { IsComplete: true } summary ? summary : null;
        run.RunUntil(() => Finished() is not null, GameFrames);
        return Finished()!;
    }

    private static void GoTo(GameRun run, Step step)
    {
        // The summary's first frame: the result is known, "Game complete" is on its way in.
        if (step == Step.GameComplete)
            return;

        run.RunSeconds(1);
        run.Click(GameOver);
        run.RunUntil(() => run.IsShown(AdClose) || run.IsShown(PanelContinue), 60 * 10);
        if (run.IsShown(AdClose))
            run.Click(AdClose);
        run.RunUntil(() => run.IsShown(PanelContinue), 60 * 10);
        run.RunSeconds(1);
        if (step == Step.RewardPanel)
            return;

        // Within the popup's first half second.
        run.Click(PanelContinue);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.PlayerLevelUpUI) is { IsActiveInTree: true }, 60 * 10);
        run.RunSeconds(0.2);
    }

    private static void AssertBalances((long Coins, long Diamonds, int Level, long Bank) expected, string at)
    {
        var record = PlayerGD.r;
        var found = (record.CoinCount, record.DiamonCount, record.PlayerLevel, record.BankCoinCount);
        Assert.True(found == expected, $"{at}: the next start holds (coins, diamonds, level, bank) {found}, not {expected}");
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
