/*
 * Plays a scripted bingo round in simulated time and checks which numbers it daubs, when it daubs
 * them, and how pausing and game over affect it. Each test opens a BingoStage driver, makes an
 * engine and passes it to Script, which builds the screen with one card and attaches the rule that
 * plays the round. A few frames run first so the round can start, then the test advances the
 * driver by seconds and reads the engine, the card and the recorded bus messages.
 */
namespace Bingo.Tests;

public sealed class ScriptedRoundTests
{
    [Fact]
    public void TheScriptDaubsTenToFourteenNumbersASecondApartThenAsksToFinish()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        var engine = new ExampleEngine();
        var game = Script(engine);
        driver.RunFrames(3);

        Assert.Same(game, BingoGameRuleBase.I);
        Assert.Equal(BingoGameState.PlayIng, engine.GameState);
        var count = game.DaubeNumbers.Count;
        Assert.InRange(count, 10, 14);
        Assert.Empty(engine.CallNumbers);

        // The first daub falls due after one second; the extra 0.05 puts the check just past it.
        driver.RunSeconds(1.05);
        Assert.Single(engine.CallNumbers);
        // With 10 numbers this reaches about 11 seconds, a full interval after the tenth daub, so
        // an eleventh would be noticed.
        driver.RunSeconds(count);
        var card = engine.PanelDatas[0];
        Assert.Equal(count, engine.CallNumbers.Count);
        Assert.Equal(count, card.AllNodes.Count(node => node.IsSelect));
        Assert.DoesNotContain(card.ShapeManager.KeyNodes, key => card.GetNode(key.Hori, key.Vert)!.IsSelect);
        // The script's numbers reach the engine's list without a CallNumber message on the bus.
        Assert.Empty(log.Of(BingoGameEvent.CallNumber));

        // A daub of a cell already daubed reaches the engine and comes back wrong.
        var view = (ExampleCardView)game.PanelCtrls[0];
        var daubed = card.AllNodes.First(node => node.IsSelect);
        view.SelectNode(view.BingoNodeToGridNode(daubed), BCCDAF.Nst_Player);
        driver.RunFrames(2);
        Assert.Same(daubed, Assert.Single(view.Errors).Node);

        // This ends about 30 seconds after the last daub, still without a request to finish; the
        // request must come within the next two seconds.
        driver.RunSeconds(29);
        Assert.Empty(log.Of(BingoGameEvent.RuleFinish));
        driver.RunSeconds(2);
        Assert.Single(log.Of(BingoGameEvent.RuleFinish));
    }

    [Fact]
    public void TheScriptPausesAndResumesOnlyFromTheMatchingState()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        var engine = new ExampleEngine();
        var game = Script(engine);
        driver.RunFrames(3);
        driver.RunSeconds(2.05);
        Assert.Equal(2, engine.CallNumbers.Count);

        game.StopDaube();
        game.StopDaube();
        driver.RunSeconds(5);
        Assert.Equal(2, engine.CallNumbers.Count);
        Assert.Equal(BingoGameState.Stop, engine.GameState);

        game.ContiuneDaube();
        game.ContiuneDaube();
        // At 0.9 seconds after resuming no daub is due yet, and at 1.1 there is exactly one more.
        // Two would mean that the repeated resume had started a second run of daubs.
        driver.RunSeconds(0.9);
        Assert.Equal(2, engine.CallNumbers.Count);
        driver.RunSeconds(0.2);
        Assert.Equal(3, engine.CallNumbers.Count);

        // Neither brings an ended round back.
        game.DoGameOver(BCCDAF.GO_Player);
        game.StopDaube();
        game.ContiuneDaube();
        driver.RunSeconds(5);
        Assert.Equal(3, engine.CallNumbers.Count);
        Assert.Equal(BingoGameState.GameOver, engine.GameState);
        // The repeated stop and resume left no extra entries. Read as the state being left, the
        // five messages match the five changes from None through Init, PlayIng, Stop and PlayIng
        // to GameOver.
        Assert.Equal(
            [BingoGameState.None, BingoGameState.Init, BingoGameState.PlayIng, BingoGameState.Stop, BingoGameState.PlayIng],
            log.Of(BingoGameEvent.GameMainStateChange).Cast<BingoGameState>());
    }

    [Fact]
    public void AScriptNotPickingAtRandomDaubsTheCallListInItsOrder()
    {
        using var driver = BingoStage.Open();
        int[] calls = [3, 18, 33, 48, 63, 7];
        var engine = new ExampleEngine(calls);
        Script(engine, view => view.RulerCanRamdomDad = false);
        driver.RunFrames(3);

        // The sixth and last number falls due at 6 seconds, so 6.5 covers the whole list.
        driver.RunSeconds(calls.Length + 0.5);

        Assert.Equal(calls, engine.CallNumbers);
    }

    [Fact]
    public void AScriptDaubsTheMustCallCellsAndNoKeyCell()
    {
        using var driver = BingoStage.Open();
        var engine = new MustCallEngine();
        var game = Script(engine);
        driver.RunFrames(3);

        var card = engine.PanelDatas[0];
        var must = card.AllNodes.Where(node => node.ToShapeNode()!.IsMustCallNode).Select(node => node.Number).ToList();
        Assert.Equal(2, must.Count);
        Assert.InRange(game.DaubeNumbers.Count, 10, 14);
        // Assert.Subset takes the larger set first: both must-call numbers have to be among the
        // daubed ones.
        Assert.Subset(game.DaubeNumbers.ToHashSet(), must.ToHashSet());
        Assert.DoesNotContain(card.ShapeManager.KeyNodes, key => game.DaubeNumbers.Contains(card.GetNode(key.Hori, key.Vert)!.Number));
    }

    /// <summary>
    /// Needs an open BingoStage, because the screen hangs under UIManager.UIRoot. The view is
    /// configured before the rule is added, so the rule meets a card view that already has its
    /// settings.
    /// </summary>
    private static BingoGameRuleBase Script(BingoEngine engine, Action<ExampleCardView>? configure = null)
    {
        var screen = new Node("Bingo", UIManager.UIRoot) { Size = new(1000, 600) };
        var cards = new Node("Cards", screen);
        var view = new Node("Card0", cards) { Size = new(400, 400) }.Add<ExampleCardView>();
        configure?.Invoke(view);
        return screen.Add<BingoGameRuleBase>(rule =>
        {
            rule.Engine = engine;
            rule.PanelContaner = cards;
        });
    }

    /// <summary>Marks the last two cells of the top row as cells that must get a called number.</summary>
    private sealed class MustCallEngine : ExampleEngine
    {
        public override BingoPanel PanelCreater(int id)
        {
            var card = base.PanelCreater(id);
            // Key cells are left out because the test wants must-call numbers daubed and key cells
            // untouched; a cell that was both could not satisfy it.
            foreach (var node in card.ShapeManager.AllNodes.Where(node => node.Vert == 0 && !node.IsClassKeyNode).TakeLast(2))
            {
                node.IsMustCallNode = true;
            }

            return card;
        }
    }
}
