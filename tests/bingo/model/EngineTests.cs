/*
 * Checks the rules BingoEngine applies to a round: whether a daub is right, which patterns it
 * wins, when the round is over, and where tool items go. Most daub tests take a running one-card
 * round from StartedCard and pass its cells to DoSelectNode, reading the result it returns. Player
 * daubs also depend on the shared CallNumberManager, so its called list is set or cleared as part
 * of the setup. Announcements are read from a BusLog after a frame has run.
 */
using Spades.Shell;

namespace Bingo.Tests;

public sealed class EngineTests
{
    [Fact]
    public void APlayersDaubNeedsACalledNumberWhileToolsDaubAnyCell()
    {
        using var driver = new GameDriver();
        var (engine, card) = StartedCard();
        var cell = card.GetNode(1, 1)!;

        Assert.False(engine.DoSelectNode(card, cell, BCCDAF.Nst_Player).IsSelectRight);
        Assert.Equal(NodeSelectState.UnSelected, cell.SelectState);

        // The second list holds the numbers already called, so naming the cell's number in both
        // makes it called without running the caller.
        CallNumberManager.I.ResetNumbers([cell.Number], [cell.Number]);
        var right = engine.DoSelectNode(card, cell, BCCDAF.Nst_Player);
        Assert.True(right.IsSelectRight);
        // Index counts the right daubs on the card from 0. The refused repeat below does not use
        // one up, so the next good daub gets 1.
        Assert.Equal(0, right.Index);
        Assert.False(engine.DoSelectNode(card, cell, BCCDAF.Nst_Tools).IsSelectRight);
        Assert.Equal(1, engine.DoSelectNode(card, card.GetNode(2, 1)!, BCCDAF.Nst_Tools).Index);
    }

    [Theory]
    [InlineData(BCCDAF.Nst_Player, false)]
    [InlineData(BCCDAF.Nst_Auto, false)]
    [InlineData(BCCDAF.Nst_Tools, true)]
    [InlineData(BCCDAF.Nst_StartFree, true)]
    [InlineData(BCCDAF.Nst_Guide, true)]
    public void BeforeTheStartOnlyToolLikeDaubsAreRight(int kind, bool right)
    {
        using var driver = new GameDriver();
        var engine = new ExampleEngine();
        engine.Init(1);
        var card = engine.PanelDatas[0];
        // With the whole card already called, a refusal can only come from the round not having
        // been started: Init has run, DoGameStart has not.
        CallNumberManager.I.ResetNumbers([.. card.NumberToNodeMap.Keys], [.. card.NumberToNodeMap.Keys]);

        Assert.Equal(right, engine.DoSelectNode(card, card.GetNode(0, 3)!, kind).IsSelectRight);
    }

    [Fact]
    public void TheFourthCornerWinsTheCornerPatternOnce()
    {
        using var driver = new GameDriver();
        var (engine, card) = StartedCard();
        // The corners make up pattern 0. Three of them win nothing; the fourth completes it.
        var corners = new[] { (0, 0), (0, 4), (4, 0), (4, 4) }.Select(p => card.GetNode(p.Item1, p.Item2)!).ToList();

        var results = corners.Select(cell => engine.DoSelectNode(card, cell, BCCDAF.Nst_Tools)).ToList();

        Assert.All(results.Take(3), result => Assert.Empty(result.BingoInfos));
        var info = Assert.Single(results[3].BingoInfos);
        Assert.Equal((BingoType.ShapeBingo, 0), (info.BingoType, info.ShapeId));
        Assert.Equal(1, results[3].PanelBingoCount);
        // The list of special wins is empty on a daub that won a pattern and null on one that won
        // nothing, so readers must allow for both.
        Assert.Empty(results[3].SpecilBingos!);
        Assert.Null(results[0].SpecilBingos);
        // A daubed cell is refused even to a tool, so the pattern cannot be won again through its
        // own cells.
        Assert.All(corners, cell => Assert.False(engine.DoSelectNode(card, cell, BCCDAF.Nst_Tools).IsSelectRight));
    }

    [Fact]
    public void TheCentreCompletingARowAndAColumnWinsBothInPatternOrder()
    {
        using var driver = new GameDriver();
        var (engine, card) = StartedCard();
        // Index 2 is left out, so the middle row and the middle column each stand at four of five
        // and both wait for the centre.
        foreach (var i in new[] { 0, 1, 3, 4 })
        {
            engine.DoSelectNode(card, card.GetNode(i, 2)!, BCCDAF.Nst_Tools);
            engine.DoSelectNode(card, card.GetNode(2, i)!, BCCDAF.Nst_Tools);
        }

        var result = engine.DoSelectNode(card, card.GetNode(2, 2)!, BCCDAF.Nst_Tools);

        // Pattern 5 is the row and 10 the column; wins are listed by rising id, not by the order
        // of the daubs.
        Assert.Equal([5, 10], result.BingoInfos.Select(info => info.ShapeId));
        Assert.Equal([5, 10], result.ShapeItems.Select(item => item.Id));
        // The record lists its cells in pattern order, from hori 0, and not from the cell that
        // completed the line.
        Assert.Same(card.GetNode(0, 2), result.BingoInfos[0].Nodes[0]);
    }

    [Fact]
    public void ABingoToolOnTheCellWinsAToolBingoFirst()
    {
        using var driver = new GameDriver();
        var (engine, card) = StartedCard();
        var cell = card.GetNode(3, 1)!;
        // The item has to be on the cell before the daub, which is when it takes effect. One
        // daubed cell completes no line, so the only win is the tool's, holding just this cell.
        cell.ChangeItemType(ToolsItem.Get(BingoItemType.BingoTool));

        var result = engine.DoSelectNode(card, cell, BCCDAF.Nst_Tools);

        var info = Assert.Single(result.BingoInfos);
        Assert.Equal(BingoType.ToolsBingo, info.BingoType);
        Assert.Same(cell, Assert.Single(info.Nodes));
    }

    [Theory]
    [InlineData(BingoGameState.PlayIng, true)]
    [InlineData(BingoGameState.Stop, false)]
    public void DaubingTheLastOpenCellEndsOnlyARoundInPlay(BingoGameState state, bool over)
    {
        using var driver = new GameDriver();
        var (engine, card) = StartedCard();
        // Overrides the state that StartedCard left. Tool daubs are still accepted after Stop, so
        // all 25 cells fill in both rows and only the verdict on the last one differs.
        engine.UpdateGameState(state);
        foreach (var cell in card.AllNodes.Take(24))
        {
            Assert.False(engine.DoSelectNode(card, cell, BCCDAF.Nst_Tools).IsGameOver);
        }

        Assert.Equal(over, engine.DoSelectNode(card, card.AllNodes[24], BCCDAF.Nst_Tools).IsGameOver);
    }

    [Fact]
    public void TheStateMessageCarriesTheStateLeftAndIsSentOncePerChange()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        var engine = new ExampleEngine();

        // The message names the state being left: None on the way to PlayIng, nothing for the
        // repeated call, then PlayIng on the way to Stop.
        engine.UpdateGameState(BingoGameState.PlayIng);
        engine.UpdateGameState(BingoGameState.PlayIng);
        engine.UpdateGameState(BingoGameState.Stop);
        driver.RunFrames(1);

        Assert.Equal([BingoGameState.None, BingoGameState.PlayIng], log.Of(BingoGameEvent.GameMainStateChange).Cast<BingoGameState>());
    }

    [Fact]
    public void ExtraNumbersAnnounceHowManyWereReallyAdded()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        var engine = new ExampleEngine();
        // Leaves only 74 and 75 uncalled, so the first request for five adds two and the second
        // adds none; both are announced, the second with 0.
        CallNumberManager.I.ResetNumbers([.. Enumerable.Range(1, 73)], null);

        engine.AddCallNumber(5);
        engine.AddCallNumber(5);
        driver.RunFrames(1);

        Assert.Equal([2, 0], log.Of(BingoGameEvent.AddCallNumber).Cast<int>());
    }

    [Fact]
    public void ToolItemsGoOnFreeCellsOffTheCentre()
    {
        using var driver = new GameDriver();
        var engine = new ExampleEngine();
        // Two cards have 48 cells off the centre. Three per card take 6, the coins 30 and the
        // diamonds 9, which makes 45. Of the second 30 coins only 3 find room, and after that
        // nothing is left to draw, so the list is empty and the single draw gives null.
        engine.Init(2);
        var coins = ToolsItem.Get(BingoItemType.CoinTool, 30);

        var perPanel = engine.RandomCrateToolItemPerPanel([ToolsItem.Get(BingoItemType.XpTool, 3)], null, null);
        var spread = engine.RandomCrateToolItem([coins], null, null);
        var fast = engine.RandomCrateToolItemFast([ToolsItem.Get(BingoItemType.DiamondTool, 9)], null, null);

        Assert.Equal(6, perPanel.Count);
        Assert.Equal(30, spread.Count);
        Assert.Equal(9, fast.Count);
        var all = perPanel.Concat(spread).Concat(fast).ToList();
        Assert.Equal(45, all.Distinct().Count());
        Assert.DoesNotContain(all, cell => cell.IsCenter);
        // A stack of 30 is split over 30 cells, each of which carries a Count of 0. The item
        // passed in keeps its own 30, so it can be handed over again below.
        Assert.All(spread, cell => Assert.Equal(0, cell.NodeType.Count));
        Assert.Equal(30, coins.Count);
        Assert.Equal(3, engine.RandomCrateToolItem([coins], null, null).Count);
        Assert.Empty(engine.RandomCrateToolItem([coins], null, null));
        Assert.Null(engine.RandomGetCanUseNoCenterNode(null, null));
    }

    [Fact]
    public void CellsAreDrawnFromTheCardsInTurnAndMayRepeat()
    {
        using var driver = new GameDriver();
        var engine = new ExampleEngine();
        engine.Init(2);

        // Only two cells match, one centre on each card, so five draws must repeat them, and
        // drawing from the cards in turn makes sure both appear.
        var centres = engine.RandomGetNodes(5, null, [node => node!.IsCenter]);

        Assert.Equal(5, centres.Count);
        Assert.Equal(engine.GetAllPanelCenterNodes(null).ToHashSet(), centres.ToHashSet());
        // A condition that matches nothing has to end with an empty list instead of drawing on for
        // the three cells asked.
        Assert.Empty(engine.RandomGetNodes(3, null, [_ => false]));
        Assert.Equal([engine.PanelDatas[1]], engine.RandomGetNodes(4, panel => panel.PanelId == 1, [BingoNode.NoSelect])
            .Select(node => node.Panel).Distinct());
    }

    [Fact]
    public void OnlyADaubedCellCarryingTheKindNoneIsCounted()
    {
        using var driver = new GameDriver();
        var (engine, card) = StartedCard();
        // These counters live outside the engine and may already hold counts from other tests, so
        // the test compares against the earlier value.
        var before = PCV.NRRS.Get(BingoItemType.None, 0);
        // Three cases side by side: a cell carrying an item of kind None, one carrying a coin, and
        // one at hori 3 given no item. Only the first may raise the counter, so three right daubs
        // add one.
        card.GetNode(1, 1)!.ChangeItemType(ToolsItem.Get(BingoItemType.None));
        card.GetNode(2, 1)!.ChangeItemType(ToolsItem.Get(BingoItemType.CoinTool));

        foreach (var hori in new[] { 1, 2, 3 })
        {
            Assert.True(engine.DoSelectNode(card, card.GetNode(hori, 1)!, BCCDAF.Nst_Tools).IsSelectRight);
        }

        Assert.Equal(before + 1, PCV.NRRS.Get(BingoItemType.None, 0));
    }

    [Fact]
    public void CountersByKeyStartAtNothing()
    {
        var engine = new BingoEngine();
        Assert.False(engine.NRRHas(BingoItemType.Key));

        // A missing key starts from 0: 0 + 2 = 2, then 2 * 5 = 10. Each function receives the
        // stored count, so the order of the two calls matters.
        engine.UpdateNRR(BingoItemType.Key, count => count + 2);
        engine.UpdateNRR(BingoItemType.Key, count => count * 5);

        Assert.Equal(10, engine.GetNRR(BingoItemType.Key));
        Assert.Equal(0, engine.GetNRR(BingoItemType.Box));
        engine.ClearnNRR();
        Assert.False(engine.NRRHas(BingoItemType.Key));
    }

    [Fact]
    public void GameOverClosesTheActiveCardsAndAnnouncesTheKind()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        var engine = new ExampleEngine();
        engine.Init(2);
        // This card has already won and is no longer active, so the game over must leave its state
        // alone and close only the other card.
        engine.PanelDatas[1].UpdatePanelState(PanelSate.BingoRight);

        engine.DoGameOver(BCCDAF.GO_NoPanel);
        driver.RunFrames(1);

        Assert.Equal(PanelSate.CantOpration, engine.PanelDatas[0].PanelSate);
        Assert.Equal(PanelSate.BingoRight, engine.PanelDatas[1].PanelSate);
        // The message carries the kind passed to DoGameOver as an int, here 2.
        Assert.Equal([2], log.Of(BingoGameEvent.GameOver).Cast<int>());
    }

    /// <summary>
    /// Gives a started round with one card and no called numbers. The caller is cleared last, after
    /// Init and DoGameStart, so player daubs are refused until a test marks a number as called.
    /// </summary>
    private static (BingoEngine Engine, BingoPanel Card) StartedCard()
    {
        var engine = new ExampleEngine();
        engine.Init(1);
        engine.DoGameStart();
        CallNumberManager.I.Claern();
        return (engine, engine.PanelDatas[0]);
    }
}
