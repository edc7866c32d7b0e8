/*
 * Checks a card view on its own, without a running round: taps, lookups between card data and grid
 * cells, rebinding, moving cells, and the effects of right and wrong daubs. BoundView supplies a
 * view bound to the first card of a fresh engine, and needs an open GameDriver first. Tests then
 * call the view directly and compare three things that must agree: the grid, the card with its
 * shape manager, and the objects on screen. Messages sent by the view are caught by BusLog or by
 * the private BingoRequests listener.
 */
namespace Bingo.Tests;

public sealed class CardViewTests
{
    /// <summary>
    /// The card is 400 by 400 with its origin in the centre. Local y points up while vert counts
    /// down from the top, so (-170, 170) is cell (0, 0) and the origin is the middle cell (2, 2).
    /// </summary>
    [Theory]
    [InlineData(-170, 170, 0, 0)]
    [InlineData(170, -170, 4, 4)]
    [InlineData(0, 0, 2, 2)]
    public void ATapPicksTheCellUnderIt(float x, float y, int hori, int vert)
    {
        using var driver = new GameDriver();
        var (view, _) = BoundView(PanelSate.Operation);
        using var log = new BingoRequests();

        view.DoClick(view.Node.ToWorld(new Vector3(x, y, 0)));
        driver.RunFrames(1);

        var cell = Assert.Single(Assert.Single(log.Requests).B);
        Assert.Equal((hori, vert), (cell.NodeData!.HoriIndex, cell.NodeData.VertIndex));
        Assert.Equal(BCCDAF.Nst_Player, log.Requests[0].C);
    }

    /// <summary>
    /// Each row breaks one condition. The first taps at x 260, beyond the card's half width of 200;
    /// the others tap the middle cell while the state or PlayerCanSelectNode forbids it.
    /// </summary>
    [Theory]
    [InlineData(PanelSate.Operation, true, 260, 0)]
    [InlineData(PanelSate.StartInit, true, 0, 0)]
    [InlineData(PanelSate.CantOpration, true, 0, 0)]
    [InlineData(PanelSate.Operation, false, 0, 0)]
    public void TapsOffTheCellsOrOffPlayDoNothing(PanelSate state, bool canSelect, float x, float y)
    {
        using var driver = new GameDriver();
        var (view, _) = BoundView(state);
        view.PlayerCanSelectNode = canSelect;
        using var log = new BingoRequests();

        view.DoClick(view.Node.ToWorld(new Vector3(x, y, 0)));
        driver.RunFrames(1);

        Assert.Empty(log.Requests);
    }

    [Fact]
    public void QueriesFindMissedNumbersAndTheRocketsLine()
    {
        using var driver = new GameDriver();
        var (view, card) = BoundView(PanelSate.Operation);
        var daubed = card.GetNode(0, 1)!;
        var open = card.GetNode(3, 2)!;
        daubed.SelectState = NodeSelectState.SelectedRight;
        // Four of the five cells in row 0 are set, which leaves (4, 0) open. The rocket query must
        // return the whole row, the set cells included.
        for (var hori = 0; hori < 4; hori++)
        {
            card.ShapeManager.SetShapeState(hori, 0, true);
        }

        // Both numbers are on the card, but only the cell not yet daubed counts as missed.
        Assert.Same(open, Assert.Single(view.GetMissNodes([daubed.Number, open.Number])).NodeData);
        Assert.Equal(
            Enumerable.Range(0, 5).Select(h => card.GetNode(h, 0)),
            view.GetUseRocketNodes().Select(cell => cell.NodeData));
    }

    [Fact]
    public void ARebindLinksTheViewToItsNewCard()
    {
        using var driver = new GameDriver();
        var (view, card) = BoundView(PanelSate.Operation);
        var other = card.Engine.PanelCreater(1);
        other.InitPanel();

        view.UpdatePanelData(other, isClearnOld: true);

        // Lookups from card data must now lead to this view. The last one starts from a shape node
        // and is given the panel as well.
        Assert.Same(view, BingoPCF.GetPanelCtrl(other));
        Assert.Same(other.GetNode(2, 3), BingoPCF.ToGridNode(other.GetNode(2, 3))!.NodeData);
        Assert.Same(view.Grid!.GetNode(1, 4), BingoPCF.ToGridNode(other.ShapeManager[1, 4], other));
    }

    [Fact]
    public void ASwapMovesBothCellsOnTheGridOnTheCardAndOnScreen()
    {
        using var driver = new GameDriver();
        var (view, card) = BoundView(PanelSate.Operation);
        var (a, b) = (view.Grid!.GetNode(0, 0)!, view.Grid.GetNode(3, 2)!);
        var (cellA, cellB) = (a.NodeData!, b.NodeData!);
        // The positions are read before the swap, because each cell must end up at the other's old
        // place.
        var (placeA, placeB) = (a.pos, b.pos);
        // Marks the shape at the first cell, to show that the mark travels with it to (3, 2).
        card.ShapeManager.SetShapeState(0, 0, true);

        view.SwapNodePos(a, b, setNodeObjPos: true);

        Assert.Same(a, view.Grid.GetNode(3, 2));
        // AllNodes runs row by row with five cells to a row, so (3, 2) is at index 13.
        Assert.Same(a, view.Grid.AllNodes[3 + (5 * 2)]);
        Assert.Equal(placeB, a.NodeObj!.LocalPosition);
        Assert.Equal(placeA, b.NodeObj!.LocalPosition);
        Assert.Same(cellA, card.GetNode(3, 2));
        Assert.Same(cellB, card.GetNode(0, 0));
        Assert.Same(a, BingoPCF.ToGridNode(cellA));
        Assert.True(card.ShapeManager[3, 2]!.IsSelect);
    }

    [Fact]
    public void ARebuiltGridTakesItsCellsColumnByColumn()
    {
        using var driver = new GameDriver();
        var (view, _) = BoundView(PanelSate.Operation);
        var grid = view.Grid!;
        // The outer list holds columns and the inner lists their cells from vert 0 to 4. Reversing
        // the columns puts old column 4 first, so the cell at (4, 0) must become (0, 0).
        var reversed = Enumerable.Range(0, 5).Reverse()
            .Select(hori => (IList<BingoGridNode>)[.. Enumerable.Range(0, 5).Select(vert => grid.GetNode(hori, vert)!)])
            .ToList();
        var corner = grid.GetNode(4, 0)!;

        grid.ReBuildGrid(reversed);

        Assert.Same(corner, grid.GetNode(0, 0));
        Assert.Same(corner, grid.AllNodes[0]);
        Assert.Equal((0, 0), (corner.horiPosIndex, corner.vertPosIndex));
        // The input comes by column but AllNodes stays row by row: column 2, row 3 is index 17.
        Assert.Same(reversed[2][3], grid.AllNodes[2 + (5 * 3)]);
    }

    [Fact]
    public void ARightDaubRunsItsWholeChainAtOnceAndAWrongOneShakes()
    {
        using var driver = new GameDriver();
        using var log = new BusLog();
        var (view, card) = BoundView(PanelSate.Operation);
        var result = card.Engine.DoSelectNode(card, card.GetNode(1, 1)!, BCCDAF.Nst_Tools);

        view.DoSelectRightNode(result);
        driver.RunFrames(1);
        // One frame is enough for both messages, and SelectNodeTaskFinish has to come before
        // SelectRightNode.
        Assert.Equal(
            [BingoGameEvent.SelectNodeTaskFinish, BingoGameEvent.SelectRightNode],
            log.Messages.Select(entry => entry.Id));
        Assert.Same(result, log.Messages[0].Message);

        // The cell was daubed above, so daubing it again yields a wrong result.
        var wrong = card.Engine.DoSelectNode(card, card.GetNode(1, 1)!, BCCDAF.Nst_Tools);
        var obj = view.BingoNodeToGridNode(wrong.Node)!.NodeObj!;
        view.DoSelectErrorNode(wrong);
        // The second shake starts 0.15 seconds after the first. If it took a scale from the middle
        // of a shake as its resting scale, the cell would not end at exactly one.
        driver.RunSeconds(0.15);
        view.DoSelectErrorNode(wrong);
        driver.RunSeconds(0.5);
        Assert.Equal(Vector3.One, obj.LocalScale);
    }

    private static (BingoPanelBaseCtrl View, BingoPanel Card) BoundView(PanelSate state)
    {
        var engine = new ExampleEngine();
        engine.Init(1);
        var card = engine.PanelDatas[0];
        card.UpdatePanelState(state);
        var view = new Node("Card") { Size = new(400, 400) }.Add<BingoPanelBaseCtrl>();
        view.InitPanel(card);
        return (view, card);
    }

    private sealed class BingoRequests : IDisposable
    {
        public BingoRequests() => MessageManger.I.AddEvent(this);

        public List<CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int>> Requests { get; } = [];

        public void Dispose() => MessageManger.I.RemoveEvent(this);

        /// <summary>
        /// The cast fixes the payload's shape: B holds the tapped cells and C tells who daubed,
        /// such as BCCDAF.Nst_Player.
        /// </summary>
        [LocalMsgHander(BingoGameEvent.SelectNode)]
        public void OnSelect(BingoGameEvent id, object? message) =>
            Requests.Add((CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int>)message!);
    }
}
