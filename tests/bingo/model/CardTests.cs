/*
 * Checks how PanelNumberCreater numbers a card against a call list, and how BingoPanel and its
 * ShapeManager find, compare and move cells and patterns. Numbering is random, so the tests either
 * repeat it over many seeds through Seeded.Run or set RandomHelper.Source to a seeded generator.
 * The seed has to be in place before Init or InitPanel, since those deal the numbers.
 */
namespace Bingo.Tests;

public sealed class CardTests
{
    [Fact]
    public void SeededCardsKeepColumnsApartAndNoLineCompletesFromTheCalls()
    {
        // The 3000 seeds give each of the ten list sizes 300 cards.
        for (var seed = 0; seed < 3000; seed++)
        {
            // Call lists of 1 to 10 numbers per column: at most 10 leaves each column's five cells an uncalled number.
            var perColumn = 1 + (seed % 10);
            Seeded.Run(seed, () =>
            {
                var calls = CallList(perColumn);
                var engine = new ExampleEngine(calls);
                engine.Init(1);
                var card = engine.PanelDatas[0];

                Assert.Equal(25, card.NumberToNodeMap.Count);
                // Column 0 holds 1 to 15, column 1 holds 16 to 30 and so on, hence the minus one:
                // 15 gives 14 / 15 = 0 and 16 gives 15 / 15 = 1.
                Assert.All(card.AllNodes, node => Assert.Equal(node.HoriIndex, (node.Number - 1) / 15));
                var called = card.AllNodes.Count(node => calls.Contains(node.Number));
                // From five calls a column there are at least 25 to choose from and the lower
                // bound of 10 applies. Shorter lists can run out: one call a column makes five in
                // all, so no more than five cells can be called.
                if (perColumn >= 5)
                    Assert.InRange(called, 10, 17);
                else
                    Assert.InRange(called, 1, Math.Min(calls.Count, 17));
                // Key cells carry uncalled numbers, and the next check asks for at least one
                // uncalled cell in each pattern; that cell is what stops a line from being
                // completed by calls alone.
                Assert.All(card.ShapeManager.KeyNodes, key => Assert.DoesNotContain(card.GetNode(key.Hori, key.Vert)!.Number, calls));
                Assert.All(card.ShapeManager.BingoShapes, item =>
                    Assert.Contains(card.ShapeNodesToBingoNodes(item.Nodes), node => !calls.Contains(node.Number)));
            });
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void CardsOfOtherSizesAreGeneratedToo(int side)
    {
        for (var seed = 0; seed < 200; seed++)
        {
            Seeded.Run(seed, () =>
            {
                var engine = new SizedEngine(side);
                engine.Init(1);
                var card = engine.PanelDatas[0];
                // A cell that got no number is not above zero. With side 6 all 36 cells are
                // numbered, as the limit is 4 * 6 + 15 = 39; with side 7 the limit is 43, so six
                // of the 49 cells stay without one.
                var numbered = card.AllNodes.Count(node => node.Number > 0);

                // Five columns of fifteen numbers: a wider card numbers what the last column's pool can hold.
                Assert.Equal(Math.Min(side * side, (4 * side) + 15), numbered);
                Assert.Equal(numbered, card.NumberToNodeMap.Count);
            });
        }
    }

    [Fact]
    public void WhenAColumnHasNoUncalledNumbersItsKeyCellsTakeCalledOnes()
    {
        RandomHelper.Source = new Random(3);
        // Calls 1 to 30 use up the first two columns completely and leave the other three
        // untouched, so key cells in columns 0 and 1 must fall back to called numbers instead of
        // staying empty.
        var calls = Enumerable.Range(1, 30).ToList();
        var engine = new ExampleEngine(calls);
        engine.Init(1);
        var card = engine.PanelDatas[0];

        Assert.All(card.GetVertNodes(0)!.Concat(card.GetVertNodes(1)!), node => Assert.Contains(node.Number, calls));
        Assert.All(card.AllNodes.Where(node => node.HoriIndex >= 2), node => Assert.DoesNotContain(node.Number, calls));
    }

    [Fact]
    public void OnlySpecialNumbersGiveEveryCellAnUncalledNumber()
    {
        RandomHelper.Source = new Random(5);
        // Multiples of three take five numbers from each column, leaving ten uncalled for its five
        // cells, so the rule can be met.
        var calls = Enumerable.Range(1, 75).Where(n => n % 3 == 0).ToList();
        var card = new BingoPanel(new BingoEngine(), new BingoShape(5, 5));
        // Has to be set before InitPanel, which asks it for the numbers.
        card.NumberCreater = panel => new PanelNumberCreater().CreatePanelNumbers(panel, calls, true);
        card.InitPanel();

        Assert.DoesNotContain(card.ShapeManager.AllNodes, node => node.IsMaybeCallNode);
        Assert.All(card.AllNodes, node => Assert.DoesNotContain(node.Number, calls));
    }

    /// <summary>
    /// The rows fit 40 and 70 percent of the cells: 45 cells give 18 and 31.5, which rounds to the
    /// even 32. The upper end cannot exceed the number of calls, so 12 calls cap 18 at 12.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 30, 10, 18)]   // 17.5 rounds to the even 18
    [InlineData(5, 5, 12, 10, 12)]
    [InlineData(5, 1, 30, 2, 4)]     // 3.5 in single precision, so 4
    [InlineData(9, 5, 75, 18, 32)]
    public void TheCalledShareOfACardRoundsInSinglePrecisionToEven(int hori, int vert, int calls, int low, int high)
    {
        var card = new BingoPanel(new BingoEngine(), new BingoShape(hori, vert));
        Assert.Equal((low, high), new PanelNumberCreater().GetWillCallCountRange(card, calls));
    }

    [Fact]
    public void RecordsAreTheSameByPatternOrByMatchingDistinctCells()
    {
        var card = NumberedCard();
        var (a, b, c) = (card.GetNode(0, 0)!, card.GetNode(1, 0)!, card.GetNode(2, 0)!);
        var row = new PanelBingoInfo(BingoType.ShapeBingo, [a, b]) { ShapeId = 3 };
        var tools = new PanelBingoInfo(BingoType.ToolsBingo, [a, b]);

        // For pattern wins only the pattern id counts: the cells differ here and the records are
        // still the same. Tool wins have no pattern, so they are compared by their cells, in
        // either order.
        Assert.True(row.IsSame(new PanelBingoInfo(BingoType.ShapeBingo, [b, c]) { ShapeId = 3 }));
        Assert.False(row.IsSame(new PanelBingoInfo(BingoType.ShapeBingo, [a, b]) { ShapeId = 4 }));
        Assert.True(tools.IsSame(new PanelBingoInfo(BingoType.ToolsBingo, [b, a])));
        Assert.False(tools.IsSame(new PanelBingoInfo(BingoType.ToolsBingo, [a, c])));
        // Both records list two cells, but a repeated cell must not pass for the missing one, so
        // comparing lengths and membership one way is not enough.
        Assert.False(new PanelBingoInfo(BingoType.ToolsBingo, [a, a]).IsSame(tools));
        Assert.False(tools.IsSame(new PanelBingoInfo(BingoType.SpecilBingo, [a, b])));
        Assert.False(tools.IsSame(null));
    }

    [Fact]
    public void TheRocketPicksTheLineClosestToCompletion()
    {
        var card = NumberedCard();
        // Daubs four of the five cells in the row at vert 0. That row, pattern 3, is then one cell
        // short and must come first.
        for (var hori = 0; hori < 4; hori++)
        {
            card.ShapeManager.SetShapeState(hori, 0, true);
        }

        Assert.Equal(3, card.GetUseRoketSelectShape(3)[0].Id);
        Assert.Equal(3, card.GetUseRoketSelectShape(3).Count);
    }

    [Theory]
    [InlineData(PanelSate.None, true)]
    [InlineData(PanelSate.StartInit, true)]
    [InlineData(PanelSate.Operation, true)]
    [InlineData(PanelSate.CantOpration, true)]
    [InlineData(PanelSate.BingoRight, false)]
    [InlineData(PanelSate.BingoError, false)]
    public void OnlyWonOrFailedCardsAreInactive(PanelSate state, bool active)
    {
        var card = NumberedCard();
        card.UpdatePanelState(state);
        Assert.Equal(active, card.IsActive());
    }

    [Fact]
    public void SwappedCellsCarryTheirDaubs()
    {
        var card = NumberedCard();
        var a = card.GetNode(0, 0)!;
        var b = card.GetNode(3, 2)!;
        // Daubed before the swap, so the daub has to travel with its cell from (0, 0) to (3, 2)
        // instead of staying with the position.
        card.ShapeManager.SetShapeState(0, 0, true);

        card.SwapNodePos(a, b);

        Assert.Same(a, card.GetNode(3, 2));
        Assert.Same(b, card.GetNode(0, 0));
        // AllNodes is ordered by hori + 5 * vert, so the cell moved to (3, 2) must also sit at
        // index 13; the swap has to keep this list in step with GetNode.
        Assert.Same(a, card.AllNodes[3 + 5 * 2]);
        Assert.True(card.ShapeManager[3, 2]!.IsSelect);
        Assert.False(card.ShapeManager[0, 0]!.IsSelect);
    }

    [Fact]
    public void AnEmptyConditionListFindsNothing()
    {
        var card = NumberedCard();
        // An empty list of conditions matches no cell, whereas null in FindCanUseNoCenterNodes
        // adds no condition and gives the 24 cells around the centre.
        Assert.Empty(card.FindAllNodes([]));
        Assert.Null(card.RandomFindNode(null));
        Assert.Equal(24, card.FindCanUseNoCenterNodes(null).Count);
    }

    /// <summary>
    /// Shuffles each column's fifteen numbers and keeps the first perColumn, so the calls are
    /// spread evenly. It draws from the shared random source and must run inside the seeded action
    /// to be repeatable.
    /// </summary>
    private static HashSet<int> CallList(int perColumn)
    {
        var calls = new HashSet<int>();
        for (var column = 0; column < 5; column++)
        {
            var numbers = Enumerable.Range((column * 15) + 1, 15).ToList();
            numbers.Confuse();
            calls.UnionWith(numbers.Take(perColumn));
        }

        return calls;
    }

    /// <summary>
    /// Replaces the shared random source with a fixed seed, so repeated runs deal the same card.
    /// The engine gets no call list and draws its own when the numbering first asks for it.
    /// </summary>
    private static BingoPanel NumberedCard()
    {
        RandomHelper.Source = new Random(9);
        var engine = new ExampleEngine();
        engine.Init(1);
        return engine.PanelDatas[0];
    }

    /// <summary>
    /// Changes only the shape of the card; the numbering and the call list still come from
    /// ExampleEngine.
    /// </summary>
    private sealed class SizedEngine(int side) : ExampleEngine
    {
        public override BingoPanel PanelCreater(int id) => new(this, new BingoShape(side, side)) { PanelId = id };
    }
}
