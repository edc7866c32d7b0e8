namespace Bingo.Tests;

/// <summary>
/// The example round: two cards side by side, the engine's call list handed to the caller before the start, and the
/// round ended as time over three seconds after the last call.
/// </summary>
public class ExampleGame : BingoGameMainBase
{
    public const float WaitAfterLastCall = 3;

    public static Node Build(ExampleEngine engine, Action<ExampleGame>? configure = null)
    {
        var root = UIManager.UIRoot!;
        var screen = new Node("Bingo", root) { Size = new(1000, 600) };
        var cards = new Node("Cards", screen) { Size = screen.Size };
        for (var i = 0; i < 2; i++)
        {
            var card = new Node($"Card{i}", cards) { Size = new(400, 400), LocalPosition = new(i == 0 ? -250 : 250, 0, 0) };
            card.Add<Image>();
            card.Add<ExampleCardView>();
        }

        screen.Add<ExampleGame>(game =>
        {
            game.Engine = engine;
            game.PanelContaner = cards;
            configure?.Invoke(game);
        });
        return screen;
    }

    public List<float> FinishWaits { get; } = [];

    /// <summary>How long the ready display holds the start; none by default.</summary>
    public float ReadySeconds { get; set; }

    public override void StartInit()
    {
        base.StartInit();
        CallNumberManager.I.ResetNumbers(Engine.GetWillCallNumbers(), null);
    }

    public override void ShowReading()
    {
        if (ReadySeconds > 0)
            SchudleManger.I.Schudle(startChain.ExeTask, ReadySeconds, this);
        else
            base.ShowReading();
    }

    public override bool CallNumberFinishWait(float passTime, int callTimes)
    {
        FinishWaits.Add(passTime);
        if (passTime < WaitAfterLastCall)
            return true;

        DoGameOver(BCCDAF.GO_TimeOver);
        return false;
    }
}
