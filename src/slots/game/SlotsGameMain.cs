namespace SlotsGame.Commom;

/// <summary>
/// Runs a slot game around one main machine client and optional further ones: the bets, each spin's input, the
/// after-spin steps, paying the win, and automatic and free spins. It reports on the bus as <see cref="SGMEvent"/>
/// messages.
/// </summary>
/// <remarks>
/// A game fills <see cref="Bets"/>, refuses in <see cref="CheckCanSpin"/> what the player can't afford, takes the
/// stake, collects the win into <see cref="SpinWinCount"/> in one of the steps, grants free spins with
/// <see cref="AddFreeSpinCount"/> and advances <see cref="CurrentFreeSpin"/>. A spin asked for while the steps of
/// the last one still run is refused.
/// </remarks>
public partial class SlotsGameMain : Component
{
    public MachineClient? MainClient;

    public MachineClient?[] OtherClients = [];

    /// <summary>Spins may be steered by the result control.</summary>
    public bool UseRRC;

    protected readonly TaskQuence spinTask = new();
    protected bool isWaitingClients;
    protected bool isSpinTaskRunning;
    protected bool isAllClientInit;

    /// <summary>The win of the current spin, in coins.</summary>
    [NotSetting]
    public long SpinWinCount { get; protected set; }

    /// <summary>For derived games; the engine does not use it.</summary>
    [NotSetting]
    public long FreeSpinWinCount { get; set; }

    [NotSetting]
    public int TotalFreeSpinCount { get; set; }

    /// <summary>Free spins played; a derived game advances it.</summary>
    [NotSetting]
    public int CurrentFreeSpin { get; set; }

    [NotSetting]
    public int TotalReSpinCount { get; set; }

    /// <summary>Re-spins played; a derived game advances it.</summary>
    [NotSetting]
    public int CurrentReSpinCount { get; set; }

    [NotSetting]
    public bool IsAutoSpin { get; protected set; }

    /// <summary>Automatic spins left.</summary>
    [NotSetting]
    public int AutoSpinCount { get; protected set; }

    [NotSetting]
    public SGMState GMState { get; protected set; } = SGMState.StartInit;

    /// <summary>The bet steps, which the derived game fills.</summary>
    [NotSetting]
    public IBet[] Bets { get; set; } = [];

    /// <summary>The bet is per pay line.</summary>
    public bool BetPerLine;

    /// <summary>For derived games; the engine does not check it.</summary>
    [NotSetting]
    public bool BetIsLocked { get; set; }

    /// <summary>Inputs used, first to last, before new ones are built.</summary>
    public List<SpinInput> NextInputs { get; } = [];

    /// <summary>The selected bet step, saved with the main machine; -1 until one is chosen.</summary>
    [NotSetting]
    public virtual int NowBetIndex
    {
        get => MainClient?.Machine?.CCD.BetIndex ?? -1;
        set
        {
            if (MainClient?.Machine is { } machine)
                machine.CCD.w.BetIndex = value;
        }
    }

    /// <summary>The selected bet; the first while none is chosen, and the last when the steps became fewer.</summary>
    public IBet? NowBet => Bets.Length == 0 ? null : Bets[Math.Clamp(NowBetIndex, 0, Bets.Length - 1)];

    public SpinInput? MainInput => MainClient?.Machine?.SpinResult?.Input;

    public SpinResult? MainResult => MainClient?.Machine?.SpinResult;

    public MachineConfig? MainConfig => MainClient?.Machine?.Config;

    protected override void OnStart()
    {
        MessageManger.I.AddEvent<SlotsGameMain>(this);
        foreach (var client in Clients())
            client.InitClient();
    }

    protected override void OnDestroy()
    {
        if (MessageManger.I.IsAlive())
            MessageManger.I.RemoveEvent<SlotsGameMain>(this);
    }

    public virtual void ChangeGMState(SGMState state, bool sendMessage)
    {
        var old = GMState;
        GMState = state;
        if (sendMessage)
            MessageManger.SendMessage(SGMEvent.GMStateChange, CT.N(old, state));
    }

    public virtual void UpdateSpinWinCount(long winCount, bool isSendMsg = true)
    {
        SpinWinCount += winCount;
        if (isSendMsg)
            MessageManger.SendMessage(SGMEvent.WinCountChange, CT.N(SpinWinCount, true));
    }

    public virtual void SetSpinWinCount(long winCount, bool isSendMsg = true)
    {
        SpinWinCount = winCount;
        if (isSendMsg)
            MessageManger.SendMessage(SGMEvent.WinCountChange, CT.N(winCount, false));
    }

    /// <summary>The bet's value, times the pay lines when the bet is per line; null means <see cref="NowBet"/>.</summary>
    public virtual double GetTotalBet(IBet? bet = null)
    {
        var value = (bet ?? NowBet)?.Value ?? 0;
        return BetPerLine && MainConfig is { PayLines.Count: > 0 } config ? value * config.PayLines.Count : value;
    }

    /// <summary>What a result pays, in coins; the main result when none is given.</summary>
    public virtual double GetResultWinCount(SpinResult? result = null) =>
        (result ?? MainResult)?.GetTotalWin(true) ?? 0;

    public virtual void AddFreeSpinCount(int count)
    {
        TotalFreeSpinCount += count;
        MessageManger.SendMessage(SGMEvent.UpdateSpinInfo, null);
    }

    /// <summary>Spins on by itself for that many paid spins.</summary>
    /// <returns>Whether the first spin started.</returns>
    public virtual bool StartAutoSpin(int spinCount)
    {
        AutoSpinCount = spinCount;
        IsAutoSpin = true;
        return Spin(null);
    }

    public virtual void StopAutoSpin(bool isClearnCount)
    {
        if (isClearnCount)
            AutoSpinCount = 0;
        IsAutoSpin = false;
        MessageManger.SendMessage(SGMEvent.UpdateUIState, null);
    }

    public virtual void FastStopSpin()
    {
        if (MainClient is { CanFastStop: true } client)
            client.FastStop();
    }

    private IEnumerable<MachineClient> Clients() =>
        OtherClients.Prepend(MainClient).OfType<MachineClient>().Where(client => client.IsAlive() && client.Node.IsActiveInTree);
}
