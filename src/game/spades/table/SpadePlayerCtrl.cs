using System.Globalization;
using CFramework;
using PokerGame.Core;
using Spades.Cards.Views;
using Spades.Economy;
using Spades.Rules;

namespace Spades.Table;

/// <summary>
/// A seat at the table: its name, picture, bid and tricks, bags, points, dealer and boost marks and turn timer; and how
/// it takes its turn: the local player by the bid selector or the hand, a computer seat after a pause, and anyone by the
/// computer player when the timer runs out.
/// </summary>
/// <remarks>
/// A seat submits at most one accepted card a turn, whoever plays it: a tap, a drop, the time-out or the computer's
/// pause. The room would take a second one, as it keeps awaiting the seat until the next seat is put on turn.
/// </remarks>
public class SpadePlayerCtrl : SpadesPlayerCtrl_Base
{
    private const float TimerStep = 0.1f;
    private const float EditorPlayPause = 0.2f;
    private const float ShortestPause = 1;
    private const float PauseShare = 0.4f;

    private float curentMaxWaitTime;
    private Action? waitOutime;
    private Action? pendingDecision;
    private bool hasPlayed;
    private bool hasBet;

    /// <summary>The seat; the driver sets it before the seat's first frame.</summary>
    public PokerPlayer? Data { get; set; }

    /// <summary>The hand; only the local seat has one.</summary>
    public PokerListCtrl? PokerList { get; set; }

    /// <summary>Where this seat's card lies on the table.</summary>
    public Node PlayPokerPos => _playPokerPos;

    /// <summary>How the last card was played; nothing reads it.</summary>
    public PlayPokerType playPokerMeath { get; private set; } = PlayPokerType.DoubleClick;

    /// <summary>Whether the seat's turn timer runs.</summary>
    public bool IsTimerShown => _waitTimer?.Node.Active == true;

    private bool IsSelf => Data?.IsSelf == true;

    public void NextFrameInit()
    {
        if (IsSelf && PokerList is not null)
        {
            PokerList.OnPlayPoker -= OnPlayerPlaySpadePoker;
            PokerList.OnPlayPoker += OnPlayerPlaySpadePoker;
        }

        if (_playerName is not null)
            _playerName.Text = IsSelf ? "You" : Data?.Name ?? "";
        SpadeCF.LoadHeadPic(Data?.HeadPic, sprite =>
        {
            if (this.IsAlive())
                _headPicIcon.Show(sprite);
        });
        UpdateGameInfo();
        InitBoost();
    }

    /// <summary>Bid and tricks ("-" before the bid), bags with this deal's overtricks, and points after the penalty.</summary>
    public void UpdateGameInfo()
    {
        if (Data is not { } seat)
            return;
        SetText(_winInfo, seat.BetCount == PokerPlayer.NoBet ? "-" : FormattableString.Invariant($"{seat.WinCount} / {seat.BetCount}"));
        SetText(_bags, Number(seat.TotalBags + seat.GetRoundBags()));
        SetText(_point, Number(seat.RealScore));
    }

    public void InitBoost()
    {
        if (_boostMark is null || Data is not { } seat)
            return;
        _boostMark.Active = seat.BoostUse > 0;
        if (seat.BoostUse <= 0)
            return;
        var icon = SpadeCF.LoadBoostIcon(seat.BoostUse);
        foreach (var image in _boostMark.GetAllBelow<Image>(includeInactive: true))
            image.Show(icon);
    }

    /// <summary>Starts this seat's turn for the first operation type.</summary>
    public void ShowWaitePlayerOpration(PlayerOprationType[] types)
    {
        if (types.Length == 0)
            return;
        if (IsSelf)
            SpadeSound.Play(SpadeSound.user_turn);
        if (types[0] == PlayerOprationType.PlayPoker)
            ShowPlayerWaitPlay();
        else if (types[0] == PlayerOprationType.Bet)
            ShowPlayerWaitBet();
    }

    public void ShowPlayerWaitBet()
    {
        hasBet = false;
        if (IsSelf)
        {
            SpadesGameMainUI.I?.ShowSelfPlayerBet(SpadeCF.MaxWaitTime, DoFinishBet);
            return;
        }

        ShowWaiTimer(SpadeCF.MaxWaitTime, null);
        Decide(ComputerPause(), () =>
        {
            HiddenTimer();
            if (Data is { } seat)
                DoFinishBet(seat.AI.DecideBet());
        });
    }

    public void ShowPlayerWaitPlay()
    {
        hasPlayed = false;
        ShowWaiTimer(SpadeCF.MaxWaitTime, () =>
        {
            if (Data is not { } seat)
                return;
            var card = seat.AI.DecidePlay();
            playPokerMeath = PlayPokerType.DoubleClick;
            PlayerPlayedPoker(card);
            CLoger.Log(string.Format(CultureInfo.InvariantCulture, "player out time play:{0}", card));
        });

        if (IsSelf)
        {
            if (Data is { } self)
                PokerList?.ShowWaitPlay(self);
            return;
        }

        var pause = Device.Facts.IsEditor ? EditorPlayPause : ComputerPause();
        Decide(pause, () =>
        {
            if (Data is { } seat)
                PlayerPlayedPoker(seat.AI.DecidePlay());
        });
    }

    /// <summary>Shows the turn timer full and lets it run down over <paramref name="maxTime"/> seconds.</summary>
    public void ShowWaiTimer(float maxTime, Action? onOutTime)
    {
        if (IsSelf)
            SpadeSound.Play(SpadeSound.timer);
        waitOutime = onOutTime;
        curentMaxWaitTime = maxTime;
        if (_waitTimer is not null)
        {
            _waitTimer.FillAmount = 1;
            _waitTimer.Node.Active = true;
        }

        SchudleManger.I.LoopSchudle(UpateTimer, this, TimerStep, false, null);
        SchudleManger.I.Schudle(WaitTimerOutTime, maxTime, this);
    }

    public bool UpateTimer(float passed, int count)
    {
        if (_waitTimer is not null)
            _waitTimer.FillAmount = 1 - (passed / curentMaxWaitTime);
        return passed < curentMaxWaitTime;
    }

    public void WaitTimerOutTime()
    {
        HiddenTimer();
        var action = waitOutime;
        waitOutime = null;
        FunHelper.SafeInvoke(action);
    }

    public void HiddenTimer()
    {
        SpadeSound.Stop(SpadeSound.timer);
        if (_waitTimer is not null)
            _waitTimer.Node.Active = false;
        SchudleManger.I.UnSchudle(WaitTimerOutTime);
        SchudleManger.I.RemoveLoopSchudle(UpateTimer);
    }

    /// <summary>Submits a bid, once a turn.</summary>
    public void DoFinishBet(int bet)
    {
        if (hasBet || Data is not { } seat)
            return;
        var op = seat.ExecuteOprationType(PlayerOprationType.Bet, bet);
        hasBet = op is not null;
        MessageManger.SendMessage(SpadesME.ExecutePlayerOparion, op);
    }

    /// <summary>Submits a card, unless the seat has already had a card accepted this turn.</summary>
    public void PlayerPlayedPoker(byte card)
    {
        if (hasPlayed || Data is not { } seat)
            return;
        HiddenTimer();
        CancelDecision();
        var op = seat.ExecuteOprationType(PlayerOprationType.PlayPoker, new[] { card });
        hasPlayed = op is not null;
        MessageManger.SendMessage(SpadesME.ExecutePlayerOparion, op);
    }

    /// <summary>The local hand's play: a tap or a drop.</summary>
    public void OnPlayerPlaySpadePoker(PlayPokerType type, SpadePoker card)
    {
        playPokerMeath = type;
        var code = (byte)card.PukerNumber;
        PlayerPlayedPoker(code);
        CLoger.Log(string.Format(CultureInfo.InvariantCulture, "player opration play:{0} playType:{1}", code, type));
    }

    public void ShowPlayerBet(int betCount)
    {
        UpdateGameInfo();
        MessageManger.FinishMessage(SpadesME.PlayerBetFinish, null);
    }

    public void ShowPlayPoker(byte[] cards)
    {
        if (cards.Length == 0)
            return;
        if (IsSelf && PokerList is not null)
            PokerList.ShowPlayPoker(cards[0], this);
        else
            SpadesGameMainUI.I?.ShowPlayPoker(cards[0], this);
    }

    [LocalMsgHander(SpadesME.ExecuteRoomOparion, SpadesME.ExecutePlayerOparion)]
    public void OnReceiveSpagesMessage(SpadesME id, object? msg)
    {
        // A seat matches by its room as well as its id, so nothing of an old table reaches a new one.
        if (id == SpadesME.ExecuteRoomOparion && msg is RoomOpration room)
        {
            OnRoomOpration(room);
        }
        else if (id == SpadesME.ExecutePlayerOparion && msg is PlayerOpration player && Data is not null
            && player.Player.Id == Data.Id && player.Player.Room == Data.Room)
        {
            OnPlayerOpration(player);
        }
    }

    protected override void OnCreate() => FindObjs();

    protected override void OnStart()
    {
        MessageManger.I.AddEvent(this);
        if (_delearMark is not null)
            _delearMark.Active = false;
        if (_boostMark is not null)
            _boostMark.Active = false;
        if (_waitTimer is not null)
            _waitTimer.Node.Active = false;
        SchudleManger.I.Schudle(NextFrameInit, 0, this);
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        SchudleManger.I.UnSchudle(this);
        SchudleManger.I.RemoveLoopSchudle(this);
        if (PokerList is not null)
            PokerList.OnPlayPoker -= OnPlayerPlaySpadePoker;
    }

    private static float ComputerPause() => RandomHelper.Random(ShortestPause, SpadeCF.MaxWaitTime * PauseShare);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private void Decide(float pause, Action decision)
    {
        CancelDecision();
        pendingDecision = () =>
        {
            pendingDecision = null;
            decision();
        };
        SchudleManger.I.Schudle(pendingDecision, pause, this);
    }

    private void CancelDecision()
    {
        if (pendingDecision is null)
            return;
        SchudleManger.I.UnSchudle(pendingDecision);
        pendingDecision = null;
    }

    private void OnRoomOpration(RoomOpration op)
    {
        switch (op.GetType(RoomOprationType.None))
        {
            case RoomOprationType.NewBureau:
                if (_delearMark is not null && Data is not null)
                    _delearMark.Active = Data.PRD.Dealer == Data;
                UpdateGameInfo();
                break;
            case RoomOprationType.SetOprationPlayers:
                foreach (var wait in op.GetData<IEnumerable<WaitInfo>>([]).OfType<WaitPlayerInfo>())
                {
                    if (wait.Palyer == Data)
                        ShowWaitePlayerOpration(wait.OprationTypes);
                }

                break;
            case RoomOprationType.DefineWiner:
                UpdateGameInfo();
                if (Data is not null && Data.PRD.RoundWiners.Count > 0 && Data.PRD.RoundWiners[^1] == Data)
                    SpadesGameMainUI.I?.ShowWiner(this);
                break;
        }
    }

    private void OnPlayerOpration(PlayerOpration op)
    {
        switch (op.GetType(PlayerOprationType.None))
        {
            case PlayerOprationType.Bet:
                ShowPlayerBet(op.GetData(0));
                break;
            case PlayerOprationType.PlayPoker:
                ShowPlayPoker(op.GetData<byte[]>([]));
                break;
        }
    }
}
