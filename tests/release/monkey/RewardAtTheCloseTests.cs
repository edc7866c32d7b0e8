using CFramework;
using Spades.Release.Tests.Game;
using Spades.Shell;

namespace Spades.Release.Tests.Monkey;

public sealed class RewardAtTheCloseTests
{
    private const string FreeVideo = "LevelMapUI/Content/FreeVideo/Button";
    private const string Claim = "DailyBounsUI/Content/Claim";
    private const long VideoCoins = 300;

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
}
