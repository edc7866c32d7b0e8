
/*
 * Compares the player's coins with the baseline after a spin and filters results in between.
 * SpinReward passes the current control to one of three private methods, which return true only
 * when they changed it. WhenWinning and WhenLosing also keep the run lists in winInfos, whose
 * length tells CheckResult when to stop rejecting.
 */
namespace SlotsGame.Commom;

public partial class SlotsRRC
{
    private const float FewestCounted = 8;
    private const float MostCounted = 30;
    private const float LevelShare = 0.25f;

    /// <summary>Learns from a paid spin: may switch the control, and then lowers the baseline by the bet's rate.</summary>
    /// <param name="winCount">What the spin paid, in coins.</param>
    public virtual void SpinReward(SpinInput input, double winCount)
    {
        if (!input.UseRRC || input.TotalBet < betBase || coinGeter is null)
            return;

        var level = GetBetLevel(input.TotalBet);
        var now = coinGeter();
        double baseline = Data.Coins;
        var switched = Data.CtrlType switch
        {
            CtrlTypes.No => WhenFree(level, now, baseline),
            CtrlTypes.ToWin => WhenWinning(level, now, baseline, winCount),
            _ => WhenLosing(level, now, baseline, winCount),
        };
        // The thresholds above used the old baseline. At level 2, 1000 becomes 850, so the
        // smallest steered bet drops from 5 to 4.25.
        if (switched)
            Data.w.ReduiceCoin(changeBaseCoinRates[level]);
    }

    /// <summary>Whether to show a result: a result the control pushes against is rejected, to be spun again.</summary>
    public virtual bool CheckResult(SpinInput input, SpinResult result)
    {
        SchudleManger.I.NextFrameCallOnce(logKey, () => CLoger.Log(Data.ToJson()));
        if (!input.UseRRC || Data.CtrlType == CtrlTypes.No || input.TotalBet < betBase)
            return true;

        var total = result.GetTotalWin(true);
        var hasFree = Has<FreeSpinReward>(result);
        var hasBonus = Has<BounsGameReward>(result);
        var hasSpecial = Has<SpecialReward>(result);
        if (Data.CtrlType == CtrlTypes.ToLose)
        {
            // After 11 straight spins paying under 1 coin, any result passes.
            if (winInfos[CtrlTypes.ToLose].Count > ToLoseAcceptRun)
                return true;
            return total <= input.TotalBet && !hasFree && !hasBonus && !hasSpecial;
        }

        // Three straight paying spins also let everything through.
        if (winInfos[CtrlTypes.ToWin].Count > ToWinAcceptRun || total > input.TotalBet)
            return true;
        // A result paying no more than the bet passes one time in ten, and only if it carries a
        // feature.
        return RandomHelper.Random(0.0, 1.0) < LuckyShare && (hasFree || hasBonus || hasSpecial);
    }

    private bool WhenFree(int level, long now, double baseline)
    {
        var record = Data.w;
        record.CtrlTimes++;
        // Level 0 waits 8 spins, level 2 waits 19 and level 4 waits 30.
        var counted = (int)float.Lerp(FewestCounted, MostCounted, Math.Clamp(level * LevelShare, 0, 1));
        if (record.CtrlTimes > counted)
        {
            // At level 2, coins within 300 of a baseline of 1000 start the push; past twice the
            // wait it starts at any balance, because this test precedes the winMoreSteps one.
            if (winStandSteps[level] * baseline > Math.Abs(now - baseline) || record.CtrlTimes > 2 * counted)
            {
                record.ChangeCtrlType(CtrlTypes.ToWin, WinStates.Stand);
                return true;
            }
        }

        if (winMoreSteps[level] * baseline < now)
        {
            record.ChangeCtrlType(CtrlTypes.ToLose, WinStates.WinMore);
            return true;
        }

        if (loseMoreSteps[level] * baseline > now)
        {
            record.ChangeCtrlType(CtrlTypes.ToWin, WinStates.LoseMore);
            return true;
        }

        return false;
    }

    private bool WhenWinning(int level, long now, double baseline, double winCount)
    {
        // With a baseline of 1000 at level 2, the push ends at 2000 from Stand but at 1300 from
        // LoseMore.
        var target = Data.WinState == WinStates.Stand ? standToWinTarget : loseMoreToWinTarget;
        var wins = winInfos[CtrlTypes.ToWin];
        if (target[level] * baseline <= now)
        {
            Data.w.ChangeCtrlType(CtrlTypes.No, WinStates.WinMore);
            wins.Clear();
            return true;
        }

        if (winCount > 0)
            wins.Add(winCount);
        else
            wins.Clear();
        return false;
    }

    private bool WhenLosing(int level, long now, double baseline, double winCount)
    {
        var losses = winInfos[CtrlTypes.ToLose];
        // Entering this control already lowered the baseline: at level 2, a push begun above 3000
        // on 1000 ends at 1.4 times 850, or 1190.
        if (winMoreToLoseTarget[level] * baseline >= now)
        {
            Data.w.ChangeCtrlType(CtrlTypes.No, WinStates.LoseMore);
            losses.Clear();
            return true;
        }

        if (winCount < 1)
            losses.Add(winCount);
        else
            losses.Clear();
        return false;
    }

    /// <summary>
    /// Derived reward types count too; a null reward does not.
    /// </summary>
    private static bool Has<T>(SpinResult result) where T : IRward =>
        result.MatchResults.Exists(win => win.PayOut.Reward is T);
}
