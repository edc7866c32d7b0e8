namespace Bingo.Tests;

/// <summary>
/// A small bingo game built on the engine from outside: a call list of six numbers from each column, and cards
/// numbered against it, each aiming at one bingo.
/// </summary>
public class ExampleEngine : BingoEngine
{
    private readonly PanelNumberCreater creater = new();
    private List<int>? willCall;

    public ExampleEngine(IEnumerable<int>? willCall = null)
    {
        this.willCall = willCall?.ToList();
    }

    public override List<int> GetWillCallNumbers() => willCall ??= StratifiedCalls();

    public override int GetPanelTargetBingoCount(int panelId) => 1;

    public override List<STuple<int, int, int>> PanelNumberCreater(BingoPanel card) =>
        creater.CreatePanelNumbers(card, GetWillCallNumbers(), false);

    private static List<int> StratifiedCalls()
    {
        var calls = new List<int>();
        for (var column = 0; column < 5; column++)
        {
            var block = Enumerable.Range(column * 15 + 1, 15).ToList();
            block.Confuse();
            calls.AddRange(block.Take(6));
        }

        calls.Confuse();
        return calls;
    }
}
