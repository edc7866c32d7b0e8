/*
 * Checks a whole round from start to game over, then auto-daub and the call speed on their own.
 * Called numbers, taps and daubs travel as bus messages between the engine, the card views and
 * CallNumberManager.I, and BusLog records them for comparison. The long test is one sequence whose
 * steps build on the state left by those before, so their order matters. Waits are driven by
 * GameDriver in frames or seconds, not by real time.
 */
using Spades.Shell;

namespace Bingo.Tests;

public sealed class RoundTests
{
    [Fact]
    public void ARoundPlaysThroughTheBusTheSchedulerAndTaps()
    {
        using var driver = BingoStage.Open();
        using var log = new BusLog();
        PlayerGOD.r.NumberCallSpeedIndex = 4;
        var engine = new ExampleEngine();
        var screen = ExampleGame.Build(engine);
        var game = screen.Get<ExampleGame>()!;
        var views = game.PanelCtrls;

        driver.RunFrames(3);
        Assert.Equal(BingoGameState.PlayIng, engine.GameState);
        // The message carries the state being left, not the one entered, so None and Init are
        // logged although the round is already in PlayIng.
        Assert.Equal(
            [BingoGameState.None, BingoGameState.Init],
            log.Of(BingoGameEvent.GameMainStateChange).Cast<BingoGameState>());
        Assert.Equal(2, views.Count);
        Assert.All(engine.PanelDatas, card => Assert.Equal(PanelSate.Operation, card.PanelSate));
        var first = engine.GetWillCallNumbers()[0];
        Assert.Equal([first], log.Of(BingoGameEvent.CallNumber));
        Assert.Equal(first, Assert.Single(((ExampleCardView)views[0]).Calls));
        // A card's data must lead back to the view that shows it, here the second one.
        Assert.Same(views[1], BingoPCF.GetPanelCtrl(engine.PanelDatas[1]));

        // A wrong daub: a number that was not called.
        var card = engine.PanelDatas[0];
        var view = (ExampleCardView)views[0];
        // The centre is excluded, so the tap lands on an ordinary cell whose number has not come
        // up.
        var uncalled = card.AllNodes.First(node => !CallNumberManager.I.IsCalled(node.Number) && !node.IsCenter);
        driver.Tap(0, uncalled.HoriIndex, uncalled.VertIndex);
        driver.RunFrames(1);
        // The wrong daub is reported to the view and on the bus, but the cell itself stays
        // unselected.
        Assert.Same(uncalled, Assert.Single(view.Errors).Node);
        Assert.Equal(NodeSelectState.UnSelected, uncalled.SelectState);
        Assert.Single(log.Of(BingoGameEvent.SelectErrorNode));

        // A right daub of the called number, where the card holds it.
        driver.RunUntil(() => card.AllNodes.Any(node => CallNumberManager.I.IsCalled(node.Number)), 60 * 60);
        var called = card.AllNodes.First(node => CallNumberManager.I.IsCalled(node.Number));
        driver.Tap(0, called.HoriIndex, called.VertIndex);
        driver.RunFrames(1);
        Assert.Same(called, Assert.Single(view.Rights).Node);
        Assert.True(called.IsSelect);
        // Both messages carry the same object, so a listener to either sees the same daub result.
        Assert.Same(Assert.Single(log.Of(BingoGameEvent.SelectRightNode)), log.Of(BingoGameEvent.SelectNodeTaskFinish).Single());

        // Auto-daub: every called number still open is daubed, and the later calls half a second after each.
        PlayerGOD.r.IsAutoSelect = true;
        engine.SetIsAutoSelect(true);
        // Cells called before the switch are daubed within two frames, without the half-second
        // delay of later calls.
        driver.RunFrames(2);
        AssertCalledAreDaubed(engine);
        driver.RunSeconds(6);
        AssertCalledAreDaubed(engine);

        // The end of the call list leaves the round waiting; extra numbers resume the calls a second later.
        driver.RunUntil(() => CallNumberManager.I.CallNumberIsFinish(), 60 * 120);
        driver.RunSeconds(1);
        AssertCalledAreDaubed(engine);
        Assert.Single(log.Of(BingoGameEvent.CallNumberFinish));
        Assert.Equal(BingoGameState.PlayIng, engine.GameState);

        // Taken before the addition, so it is the length of the exhausted list. After the resume
        // exactly one more number may have been called, hence before + 1.
        var before = CallNumberManager.I.WillCallNumbers.Count;
        engine.AddCallNumber(45);
        driver.RunFrames(2);
        Assert.Equal(45, log.Of(BingoGameEvent.AddCallNumber).Cast<int>().Single());
        Assert.Equal(before + 45, CallNumberManager.I.WillCallNumbers.Count);
        driver.RunSeconds(1.1);
        Assert.Equal(before + 1, CallNumberManager.I.AleryCallNumbers.Count);
        // The finish wait must have been cut short by the added numbers; one that reached its full
        // length would have ended the round.
        Assert.DoesNotContain(game.FinishWaits, wait => wait >= ExampleGame.WaitAfterLastCall);

        // Every number is now listed, so each card fills up; the round ends once, by its card view's chain.
        driver.RunUntil(() => engine.GameState == BingoGameState.GameOver, 60 * 200);
        Assert.Contains(engine.PanelDatas, panel => panel.BingoInfos.Any(info => info.BingoType == BingoType.ShapeBingo));
        driver.RunFrames(2);
        // A single GameOver with the reason GO_NoPanel: the round ended because its cards had
        // closed, not through the player or the finish wait.
        Assert.Equal([BCCDAF.GO_NoPanel], log.Of(BingoGameEvent.GameOver).Cast<int>());
        Assert.All(engine.PanelDatas, panel => Assert.Equal(PanelSate.CantOpration, panel.PanelSate));
    }

    [Fact]
    public void AutoDaubMarksACallOnBothCardsHalfASecondLaterEachByItsOwnRequest()
    {
        using var driver = BingoStage.Open();
        var engine = new ExampleEngine();
        ExampleGame.Build(engine);
        driver.RunFrames(3);
        engine.SetIsAutoSelect(true);
        var (a, b) = (engine.PanelDatas[0], engine.PanelDatas[1]);
        // Needs a number that both cards hold and that has not come up, so neither cell can be
        // daubed yet.
        var shared = a.NumberToNodeMap.Keys.First(n => b.NumberToNodeMap.ContainsKey(n) && !CallNumberManager.I.IsCalled(n));
        // Opened after the setup so that the log holds just the requests caused by the message
        // below.
        using var log = new BusLog();

        // Sent by hand, so the manager does not list the number as called. At the default speed
        // the next real call is about four seconds away and cannot interfere.
        MessageManger.SendMessage(BingoGameEvent.CallNumber, shared);
        driver.RunSeconds(0.4);
        Assert.False(a.NumberToNodeMap[shared].IsSelect);
        // Brings the total to 0.6 seconds, past the half-second delay that 0.4 had not reached.
        driver.RunSeconds(0.2);

        Assert.True(a.NumberToNodeMap[shared].IsSelect);
        Assert.True(b.NumberToNodeMap[shared].IsSelect);
        var requests = log.Of(BingoGameEvent.SelectNode).Cast<CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int>>().ToList();
        // One request for each card, in card order, each with a single cell and marked as
        // automatic.
        Assert.Equal([a, b], requests.Select(request => request.A.PanelData));
        Assert.All(requests, request => Assert.Equal((1, BCCDAF.Nst_Auto), (request.B.Count, request.C)));
    }

    [Fact]
    public void ANewCallSpeedChoiceTakesEffectWhenAnnounced()
    {
        using var driver = BingoStage.Open();
        ExampleGame.Build(new ExampleEngine());
        driver.RunFrames(3);
        Assert.Equal(4, CallNumberManager.I.Interval);

        PlayerGOD.r.NumberCallSpeedIndex = 0;
        // The message makes the running manager read the choice again: the default interval of 4
        // seconds becomes 7 for index 0.
        MessageManger.SendMessage(BingoGameEvent.CallNumberSpeechChange, null);
        driver.RunFrames(2);

        Assert.Equal(7, CallNumberManager.I.Interval);
    }

    private static void AssertCalledAreDaubed(BingoEngine engine)
    {
        foreach (var node in engine.PanelDatas.SelectMany(panel => panel.AllNodes))
        {
            // The newest call is left out because its daub may still be within the half-second
            // delay. After calls 5, 20 and 35 the cells holding 5 and 20 must be daubed; with one
            // call nothing is checked.
            if (CallNumberManager.I.AleryCallNumbers.SkipLast(1).Contains(node.Number))
                Assert.True(node.IsSelect, $"{node} was called and is open");
        }
    }
}
