/*
 * Checks the edges of a round's life: pause, delayed start, end, replacement by another round, and
 * the wait after the last call. Tests build a round with ExampleGame.Build, let a few frames pass
 * so it starts, then move time forward and read the bus log, the engine or the finish waits. The
 * rounds share the one CallNumberManager.I, which is why closing a round while another exists
 * matters. Timings rest on NumberCallSpeedIndex 4, which spaces calls about two seconds apart.
 */
using Spades.Shell;

namespace Bingo.Tests;

public sealed class RoundLifeTests
{
    [Fact]
    public void NoNumberIsCalledInAPauseOrAfterTheEnd()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var engine = new ExampleEngine();
        var game = ExampleGame.Build(engine).Get<ExampleGame>()!;
        driver.RunFrames(3);

        // Pauses do not nest: after two stops a single Continue is enough.
        game.Stop();
        game.Stop();
        var calls = log.Of(BingoGameEvent.CallNumber).Count;
        // Adding numbers must not restart the calls during a pause, even though it does so once a
        // list has run out.
        engine.AddCallNumber(3);
        driver.RunSeconds(10);
        Assert.Equal(calls, log.Of(BingoGameEvent.CallNumber).Count);

        game.Continue();
        // Just over one interval, so exactly one call fits.
        driver.RunSeconds(2.1);
        Assert.Equal(calls + 1, log.Of(BingoGameEvent.CallNumber).Count);

        game.DoGameOver(BCCDAF.GO_Player);
        // The second end is ignored, so GameOver is sent once.
        game.DoGameOver(BCCDAF.GO_Player);
        engine.AddCallNumber(3);
        driver.RunSeconds(10);
        Assert.Equal(calls + 1, log.Of(BingoGameEvent.CallNumber).Count);
        Assert.Single(log.Of(BingoGameEvent.GameOver));
        Assert.Equal(BingoGameState.GameOver, engine.GameState);
    }

    [Fact]
    public void ExtraNumbersBeforeTheStartWaitForIt()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        var engine = new ExampleEngine();
        ExampleGame.Build(engine, game => game.ReadySeconds = 3);
        driver.RunFrames(3);
        Assert.Equal(BingoGameState.Init, engine.GameState);

        // Added while the round is still in its three ready seconds. At 2.5 seconds nothing may be
        // called; at 3.5 the round has started and called just its first number.
        engine.AddCallNumber(2);
        driver.RunSeconds(2.5);
        Assert.Empty(log.Of(BingoGameEvent.CallNumber));

        driver.RunSeconds(1);
        Assert.Equal(BingoGameState.PlayIng, engine.GameState);
        Assert.Equal([engine.GetWillCallNumbers()[0]], log.Of(BingoGameEvent.CallNumber));
    }

    [Fact]
    public void ASecondRoundInheritsNothingFromADestroyedFirst()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var firstEngine = new ExampleEngine();
        var first = ExampleGame.Build(firstEngine);
        driver.RunFrames(3);
        // Auto-daub is switched on so that the first round has both calls and delayed daubs under
        // way when it is destroyed.
        PlayerGOD.r.IsAutoSelect = true;
        firstEngine.SetIsAutoSelect(true);
        driver.RunSeconds(4.2);
        var firstCalls = firstEngine.CallNumbers.Count;

        first.Destroy();
        driver.RunFrames(1);
        driver.RunSeconds(6);
        Assert.Equal(firstCalls, firstEngine.CallNumbers.Count);

        var secondEngine = new ExampleEngine([5, 20, 35, 50, 65]);
        ExampleGame.Build(secondEngine);
        driver.RunFrames(3);
        // The shared manager must list just the new round's first number, with no call left from
        // the old one.
        Assert.Equal([5], CallNumberManager.I.AleryCallNumbers);
        Assert.Equal([5], secondEngine.CallNumbers);
        // Five calls need about eight seconds; the rest of the time gives stray calls a chance to
        // appear.
        driver.RunSeconds(30);
        Assert.Equal([5, 20, 35, 50, 65], secondEngine.CallNumbers);
        Assert.Equal(firstCalls, firstEngine.CallNumbers.Count);
    }

    [Fact]
    public void ClosingAnOlderRoundLeavesTheNewerRoundCalling()
    {
        using var driver = BingoStage.Open();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var first = ExampleGame.Build(new ExampleEngine());
        driver.RunFrames(3);
        var secondEngine = new ExampleEngine([5, 20, 35]);
        // The second round takes over the shared caller while the first still exists, so
        // destroying the first must not stop it. Five seconds then cover the calls at about 0, 2
        // and 4 seconds.
        ExampleGame.Build(secondEngine);
        driver.RunFrames(3);

        first.Destroy();
        driver.RunSeconds(5);

        Assert.Equal([5, 20, 35], secondEngine.CallNumbers);
    }

    [Fact]
    public void ClosingARoundStopsTheCallerWhenTheNewerRoundIsScripted()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var first = ExampleGame.Build(new ExampleEngine());
        driver.RunFrames(3);
        // This newer round has a rule object but no ExampleGame, so closing the first round must
        // leave the shared caller stopped.
        new Node("Script", UIManager.UIRoot).Add<BingoGameRuleBase>(rule => rule.Engine = new ExampleEngine());
        driver.RunFrames(3);

        first.Destroy();
        driver.RunFrames(1);
        var calls = log.Of(BingoGameEvent.CallNumber).Count;
        driver.RunSeconds(5);

        Assert.True(CallNumberManager.I.IsStop);
        Assert.Equal(calls, log.Of(BingoGameEvent.CallNumber).Count);
    }

    [Fact]
    public void TheRocketFinishesTheNearestLineOnCardsInPlayAndEndsTheFinishWait()
    {
        using var driver = BingoStage.Open();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var engine = new ExampleEngine([5, 20, 35]);
        var game = ExampleGame.Build(engine).Get<ExampleGame>()!;
        driver.RunFrames(3);
        // The three calls end after about four seconds, so the finish wait is already running
        // here.
        driver.RunSeconds(5.5);
        Assert.NotEmpty(game.FinishWaits);
        var (card, closed) = (engine.PanelDatas[0], engine.PanelDatas[1]);
        // Daubs four of the five cells of vert 0 directly on the engine, leaving (4, 0) as the one
        // cell that completes pattern 3. These daubs do not reach the view's Rights, so the
        // rocket's is the single entry there.
        for (var hori = 0; hori < 4; hori++)
        {
            engine.DoSelectNode(card, card.GetNode(hori, 0)!, BCCDAF.Nst_Tools);
        }

        // The second card is closed to show that the rocket skips cards out of play.
        closed.UpdatePanelState(PanelSate.CantOpration);
        var waits = game.FinishWaits.Count;

        game.UseRocket();
        // Longer than the whole finish wait, so a wait that the rocket had not ended would have
        // ended the round.
        driver.RunSeconds(ExampleGame.WaitAfterLastCall + 1);

        var rocket = Assert.Single(((ExampleCardView)game.PanelCtrls[0]).Rights);
        Assert.Same(card.GetNode(4, 0), rocket.Node);
        Assert.Equal(BCCDAF.Nst_Rocket, rocket.SelectType);
        Assert.Equal([3], rocket.BingoInfos.Select(info => info.ShapeId));
        Assert.Empty(((ExampleCardView)game.PanelCtrls[1]).Rights);
        Assert.DoesNotContain(closed.AllNodes, node => node.IsSelect);
        Assert.Equal(waits, game.FinishWaits.Count);
        Assert.Equal(BingoGameState.PlayIng, engine.GameState);
    }

    [Fact]
    public void TwoAdditionsAfterTheEndResumeTheCallsOnce()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var engine = new ExampleEngine([5, 20]);
        ExampleGame.Build(engine);
        driver.RunFrames(3);
        driver.RunSeconds(2.5);
        Assert.True(CallNumberManager.I.CallNumberIsFinish());

        // Both additions fall within the one-second delay before calls resume. If each resumed on
        // its own, two numbers would be called at about one second; instead the third comes then
        // and the fourth an interval later, between 2.7 and 3.3 seconds.
        engine.AddCallNumber(1);
        engine.AddCallNumber(1);
        driver.RunSeconds(1.2);
        Assert.Equal(3, log.Of(BingoGameEvent.CallNumber).Count);
        driver.RunSeconds(1.5);
        Assert.Equal(3, log.Of(BingoGameEvent.CallNumber).Count);
        driver.RunSeconds(0.6);
        Assert.Equal(4, log.Of(BingoGameEvent.CallNumber).Count);
    }

    [Fact]
    public void TheFinishWaitKeepsRunningWhenNoExtraNumberWasLeft()
    {
        using var driver = BingoStage.Open();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        // All 75 numbers are listed from the start, so the later AddCallNumber(5) finds none to
        // add and must not cancel the finish wait, or the round would never end.
        var engine = new ExampleEngine([.. Enumerable.Range(1, 75)]);
        var game = ExampleGame.Build(engine).Get<ExampleGame>()!;
        driver.RunFrames(3);
        driver.RunUntil(() => CallNumberManager.I.CallNumberIsFinish(), 60 * 200);

        engine.AddCallNumber(5);
        driver.RunSeconds(ExampleGame.WaitAfterLastCall + 1.5);

        Assert.Equal(BingoGameState.GameOver, engine.GameState);
    }

    /// <summary>
    /// Pages count from 1 while cards count from 0, so the page is index / 2 + 1: card 1 gives 1
    /// and card 2 gives 2. A new game shows page 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    public void PagesHoldTwoCardsEach(int index, int page, bool onFirstPage)
    {
        using var driver = BingoStage.Open();
        var game = new Node("Pages").Add<BingoGameMainBase>();

        Assert.Equal(page, game.GetPage(index));
        Assert.Equal(onFirstPage, game.IsNowPage(index));
    }
}
