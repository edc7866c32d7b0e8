/*
 * Starts a game on a fresh folder, accepts the consent and claims the day's bonus, then opens the
 * bonus window again directly and checks that a second claim closes it and leaves the coin count
 * alone.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Release.Tests.Game;

public sealed class DailyBonusTests
{
    private const string Claim = "DailyBounsUI/Content/Claim";

    [Fact]
    public void The_daily_bonus_shown_again_on_a_day_already_paid_closes_on_claim_and_pays_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("bonus-").FullName;
        try
        {
            using var run = GameRun.Start(folder);
            run.RunUntil(() => run.IsShown("WelcomeUI/Content/Accept"), 60 * 30);
            run.Click("WelcomeUI/Content/Accept");
            run.RunUntil(() => run.IsShown(Claim), 60 * 10);
            run.Click(Claim);
            run.RunUntil(() => UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI) is null, 60 * 10);
            // Read once the first claim's window has gone, so that only the second showing and its
            // claim lie between this count and the last.
            var coins = PlayerGD.r.CoinCount;

            UIManager.I.OpenUISync(UITypeDefine.DailyBounsUI);
            run.RunSeconds(1);
            run.Click(Claim);
            run.RunFrames(5);

            Assert.Null(UIManager.I.GetOpenUI(UITypeDefine.DailyBounsUI));
            Assert.Equal(coins, PlayerGD.r.CoinCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
