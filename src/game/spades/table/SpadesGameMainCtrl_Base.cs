namespace Spades.Table;

/// <summary>The node binding of the table screen. The screen has no buttons of its own.</summary>
public class SpadesGameMainCtrl_Base : SpadesGameMain
{
    protected Node _content = null!;
    protected Node _tablePokers = null!;
    protected Node _players = null!;
    protected Label? _feeCount;
    protected Node _roomInfos = null!;
    protected Node _selfPokerList = null!;
    protected Node _prefabs = null!;
    protected Node _selectBetUI = null!;
    protected Node _spadesKillEffect = null!;

    /// <summary>Finds the screen's nodes by their paths below its root.</summary>
    public virtual void FindObjs()
    {
        _content = Node.At("Content");
        _tablePokers = Node.At("Content/TablePokers");
        _players = Node.At("Content/Players");
        _feeCount = Node.Find("Content/TopInfos/FeeCount")?.Get<Label>();
        _roomInfos = Node.At("Content/RoomInfos");
        _selfPokerList = Node.At("Content/SelfPokerList");
        _prefabs = Node.At("Content/Prefabs");
        _selectBetUI = Node.At("SelectBetUI");
        _spadesKillEffect = Node.At("SpadesKillEffect");
    }

    public virtual void InitUIEvent()
    {
    }

    /// <summary>The rule and hand texts of the table.</summary>
    public sealed class RoomInfos_IC(Node self)
    {
        public Node self { get; } = self;

        public Label? finishPoints { get; } = self.Find("FinishPoints")?.Get<Label>();

        public Label? bagPenalty { get; } = self.Find("BagPenalty")?.Get<Label>();

        public Label? nillAdd { get; } = self.Find("NillAdd")?.Get<Label>();

        public Label? round { get; } = self.Find("Round")?.Get<Label>();
    }

    /// <summary>The models that the table copies: hand card, table card and deal stack.</summary>
    public sealed class Prefabs_IC(Node self)
    {
        public Node self { get; } = self;

        public Node? handPoker { get; } = self.Find("HandPoker");

        public Node? tablePoker { get; } = self.Find("TablePoker");

        public Node? deliverAniPoker { get; } = self.Find("DeliverAniPoker");
    }

    /// <summary>The local player's bid selector.</summary>
    public sealed class SelectBetUI_IC(Node self)
    {
        public Node self { get; } = self;

        public Node content { get; } = self.At("Content");

        public Node betList { get; } = self.At("Content/BetList");

        public Node betItem { get; } = self.At("Content/BetItem");

        public Image? waitTimer { get; } = self.Find("Content/TimeBg/WaitTimer")?.Get<Image>();
    }
}
