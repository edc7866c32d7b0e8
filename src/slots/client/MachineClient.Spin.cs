namespace SlotsGame.Commom;

public partial class MachineClient
{
    /// <summary>Spins the machine, asking the result control, and plays the spin's steps.</summary>
    public virtual void Spin(SpinInput input)
    {
        if (!input.IsFree)
            MachineProperty.ClearnFSWinMultip(Machine);
        isFastStop = false;
        OnSpinStart(input);
        DoMachineSpin(input);
        AddSpinTask();
    }

    /// <summary>
    /// Spins until the result control accepts, at most <see cref="MaxMachineSpins"/> times; the last is kept unasked.
    /// The held cells' counters count the paid spin once, however often it is spun again.
    /// </summary>
    protected virtual void DoMachineSpin(SpinInput input)
    {
        Machine.Spin(input);
        if (input.UseRRC)
        {
            var counters = Machine.AllViewCells.Select(cell => (cell.LockTimes, cell.FSLockTimes)).ToArray();
            for (var spins = 1; spins < MaxMachineSpins && !SlotsRRC.I.CheckResult(input, Machine.SpinResult!); spins++)
            {
                Machine.Spin(input);
                for (var i = 0; i < counters.Length; i++)
                    (Machine.AllViewCells[i].LockTimes, Machine.AllViewCells[i].FSLockTimes) = counters[i];
            }
        }

        Machine.SpinResult!.ClearnTotaWinCache();
    }

    /// <summary>Cuts the animation short: the chain goes straight to <see cref="ShowStopAni"/>.</summary>
    public virtual void FastStop()
    {
        if (!CanFastStop)
            return;

        CanFastStop = false;
        isFastStop = true;
        spinTask.ExeTask((Action)ShowStopAni);
    }

    protected virtual void OnSpinStart(SpinInput input)
    {
        ChangeState(ClientState.Spining);
        StopShowMatchResult();
        if (input.ShowLockCells)
            ShowLockedCells(input);
    }

    /// <summary>Copies the view of each held cell above the reels, but for reels held whole.</summary>
    public virtual void ShowLockedCells(SpinInput input)
    {
        if (input.LockCells.Count == 0)
            return;

        var reels = GetLockedReels(input);
        foreach (var pair in input.LockCells)
        {
            if (reels.Contains(pair.A.Col) || GetSpinerViewItem(pair.A.Col, pair.A.Row) is not { } item)
                continue;

            lockedCellObjs.Add(Util.CreateObj(item, TempCellContaner, item.WorldPosition, true));
        }
    }

    public virtual void DestroyLockedCells()
    {
        foreach (var overlay in lockedCellObjs)
        {
            if (overlay.IsAlive())
                overlay.Destroy();
        }

        lockedCellObjs.Clear();
    }

    /// <summary>The input's held reels, then each column all of whose cells it holds, in order of first mention.</summary>
    public virtual List<int> GetLockedReels(SpinInput input)
    {
        var reels = input.LockReels.Distinct().ToList();
        foreach (var col in input.LockCells.Select(pair => pair.A.Col).Distinct())
        {
            if (reels.Contains(col))
                continue;

            var held = input.LockCells.Where(pair => pair.A.Col == col).Select(pair => pair.A.Row).ToHashSet();
            var rows = Machine.GetColCells(col);
            if (rows.Count > 0 && rows.TrueForAll(cell => held.Contains(cell.Row)))
                reels.Add(col);
        }

        return reels;
    }

    /// <summary>Puts the spin's steps in the chain and starts it.</summary>
    protected virtual void AddSpinTask()
    {
        spinTask.ClearnTask();
        spinTask.AddTask(ShowSpinAni);
        spinTask.AddTask(ShowStopAni);
        spinTask.AddTask(SpinAniFinish);
        spinTask.AddTask(SpinFinish);
        spinTask.ExeTask();
    }

    /// <summary>Runs the chain's next step; every step ends with it.</summary>
    protected void NextStep() => spinTask.ExeTask();

    /// <summary>Turns the reels; the engine goes on at once.</summary>
    protected virtual void ShowSpinAni() => NextStep();

    /// <summary>Brings the reels to rest; the engine goes on at once.</summary>
    protected virtual void ShowStopAni() => NextStep();

    protected virtual void SpinAniFinish()
    {
        if (Machine.SpinResult?.Input.ShowLockCells ?? false)
            DestroyLockedCells();
        NextStep();
    }

    protected virtual void SpinFinish()
    {
        ChangeState(ClientState.SpinFinish);
        NextStep();
    }

    /// <summary>Shows wins, one after another or all at once, after stopping a display still running.</summary>
    public virtual void ShowMatchResult(List<IMatchResult>? results, bool forEachOne)
    {
        if (results is not { Count: > 0 })
            return;

        if (isShowingResult)
            StopShowMatchResult();
        isShowingResult = true;
        if (forEachOne)
            ShowEachOneMatchResult(results, 0);
        else
            ShowAllMatchResults(results);
    }

    public virtual void ShowMatchResult(IMatchResult result) => ShowMatchResult([result], false);

    public virtual void StopShowMatchResult() => isShowingResult = false;

    protected virtual void ShowAllMatchResults(List<IMatchResult> results)
    {
    }

    protected virtual void ShowEachOneMatchResult(List<IMatchResult> results, int index)
    {
    }
}
