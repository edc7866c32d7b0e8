using System.Globalization;
using CFramework;
using Spades.Economy;
using Spades.Monetization;
using Spades.Rules;
using Spades.Screens;
using Spades.Shell;
using Spades.Table;

namespace Spades.Summary;

/// <summary>
/// The summary after each deal: every seat's result and totals. While the game goes on it counts down from 5 to 0 and
/// starts the next deal; once a seat has reached the target or fallen to the floor, the local player is paid as the
/// summary opens, and Continue opens the reward panel, which shows what was paid and leads to another game or back to
/// the level map.
/// </summary>
/// <remarks>
/// A finished game is paid, level-up included, and stored at once when its summary starts, so that closing or losing
/// the program at any later step keeps it. Each press is taken once: Continue opens the panel once, and the panel and
/// its way out answer once a screen. Every delayed step is scheduled on the screen and ends with it.
/// </remarks>
public partial class SpadesSummaryUICtrl : SpadesSummaryUICtrl_Base
{
    /// <summary>Play again.</summary>
    public const int PlayAgain = 1;

    /// <summary>Back to the level map.</summary>
    public const int BackToMap = 2;

    private const float StepTime = 1;
    private const float HideDelay = 0.5f;
    private const float EffectDelay = 0.5f;
    private const float ShellInterval = 0.6f;
    private const string YouName = "You";

    private readonly object[] rewradTypes =
        [ItemType.Coin, ItemType.Xp, ItemType.Diamond, SpadesReward.BoostBouns, SpadesReward.Bank];

    private readonly GenerContainer rewards = new();
    private RewardUI_IC rewardUI = null!;
    private TableTitles_IC? tableTitle;
    private bool isComplete;
    private int waitTime = 6;
    private bool hasLevelup;
    private bool continuePressed;
    private bool rewardOpened;
    private bool leaving;
    private bool panelAnswered;
    private bool adGone;
    private bool celebrationDue;

    /// <summary>The room of the finished deal.</summary>
    public PokerRoom gameData { get; private set; } = null!;

    /// <summary>Whether the game is over.</summary>
    public bool IsComplete => isComplete;

    /// <summary>Opens a new summary for the room.</summary>
    public static void Show(PokerRoom gameData) =>
        UIManager.I.OpenUI(SpadeCF.SummaryUI, callback: node =>
        {
            if (node.Get<SpadesSummaryUICtrl>() is { } summary)
                summary.gameData = gameData;
        });

    public void InitData() => isComplete = gameData.PPS.Any(seat => seat.RealScore >= SCV.TargetMax || seat.RealScore <= SCV.TargetMin);

    public void InitUI()
    {
        if (_completeTitle is not null)
            _completeTitle.Active = isComplete;
        if (_rounderTitle is not null)
            ShowHandTitle(_rounderTitle);
        if (tableTitle?.totalPoint is { } total)
            total.Text = FormattableString.Invariant($"Total Points[{SCV.TargetMin}/{SCV.TargetMax}]");
        if (_contineText is not null)
            _contineText.Node.Active = !isComplete;
        if (_contiuneButton is not null)
            _contiuneButton.Node.Active = isComplete;
    }

    public void InitPlayerData()
    {
        var seats = gameData.PPS;
        for (var i = 0; i < seats.Length && i < _players.Children.Count; i++)
            FillRow(new PlayerItem_IC(_players.Children[i]), seats[i]);
    }

    /// <summary>One step of the countdown; goes on while time is left.</summary>
    public bool UpdateContiuneTime(float passed, int count)
    {
        waitTime--;
        if (_contineText is not null)
            _contineText.Text = "Continue . . . " + Number(waitTime);
        return waitTime > 0;
    }

    /// <summary>The countdown is over: the summary hides and the next deal starts.</summary>
    public void OnContiuneGame()
    {
        PlayContent(show: false);
        SchudleManger.I.Schudle(
            () =>
            {
                MessageManger.SendMessage(SpadesME.StartNextBureau, null);
                UIManager.I.Close(SpadeCF.SummaryUI, isDestroy: true);
            },
            HideDelay,
            this);
    }

    public override void OnContiuneButtonClick()
    {
        if (continuePressed || !isComplete)
            return;
        continuePressed = true;
        if (_contiuneButton is not null)
            _contiuneButton.Interactable = false;
        PlayContent(show: false);

        // The panel comes up under the ad, but its fireworks wait until the player can see them.
        void Open() => SchudleManger.I.Schudle(OpenRewardUI, HideDelay, this);
        if (AdsSuperManager.I is { } ads)
        {
            ads.ShowInterAd(Open, OnAdGone);
        }
        else
        {
            adGone = true;
            Open();
        }
    }

    public void OpenRewardUI()
    {
        if (rewardOpened)
            return;
        rewardOpened = true;
        _rewardUI.Active = true;
        PlayPanel(rewardUI.content);
        InitRewardUI();
        celebrationDue = SpadesGameMainUI.I?.SelfPlayer?.Data?.Rank is 1 or 2;
        StartCelebration();
    }

    /// <summary>Shows the panel's title, places, repeat button and what the game paid.</summary>
    public void InitRewardUI()
    {
        var level = SpadeCF.CurrentConfig;
        if (rewardUI.levelTitle is { } title && level is not null)
            title.Show(SpadeCF.LoadLevelTitle(level.Level));

        var self = SelfSeat();
        var place = self is { Rank: < 3 and > 0 } ? self.Rank : 0;
        if (rewardUI.orderTitles is { } titles)
        {
            foreach (var child in titles.Children)
                child.Active = child.Name == Number(place);
        }

        if (rewardUI.useLastPower is { } repeat)
        {
            repeat.Node.Active = SCV.LastPowerInfo > 0;
            ShowRepeatState(SCV.UseLastPower);
            if (rewardUI.lastPowerIcon is { } icon && SCV.LastPowerInfo > 0)
                icon.Show(SpadeCF.LoadBoostIcon(SCV.LastPowerInfo));
        }

        ShowRewards(self);
    }

    /// <summary>
    /// Pays the local player for the finished game, and the rewards of a level that its XP reaches, and stores them
    /// at once; runs once a screen.
    /// </summary>
    public void InitRewardData()
    {
        if (SelfSeat() is not { } self || SpadeCF.CurrentConfig is not { } row || rewards.All().Length > 0)
            return;

        if (self.Rank == 1)
            rewards.Update<long>(ItemType.Coin, value => value + row.FirstReward, 0);
        else if (self.Rank == 2)
            rewards.Update<long>(ItemType.Coin, value => value + row.SecondReward, 0);
        if (self.Rank is 1 or 2 && self.BoostUse > 0)
            rewards.Update<long>(SpadesReward.BoostBouns, value => value + SpadeCF.GetBoostReward(row, self.BoostUse), 0);
        rewards.Update<long>(ItemType.Xp, value => value + row.XpReward, 0);
        rewards.Update<long>(SpadesReward.Bank, value => value + row.Bet, 0);

        foreach (var entry in rewards.All())
            SpadeCF.RewardToPlayer(entry.A, (long)entry.B!);
        PlayerGD.Save(true);
    }

    public override void OnRewardUI_IC_UseLastPower_Click(RewardUI_IC item, Button button) =>
        SetUseLastBoost(!SCV.UseLastPower);

    public override void OnRewardUI_IC_BackButton_Click(RewardUI_IC item, Button button) => CheckHasLevelUp(BackToMap);

    public override void OnRewardUI_IC_ContiuneButton_Click(RewardUI_IC item, Button button)
    {
        if (hasLevelup || SpadeCF.CheckContiune())
            CheckHasLevelUp(PlayAgain);
    }

    public void SetUseLastBoost(bool isUse)
    {
        SCV.UseLastPower = isUse;
        ShowRepeatState(isUse);
    }

    /// <summary>
    /// Leaves, or first shows a level-up reached in this game, paid with its rules when the game's XP reached it: the
    /// popup then answers in the panel's place. The panel answers once; the popup's answer leaves.
    /// </summary>
    public void CheckHasLevelUp(int state)
    {
        if (panelAnswered || leaving)
            return;
        if (!hasLevelup)
        {
            DoCallByState(state);
            return;
        }

        hasLevelup = false;
        panelAnswered = true;
        var level = PlayerGD.r.PlayerLevel;
        PlayerLevelUpUICtrl.ShowPlayerLevelUpUI(level, SpadeCF.LevelUpRewards(level - 1), DoCallByState);
        _rewardUI.Active = false;
    }

    /// <summary>Leaves the game, once a screen: again at the same level, paying fee and boost, or to the map.</summary>
    public void DoCallByState(int state)
    {
        if (leaving || state is not (PlayAgain or BackToMap))
            return;
        leaving = true;
        if (state == BackToMap)
        {
            TableExit.Switch(() =>
            {
                TableExit.CloseTable();
                UIManager.I.OpenUISync(UITypeDefine.LevelMapUI);
            });
            return;
        }

        // A replay that can't be paid starts nothing, and the press stays for later.
        if (SpadeCF.CurrentConfig is not { } row || PlayerGD.r.CoinCount < row.Bet)
        {
            leaving = false;
            return;
        }

        if (SCV.UseLastPower && PDM.ChangeDiamon(-SpadeCF.GetBoostPrice(row, SCV.LastPowerInfo)) is not null)
            PlayerGD.w.BoostUseInfo[row.Level] = SCV.LastPowerInfo;
        PDM.ChangeCoin(-row.Bet, PDCIC.GameIn);
        TableExit.Switch(() =>
        {
            TableExit.CloseTable();
            SchudleManger.I.NextFrame(() => UIManager.I.OpenUISync(UITypeDefine.GameMain));
        });
    }

    [LocalMsgHander(CFMessages.OnUIClose)]
    public void OnReceiveCFMessage(CFMessages id, object? msg)
    {
        if (!Equals(msg, UITypeDefine.GameChargeUI) || SpadeCF.CurrentConfig is not { } row)
            return;
        if (SCV.UseLastPower && PlayerGD.r.DiamonCount < SpadeCF.GetBoostPrice(row, SCV.LastPowerInfo))
            SCV.UseLastPower = false;

        // The shop may have changed the flag itself; the button shows what holds now.
        ShowRepeatState(SCV.UseLastPower);
    }

    [LocalMsgHander(ProjectMessage.PlayerLevelUp)]
    public void OnReceiveProjectMessage(int id, object? msg)
    {
        hasLevelup = true;
        if (rewardUI.backButton is { } back)
            back.Node.Active = false;
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
        rewardUI = new RewardUI_IC(_rewardUI, this);
        if (_tableTitles is not null)
            tableTitle = new TableTitles_IC(_tableTitles);
    }

    protected override void OnStart()
    {
        MessageManger.I.AddEvent(this);
        if (gameData is null)
            return;
        InitData();
        if (isComplete)
            InitRewardData();
        InitUI();
        InitPlayerData();
        if (!isComplete)
            SchudleManger.I.LoopSchudle(UpdateContiuneTime, this, StepTime, true, OnContiuneGame);
        PlayContent(show: true);
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        SchudleManger.I.UnSchudle(this);
        SchudleManger.I.RemoveLoopSchudle(this);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private PokerPlayer? SelfSeat() => gameData?.PPS.FirstOrDefault(seat => seat.IsSelf);

    private void OnAdGone()
    {
        adGone = true;
        StartCelebration();
    }

    // Once the panel is open and no ad covers it.
    private void StartCelebration()
    {
        if (!celebrationDue || !adGone)
            return;
        celebrationDue = false;
        SchudleManger.I.Schudle(Celebrate, EffectDelay, this);
    }

    private void Celebrate()
    {
        if (_effect is null)
            return;
        _effect.Active = true;

        // One burst is over within a second: the shells go off one after another, so that the show is seen.
        var bursts = _effect.GetAllBelow<ParticleBurst>(includeInactive: true);
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (i == 0)
                burst.Play();
            else
                SchudleManger.I.Schudle(() => burst.Play(), i * ShellInterval, this);
        }

        SpadeSound.Play(SpadeSound.fireworks);
        SpadeSound.Play(SpadeSound.game_win);
    }
}
