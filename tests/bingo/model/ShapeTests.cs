/*
 * Checks how BingoShape builds the winning patterns and the randomly drawn key cells of a grid,
 * and how it answers questions about daubed cells, neighbourhoods, paths and regions. Each test
 * builds its own grid, daubs cells through SetShapeState where it needs them, and mostly compares
 * cells by their "(hori, vert)" text. Fixed results are compared as ordered lists, while random
 * ones are checked by the properties they must keep.
 */
namespace Bingo.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// Ids 0 to 2 are the corners and the two diagonals, 3 to 7 the lines of constant vert, 8 to 12
    /// those of constant hori. So id 5 is vert 2 (5 - 3) and id 11 is hori 3 (11 - 8).
    /// </summary>
    [Fact]
    public void A5x5CardHasThirteenPatternsInTableOrder()
    {
        var shape = new BingoShape(5, 5);

        Assert.Equal(13, shape.BingoShapes.Count);
        Assert.Equal(Enumerable.Range(0, 13), shape.BingoShapes.Select(item => item.Id));
        Assert.Equal(["(0, 0)", "(0, 4)", "(4, 0)", "(4, 4)"], Cells(shape.BingoShapes[0]));
        Assert.Equal(["(0, 0)", "(1, 1)", "(2, 2)", "(3, 3)", "(4, 4)"], Cells(shape.BingoShapes[1]));
        Assert.Equal(["(0, 4)", "(1, 3)", "(2, 2)", "(3, 1)", "(4, 0)"], Cells(shape.BingoShapes[2]));
        Assert.Equal(["(0, 2)", "(1, 2)", "(2, 2)", "(3, 2)", "(4, 2)"], Cells(shape.BingoShapes[5]));
        Assert.Equal(["(3, 0)", "(3, 1)", "(3, 2)", "(3, 3)", "(3, 4)"], Cells(shape.BingoShapes[11]));
        // The centre lies on both diagonals, on vert 2 (id 5) and on hori 2 (id 10), but is no
        // corner.
        Assert.Equal([1, 2, 5, 10], shape.NodeToShapeItems[shape[2, 2]!].Select(item => item.Id));
    }

    /// <summary>
    /// The pattern count is hori + vert + 1 for the corners, plus 2 diagonals when the side is odd:
    /// 4x4 gives 4 + 4 + 1 = 9, 5x5 gives 5 + 5 + 1 + 2 = 13. The key count is the side plus one.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, 3)]
    [InlineData(3, 3, 9, 4)]
    [InlineData(4, 4, 9, 5)]
    [InlineData(5, 5, 13, 6)]
    [InlineData(6, 6, 13, 7)]
    [InlineData(7, 7, 17, 8)]
    public void EveryPatternHoldsAKeyCellAndTheCentreIsNeverOneOnLargerGrids(int hori, int vert, int patterns, int keys)
    {
        // The key layout depends on the random source, so one seed would prove little.
        for (var seed = 0; seed < 500; seed++)
        {
            Seeded.Run(seed, () =>
            {
                var shape = new BingoShape(hori, vert);

                Assert.Equal(patterns, shape.BingoShapes.Count);
                Assert.Equal(keys, shape.KeyNodes.Distinct().Count());
                Assert.All(shape.BingoShapes, item => Assert.Contains(item.Nodes, node => node.IsClassKeyNode));
                Assert.Equal(hori * vert - keys, shape.DontkeyNodes.Count);
                if (hori == vert && hori >= 5 && hori % 2 == 1)
                    Assert.False(shape[hori / 2, vert / 2]!.IsClassKeyNode);
                if (hori == vert)
                {
                    // The keys after the first three share no hori and no vert. On 5x5 that is 6 -
                    // 3 = 3 cells in three columns and three rows; on 2x2 nothing is left and both
                    // counts are 0.
                    var interior = shape.KeyNodes.Skip(3).ToList();
                    Assert.Equal(hori - 2, interior.Select(node => node.Hori).Distinct().Count());
                    Assert.Equal(hori - 2, interior.Select(node => node.Vert).Distinct().Count());
                }
            });
        }
    }

    [Fact]
    public void ANonSquareGridPairsShuffledColumnsAndRows()
    {
        // 3 + 5 + 1 = 9 patterns, without diagonals. The keys touch three of the five verts, so
        // two lines hold no key: the rule that each pattern has one is for square grids.
        var shape = new BingoShape(3, 5);

        Assert.Equal(9, shape.BingoShapes.Count);
        Assert.Equal(3, shape.KeyNodes.Select(node => node.Hori).Distinct().Count());
        Assert.Equal(3, shape.KeyNodes.Select(node => node.Vert).Distinct().Count());
    }

    [Fact]
    public void PositionsOutsideTheGridAreNullAndIgnored()
    {
        var shape = new BingoShape(5, 5);

        Assert.Null(shape[-1, 0]);
        Assert.Null(shape[5, 0]);
        shape.SetShapeState(-1, 2, true);
        shape.SetShapeState(2, -3, true);
        shape.SetShapeState(5, 5, true);
        Assert.DoesNotContain(shape.AllNodes, node => node.IsSelect);
    }

    [Fact]
    public void ARowOfDaubsCompletesItsPatternAlone()
    {
        var shape = new BingoShape(5, 5);
        Assert.Empty(shape.GetShapeItems(true));

        for (var hori = 0; hori < 5; hori++)
        {
            shape.SetShapeState(hori, 0, true);
        }

        // Daubing (0, 0) to (4, 0) fills vert 0, which is id 3. The corner pattern stays open
        // because it also needs (0, 4) and (4, 4), so 12 of 13 remain incomplete.
        Assert.Equal([3], shape.GetShapeItems(true).Select(item => item.Id));
        Assert.Equal([3], shape.GetShapeItems(shape[2, 0], true).Select(item => item.Id));
        Assert.Equal(12, shape.GetShapeItems(false).Count);
    }

    [Fact]
    public void NeighbourhoodsListRowByRowInsideTheGrid()
    {
        var shape = new BingoShape(5, 5);

        // The given cell is left out, and the rest is ordered by vert, then by hori.
        Assert.Equal(["(1, 0)", "(0, 1)", "(1, 1)"], shape.Get8DirectionNodes(shape[0, 0], 1).Select(n => n.ToString()));
        Assert.Equal(
            ["(2, 0)", "(2, 1)", "(0, 2)", "(1, 2)", "(3, 2)", "(4, 2)", "(2, 3)", "(2, 4)"],
            shape.Get4DirectionNodes(shape[2, 2], 2).Select(n => n.ToString()));
        // The circle is a square ring at exactly the given distance: 25 - 9 = 16 cells at distance
        // 2.
        Assert.Equal(16, shape.GetCircleNodes(shape[2, 2], 2).Count);
        Assert.Empty(shape.GetCircleNodes(shape[2, 2], 0));
        Assert.Empty(shape.Get8DirectionNodes(null, 1));
    }

    [Fact]
    public void APathWalksDaubedCellsAndStopsAtTheEnd()
    {
        var shape = new BingoShape(5, 5);
        Assert.Empty(shape.GetPath(shape[0, 0], shape[0, 4]));

        foreach (var (h, v) in new[] { (0, 1), (0, 2), (1, 2), (2, 2), (2, 3), (2, 4) })
        {
            shape.SetShapeState(h, v, true);
        }

        // The start is neither daubed nor listed, whereas the end is both. Without a daubed route
        // to the end the result is empty, not a partial path.
        var path = shape.GetPath(shape[0, 0], shape[2, 4]);

        Assert.Equal(["(0, 1)", "(0, 2)", "(1, 2)", "(2, 2)", "(2, 3)", "(2, 4)"], path.Select(n => n.ToString()));
        // The count includes the starting cell, since six cells are daubed in total.
        Assert.Equal(6, shape.GetAdjoinNodes(shape[0, 1], node => node.IsSelect).Count);
        Assert.Empty(shape.GetPath(shape[0, 0], shape[4, 4]));
    }

    [Fact]
    public void BlocksAndRegionsGrowByOrthogonalSteps()
    {
        RandomHelper.Source = new Random(6);
        var shape = new BingoShape(5, 5);

        // Given cells that neighbour each other belong to the block too.
        Assert.Equal(
            ["(0, 1)", "(1, 0)", "(1, 1)", "(0, 0)", "(2, 0)"],
            shape.GetAroundBlock([shape[0, 0]!, shape[1, 0]!]).Select(n => n.ToString()));

        // Growth is random, so the test checks the size, the first cell and that each later cell
        // has an orthogonal neighbour in the region.
        var region = shape.GetAdjoinNodes(shape[2, 2], 6, _ => true);
        Assert.Equal(6, region.Distinct().Count());
        Assert.Same(shape[2, 2], region[0]);
        Assert.All(region.Skip(1), node => Assert.Contains(shape.GetAroundBlock([node]), region.Contains));
        Assert.Empty(shape.GetAdjoinNodes(shape[2, 2], null));
    }

    [Fact]
    public void PrintsListTheTopRowFirstAndTheKeyCellsInTheirOrder()
    {
        RandomHelper.Source = new Random(1);
        var shape = new BingoShape(2, 2);
        int Number(int hori, int vert) => (hori * 10) + vert;

        // Number turns a cell into hori * 10 + vert, so 11 is (1, 1) and the line for vert 1 must
        // print before vert 0.
        Assert.Equal("line:1 [ 1, 11, ]\nline:0 [ 0, 10, ]\n", shape.PrintShape(Number));
        Assert.Equal(
            "keyNumber:[" + string.Concat(shape.KeyNodes.Select(key => $"{Number(key.Hori, key.Vert)},")) + "]",
            shape.PrintKeyNumber(Number));
    }

    private static string[] Cells(BingoShapeItem item) => [.. item.Nodes.Select(node => node.ToString())];
}
