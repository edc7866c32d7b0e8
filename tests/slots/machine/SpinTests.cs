/*
 * Checks what a machine makes of a spin: which payout rows win, how their odds become a total, and
 * which cells and reels stay locked for the next spin. Each test builds a small machine whose grid
 * is known beforehand, spins it and compares the result with numbers worked out by hand. The Spin
 * helper lands on the start stops, while SpinTo takes the stops and an input that the test fills
 * itself, with bans or held cells. xUnit creates a new instance for each test, so each has its own
 * GameDriver.
 */
namespace SlotsGame.Tests.Machines;

public sealed class SpinTests : IDisposable
{
    private readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void The_history_keeps_the_last_hundred_results()
    {
        var machine = Grids.Build(["A"], _ => { });
        var results = new List<SpinResult>();
        for (var spin = 0; spin < 102; spin++)
            results.Add(machine.Spin());

        // Of the results 0 to 101 the history holds 1 to 100: the newest is still the machine's
        // current result and is not in it, and result 0 has dropped off the front.
        Assert.Equal(100, machine.History.Count);
        Assert.Same(results[1], machine.History.Peek());
        Assert.Same(results[100], machine.History.Last());
    }

    [Fact]
    public void Bans_cancel_later_rows_before_they_run_and_earlier_ones_at_the_end()
    {
        var machine = Grids.Build(["A", "A", "A"], config =>
        {
            // Row 1 wins first and bans row 2, which has yet to run. Row 3 then bans row 1, whose
            // win is taken out afterwards, but the ban on row 2 holds all the same.
            config.Pays(1, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MinCount":3}""", 1, new PayOutExtraInfo { Bans = [2] });
            config.Pays(2, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MinCount":3}""", 1);
            config.Pays(3, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MinCount":3}""", 1, new PayOutExtraInfo { Bans = [1] });
            // A row that names itself loses its own win. Row 5 has no ban in the table and falls
            // to the BanPayouts of the input.
            config.Pays(4, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MinCount":3}""", 1, new PayOutExtraInfo { Bans = [4] });
            config.Pays(5, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MinCount":3}""", 1);
        });
        var input = new SpinInput { Bet = new Bet(1), BanPayouts = [5] };
        machine.SpinTo(input, 0, 0, 0);

        Assert.Equal([3], machine.SpinResult!.MatchResults.Select(win => win.PayOut.Index));
    }

    [Fact]
    public void A_line_keeps_its_best_win_of_each_kind()
    {
        var machine = Grids.Build(["A", "A", "A"], config =>
        {
            // Wins on a line compete only within their kind of reward: odds of 20 beat 5, and 4
            // free spins beat 2, so rows 1 and 3 remain.
            config.PayLines.Add(new PayLine(3, [0, 0, 0]));
            config.Pays(0, SCCD.PayLineMatcherKey, """{"Symbol":"A","MinCount":2}""", 5);
            config.Pays(1, SCCD.PayLineMatcherKey, """{"Symbol":"A","Count":3}""", 20);
            config.Row(2, SCCD.PayLineMatcherKey, """{"Symbol":"A","Count":3}""", SCCD.FreeSpinRewardKey, "2");
            config.Row(3, SCCD.PayLineMatcherKey, """{"Symbol":"A","Count":3}""", SCCD.FreeSpinRewardKey, "4");
        });

        var result = machine.Spin();

        Assert.Equal([1, 3], result.MatchResults.Select(win => win.PayOut.Index));
        Assert.Equal((20.0, 4), (result.GetTotalWin(), result.GetTotalFreeSpinCount()));
    }

    [Theory]
    [InlineData(10, 36)]   // (2 + 10) x 3
    [InlineData(0, 4)]     // only a multiplying symbol, on a win of no odds of its own
    public void Symbols_add_and_multiply_their_odds_into_a_win(double odds, double win)
    {
        var machine = Grids.Build(["A", "B", "C"], config =>
        {
            // B sets OEM, so its 2 is added to the row's 10; C leaves it unset and multiplies the
            // sum by 3.
            config.Symbols["B"].ExtralInfo = new SymbolExtraInfo { Odds = 2, OEM = 1 };
            config.Symbols["C"].ExtralInfo = new SymbolExtraInfo { Odds = odds == 0 ? 4 : 3 };
            // Without B's info only C's 4 is left. The row's own odds are 0, so the 4 must pay as
            // it stands instead of being multiplied by 0.
            if (odds == 0)
                config.Symbols["B"].ExtralInfo = null;
            config.Pays(0, SCCD.ReelCellMatcherKey, """{"Symbols":["A","B","C"],"Count":3}""", odds);
        });

        Assert.Equal(win, machine.Spin().GetTotalWin());
    }

    [Fact]
    public void A_free_spin_pays_its_multipliers_and_extra_wins_count_without_odds()
    {
        var machine = Grids.Build(["A", "A"], config =>
            config.Pays(0, SCCD.ReelCellMatcherKey, """{"Symbol":"A","Count":2}""", 10));
        MachineProperty.SetFSWinMultip(machine, 2);
        MachineProperty.SetWinMultip(machine, 1.5f);

        // Odds 10 x bet 3 x 2 x 1.5 make 90. The extra 50 is added after the multiplying, for 140
        // in all.
        var free = machine.Spin(CSpinType.Free, bet: 3);
        free.SetExtraWin("jackpot", 50);
        Assert.Equal(10 * 3 * 2 * 1.5 + 50, free.GetTotalWin());

        var plain = machine.Spin(CSpinType.Normal, bet: 3);
        Assert.Equal(10 * 3 * 1.5, plain.GetTotalWin());
        // Emptying the wins tells the two modes apart: true still returns the 45 counted before,
        // false counts again and finds 0.
        plain.MatchResults.Clear();
        Assert.Equal(45, plain.GetTotalWin(true));
        Assert.Equal(0, plain.GetTotalWin(false));
        Assert.Equal(7, plain.UpdateExtraWin("bonus", old => old + 7));
        Assert.Equal(7, plain.GetTotalWin());
    }

    [Fact]
    public void A_cell_held_for_two_spins_is_held_for_exactly_two()
    {
        var machine = new TestMachine(new TestConfig("held", config =>
        {
            config.Add(new Symbol("A"));
            config.Add(new Symbol("X") { ExtralInfo = new SymbolExtraInfo { LockCell = 2 } });
            // The size has to be set before Strips, which gives each reel one row unless ReelSize
            // already has an entry per strip.
            config.ReelSize = [2];
            config.Strips(["A", "X", "A", "A"]);
            config.ResultSeters = [SCCD.LockCellSymbolResultSeter, TestMachine.FixedKey];
        }));
        // Start stop 0 shows A above X. The machine keeps its cell objects from spin to spin, so
        // this one can be read again after each.
        var held = machine.ViewCells[0][1];
        Assert.Equal("X", held.Symbol!.Id);

        var heldSpins = 0;
        for (var spin = 0; spin < 4; spin++)
        {
            var cells = machine.GetLockCells(CSpinType.Normal);
            heldSpins += cells.Count;
            // The hold reaches the next spin through its input, which names each locked cell with
            // the symbol it must keep.
            var input = new SpinInput { Bet = new Bet(1), LockCells = [.. cells.Select(cell => CT.N(cell, cell.Symbol))] };
            // Stop 2 shows A in both rows, but for the held seven.
            machine.SpinTo(input, 2);
            Assert.Equal(spin < 2 ? "X" : "A", held.Symbol!.Id);
        }

        Assert.Equal(2, heldSpins);
        Assert.Empty(machine.GetLockCells(CSpinType.Normal));
    }

    [Fact]
    public void A_reel_lock_holds_the_whole_column_and_a_used_up_lock_still_decides_for_its_kind()
    {
        var machine = Grids.Build(["AB", "XC"], config =>
            config.Symbols["X"].ExtralInfo = new SymbolExtraInfo { LockReel = 1, FSLockCell = 3 });

        Assert.Equal([1], machine.GetLockReels(CSpinType.Normal)!);
        Assert.Equal(["1_0", "1_1"], machine.GetLockCells(CSpinType.Normal).Select(cell => cell.PosKey));
        Assert.Equal(["1_0"], machine.GetLockCells(CSpinType.Free).Select(cell => cell.PosKey));

        // The reel's normal lock is used up; in a spin of both kinds it decides, while the cell's free lock holds.
        machine.ViewCells[1][0].LockTimes = 1;
        // With LockTimes at 1, LockReel = 1 is spent while FSLockCell = 3 has uses left. When no
        // reel is locked the answer is null, not an empty list.
        Assert.Null(machine.GetLockReels(CSpinType.Normal | CSpinType.Free));
        Assert.Equal(["1_0"], machine.GetLockCells(CSpinType.Normal | CSpinType.Free).Select(cell => cell.PosKey));
    }
}
