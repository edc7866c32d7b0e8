namespace Bingo.Tests;

/// <summary>The example's card view: it remembers the calls it was shown and the daubs it showed.</summary>
public class ExampleCardView : BingoPanelBaseCtrl
{
    public List<int> Calls { get; } = [];

    public List<NodeSelectResult> Rights { get; } = [];

    public List<NodeSelectResult> Errors { get; } = [];

    public override void DoCallNumberThing(int number) => Calls.Add(number);

    /// <summary>The rocket daubs the open line closest to completion.</summary>
    public override void UseRocket() => SelectNodes(GetUseRocketNodes(), BCCDAF.Nst_Rocket);

    /// <summary>Each cell is a plain tile the player can tap.</summary>
    public override void InitBingoGrideNode(BingoGridNode cell, Node obj)
    {
        base.InitBingoGrideNode(cell, obj);
        obj.GetOrAdd<Image>();
    }

    public override void DoSelectRightNode(NodeSelectResult result)
    {
        Rights.Add(result);
        base.DoSelectRightNode(result);
    }

    public override void DoSelectErrorNode(NodeSelectResult result)
    {
        Errors.Add(result);
        base.DoSelectErrorNode(result);
    }
}
