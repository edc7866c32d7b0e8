namespace Spades.Widgets;

/// <summary>The owner of a virtual grid, which shows what the grid's nodes stand for.</summary>
public interface ISupuerGridDataCtrl
{
    void DoCreateNode(GridNode node);

    void DoChangeDataIndex(GridNode node);

    void DoMoveNode(GridNode node);

    bool NeedDrawGrid(GridNode node);

    void DoRebuildGird(GridNode node);
}
