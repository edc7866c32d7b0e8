using CFramework;
using Spades.Economy;

namespace Spades.Table;

public partial class SpadesGameMainUI
{
    private const int MaxBid = 13;
    private const float BetTimerDelay = 0.5f;
    private const float BetTimerStep = 0.1f;
    private const float BetOutMargin = 0.1f;
    private const float BetCloseTime = 0.5f;
    private const float SelectorOpenTime = 0.25f;
    private const float SelectorClosedScale = 0.85f;

    private SelectBetUI_IC? selectBet;
    private bool betSelectOpen;
    private float betMaxTime;
    private Action<int>? onBet;

    /// <summary>Whether the bid selector takes a bid now.</summary>
    public bool IsBetSelectOpen => betSelectOpen;

    /// <summary>
    /// Opens the bid selector for the local player. Its timer starts 0.5 s later; when it runs out the computer player
    /// bids for the seat. Exactly one bid is handed to <paramref name="onBet"/> per opening.
    /// </summary>
    public void ShowSelfPlayerBet(float maxTime, Action<int> onBet)
    {
        var selector = selectBet ??= MakeBetSelector();
        betSelectOpen = true;
        if (selector.waitTimer is not null)
            selector.waitTimer.FillAmount = 1;
        selector.self.Active = true;
        PlaySelector(selector, open: true);
        betMaxTime = maxTime;
        this.onBet = onBet;
        SchudleManger.I.Schudle(StartBetTimer, BetTimerDelay, this);
    }

    /// <summary>A bid from the selector or its time-out; only the first of an opening counts.</summary>
    public void OnSelectBet(int bet)
    {
        SpadeSound.Stop(SpadeSound.timer);
        SchudleManger.I.UnSchudle(SelectBetOutTime);
        SchudleManger.I.RemoveLoopSchudle(UpdateBetSelectUITime);
        if (!betSelectOpen || selectBet is not { } selector)
            return;

        betSelectOpen = false;
        var chosen = onBet;
        onBet = null;
        PlaySelector(selector, open: false);
        SchudleManger.I.Schudle(
            () =>
            {
                selector.self.Active = false;
                FunHelper.SafeInvoke(chosen, bet);
            },
            BetCloseTime,
            this);
    }

    /// <summary>The selector's timer: its fill runs down; it goes on while time is left.</summary>
    public bool UpdateBetSelectUITime(float passed, int count)
    {
        if (selectBet?.waitTimer is { } fill)
            fill.FillAmount = 1 - (passed / betMaxTime);
        return passed < betMaxTime;
    }

    /// <summary>The player let the time run out: the computer player bids for the seat.</summary>
    public void SelectBetOutTime()
    {
        if (SelfPlayer?.Data is { } seat)
            OnSelectBet(seat.AI.DecideBet());
    }

    private void StartBetTimer()
    {
        // A bid chosen before the timer started has closed the selector; nothing may tick for it.
        if (!betSelectOpen)
            return;
        SpadeSound.Play(SpadeSound.timer);
        SchudleManger.I.LoopSchudle(UpdateBetSelectUITime, this, BetTimerStep, false, null);
        SchudleManger.I.Schudle(SelectBetOutTime, betMaxTime + BetOutMargin, this);
    }

    private SelectBetUI_IC MakeBetSelector()
    {
        var selector = new SelectBetUI_IC(_selectBetUI);
        selector.betItem.Active = false;
        for (var bid = 0; bid <= MaxBid; bid++)
        {
            var button = selector.betItem.Copy(selector.betList);
            button.Name = "Bet" + bid.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Active = true;
            foreach (var label in button.GetAllBelow<Label>(includeInactive: true))
                label.Text = SpadeCF.ToSpadeBetStr(bid);
            var chosen = bid;
            button.Get<Button>()?.OnClick.Add(() => OnSelectBet(chosen));
        }

        return selector;
    }

    private void PlaySelector(SelectBetUI_IC selector, bool open)
    {
        var content = selector.content;
        var fade = content.Get<FadeGroup>();
        var from = open ? 0f : 1f;
        var to = open ? 1f : 0f;
        var time = open ? SelectorOpenTime : BetCloseTime;
        content.LocalScale = new Vector3(open ? SelectorClosedScale : 1);
        Owned(content.ScaleTo(open ? 1 : SelectorClosedScale, time));
        if (fade is not null)
        {
            fade.Alpha = from;
            fade.Interactable = open;
            Owned(Tween.Float(from, to, time, alpha => fade.Alpha = alpha));
        }
    }
}
