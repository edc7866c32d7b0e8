namespace Spades.Shop;

/// <summary>The view base of the daily bonus: its nodes by path and the claim button's handler.</summary>
public class DailyBounsUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _daySprites;
    protected Node? _rewardItem;
    protected Node? _lastReardItem;
    protected Node? _rewardList;
    protected Button? _claim;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _daySprites = Node.Find("Content/DaySprites");
        _rewardItem = Node.Find("Content/RewardItem");
        _lastReardItem = Node.Find("Content/LastReardItem");
        _rewardList = Node.Find("Content/RewardList");
        _claim = Node.Find("Content/Claim")?.Get<Button>();
    }

    public virtual void InitUIEvent() => _claim?.OnClick.Add(OnClaimClick);

    public virtual void OnClaimClick()
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }

    /// <summary>One day of the week: today's mark, the day's label, its rewards and the claimed mark.</summary>
    public sealed class RewardItem_IC(Node root)
    {
        public Node Root { get; } = root;

        public Node? today { get; } = root.Find("Today");

        public Image? day { get; } = root.Find("Day")?.Get<Image>();

        public Node? rewards { get; } = root.Find("Rewards");

        public Node? rewardMask { get; } = root.Find("RewardMask");
    }
}
