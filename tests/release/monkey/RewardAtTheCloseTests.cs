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
    private const long LateCoins = 150;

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

    // The player rates the game and the store page takes the window's focus; the game is closed there, with no return
    // and no frame after the answer. The coins came with the yes: they are announced and paid once.
    [Fact]
    public void The_rate_reward_is_paid_with_the_yes_and_kept_when_the_game_closes_at_the_store_page()
    {
        var folder = Directory.CreateTempSubdirectory("close-").FullName;
        var ledger = new CoinLedger();
        GameRun? run = null;
        try
        {
            run = ToTheRatePrompt(folder, ledger);
            var before = PlayerGD.r.CoinCount;
            run.Click(RateYes);
            run.Stage.SetFocus(false);
            var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
            run.Stage.Dispose();
            ledger.StopListening();

            Assert.Equal(before + RateCoins, coins);
            ledger.Reconcile("at the close", coins, diamonds);
            var faults = ledger.TakeFaults();
            Assert.True(faults.Count == 0, string.Join("\n", faults));

            run = run.Restart(3);
            run.RunSeconds(1);
            Assert.Equal(coins, PlayerGD.r.CoinCount);
            Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.GameRateUI));
        }
        finally
        {
            run?.Dispose();
            ledger.StopListening();
            Directory.Delete(folder, recursive: true);
        }
    }

    // The player asks to quit and says yes; a change made after that, such as an answer that comes as the window
    // goes, has no frame left to announce it. The exit still announces it, and it is kept.
    [Fact]
    public void A_change_made_after_the_last_frame_of_a_quit_is_announced_at_the_exit_and_kept()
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
            run.RunSeconds(1);

            run.PressKey(Key.Escape);
            run.RunUntil(() => run.IsShown(QuitYes), 60 * 5);
            run.Click(QuitYes);
            run.RunUntil(() => run.Stage.IsQuitRequested, 60 * 5);
            var before = PlayerGD.r.CoinCount;
            PDM.ChangeCoin(LateCoins, PDCIC.Task);
            var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
            run.Stage.Dispose();
            ledger.StopListening();

            Assert.Equal(before + LateCoins, coins);
            ledger.Reconcile("at the quit", coins, diamonds);
            var faults = ledger.TakeFaults();
            Assert.True(faults.Count == 0, string.Join("\n", faults));

            run = run.Restart(2);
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

    // The prompt is offered from level 3 on, three days after the first start.
    private static GameRun ToTheRatePrompt(string folder, CoinLedger ledger)
    {
        var run = GameRun.Start(folder);
        ledger.Listen();
        run.RunUntil(() => run.IsShown("WelcomeUI/Content/Accept"), 60 * 30);
        run.Click("WelcomeUI/Content/Accept");
        ClaimTheDailyBonus(run);
        PlayerGD.w.PlayerLevel = 3;
        run.RunSeconds(1);
        var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
        run.Stage.Dispose();
        ledger.StopListening();
        ledger.Reconcile("at the first quit", coins, diamonds);
        run = run.Restart(2, run.Clock.GetUtcNow().AddHours(73));
        ledger.Listen();
        ClaimTheDailyBonus(run);
        run.RunUntil(() => run.IsShown(RateYes), 60 * 10);
        return run;
    }

    private static void ClaimTheDailyBonus(GameRun run)
    {
        run.RunUntil(() => run.IsShown(Claim), 60 * 10);
        run.Click(Claim);
        run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null, 60 * 10);
    }
}
