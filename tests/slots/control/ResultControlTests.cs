/*
 * Tests the control that accepts or refuses spin results to keep a player's coins near a baseline.
 * SpinReward reports a finished spin and may change the direction or the baseline kept in Data,
 * and CheckResult then judges a proposed result against that state. Each call builds on the ones
 * before it, so their order within a test matters. The player's balance is the coins field, which
 * the control reads through a callback.
 */
using Spades.Shell;

namespace SlotsGame.Tests.Control;

public sealed class ResultControlTests : IDisposable
{
    private readonly GameDriver driver = new();
    private long coins = 100_000;

    /// <summary>
    /// The lambda captures the field and not its value, so a test changes the balance the control
    /// sees just by assigning coins.
    /// </summary>
    public ResultControlTests() => SlotsRRC.I.OutInit(() => coins);

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up again on each use, because a change of account puts other data behind it.
    /// </summary>
    private static SlotsRRC.SlotsRRCData Data => SlotsRRC.I.Data;

    /// <summary>
    /// A two hundredth of 100,000 is 500. A bet of 400 falls below that and isn't even counted,
    /// while 5000 is counted and steered.
    /// </summary>
    [Theory]
    [InlineData(400, false)]
    [InlineData(5000, true)]
    public void Only_a_bet_of_at_least_a_two_hundredth_of_the_baseline_is_steered(double totalBet, bool steered)
    {
        var input = Input(totalBet);
        for (var spin = 0; spin < 19; spin++)
            SlotsRRC.I.SpinReward(input, 0);

        // Level 2 counts nineteen spins before the first switch can come, with the coins near the baseline.
        Assert.Equal((steered ? 19 : 0, SlotsRRC.CtrlTypes.No), (Data.CtrlTimes, Data.CtrlType));
        SlotsRRC.I.SpinReward(input, 0);
        Assert.Equal(steered ? SlotsRRC.CtrlTypes.ToWin : SlotsRRC.CtrlTypes.No, Data.CtrlType);
        Assert.Equal(steered ? 85_000 : 100_000, Data.Coins);
        // A bet of 400 also lies below a two hundredth of the lowered baseline, 85,000 / 200 =
        // 425. The losing result therefore passes even while the control pushes towards winning.
        Assert.True(SlotsRRC.I.CheckResult(Input(400), Result(0)));
    }

    [Fact]
    public void Winning_a_quarter_over_the_baseline_at_a_small_bet_turns_towards_losing_and_lowers_the_baseline()
    {
        coins = 125_000;
        SlotsRRC.I.SpinReward(Input(500), 0);

        Assert.Equal((SlotsRRC.CtrlTypes.ToLose, SlotsRRC.WinStates.WinMore), (Data.CtrlType, Data.WinState));
        Assert.Equal(89999, Data.Coins);
    }

    [Fact]
    public void Towards_losing_a_result_that_pays_more_than_the_stake_or_grants_free_spins_is_rejected()
    {
        coins = 125_000;
        SlotsRRC.I.SpinReward(Input(500), 0);
        var input = Input(500);

        // 501 is one coin over the stake and is refused, while 500 equals the stake and passes.
        // Free spins and special rewards are refused even though they pay no coins.
        Assert.False(SlotsRRC.I.CheckResult(input, Result(501)));
        Assert.False(SlotsRRC.I.CheckResult(input, Result(0, new FreeSpinReward())));
        Assert.False(SlotsRRC.I.CheckResult(input, Result(0, new SpecialReward())));
        Assert.True(SlotsRRC.I.CheckResult(input, Result(500)));
        Assert.True(SlotsRRC.I.CheckResult(Input(500, useRRC: false), Result(501)));

        // After eleven more spins without a win the push has ended, and the 501 refused above is
        // accepted.
        for (var spin = 0; spin < 11; spin++)
            SlotsRRC.I.SpinReward(input, 0);
        Assert.True(SlotsRRC.I.CheckResult(input, Result(501)));
    }

    [Fact]
    public void Towards_winning_a_losing_result_passes_only_on_a_lucky_draw_with_a_feature_until_three_wins_in_a_row()
    {
        coins = 1_000;
        SlotsRRC.I.SpinReward(Input(500), 0);
        Assert.Equal((SlotsRRC.CtrlTypes.ToWin, SlotsRRC.WinStates.LoseMore), (Data.CtrlType, Data.WinState));
        // The stake is a tenth of the current baseline, well over the two hundredth that steering
        // needs.
        var input = Input(Data.Coins / 10.0);

        // The low draws are the lucky ones. A plain loss is refused in spite of one, the first
        // bonus game passes on 0.05, and the second meets 0.5 and is refused.
        RandomHelper.Source = new Draws(0.05, 0.05, 0.5);
        Assert.True(SlotsRRC.I.CheckResult(input, Result(input.TotalBet + 1)));
        Assert.False(SlotsRRC.I.CheckResult(input, Result(0)));
        Assert.True(SlotsRRC.I.CheckResult(input, Result(0, new BounsGameReward())));
        Assert.False(SlotsRRC.I.CheckResult(input, Result(0, new BounsGameReward())));

        // A reward of 1 is enough to count as a win. After three in a row a plain loss is let
        // through, and the loss reported next breaks the row, so the following one is refused
        // again.
        for (var spin = 0; spin < 3; spin++)
            SlotsRRC.I.SpinReward(input, 1);
        Assert.True(SlotsRRC.I.CheckResult(input, Result(0)));
        SlotsRRC.I.SpinReward(input, 0);
        RandomHelper.Source = new Draws(0.5);
        Assert.False(SlotsRRC.I.CheckResult(input, Result(0)));
    }

    [Fact]
    public void Another_account_has_its_own_baseline_taken_from_its_own_coins()
    {
        coins = 125_000;
        SlotsRRC.I.SpinReward(Input(500), 0);
        driver.RunFrames(3);

        PDM.ChangeAccount("Other");
        // The balance changes after the switch and before Data is read, yet the baseline is
        // 40,000. It is therefore taken on first use of the new account, not at the switch.
        coins = 40_000;
        Assert.Equal((40_000, SlotsRRC.CtrlTypes.No), (Data.Coins, Data.CtrlType));
        driver.RunFrames(3);

        PDM.ChangeAccount("Guest");
        Assert.Equal((89999, SlotsRRC.CtrlTypes.ToLose), (Data.Coins, Data.CtrlType));
    }

    private static SpinInput Input(double totalBet, bool useRRC = true) => new() { TotalBet = totalBet, UseRRC = useRRC };

    /// <summary>A result that pays the coins, with a win of the reward kind when one is given.</summary>
    private SpinResult Result(double win, IRward? reward = null)
    {
        // This machine has one symbol and no pay rows, so its own spin wins nothing and the result
        // pays exactly the amount set below.
        var machine = Grids.Build(["A"], _ => { });
        var result = machine.Spin();
        result.SetExtraWin("paid", win);
        if (reward is not null)
            result.MatchResults.Add(new ReelCellMatchResult([], new IPayOut { Reward = reward }));
        return result;
    }

    /// <summary>A source whose next draws are given; after them it draws at random.</summary>
    private sealed class Draws(params double[] values) : Random(0)
    {
        private int next;

        /// <summary>
        /// Replaces NextDouble alone. Integer draws go past the list without using it up, and the
        /// fixed seed makes them repeat from run to run.
        /// </summary>
        public override double NextDouble() => next < values.Length ? values[next++] : base.NextDouble();
    }
}
