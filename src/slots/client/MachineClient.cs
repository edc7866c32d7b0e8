namespace SlotsGame.Commom;

/// <summary>
/// Puts one machine on screen: it makes the machine through the hooks a game overrides, builds one reel spinner per
/// reel, feeds the spinners' cells with strip and result symbols, runs a spin and plays it as a chain of overridable
/// steps, and reports its state on the bus as <see cref="ClientEvent"/> messages.
/// </summary>
/// <remarks>
/// A game supplies <see cref="ReadConfig"/>, <see cref="CreateMachine"/>, the step hooks <see cref="ShowSpinAni"/>
/// and <see cref="ShowStopAni"/> (each ends with <see cref="NextStep"/>), <see cref="GetSymolPrefab"/>, and the
/// display of wins. It sets <see cref="CanFastStop"/> only while <see cref="ShowStopAni"/> is still to come.
/// </remarks>
public partial class MachineClient : Component
{
    /// <summary>The most machine spins of one paid spin: the last is kept whatever the result control says.</summary>
    public const int MaxMachineSpins = 102;

    /// <summary>An id a derived client gives its configuration; the engine does not read it.</summary>
    public string? MachineId;

    /// <summary>Sends <see cref="ClientEvent"/> messages.</summary>
    public bool CanSendMessage = true;

    /// <summary>The parent whose children, in order, carry the reel spinners, one per reel.</summary>
    public Node? SpinerContaner;

    /// <summary>The cell template of every reel spinner that has none.</summary>
    public Node? SpinerCellPrefab;

    /// <summary>The parent of the held-cell overlays and of the idle symbol icons.</summary>
    public Node? TempCellContaner;

    public SlotsLinesCtrlBase? LineCtrl;

    /// <summary>A spare parent for derived clients.</summary>
    public Node? TempContaner;

    protected readonly List<ISlotReelSpinner?> spiners = [];
    protected readonly TaskQuence spinTask = new();
    protected readonly List<Node> lockedCellObjs = [];
    protected Node?[][] viewItems = [];
    protected bool isFastStop;
    protected bool isShowingResult;

    [NotSetting]
    public MachineBase Machine { get; protected set; } = null!;

    [NotSetting]
    public ClientState CState { get; protected set; } = ClientState.Initing;

    /// <summary>Whether <see cref="FastStop"/> may cut the spin's animation short now.</summary>
    [NotSetting]
    public bool CanFastStop { get; set; }

    [NotSetting]
    public SpinerCellChanger CellChanger { get; protected set; } = null!;

    /// <summary>The reel spinners by reel; a reel whose node carries none has an empty place.</summary>
    public IReadOnlyList<ISlotReelSpinner?> Spiners => spiners;

    /// <summary>Whether the current spin was asked to stop fast.</summary>
    public bool IsFastStop => isFastStop;

    public bool IsShowingResult => isShowingResult;

    /// <summary>Makes the machine and the reels; the game flow calls it at its start.</summary>
    public virtual void InitClient()
    {
        ReadConfig();
        CreateMachine();
        InitMachine();
        InitSpinerCellChanger();
        InitSpinerReels();
        InitFinish();
    }

    /// <summary>Builds the configuration.</summary>
    protected virtual void ReadConfig()
    {
    }

    /// <summary>Makes the machine and stores it in <see cref="Machine"/>.</summary>
    protected virtual void CreateMachine()
    {
    }

    protected virtual void InitMachine()
    {
    }

    protected virtual void InitSpinerCellChanger() => CellChanger = new SpinerCellChanger(this);

    protected virtual void InitSpinerReels()
    {
        if (!SpinerContaner.IsAlive())
            return;

        var sizes = Machine.Config.ReelSize;
        viewItems = [.. sizes.Select(rows => new Node?[rows])];
        spiners.Clear();
        for (var i = 0; i < SpinerContaner.Children.Count; i++)
        {
            var spiner = GetSpiner(SpinerContaner.Children[i]);
            if (spiner is null)
                CLoger.LogWarning($"InitSpinerReels GetSpiner fail at reel {i}");
            spiners.Add(spiner);
        }

        for (var i = 0; i < spiners.Count && i < sizes.Length; i++)
        {
            if (spiners[i] is { } spiner)
                InitReelSpinner(spiner, i, sizes[i], i < Machine.Config.StartStop.Length ? Machine.Config.StartStop[i] : 0);
        }
    }

    protected virtual ISlotReelSpinner? GetSpiner(Node child) => child.Get<ISlotReelSpinner>();

    protected virtual void InitReelSpinner(ISlotReelSpinner spinner, int index, int rowCount, int startIndex)
    {
        if (spinner is not Component)
            return;

        if (spinner is SlotReelSpinner { CellPrefab: null } reel)
            reel.CellPrefab = SpinerCellPrefab;
        spinner.Init(index, rowCount, OnSpinerItemUpdate, OnSpinerItemViewIndexUpdate);
        spinner.CreateItems(startIndex);
    }

    /// <summary>A cell took a new strip position: a cell that will rest in view shows the result, others the strip.</summary>
    protected virtual void OnSpinerItemUpdate(ISlotReelSpinner spinner, SpinerCell cell)
    {
        var reel = spinner.Index;
        if (spinner.StopDataIndexToViewIndex.TryGetValue(cell.DataIndex, out var row)
            && Machine.GetViewCell(reel, row, true) is { } result)
        {
            cell.Symbol = result.Symbol;
        }
        else if (reel < Machine.Reels.Count && Machine.Reels[reel].Length > 0)
        {
            cell.Symbol = Machine.Reels[reel].GetSymbol(cell.LayoutIndex);
        }

        CellChanger.SpinCellDataUpdate(cell);
    }

    /// <summary>A cell moved to another visible row: it becomes the view of that row.</summary>
    protected virtual void OnSpinerItemViewIndexUpdate(ISlotReelSpinner spinner, SpinerCell cell)
    {
        if (spinner.Index < viewItems.Length && cell.ViewIndex >= 0 && cell.ViewIndex < viewItems[spinner.Index].Length)
            viewItems[spinner.Index][cell.ViewIndex] = cell.Obj;
        CellChanger.SpinCellViewUpdate(cell);
    }

    protected virtual void InitFinish()
    {
        ChangeState(ClientState.ReadingSpin);
        SchudleManger.I.NextFrame(InitLines);
    }

    protected virtual void InitLines()
    {
        if (LineCtrl.IsAlive())
            LineCtrl.Init(this);
    }

    public virtual void ChangeState(ClientState state)
    {
        var old = CState;
        CState = state;
        SendClientMessage(ClientEvent.SpintStateChange, CT.N(old, state));
    }

    public virtual void SendClientMessage(ClientEvent id, object? msg)
    {
        if (CanSendMessage)
            MessageManger.SendMessage(id, new object?[] { this, msg });
    }

    /// <summary>Calls the action on every row's view, reel by reel.</summary>
    public void ForeachViewItem(Action<Node?> action)
    {
        foreach (var reel in viewItems)
        {
            foreach (var item in reel)
                action(item);
        }
    }

    /// <summary>The node showing a row of a reel; null outside the grid or where no spinner shows it.</summary>
    public virtual Node? GetSpinerViewItem(int col, int row) =>
        col >= 0 && col < viewItems.Length && row >= 0 && row < viewItems[col].Length ? viewItems[col][row] : null;

    public virtual ISlotReelSpinner? GetReelSpiner(int index) => index >= 0 && index < spiners.Count ? spiners[index] : null;

    /// <summary>The icon template of a symbol; none in the engine.</summary>
    public virtual Node? GetSymolPrefab(Symbol symbol) => null;

    /// <summary>Shows another symbol in a visible row; nothing where no spinner cell shows that row.</summary>
    public virtual void SpinerCellChangeSymbol(int col, int row, Symbol symbol, bool isAni)
    {
        if (GetReelSpiner(col)?.ViewIndexToSpinerCell(row) is not { } cell)
            return;

        cell.Symbol = symbol;
        CellChanger.CellChangeSymbol(cell, isAni);
    }
}
