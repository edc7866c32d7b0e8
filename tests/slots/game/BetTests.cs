/*
 * Tests how the example game handles its bet steps, builds the input of a spin and lets a mini
 * game play itself. Each test makes a scene, runs frames until it is ready and then calls the game
 * directly. Bet changes are observed through a listener on the shared message manager, which is
 * added before each test and removed after it, so that no test hears another's messages.
 */
namespace SlotsGame.Tests.Game;

public sealed class BetTests : IDisposable
{
    private readonly GameDriver driver = new();
    private readonly Listener listener = new();

    public BetTests() => MessageManger.I.AddEvent(listener);

    public void Dispose()
    {
        MessageManger.I.RemoveEvent(listener);
        driver.Dispose();
    }

    [Fact]
    public void At_the_last_step_the_bet_goes_no_higher_and_says_nothing()
    {
        var scene = Ready();
        // Index 3 is the last of the four steps. The two frames before each count give a message
        // sent late the time to arrive.
        scene.Game.SetBetIndex(3);
        driver.RunFrames(2);
        Assert.Equal(1, listener.Count(SGMEvent.BetChange));

        scene.Game.DoAddBetAdd();
        scene.Game.DoMaxBet();
        // Setting the step it already has and setting one past the end must both stay silent, so
        // the count is still 1.
        scene.Game.SetBetIndex(3);
        scene.Game.SetBetIndex(4);
        driver.RunFrames(2);
        Assert.Equal((1, 3), (listener.Count(SGMEvent.BetChange), scene.Game.NowBetIndex));

        scene.Game.DoReduceBetAdd();
        driver.RunFrames(2);
        Assert.Equal((2, 2), (listener.Count(SGMEvent.BetChange), scene.Game.NowBetIndex));
    }

    [Fact]
    public void A_bet_per_line_is_staked_on_every_pay_line()
    {
        var scene = Ready();
        scene.Game.BetPerLine = true;

        // Five pay lines at 50 each make 250. The input below uses the first step, a bet of 1, and
        // so stakes 5.
        Assert.Equal(5 * 50, scene.Game.GetTotalBet(new Bet(50)));
        Assert.Equal(5, scene.Game.CreateInput(scene.Client).TotalBet);
    }

    /// <summary>
    /// The spin type comes from the spins still owed: free spins give Free instead of Normal, and a
    /// re-spin adds its flag. That flag alone turns steering off, though UseRRC is on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, CSpinType.Normal, true)]
    [InlineData(2, 0, CSpinType.Free, true)]
    [InlineData(2, 1, CSpinType.Free | CSpinType.ReSpin, false)]
    [InlineData(0, 1, CSpinType.Normal | CSpinType.ReSpin, false)]
    public void Only_plain_normal_and_free_spins_are_steered(int freeSpins, int reSpins, CSpinType type, bool steered)
    {
        var scene = Ready();
        scene.Game.UseRRC = true;
        (scene.Game.TotalFreeSpinCount, scene.Game.TotalReSpinCount) = (freeSpins, reSpins);

        var input = scene.Game.CreateInput(scene.Client);

        Assert.Equal((type, steered), (input.SpinType, input.UseRRC));
        Assert.Same(scene.Client, input.GetClient<MachineClient>());
    }

    [Fact]
    public void A_mini_game_plays_itself_during_automatic_spins_unless_the_player_plays_it()
    {
        var scene = Ready();
        var mini = scene.Root.Add<MiniGame>(game => game.GameMain = scene.Game);
        scene.Game.StartAutoSpin(1);

        // The mini game must still be waiting after 4 seconds and have played by 5.2. The second
        // round cancels the timer, and six seconds, longer than that delay, pass without a play.
        mini.SGStart("chest");
        driver.RunSeconds(4);
        Assert.False(mini.Played);
        driver.RunSeconds(1.2);
        Assert.True(mini.Played);

        mini.SGStart("chest");
        mini.UnSchudleAutoAutoPlayGame();
        mini.Played = false;
        driver.RunSeconds(6);
        Assert.False(mini.Played);
    }

    private FruitScene Ready()
    {
        var scene = new FruitScene();
        driver.RunUntil(() => scene.IsReady);
        return scene;
    }

    private sealed class MiniGame : SmallGameBase
    {
        public bool Played { get; set; }

        public override void AutoPlayGameAction() => Played = true;
    }
}
