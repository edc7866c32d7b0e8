/*
 * Tests how a machine client reacts to rejected results, held cells and missing reels. Most tests
 * use a client without reels, whose machine wins on every spin while the result control pushes
 * towards losing, so a steered result is refused each time and the spin completes without running
 * a frame. The overlay test needs a real scene instead, and lets the driver advance frames until
 * the reels have stopped.
 */
namespace SlotsGame.Tests.Client;

public sealed class ClientTests : IDisposable
{
    private readonly GameDriver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Without the control the first result stands, so the machine spins once. With it, each result
    /// is refused until the limit is reached, and the client then still finishes the spin with what
    /// it has.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, MachineClient.MaxMachineSpins)]
    public void A_result_the_control_rejects_is_spun_again_up_to_102_times(bool useRRC, int spins)
    {
        var client = RejectingEverything();

        client.Spin(new SpinInput { Bet = new Bet(1), TotalBet = 10, UseRRC = useRRC });

        Assert.Equal(spins, ((TestMachine)client.Machine).Spins);
        Assert.Equal(ClientState.SpinFinish, client.CState);
    }

    [Fact]
    public void A_held_symbol_stays_for_exactly_its_paid_spins_however_often_they_are_spun_again()
    {
        var client = RejectingEverything();
        var held = client.Machine.ViewCells[1][0];
        // X is set by hand because the strips hold just A and B, so it can't turn up by chance and
        // start a second hold.
        held.Symbol = client.Machine.Config.GetSymbol("X");

        var heldSpins = 0;
        for (var spin = 0; spin < 4; spin++)
        {
            var cells = client.Machine.GetLockCells(CSpinType.Normal);
            heldSpins += cells.Count;
            client.Spin(new SpinInput { Bet = new Bet(1), TotalBet = 10, LockCells = [.. cells.Select(cell => CT.N(cell, cell.Symbol))] });
            // With LockCell at 2, LockTimes reads 1, 2, 0, 0 after the four spins. The cell is
            // therefore held for the first two and free from the third on, which makes heldSpins
            // 2.
            Assert.Equal(spin < 2 ? 1 + spin : 0, held.LockTimes);
        }

        Assert.Equal(2, heldSpins);
    }

    [Fact]
    public void Held_cells_get_overlays_while_the_reels_turn_but_reels_held_whole_do_not()
    {
        var scene = new FruitScene();
        driver.RunUntil(() => scene.IsReady);
        var machine = scene.Client.Machine;
        // Holds reel 0 completely and two of the three cells of reel 1. Only reel 0 counts as
        // locked, and the two cells of reel 1 are the ones that need overlays.
        var input = new SpinInput { Bet = new Bet(1), LockCells = [.. machine.GetColCells(0).Concat(machine.GetColCells(1).Take(2)).Select(cell => CT.N(cell, cell.Symbol))] };

        Assert.Equal([0], scene.Client.GetLockedReels(input));
        scene.Client.Spin(input);
        // The idle icons wait there too, hidden.
        var held = scene.Root.Find("Held")!;
        Assert.Equal(2, held.Children.Count(child => child.Active));
        driver.RunUntil(() => scene.Client.CState == ClientState.SpinFinish);
        driver.RunFrames();

        Assert.DoesNotContain(held.Children, child => child.Active);
        // Rows run from 0 to 2 and reels from 0 to 4, so both positions lie just outside the grid
        // and give null rather than an exception.
        Assert.Null(scene.Client.GetSpinerViewItem(0, 3));
        Assert.Null(scene.Client.GetSpinerViewItem(5, 0));
        Assert.Equal(machine.ViewCells[1][0].Symbol!.Id, scene.Shown(1, 0));
    }

    [Fact]
    public void A_client_without_reels_spins_and_shows_nothing()
    {
        var client = RejectingEverything();
        client.CanFastStop = false;
        client.FastStop();

        // A held cell with a null symbol, a fast stop while none is allowed and a symbol change on
        // an absent reel must each pass without an exception.
        client.Spin(new SpinInput { Bet = new Bet(1), UseRRC = false, LockCells = [CT.N(client.Machine.ViewCells[0][0], (Symbol?)null)] });
        client.SpinerCellChangeSymbol(0, 0, Symbol.Blank, false);

        Assert.Null(client.GetSpinerViewItem(0, 0));
        Assert.Equal(ClientState.SpinFinish, client.CState);
    }

    /// <summary>A client with no reels whose machine pays more than any stake on every spin, under a control that pushes towards losing.</summary>
    private MachineClient RejectingEverything()
    {
        SlotsRRC.I.OutInit(() => 1000);
        // The state is forced after OutInit, so the tests begin in the losing push without having
        // to play up to it.
        var data = SlotsRRC.I.Data;
        (data.IsInit, data.Coins, data.CtrlType) = (true, 1000, SlotsRRC.CtrlTypes.ToLose);
        var client = new Node("Client").Add<GridClient>();
        client.InitClient();
        return client;
    }

    private sealed class GridClient : MachineClient
    {
        /// <summary>
        /// The three rows ask for exactly three, at most two and at least four A's. Together they
        /// cover any number of them, so whatever the reels stop on, a row with odds of 100 matches.
        /// </summary>
        protected override void CreateMachine() => Machine = Grids.Build(["AB", "BA", "AB"], config =>
        {
            config.Add(new Symbol("X") { ExtralInfo = new SymbolExtraInfo { LockCell = 2 } });
            config.ResultSeters = [SCCD.LockCellSymbolResultSeter, SCCD.RandomResultSeterKey];
            config.Pays(0, SCCD.ReelCellMatcherKey, """{"Symbol":"A","Count":3}""", 100);
            config.Pays(1, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MaxCount":2}""", 100);
            config.Pays(2, SCCD.ReelCellMatcherKey, """{"Symbol":"A","MinCount":4}""", 100);
        });
    }
}
