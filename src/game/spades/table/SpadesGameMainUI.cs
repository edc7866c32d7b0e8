using System.Collections;
using System.Globalization;
using CFramework;
using ClientServerCodes;
using Spades.Cards.Views;
using Spades.Economy;
using Spades.Rules;
using Spades.Shell;
using Spades.Summary;

namespace Spades.Table;

/// <summary>
/// The table screen: sets the table up, names the computer players, shows the rules in force, starts each deal,
/// animates what the seats and the driver broadcast, and leaves the table.
/// </summary>
/// <remarks>
/// Every delayed step and loop of the screen is scheduled on the screen and every tween is owned by its node, so all
/// of them end with the table.
/// </remarks>
public partial class SpadesGameMainUI : SpadesGameMainCtrl_Base
{
    private const string WomenMarker = "W:";
    private const string MenMarker = "M:";
    private const int HandSize = 13;
    private const int FacesPerFrame = 4;

    private static SpadesGameMainUI? current;

    private readonly ObjectPool pokerPool = new();
    private readonly List<SpadePoker> roundPlayPokers = [];
    private Prefabs_IC prefabs = null!;
    private RoomInfos_IC roomInfo = null!;
    private CTuple<List<string>, List<string>>? allAINames;
    private bool spadeKillIsShow;
    private bool hasLeft;
    private bool hasStarted;

    /// <summary>The table screen now open; null when none is.</summary>
    public static SpadesGameMainUI? I => current.IsAlive() ? current : null;

    /// <summary>The computer players' names: lines, "W:" before women's names and "M:" before men's.</summary>
    public TextAsset? AINames { get; set; }

    /// <summary>The flight time of a played card.</summary>
    public float pokerPlayAniTime { get; set; } = 0.3f;

    /// <summary>The parent of the table cards and the deal stacks.</summary>
    public Node TablePokers => _tablePokers;

    /// <summary>The name list read into (women, men).</summary>
    public CTuple<List<string>, List<string>> GetAllNames()
    {
        var names = CT.N(new List<string>(), new List<string>());
        var list = names.A;
        foreach (var raw in (AINames?.Text ?? "").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
                continue;
            if (line == WomenMarker)
                list = names.A;
            else if (line == MenMarker)
                list = names.B;
            else
                list.Add(line);
        }

        return names;
    }

    /// <summary>Writes the hand number, the rules in force and the fee.</summary>
    public void UpdateRoomInfo()
    {
        SetText(roomInfo.round, "ROUND " + Number(Room.PRD.Round));
        SetText(roomInfo.finishPoints, FormattableString.Invariant($"{SCV.TargetMin}/{SCV.TargetMax}"));
        SetText(roomInfo.bagPenalty, SCV.BagReduce <= 0 ? "x0-0" : "x3-" + Number(SCV.BagReduce));
        SetText(roomInfo.nillAdd, Number(SCV.NillPoint));
        if (SpadeCF.CurrentConfig is { } level)
            SetText(_feeCount, "FEE:" + level.Bet.ToKMBStr(true, "f2", true));
    }

    public override void InitPokerGame()
    {
        base.InitPokerGame();
        allAINames ??= GetAllNames();
        NameComputerSeats();
    }

    public override void DoBureauStart()
    {
        base.DoBureauStart();
        UpdateRoomInfo();
    }

    [LocalMsgHander(SpadesME.ExecuteRoomOparion, SpadesME.StartNextBureau)]
    public void OnReceiveSpagesMessage(SpadesME id, object? msg)
    {
        if (id == SpadesME.StartNextBureau)
        {
            spadeKillIsShow = false;
            return;
        }

        switch ((msg as PokerGame.Core.RoomOpration)?.GetType(PokerGame.Core.RoomOprationType.None))
        {
            case PokerGame.Core.RoomOprationType.DelierPokers:
                ShowDeliverPoker();
                break;
            case PokerGame.Core.RoomOprationType.BureauOver:
                SpadesSummaryUICtrl.Show(Room);
                break;
        }
    }

    [LocalMsgHander(ProjectMessage.LoadingShowFinish, ProjectMessage.QuitGameIn)]
    public void OnReceiveProjectMessage(int id, object? msg)
    {
        // Only the loading screen that covered the opening starts the game; a later one must not deal on top of it.
        if (id == ProjectMessage.LoadingShowFinish && !hasStarted)
        {
            hasStarted = true;
            DoBureauStart();
        }
        else if (id == ProjectMessage.QuitGameIn)
        {
            QuitGame();
        }
    }

    /// <summary>Leaves for the level map; the fee stays spent and nothing is paid.</summary>
    public void QuitGame()
    {
        if (hasLeft)
            return;
        hasLeft = true;
        TableExit.Switch(() =>
        {
            TableExit.CloseTable();
            UIManager.I.OpenUISync(UITypeDefine.LevelMapUI);
        });
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
        current = this;
        prefabs = new Prefabs_IC(_prefabs);
        roomInfo = new RoomInfos_IC(_roomInfos);
    }

    protected override void OnStart()
    {
        MessageManger.I.AddEvent(this);
        pokerPool.OnAccess((_, view) => ShowCard(view, true), (_, view) => ShowCard(view, false), null);
        foreach (var child in _players.Children)
        {
            if (child.Get<SpadePlayerCtrl>() is { } seat)
                Players.Add(seat);
        }

        base.OnStart();
        if (Players.Count > 0)
            Players[0].PokerList = _selfPokerList.Get<PokerListCtrl>();
        UpdateRoomInfo();
        BuildCardViews();
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        base.OnDestroy();
        SchudleManger.I.UnSchudle(this);
        SchudleManger.I.RemoveLoopSchudle(this);
        SpadeSound.Stop(SpadeSound.timer);
        if (ReferenceEquals(current, this))
            current = null;
    }

    // Under the loading screen, the table builds every card view, face, button and sound that a deal shows or plays,
    // so that a deal builds none and leaves the collector nothing to do.
    private void BuildCardViews()
    {
        Players.FirstOrDefault()?.PokerList?.Prepare(HandSize);
        for (var i = 0; i < SeatCount; i++)
        {
            if (NewTableCard() is { } card)
                pokerPool.PutBack(card);
        }

        if (prefabs.deliverAniPoker is { } model)
            DealStacksOf(model);
        selectBet ??= MakeBetSelector();
        SpadeSound.LoadDealSounds();
        StartRoutine(LoadFaces());
    }

    // A few faces a frame, so that the loading screen goes on moving.
    private IEnumerator LoadFaces()
    {
        var deck = PokerTools.CreatePokers(false);
        for (var i = 0; i < deck.Count; i++)
        {
            SpadePoker.GetFaceSprite(deck[i], this);
            if (i % FacesPerFrame == FacesPerFrame - 1)
                yield return Wait.NextFrame;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void ShowCard(object? view, bool active)
    {
        if (view is SpadePoker card && card.IsAlive())
            card.Node.Active = active;
    }

    private void NameComputerSeats()
    {
        var names = allAINames!;
        foreach (var seat in Room.PPS.Where(seat => !seat.IsSelf))
        {
            var list = seat.Male == PokerGame.Core.GamePlayer.Woman ? names.A : names.B;
            var free = list.Where(name => Room.Players.All(other => other.Name != name)).ToList();
            if (free.Count == 0)
                continue;
            seat.Name = free.RandomGet() ?? "";
        }
    }
}
