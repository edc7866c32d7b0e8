/*
 * Answers the messages of a running round, from the time OnStart registers this controller until
 * OnDestroy removes it. A called number goes to the engine, then to the active card views, and
 * with auto-daub on is daubed after a short delay. When the call list ends a repeating wait
 * starts, which newly added numbers cancel before the caller resumes. Handlers that find no card
 * left to play end the round through DoGameOver, which ignores repeats.
 */
using Spades.Shell;

namespace Bingo.Core;

public partial class BingoGameMainBase
{
    [LocalMsgHander(BingoGameEvent.SelectNode)]
    public virtual void OnSelectNode(BingoGameEvent id, object? message)
    {
        if (message is not CTuple<BingoPanelBaseCtrl, List<BingoGridNode>, int> request || request.A.PanelData is not { } card)
            return;

        // Cells already daubed right or waiting are skipped, so a repeated request does not daub
        // them twice; a cell in SelectedError may be tried again.
        foreach (var cell in request.B)
        {
            var node = cell.NodeData;
            if (node is not null && node.SelectState is not (NodeSelectState.SelectedRight or NodeSelectState.WaitSelect))
                ShowResult(request.A, Engine.DoSelectNode(card, node, request.C));
        }
    }

    [LocalMsgHander(BingoGameEvent.SelectNodeTaskFinish)]
    public virtual void OnSelectNodeTaskFinish(BingoGameEvent id, object? message)
    {
        if (message is NodeSelectResult { IsGameOver: true })
            DoGameOver(BCCDAF.GO_NoPanel);
    }

    [LocalMsgHander(BingoGameEvent.BingoFail)]
    public virtual void OnPanelBingoFail(BingoGameEvent id, object? message)
    {
        // With two cards in play, the first to fail leaves the other in Operation and the round
        // goes on; the second ends it.
        if (!ViewsIn(PanelSate.Operation).Any())
            DoGameOver(BCCDAF.GO_NoPanel);
    }

    /// <summary>With the player's auto-daub on, daubs every called number still open, one request per card.</summary>
    [LocalMsgHander(BingoGameEvent.IsAutoSelectChange)]
    public virtual void OnAutoSelectChange(BingoGameEvent id, object? message)
    {
        if (!PlayerGOD.r.IsAutoSelect)
            return;

        foreach (var view in ViewsIn(PanelSate.Operation))
        {
            view.SelectNodes(view.GetMissNodes(CallNumberManager.I.AleryCallNumbers), BCCDAF.Nst_Auto);
        }
    }

    /// <summary>
    /// The speed is read from the setting, as in GameStart; the message content is not used.
    /// </summary>
    [LocalMsgHander(BingoGameEvent.CallNumberSpeechChange)]
    public virtual void OnCallNumberSpeechChange(BingoGameEvent id, object? message) =>
        CallNumberManager.I.SetCallSpeed(BingoPCD.NumberCallSpeedValue);

    [LocalMsgHander(BingoGameEvent.CallNumber)]
    public virtual void OnCallNumber(BingoGameEvent id, object? message)
    {
        if (message is not int number)
            return;

        // The engine takes the number first, so the views react to a round that already knows it.
        Engine.OnCallNumber(number);
        foreach (var view in PanelCtrls.Where(view => view.PanelData?.IsActive() == true))
        {
            view.DoCallNumberThing(number);
        }

        // The switch is read now, not when the delay ends. Scheduling under this controller lets
        // StopRound drop a pending daub.
        if (Engine.IsAutoSelect)
            SchudleManger.I.Schudle(() => AutoSelectNumber(number), AutoSelectDelay, this);
    }

    /// <summary>Daubs the number on every card in play that holds it open.</summary>
    public virtual void AutoSelectNumber(int number)
    {
        // Card states are checked when the delay ends, so a card that left Operation since the
        // call is passed over.
        foreach (var view in ViewsIn(PanelSate.Operation))
        {
            view.SelectNodeByNumber(number, BCCDAF.Nst_Auto);
        }
    }

    [LocalMsgHander(BingoGameEvent.UsePowers)]
    public virtual void OnUsePower(BingoGameEvent id, object? message)
    {
    }

    [LocalMsgHander(ProjectMessage.PowerDataChange)]
    public virtual void PlayerPowerDataChange(int id, object? message)
    {
        // Only a meter without a power restarts; in another state InitNowUsePower would reset the
        // charge to 0 and swap the offered power.
        if (Engine.PowersManager is { NowState: PowerState.NoPower } powers)
            powers.InitNowUsePower();
    }

    [LocalMsgHander(BingoGameEvent.CallNumberFinish)]
    public virtual void OnCallNumberFinish(BingoGameEvent id, object? message)
    {
        // Removing the earlier wait first keeps a repeated finish message from running two at
        // once. The base CallNumberFinishWait keeps returning true, so the loop runs until it is
        // cancelled or an override returns false.
        CancelCallNumberFinishWait();
        SchudleManger.I.LoopSchudle(FinishWait, FinishWaitPeriod)?.Attach(this);
    }

    /// <summary>
    /// New numbers wait their turn while the caller runs; once it has stopped the caller resumes a second later, when
    /// the round is still in play and nothing has resumed it meanwhile.
    /// </summary>
    [LocalMsgHander(BingoGameEvent.AddCallNumber)]
    public virtual void OnAddCallNumber(BingoGameEvent id, object? message)
    {
        var caller = CallNumberManager.I;
        // Null, a non-int, 0 and negative counts all fail the pattern and are ignored.
        if (!caller.IsStop || message is not > 0)
            return;

        // The list has numbers again, so a wait left running could let an override end the round
        // before they are called.
        CancelCallNumberFinishWait();
        SchudleManger.I.Schudle(
            () =>
            {
                // Two additions in a row, or a pause ended by Continue, must not call a second number at once.
                if (Engine.GameState == BingoGameState.PlayIng && CallNumberManager.I.IsStop)
                    CallNumberManager.I.Contiune(immediately: true, isRestTime: false);
            },
            ResumeAfterAdd,
            this);
    }

    [LocalMsgHander(ProjectMessage.QuitGameIn)]
    public virtual void DoQuitGameIn(int id, object? message)
    {
    }

    private static void ShowResult(BingoPanelBaseCtrl view, NodeSelectResult result)
    {
        if (result.IsSelectRight)
            view.DoSelectRightNode(result);
        else
            view.DoSelectErrorNode(result);
    }
}
