namespace Bingo.Core;

/// <summary>
/// The model of one round: its cards, its state, the daub rule, the bingos a right daub completes and the end of the
/// round. A game derives from it and supplies the numbers, the call list and the targets.
/// </summary>
public partial class BingoEngine : DataContanerBase
{
    /// <summary>Cards per round.</summary>
    public static int PanelCount = 2;

    public static int PerCardBet = 2;

    public static int[] PerCardBetValues = [1, 2, 3, 4];

    public BingoEngine()
    {
    }

    /// <summary>Also makes this engine <see cref="LastEngine"/>.</summary>
    public BingoEngine(int engineId)
    {
        EngineId = engineId;
        LastEngine = this;
    }

    /// <summary>The engine most recently made with an id.</summary>
    public static BingoEngine? LastEngine { get; private set; }

    public int EngineId { get; }

    public List<BingoPanel> PanelDatas { get; } = [];

    /// <summary>Called numbers are daubed for the player.</summary>
    public bool IsAutoSelect { get; private set; }

    public BingoGameState GameState { get; private set; }

    public IBingoRewardCtrl? RewardCtrl { get; set; }

    /// <summary>Free for the derived engine.</summary>
    public PanelNumberCreater? NumberCreater { get; set; }

    /// <summary>The round's power meter; none turns the power steps off.</summary>
    public BingoPowers? PowersManager { get; set; }

    /// <summary>Every number passed to <see cref="OnCallNumber"/>, in order.</summary>
    public List<int> CallNumbers { get; } = [];

    /// <summary>Counters by key.</summary>
    public Dictionary<string, int> NRRS { get; } = [];

    public virtual void Init(int panelCount)
    {
        var panels = Enumerable.Range(0, panelCount).Select(PanelCreater).ToList();
        PanelDatas.AddRange(panels);
        InitPanels(panels);
    }

    public virtual void InitPanels(IEnumerable<BingoPanel> panels)
    {
        foreach (var panel in panels)
        {
            panel.TargetBingoCount = GetPanelTargetBingoCount(panel.PanelId);
            panel.NumberCreater = PanelNumberCreater;
            panel.InitPanel();
        }
    }

    public virtual BingoPanel PanelCreater(int id) => new(this, new BingoShape(5, 5)) { PanelId = id };

    public virtual int GetPanelTargetBingoCount(int panelId) => 0;

    /// <summary>The (hori, vert, number) of the card's cells; none in the base.</summary>
    public virtual List<STuple<int, int, int>>? PanelNumberCreater(BingoPanel card) => null;

    /// <summary>The numbers the round will call; none in the base.</summary>
    public virtual List<int>? GetWillCallNumbers() => null;

    public virtual void DoGameStart()
    {
        foreach (var panel in PanelDatas)
        {
            panel.UpdatePanelState(PanelSate.Operation);
        }
    }

    /// <summary>Stores a new state and sends <see cref="BingoGameEvent.GameMainStateChange"/> with the one left.</summary>
    public virtual void UpdateGameState(BingoGameState state)
    {
        if (state == GameState)
            return;

        var old = GameState;
        GameState = state;
        MessageManger.SendMessage(BingoGameEvent.GameMainStateChange, old);
    }

    /// <summary>Closes every active card and sends <see cref="BingoGameEvent.GameOver"/> with the kind.</summary>
    public virtual void DoGameOver(int overType)
    {
        foreach (var panel in PanelDatas.Where(panel => panel.IsActive()))
        {
            panel.UpdatePanelState(PanelSate.CantOpration);
        }

        MessageManger.SendMessage(BingoGameEvent.GameOver, overType);
    }

    public virtual void SetIsAutoSelect(bool value)
    {
        IsAutoSelect = value;
        MessageManger.SendMessage(BingoGameEvent.IsAutoSelectChange, value);
    }

    /// <summary>Lists up to <paramref name="count"/> extra numbers and announces how many were really added.</summary>
    public virtual void AddCallNumber(int count)
    {
        var added = CallNumberManager.I.RandomAddCallNumber(1, 76, count);
        MessageManger.SendMessage(BingoGameEvent.AddCallNumber, added.Count);
    }

    public virtual void OnCallNumber(int number) => CallNumbers.Add(number);

    public virtual void DoTest()
    {
    }

    public List<BingoPanel> FindPanels(Func<BingoPanel, bool>? panelFilter) =>
        [.. PanelDatas.Where(panel => panelFilter?.Invoke(panel) ?? true)];

    public List<BingoNode> GetAllPanelCenterNodes(Func<BingoPanel, bool>? panelFilter) =>
        [.. FindPanels(panelFilter).Select(panel => panel.CenterNode()).OfType<BingoNode>()];

    public void UpdateNRR(object? key, Func<int, int> action)
    {
        var text = StringHelper.GetObjectKey(key);
        NRRS[text] = action(NRRS.GetValueOrDefault(text));
    }

    public int GetNRR(object? key) => NRRS.GetValueOrDefault(StringHelper.GetObjectKey(key));

    public bool NRRHas(object? key) => NRRS.ContainsKey(StringHelper.GetObjectKey(key));

    public void ClearnNRR() => NRRS.Clear();
}
