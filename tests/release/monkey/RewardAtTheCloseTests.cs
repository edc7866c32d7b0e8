using CFramework;
using Spades.Release.Tests.Game;
using Spades.Shell;

namespace Spades.Release.Tests.Monkey;

public sealed class RewardAtTheCloseTests
{
    private const string FreeVideo = "LevelMapUI/Content/FreeVideo/Button";
    private const string Claim = "DailyBounsUI/Content/Claim";
    private const string RateYes = "RateGameUI/Content/Objs/Yes";
    private const string QuitYes = "QuitUI/Content/Yes";
    private const long VideoCoins = 300;
    private const long RateCoins = 2000;

    // A long frame ends the video at once; its coins come a few frames later, and the window closes right after the
    // frame that paid them: the announcement of that frame still reaches whoever follows the coins, and the coins are
    // paid once.
    [Fact]
    public void A_video_paid_in_the_frame_before_the_window_closes_is_announced_and_paid_once()
    {
        var folder = Directory.CreateTempSubdirectory("close-").FullName;
        var ledger = new CoinLedger();
        try
        {
            var run = GameRun.Start(folder);
            ledger.Listen();
            run.RunUntil(() => run.IsShown("WelcomeUI/Content/Accept"), 60 * 30);
            run.Click("WelcomeUI/Content/Accept");
            run.RunUntil(() => run.IsShown(Claim), 60 * 10);
            run.Click(Claim);
            run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null && run.IsShown(FreeVideo), 60 * 10);
            run.RunSeconds(1);
            var before = PlayerGD.r.CoinCount;

            var at = run.ScreenPointOf(FreeVideo);
            for (var click = 0; click < 2; click++)
            {
                run.PressAt(at);
                run.Release();
            }

            Assert.NotNull(run.Phone.Ads.Shown);
            run.RunFrameOf(19);
            run.RunUntil(() => PlayerGD.r.CoinCount != before, 10);
            var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
            run.Stage.Dispose();
            ledger.StopListening();

            Assert.Equal(before + VideoCoins, coins);
            ledger.Reconcile("at the quit", coins, diamonds);
            Assert.Empty(ledger.TakeFaults());

            run = run.Restart(2);
            run.RunSeconds(1);
            Assert.Equal(coins, PlayerGD.r.CoinCount);
            run.Dispose();
        }
        finally
        {
            ledger.StopListening();
            Directory.Delete(folder, recursive: true);
        }
    }

    // The player rates the game, asks to quit and says yes; the return from the store page comes after that yes, with
    // no frame left to announce what it pays. The exit still announces it, and the coins are paid once.
    [Fact]
    public void The_rate_reward_paid_on_a_return_after_the_quit_is_announced_at_the_exit_and_paid_once()
    {
        var folder = Directory.CreateTempSubdirectory("close-").FullName;
        var ledger = new CoinLedger();
        GameRun? run = null;
        try
        {
            run = GameRun.Start(folder);
            ledger.Listen();
            run.RunUntil(() => run.IsShown("WelcomeUI/Content/Accept"), 60 * 30);
            run.Click("WelcomeUI/Content/Accept");
            ClaimTheDailyBonus(run);

            // The prompt is offered from level 3 on, three days after the first start.
            PlayerGD.w.PlayerLevel = 3;
            run.RunSeconds(1);
            var (firstCoins, firstDiamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
            run.Stage.Dispose();
            ledger.StopListening();
            ledger.Reconcile("at the first quit", firstCoins, firstDiamonds);
            run = run.Restart(2, run.Clock.GetUtcNow().AddHours(73));
            ledger.Listen();
            ClaimTheDailyBonus(run);
            run.RunUntil(() => run.IsShown(RateYes), 60 * 10);
            run.Click(RateYes);
            run.RunSeconds(1);

            run.PressKey(Key.Escape);
            run.RunUntil(() => run.IsShown(QuitYes), 60 * 5);
            run.Click(QuitYes);
            run.RunUntil(() => run.Stage.IsQuitRequested, 60 * 5);
            var before = PlayerGD.r.CoinCount;
            run.Stage.SetFocus(false);
            run.Stage.SetFocus(true);
            var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
            run.Stage.Dispose();
            ledger.StopListening();

            Assert.Equal(before + RateCoins, coins);
            ledger.Reconcile("at the quit", coins, diamonds);
            var faults = ledger.TakeFaults();
            Assert.True(faults.Count == 0, string.Join("\n", faults));

            run = run.Restart(3);
            run.RunSeconds(1);
            Assert.Equal(coins, PlayerGD.r.CoinCount);
        }
        finally
        {
            run?.Dispose();
            ledger.StopListening();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void ClaimTheDailyBonus(GameRun run)
    {
        run.RunUntil(() => run.IsShown(Claim), 60 * 10);
        run.Click(Claim);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null, 60 * 10);
    }
}
