/*
 * Plays whole spins of the example game, frame by frame, and checks that the screen, the coins and
 * the messages agree with what the machine decided. A driver advances time until the scene is
 * ready, and a spin can then be compared cell by cell or through the totals the listener gathers.
 * The tests start from a player with 200 coins. The listener class is also used by the bet tests.
 */
using Spades.Shell;

namespace SlotsGame.Tests.Game;

public sealed class GameFlowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test replaces it with the driver that Restart returns, and
    /// Dispose must then end that one.
    /// </summary>
    private GameDriver driver = new();
    private readonly Listener listener = new();

    public GameFlowTests() => MessageManger.I.AddEvent(listener);

    public void Dispose()
    {
        MessageManger.I.RemoveEvent(listener);
        driver.Dispose();
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    [InlineData(true, 30)]
    public void What_the_reels_show_at_rest_is_what_the_machine_pays(bool drop, int framesPerSecond)
    {
        driver.FramesPerSecond = framesPerSecond;
        var scene = Ready(new FruitScene(drop));

        for (var spin = 0; spin < 8; spin++)
        {
            Assert.True(scene.Game.Spin());
            driver.RunUntil(() => scene.IsReady);
            AssertShownIsPaid(scene);
        }
    }

    [Fact]
    public void One_long_frame_a_fast_stop_and_an_immediate_restart_still_show_what_is_paid()
    {
        var scene = Ready(new FruitScene());

        scene.Game.Spin();
        driver.RunFrames(5);
        // By the client's defaults a spin takes 1 + 5 × 0.15 + 0.5 = 2.25 seconds. This single
        // frame is longer, so the end of turning, the staggered stops and the finish all fall due
        // at once.
        driver.RunFrameOf(15);
        driver.RunUntil(() => scene.IsReady);
        AssertShownIsPaid(scene);

        scene.Game.Spin();
        driver.RunFrames(10);
        scene.Game.FastStopSpin();
        driver.RunUntil(() => scene.IsReady);
        AssertShownIsPaid(scene);

        // The next spin starts while the last stop move may still overshoot.
        scene.Client.SettleTime = 0;
        // With no settle time a fast stop ends the spin at once, while the stop move itself takes
        // at least 0.3 seconds.
        scene.Game.Spin();
        driver.RunFrames(3);
        scene.Game.FastStopSpin();
        driver.RunUntil(() => scene.IsReady);
        scene.Client.SettleTime = 0.5f;
        scene.Game.Spin();
        driver.RunFrames(2);
        scene.Game.FastStopSpin();
        driver.RunUntil(() => scene.IsReady);
        // Gives any stop move left over from the earlier spin time to do its damage before the
        // cells are compared.
        driver.RunSeconds(1);
        AssertShownIsPaid(scene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Automatic_and_free_spins_take_the_stakes_and_pay_the_wins_to_the_coin(bool useRRC)
    {
        // Raises the starting 200 coins to 100,000, enough that the forty stakes can't run out.
        PDM.ChangeCoin(100_000 - 200);
        var scene = Ready(new FruitScene(useRRC: useRRC));
        scene.Game.SetBetIndex(2);
        driver.RunFrames();
        var (stakes, wins) = (0L, 0L);
        // Adds up the stakes as the game takes them: free spins cost nothing, and the full bet is
        // counted for the others.
        listener.OnSpinStart = input => stakes += input.IsFree ? 0 : (long)input.TotalBet;
        listener.OnPaid = coins => wins += coins;

        Assert.True(scene.Game.StartAutoSpin(40));
        // The limit is 36,000 frames, ten minutes at sixty a second, because granted free spins
        // lengthen the run.
        driver.RunUntil(() => scene.IsReady && !scene.Game.IsAutoSpin, 60 * 60 * 10);
        driver.RunFrames(3);

        // The forty automatic spins are the paid ones. Free spins also send SpinStart, so they are
        // taken off the count.
        Assert.Equal(40, listener.Heard.Count(message => message.Id == SGMEvent.SpinStart) - scene.Game.CurrentFreeSpin);
        Assert.Equal(100_000 - stakes + wins, PlayerGD.r.CoinCount);
        Assert.True(wins > 0);
        Assert.Equal(1, listener.Count(SGMEvent.AutoSpinGroupFinish));
        Assert.Equal(scene.Game.TotalFreeSpinCount, scene.Game.CurrentFreeSpin);
    }

    [Fact]
    public void Running_out_of_coins_during_automatic_spins_ends_in_a_ready_state()
    {
        // Leaves 10 coins, exactly one stake at the highest bet, so the game goes on just as long
        // as wins pay for it.
        PDM.ChangeCoin(-190);
        var scene = Ready(new FruitScene());
        scene.Game.SetBetIndex(3);

        Assert.True(scene.Game.StartAutoSpin(50));
        // Waits for the ready state alone, since automatic play stays switched on after the
        // refused spin, as the last check shows.
        driver.RunUntil(() => scene.IsReady, 60 * 60 * 5);
        driver.RunFrames(3);

        Assert.True(PlayerGD.r.CoinCount < 10);
        Assert.True(listener.Count(SGMEvent.SpinFail) >= 1);
        Assert.Equal(SGMState.ReadingSpin, scene.Game.GMState);
        Assert.True(scene.Game.IsAutoSpin);
    }

    [Fact]
    public void A_spin_asked_for_while_the_last_still_runs_is_refused_and_keeps_its_queued_input()
    {
        var scene = Ready(new FruitScene());
        Assert.True(scene.Game.Spin());
        var queued = new SpinInput { Bet = new Bet(1), TotalBet = 1_000_000 };
        // Queued after the first spin has taken its input, so it is meant for the next one.
        scene.Game.NextInputs.Add(queued);

        Assert.False(scene.Game.Spin());
        Assert.False(scene.Game.StartAutoSpin(3));
        driver.RunUntil(() => scene.IsReady);
        scene.Game.StopAutoSpin(true);

        // The queued stake is more than the player has: refused, and still queued.
        Assert.False(scene.Game.Spin());
        Assert.Same(queued, Assert.Single(scene.Game.NextInputs));
    }

    [Fact]
    public void The_bet_and_the_result_control_survive_a_restart()
    {
        var scene = Ready(new FruitScene());
        Assert.Equal(1, scene.Game.NowBet!.Value);
        scene.Game.DoMaxBet();
        // The baseline starts at the player's 200 coins, and 5000 more make the 5200 expected
        // after the restart.
        SlotsRRC.I.ChangeCoin(5000);
        driver.RunFrames(3);

        driver = driver.Restart();
        // The listener has to be added again to hear the messages of the restarted game.
        MessageManger.I.AddEvent(listener);
        var again = Ready(new FruitScene());

        Assert.Equal(3, again.Game.NowBetIndex);
        Assert.Equal(10, again.Game.NowBet!.Value);
        Assert.Equal(5200, SlotsRRC.I.Data.Coins);
    }

    [Fact]
    public void A_stored_bet_past_the_steps_is_the_last_step()
    {
        var scene = Ready(new FruitScene());
        // The index keeps its value of 9, and NowBet gives the last step instead, so a spin still
        // finds a valid bet.
        scene.Game.NowBetIndex = 9;

        Assert.Equal(10, scene.Game.NowBet!.Value);
        Assert.True(scene.Game.Spin());
    }

    private FruitScene Ready(FruitScene scene)
    {
        driver.RunUntil(() => scene.IsReady);
        return scene;
    }

    private static void AssertShownIsPaid(FruitScene scene)
    {
        for (var col = 0; col < 5; col++)
        {
            for (var row = 0; row < 3; row++)
            {
                Assert.Equal(scene.Paid(col, row), scene.Shown(col, row));
                var item = scene.Client.GetSpinerViewItem(col, row)!;
                // Matching symbols alone would not reveal a reel that rests between two cells. Row
                // 0 belongs one cell size above the middle, row 1 at 0 and row 2 one below, each
                // within 0.01.
                Assert.Equal(FruitScene.CellSize * (1 - row), item.LocalPosition.Y, 0.01f);
            }
        }
    }
}

/// <summary>Hears the game's messages.</summary>
public sealed class Listener
{
    /// <summary>
    /// Holds the messages in the order they arrive, and nothing clears it, so counts run over the
    /// whole test.
    /// </summary>
    public List<(SGMEvent Id, object? Message)> Heard { get; } = [];

    public Action<SpinInput>? OnSpinStart { get; set; }

    public Action<long>? OnPaid { get; set; }

    public int Count(SGMEvent id) => Heard.Count(message => message.Id == id);

    /// <summary>
    /// Messages are heard for the ids listed here. A test that counts another one must add it, or
    /// its count stays 0.
    /// </summary>
    [LocalMsgHander(
        SGMEvent.SpinStart, SGMEvent.SpinFail, SGMEvent.RewardToPlayer, SGMEvent.AutoSpinGroupFinish,
        SGMEvent.AutoSpinGroupSuspend, SGMEvent.BetChange, SGMEvent.SpinTaskFinish)]
    public void Hear(SGMEvent id, object? message)
    {
        Heard.Add((id, message));
        // The callbacks run when the payload has the expected type. A message with another
        // payload, or none, is still recorded above.
        if (id == SGMEvent.SpinStart && message is SpinInput input)
            OnSpinStart?.Invoke(input);
        if (id == SGMEvent.RewardToPlayer && message is long coins)
            OnPaid?.Invoke(coins);
    }
}
