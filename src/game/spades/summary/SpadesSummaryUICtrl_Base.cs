/*
 * Looks up the summary's nodes by their layout paths and routes button clicks to virtual handlers,
 * which are empty here and overridden by the screen. FindObjs has to run first, since InitUIEvent
 * and RewardUI_IC both work on what it finds; the derived OnCreate keeps that order. The nested
 * classes wrap one part of the layout each and resolve their nodes once, when constructed.
 */
namespace Spades.Summary;

/// <summary>The node binding of the summary screen and its reward panel.</summary>
public class SpadesSummaryUICtrl_Base : Component
{
    protected Node _content = null!;
    protected Node? _rounderTitle;
    protected Node? _completeTitle;
    protected Node _players = null!;
    protected Node? _tableTitles;
    /// <summary>
    /// Shown while the game goes on, as the countdown; the button below takes its place once the
    /// game is over.
    /// </summary>
    protected Label? _contineText;
    protected Button? _contiuneButton;
    protected Node _rewardUI = null!;
    protected Node? _effect;

    public virtual void FindObjs()
    {
        // Nodes fetched with At are used without a null check; those fetched with Find may be
        // missing, and their users test for null.
        _content = Node.At("Content");
        _rounderTitle = Node.Find("Content/TableBg/RounderTitle");
        _completeTitle = Node.Find("Content/TableBg/CompleteTitle");
        _players = Node.At("Content/Players");
        _tableTitles = Node.Find("Content/TableTitles");
        _contineText = Node.Find("Content/ContineText")?.Get<Label>();
        _contiuneButton = Node.Find("Content/ContiuneButton")?.Get<Button>();
        _rewardUI = Node.At("RewardUI");
        _effect = Node.Find("Effect");
    }

    /// <summary>
    /// The handler is virtual, so a click reaches the derived screen's override.
    /// </summary>
    public virtual void InitUIEvent() => _contiuneButton?.OnClick.Add(OnContiuneButtonClick);

    public virtual void OnContiuneButtonClick()
    {
    }

    public virtual void OnRewardUI_IC_BackButton_Click(RewardUI_IC item, Button button)
    {
    }

    public virtual void OnRewardUI_IC_ContiuneButton_Click(RewardUI_IC item, Button button)
    {
    }

    public virtual void OnRewardUI_IC_UseLastPower_Click(RewardUI_IC item, Button button)
    {
    }

    /// <summary>One seat's row of the summary table.</summary>
    public sealed class PlayerItem_IC(Node self)
    {
        public Node self { get; } = self;

        public Image? headPic { get; } = self.Find("HeadPicBox/HeadPic")?.Get<Image>();

        /// <summary>
        /// Holds one child per rank, named by its number, and shows only in a finished game.
        /// </summary>
        public Node? orderMark { get; } = self.Find("OrderMark");

        public Label? playerName { get; } = self.Find("PlayerName")?.Get<Label>();

        public Label? betWin { get; } = self.Find("BetWin")?.Get<Label>();

        public Label? roundBags { get; } = self.Find("RoundBags")?.Get<Label>();

        public Label? nilBonus { get; } = self.Find("NilBonus")?.Get<Label>();

        /// <summary>
        /// A node rather than a label, like totalPoint: ShowSigned writes and colours all the
        /// labels below it.
        /// </summary>
        public Node? roundPoint { get; } = self.Find("RoundPoint");

        public Label? totalBags { get; } = self.Find("TotalBags")?.Get<Label>();

        public Label? bagPenalty { get; } = self.Find("BagPenalty")?.Get<Label>();

        public Node? totalPoint { get; } = self.Find("TotalPoint");
    }

    /// <summary>
    /// The table's heading; its totalPoint is a single label that takes the floor and target
    /// scores, not a seat's total.
    /// </summary>
    public sealed class TableTitles_IC(Node self)
    {
        public Node self { get; } = self;

        public Label? totalPoint { get; } = self.Find("TotalPoint")?.Get<Label>();
    }

    /// <summary>The reward panel of a finished game.</summary>
    public sealed class RewardUI_IC
    {
        /// <summary>
        /// Paths start at the panel's own node, not at the screen's. Buttons are looked up before
        /// they are bound, and a missing one is skipped, so its handler is simply not called.
        /// </summary>
        public RewardUI_IC(Node self, SpadesSummaryUICtrl_Base owner)
        {
            this.self = self;
            content = self.At("Content");
            rewardPart = self.Find("Content/RewardPart");
            orderTitles = self.Find("Content/OrderTitles");
            levelTitle = self.Find("Content/LevelTitle")?.Get<Image>();
            backButton = self.Find("Content/Buttons/BackButton")?.Get<Button>();
            contiuneButton = self.Find("Content/Buttons/ContiuneButton")?.Get<Button>();
            useLastPower = self.Find("Content/UseLastPower")?.Get<Button>();
            lastPowerIcon = self.Find("Content/UseLastPower/LastPowerIcon")?.Get<Image>();
            Bind(backButton, owner.OnRewardUI_IC_BackButton_Click);
            Bind(contiuneButton, owner.OnRewardUI_IC_ContiuneButton_Click);
            Bind(useLastPower, owner.OnRewardUI_IC_UseLastPower_Click);
        }

        public Node self { get; }

        public Node content { get; }

        public Node? rewardPart { get; }

        public Node? orderTitles { get; }

        public Image? levelTitle { get; }

        /// <summary>
        /// Hidden when a level-up is reported, so that Continue leads on to the level-up popup.
        /// </summary>
        public Button? backButton { get; }

        public Button? contiuneButton { get; }

        public Button? useLastPower { get; }

        /// <summary>
        /// Lies below the useLastPower button, so it disappears along with it when there is no last
        /// boost to repeat.
        /// </summary>
        public Image? lastPowerIcon { get; }

        /// <summary>
        /// Wraps the plain click so that the owner's handler also receives this panel and the
        /// pressed button.
        /// </summary>
        private void Bind(Button? button, Action<RewardUI_IC, Button> handler)
        {
            if (button is not null)
                button.OnClick.Add(() => handler(this, button));
        }
    }
}
