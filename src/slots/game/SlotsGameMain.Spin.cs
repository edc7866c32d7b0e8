using Spades.Shell;

namespace SlotsGame.Commom;

public partial class SlotsGameMain
{
    /// <summary>
    /// Starts a spin: of the input given, else of the first queued one, else of a new one. A queued input is used up
    /// only by a spin that starts.
    /// </summary>
    /// <returns>False, with nothing started, while the last spin's steps still run or when the spin is refused.</returns>
    public virtual bool Spin(SpinInput? input = null)
    {
        if (isSpinTaskRunning || MainClient is null)
            return false;

        var queued = input is null && NextInputs.Count > 0;
        input ??= queued ? NextInputs[0] : CreateInput(MainClient);
        var (allowed, _) = CheckCanSpin(input);
        if (!allowed)
        {
            if (IsAutoSpin)
                MessageManger.SendMessage(SGMEvent.AutoSpinGroupSuspend, null);
            MessageManger.SendMessage(SGMEvent.SpinFail, null);
            return false;
        }

        if (queued)
            NextInputs.RemoveAt(0);
        ChangeGMState(SGMState.Spining, true);
        OnSpinStart(input);
        DoClientSpin(input);
        AddSpinTask();
        return true;
    }

    protected virtual void DoClientSpin(SpinInput input) => MainClient!.Spin(input);

    /// <summary>
    /// A new input: a free spin while free spins are left, a re-spin too while re-spins are left, with the cells and
    /// reels the machine holds. Only plain normal and plain free spins may be steered.
    /// </summary>
    public virtual SpinInput CreateInput(MachineClient client)
    {
        var input = new SpinInput { Bet = NowBet, TotalBet = GetTotalBet(null) };
        input.SetClient(client);
        var type = CurrentFreeSpin < TotalFreeSpinCount ? CSpinType.Free : CSpinType.Normal;
        if (CurrentReSpinCount < TotalReSpinCount)
            type |= CSpinType.ReSpin;

        input.SpinType = type;
        input.LockCells = [.. client.Machine.GetLockCells(type).Select(cell => CT.N(cell, cell.Symbol))];
        input.LockReels = client.Machine.GetLockReels(type) ?? [];
        input.UseRRC = UseRRC && type is CSpinType.Normal or CSpinType.Free;
        return input;
    }

    /// <summary>Whether the spin may start, and why not; the engine always allows it.</summary>
    public virtual (bool Allowed, int Reason) CheckCanSpin(SpinInput input) => (true, 0);

    protected virtual void OnSpinStart(SpinInput input)
    {
        SetSpinWinCount(0, true);
        MessageManger.SendMessage(SGMEvent.SpinStart, input);
    }

    /// <summary>Puts the after-spin steps in the chain and starts it; each step ends with <see cref="NextStep"/>.</summary>
    protected virtual void AddSpinTask()
    {
        isSpinTaskRunning = true;
        spinTask.ClearnTask();
        spinTask.AddTask(WaiteClientSpinFinish);
        spinTask.AddTask(ShowCollect);
        spinTask.AddTask(DoFrontRewards);
        spinTask.AddTask(DoNormalRewards);
        spinTask.AddTask(CheckFreeSpin);
        spinTask.AddTask(RewardToPlayer);
        spinTask.AddTask(ShowBigWinEffect);
        spinTask.AddTask(OtherSpinFinishTask);
        spinTask.AddTask(UpdateAutoSpinInfo);
        spinTask.AddTask(SpinTaskFinish);
        spinTask.ExeTask();
    }

    protected void NextStep() => spinTask.ExeTask();

    /// <summary>Waits for the clients to report that they finished.</summary>
    protected virtual void WaiteClientSpinFinish() => isWaitingClients = true;

    protected virtual void ShowCollect() => NextStep();

    protected virtual void DoFrontRewards() => NextStep();

    protected virtual void DoNormalRewards() => NextStep();

    protected virtual void CheckFreeSpin() => NextStep();

    /// <summary>Pays the spin's win to the player, and lets the result control learn from the spin.</summary>
    protected virtual void RewardToPlayer()
    {
        if (SpinWinCount > 0)
        {
            PDM.ChangeCoin(SpinWinCount, PDCIC.GameIn, 0);
            MessageManger.SendMessage(SGMEvent.RewardToPlayer, SpinWinCount);
        }

        if (MainInput is { } input)
            SlotsRRC.I.SpinReward(input, SpinWinCount);
        NextStep();
    }

    protected virtual void ShowBigWinEffect() => NextStep();

    protected virtual void OtherSpinFinishTask() => NextStep();

    /// <summary>Counts an automatic spin; free spins and re-spins use up none.</summary>
    protected virtual void UpdateAutoSpinInfo()
    {
        if (IsAutoSpin && MainInput is { IsFree: false, IsReSpin: false })
        {
            AutoSpinCount--;
            if (AutoSpinCount <= 0)
            {
                IsAutoSpin = false;
                MessageManger.SendMessage(SGMEvent.AutoSpinGroupFinish, null);
            }
        }

        MessageManger.SendMessage(SGMEvent.UpdateSpinInfo, null);
        NextStep();
    }

    /// <summary>Goes on with the next automatic or free spin, or back to waiting for the player.</summary>
    protected virtual void SpinTaskFinish()
    {
        MessageManger.SendMessage(SGMEvent.SpinTaskFinish, null);
        isSpinTaskRunning = false;
        if ((IsAutoSpin || CurrentFreeSpin < TotalFreeSpinCount) && Spin(null))
            return;

        ChangeGMState(SGMState.ReadingSpin, true);
    }
}
