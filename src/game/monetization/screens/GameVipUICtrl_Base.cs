/*
 * Finds the VIP screen's nodes and routes the close button and the scroll view to virtual handlers
 * that are empty here. A derived screen calls FindObjs, then InitUIEvent, and builds its rows by
 * wrapping copies of _levelDetailItem in LevelDetailItem_IC.
 */
namespace Spades.Monetization;

/// <summary>The view of the VIP table.</summary>
public class GameVipUICtrl_Base : Component
{
    protected Node? _content;
    protected Label? _nowVIPLevel;
    protected Button? _close;
    protected ScrollView? _vipLevelDetail;
    protected Node? _levelDetailItem;

    protected virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _nowVIPLevel = Node.Find("Content/NowVIPLevel")?.Get<Label>();
        _close = Node.Find("Content/Close")?.Get<Button>();
        _vipLevelDetail = Node.Find("Content/VipLevelDetail")?.Get<ScrollView>();
        // This node is the template for the rows: GameVipUICtrl hides it and switches on each
        // copy.
        _levelDetailItem = Node.Find("Content/VipLevelDetail/LevelDetailItem");
    }

    protected virtual void InitUIEvent()
    {
        _close?.OnClick.Add(OnCloseClick);
        _vipLevelDetail?.OnValueChanged.Add(OnVipLevelDetailValueChanged);
    }

    protected virtual void OnCloseClick()
    {
    }

    protected virtual void OnVipLevelDetailValueChanged(Vector2 value)
    {
    }

    /// <summary>One VIP level's row.</summary>
    public sealed class LevelDetailItem_IC(Node self)
    {
        public Node self { get; } = self;

        /// <summary>
        /// Looked up once, at construction, below the row's own node, so each copy reaches its own
        /// labels.
        /// </summary>
        public Label? level { get; } = self.Find("Level")?.Get<Label>();

        public Label? purchase { get; } = self.Find("Purchase")?.Get<Label>();

        public Label? hourlyBonus { get; } = self.Find("HourlyBonus")?.Get<Label>();

        public Node? line { get; } = self.Find("Line");

        public void InitUIEvent()
        {
        }
    }
}
