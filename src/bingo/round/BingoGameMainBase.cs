namespace Bingo.Core;

/// <summary>
/// Runs one bingo round on a game screen: makes the card views, links them to the engine's cards, runs the start
/// chain, drives the number caller and answers the round's messages. A game derives its screen controller from it and
/// sets <see cref="Engine"/> before the component starts.
/// </summary>
public partial class BingoGameMainBase : Component
{
    private const float AutoSelectDelay = 0.5f;
    private const float ResumeAfterAdd = 1f;
    private const float FinishWaitPeriod = 1f;

    /// <summary>The chain that runs the round's start.</summary>
    protected readonly TaskQuence startChain = new();

    /// <summary>The controller most recently made.</summary>
    public static BingoGameMainBase? I { get; private set; }

    public BingoEngine Engine { get; set; } = new();

    public List<BingoPanelBaseCtrl> PanelCtrls { get; } = [];

    public virtual int PanelCount => BingoEngine.PanelCount;

    public int PagePanelCount { get; set; } = 2;

    public int NowPage { get; set; } = 1;

    public int MaxPage { get; set; }

    /// <summary>Free for derived games.</summary>
    public Node? TempContaner { get; set; }

    public bool AllowChangePage { get; protected set; }

    /// <summary>The parent of the card views.</summary>
    [Setting]
    public Node? PanelContaner { get; set; }

    /// <summary>The card view copied when the container has too few.</summary>
    [Setting]
    public Node? PanelTemplate { get; set; }

    protected override void OnCreate() => I = this;

    protected override void OnStart()
    {
        MessageManger.I.AddEvent<BingoGameMainBase>(this);
        StartInit();
    }

    /// <summary>
    /// Ends every wait of this controller, and the caller unless a newer round calls with it, so nothing of this round
    /// reaches the next.
    /// </summary>
    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent<BingoGameMainBase>(this);
        StopRound();
    }

    protected void StopRound()
    {
        startChain.ClearnTask();
        SchudleManger.I.UnSchudle(this);
        SchudleManger.I.RemoveLoopSchudle(this);

        // A newer round that calls numbers, opened before this one closed, owns the caller now.
        var newerCalls = I != this && I is not BingoGameRuleBase && I.IsAlive();
        if (!newerCalls && CallNumberManager.I.IsAlive())
        {
            CallNumberManager.I.Stop();
            CallNumberManager.I.Claern();
        }
    }

    public virtual void StartInit()
    {
        MaxPage = (int)Math.Ceiling(PanelCount / (double)PagePanelCount);
        Engine.Init(PanelCount);
        InitGameStartTask();
    }

    public virtual void InitGameStartTask()
    {
        startChain.AddTask(() => CreatePanels(PanelCount));
        startChain.AddTask(InitPanels);
        startChain.AddTask(DoUIOpenAni);
        startChain.AddTask(CreateStartFreeItems);
        startChain.AddTask(ShowReading);
        startChain.AddTask(GameStart);
        Engine.UpdateGameState(BingoGameState.Init);
        startChain.ExeTask();
    }

    /// <summary>Takes the container's children as card views, copying the template for those missing.</summary>
    public virtual void CreatePanels(int count)
    {
        var parent = PanelContaner ?? Node;
        for (var i = 0; i < count; i++)
        {
            var view = i < parent.Children.Count ? parent.Children[i] : PanelTemplate?.Copy(parent);
            if (view?.Get<BingoPanelBaseCtrl>() is not { } ctrl)
                continue;
            view.Active = true;
            PanelCtrls.Add(ctrl);
        }

        SchudleManger.I.NextFrame(startChain.ExeTask);
    }

    public virtual void InitPanels()
    {
        for (var i = 0; i < PanelCtrls.Count && i < Engine.PanelDatas.Count; i++)
        {
            PanelCtrls[i].InitPanel(Engine.PanelDatas[i]);
        }

        startChain.ExeTask();
    }

    /// <summary>The opening animation; an override goes on when it ends.</summary>
    public virtual void DoUIOpenAni() => startChain.ExeTask();

    public virtual void CreateStartFreeItems() => startChain.ExeTask();

    /// <summary>The ready-go display; an override goes on when it ends.</summary>
    public virtual void ShowReading() => startChain.ExeTask();

    /// <summary>Puts the cards in play and calls the first number at once.</summary>
    public virtual void GameStart()
    {
        Engine.UpdateGameState(BingoGameState.PlayIng);
        Engine.DoGameStart();
        var caller = CallNumberManager.I;
        caller.SetCallSpeed(BingoPCD.NumberCallSpeedValue);
        caller.Contiune(immediately: true, isRestTime: true);
        AllowChangePage = true;
    }

    public virtual bool IsNowPage(int index) =>
        PagePanelCount * (NowPage - 1) <= index && index < PagePanelCount * NowPage;

    public virtual int GetPage(int index) => index / PagePanelCount + 1;

    public virtual void DoChangePage(int page)
    {
    }

    /// <summary>Every card in play fires its rocket; the finish wait ends.</summary>
    public virtual void UseRocket()
    {
        foreach (var view in ViewsIn(PanelSate.Operation))
        {
            view.UseRocket();
        }

        CancelCallNumberFinishWait();
    }

    public virtual void Stop()
    {
        if (Engine.GameState != BingoGameState.PlayIng)
            return;

        Engine.UpdateGameState(BingoGameState.Stop);
        if (!CallNumberManager.I.CallNumberIsFinish())
            CallNumberManager.I.Stop();
        StopCallNumberFinishWait();
    }

    public virtual void Continue()
    {
        if (Engine.GameState != BingoGameState.Stop)
            return;

        Engine.UpdateGameState(BingoGameState.PlayIng);
        if (!CallNumberManager.I.CallNumberIsFinish())
            CallNumberManager.I.Contiune(immediately: false, isRestTime: false);
        ContinueCallNumberFinishWait();
    }

    /// <summary>Ends the round once.</summary>
    public virtual void DoGameOver(int kind)
    {
        if (Engine.GameState == BingoGameState.GameOver)
            return;

        AllowChangePage = false;
        CallNumberManager.I.Stop();
        CancelCallNumberFinishWait();
        DoGameOverTask(kind);
        CLoger.Log($"gameOverType:{kind}");
    }

    public virtual void DoGameOverTask(int kind)
    {
        Engine.UpdateGameState(BingoGameState.GameOver);
        Engine.DoGameOver(kind);
    }

    /// <summary>Asked every second after the call list ended; true keeps waiting. A game ends the round here.</summary>
    public virtual bool CallNumberFinishWait(float passTime, int callTimes) => true;

    public virtual void CancelCallNumberFinishWait() => SchudleManger.I.RemoveLoopSchudle(FinishWait);

    public virtual void StopCallNumberFinishWait() => SchudleManger.I.StopLoopSchudle(FinishWait);

    public virtual void ContinueCallNumberFinishWait() => SchudleManger.I.ContinueLoopSchudle(FinishWait);

    protected IEnumerable<BingoPanelBaseCtrl> ViewsIn(PanelSate state) =>
        PanelCtrls.Where(view => view.PanelData?.PanelSate == state);

    private bool FinishWait(float passTime, int callTimes) => CallNumberFinishWait(passTime, callTimes);
}
