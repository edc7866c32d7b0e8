namespace Bingo.Core;

/// <summary>
/// A scripted one-card round: the card's numbers are daubed for the player at a fixed pace, without the number caller.
/// </summary>
public class BingoGameRuleBase : BingoGameMainBase
{
    private const int FewestDaubs = 10;
    private const int MostDaubsBound = 15;
    private const float AutoFinishDelay = 30;

    /// <summary>The numbers still to daub; the last is daubed next.</summary>
    protected readonly List<int> daubeNumbers = [];

    public static new BingoGameRuleBase? I => BingoGameMainBase.I as BingoGameRuleBase;

    public override int PanelCount => 1;

    /// <summary>Seconds between two daubs.</summary>
    public float DaubeSpeed { get; set; } = 1;

    public IReadOnlyList<int> DaubeNumbers => daubeNumbers;

    protected override void OnStart()
    {
        MessageManger.I.AddEvent<BingoGameRuleBase>(this);
        StartInit();
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent<BingoGameRuleBase>(this);
        startChain.ClearnTask();
        SchudleManger.I.RemoveLoopSchudle(DaubeNumber);
        SchudleManger.I.UnSchudle(this);
        SchudleManger.I.RemoveLoopSchudle(this);
    }

    public override void StartInit()
    {
        Engine.Init(PanelCount);
        InitGameStartTask();
    }

    public override void InitGameStartTask()
    {
        startChain.AddTask(() => CreatePanels(PanelCount));
        startChain.AddTask(InitPanels);
        startChain.AddTask(CreateStartFreeItems);
        startChain.AddTask(SetDaubeNumbers);
        startChain.AddTask(GameStart);
        Engine.UpdateGameState(BingoGameState.Init);
        startChain.ExeTask();
    }

    public override bool IsNowPage(int index) => true;

    public override int GetPage(int index) => 1;

    /// <summary>
    /// Picks the numbers to daub: the must-call cells' and enough others off the key cells to make 10 to 14, or else
    /// the engine's call list in its order.
    /// </summary>
    public virtual void SetDaubeNumbers()
    {
        daubeNumbers.Clear();
        var view = PanelCtrls.FirstOrDefault();
        if (view?.PanelData is { } card && view.RulerCanRamdomDad)
        {
            var must = card.AllNodes.Where(node => node.ToShapeNode()?.IsMustCallNode == true).ToList();
            var count = RandomHelper.Random(FewestDaubs, MostDaubsBound);
            var others = card.AllNodes.Where(node => node.ToShapeNode() is { IsMustCallNode: false, IsClassKeyNode: false, IsAvoidCallNode: false });
            daubeNumbers.AddRange(must.Concat(others.Take(Math.Max(0, count - must.Count))).Select(node => node.Number));
            daubeNumbers.Confuse();
            daubeNumbers.Confuse();
        }
        else
        {
            daubeNumbers.AddRange(Enumerable.Reverse(Engine.GetWillCallNumbers() ?? []));
        }

        startChain.ExeTask();
    }

    public override void GameStart()
    {
        Engine.UpdateGameState(BingoGameState.PlayIng);
        Engine.DoGameStart();
        SchudleManger.I.LoopSchudle(DaubeNumber, DaubeSpeed)?.Attach(this);
    }

    /// <summary>One tick of the daub loop; false ends the loop.</summary>
    public virtual bool DaubeNumber(float passTime, int callTimes)
    {
        if (daubeNumbers.Count == 0)
        {
            SchudleManger.I.Schudle(AutoFinish, AutoFinishDelay, this);
            return false;
        }

        if (Engine.GameState == BingoGameState.Stop)
            return true;
        if (Engine.GameState == BingoGameState.GameOver)
            return false;

        var number = daubeNumbers[^1];
        daubeNumbers.RemoveAt(daubeNumbers.Count - 1);
        Engine.OnCallNumber(number);
        foreach (var view in ViewsIn(PanelSate.Operation))
        {
            view.DoCallNumberThing(number);
            view.SelectNodeByNumber(number, BCCDAF.Nst_Auto);
        }

        return true;
    }

    /// <summary>Ends the script when a card is still in play.</summary>
    public virtual void AutoFinish()
    {
        if (ViewsIn(PanelSate.Operation).Any())
            MessageManger.SendMessage(BingoGameEvent.RuleFinish, null);
    }

    /// <summary>Daubs the listed cells; a cell already daubed comes back as a wrong daub.</summary>
    public virtual void DoSelectNode(object? message)
    {
        if (message is not CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int> request || request.A.PanelData is not { } card)
            return;

        foreach (var cell in request.B)
        {
            var node = cell.NodeData;
            if (node is null || node.SelectState == NodeSelectState.WaitSelect)
                continue;

            var result = Engine.DoSelectNode(card, node, request.C);
            if (result.IsSelectRight)
                request.A.DoSelectRightNode(result);
            else
                request.A.DoSelectErrorNode(result);
        }
    }

    [LocalMsgHander(BingoGameEvent.RuleFinish)]
    public virtual void OnRuleFinish(BingoGameEvent id, object? message)
    {
        SchudleManger.I.UnSchudle(AutoFinish);
        SchudleManger.I.RemoveLoopSchudle(DaubeNumber);
    }

    [LocalMsgHander(BingoGameEvent.SelectNode)]
    public virtual void RulerSelectCMD(BingoGameEvent id, object? message)
    {
        if (message is CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int> { B.Count: > 0 })
            DoSelectNode(message);
    }

    /// <summary>Resumes a paused script; the next daub comes <see cref="DaubeSpeed"/> seconds later.</summary>
    public virtual void ContiuneDaube()
    {
        if (Engine.GameState != BingoGameState.Stop)
            return;

        Engine.UpdateGameState(BingoGameState.PlayIng);
        SchudleManger.I.RemoveLoopSchudle(DaubeNumber);
        SchudleManger.I.LoopSchudle(DaubeNumber, DaubeSpeed)?.Attach(this);
    }

    /// <summary>Pauses a script in play.</summary>
    public virtual void StopDaube()
    {
        if (Engine.GameState != BingoGameState.PlayIng)
            return;

        Engine.UpdateGameState(BingoGameState.Stop);
        SchudleManger.I.RemoveLoopSchudle(DaubeNumber);
    }
}
