/*
 * Resolves the boost screen's nodes by path and routes button clicks to virtual methods with empty
 * bodies, so a subclass adds behaviour by overriding them. OnCreate runs FindObjs before
 * InitUIEvent, because the second subscribes to the button that the first stored. A BoostItem_IC
 * wraps the nodes of one list item and hands its clicks back to the controller it was built with.
 */
namespace Spades.Map;

/// <summary>The view base of the boost screen: its nodes by path, and its buttons bound to overridable handlers.</summary>
public class BoostSelectUICtrl_Base : Component
{
    protected Node? _content;
    protected Image? _levelItemIcon;
    protected Image? _levelItemTitle;
    protected Label? _levelItemWinValue;
    protected Node? _boostList;
    protected Button? _close;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _levelItemIcon = Node.Find("Content/LevelItem/LevelItemIcon")?.Get<Image>();
        _levelItemTitle = Node.Find("Content/LevelItem/LevelItemTitle")?.Get<Image>();
        _levelItemWinValue = Node.Find("Content/LevelItem/WinInfo/LevelItemWinValue")?.Get<Label>();
        _boostList = Node.Find("Content/BoostList");
        _close = Node.Find("Content/Close")?.Get<Button>();
    }

    /// <summary>
    /// Depends on FindObjs having run: while _close is null, the ?. skips the subscription without
    /// any error.
    /// </summary>
    public virtual void InitUIEvent() => _close?.OnClick.Add(OnCloseClick);

    public virtual void OnCloseClick()
    {
    }

    public virtual void OnBoostItem_IC_Buy_Click(BoostItem_IC item, Button button)
    {
    }

    public virtual void OnBoostItem_IC_Cancel_Click(BoostItem_IC item, Button button)
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }

    /// <summary>One boost of the list: its picture, selected look, coins, price, and buy and cancel buttons.</summary>
    public sealed class BoostItem_IC
    {
        /// <summary>
        /// The paths are relative to root, so the same lookups serve any number of items built
        /// alike.
        /// </summary>
        public BoostItem_IC(Node root, BoostSelectUICtrl_Base ui)
        {
            Root = root;
            icon = root.Find("Icon")?.Get<Image>();
            mask = root.Find("Mask");
            coinValue = root.Find("CoinValue")?.Get<Label>();
            buy = root.Find("Buy")?.Get<Button>();
            price = root.Find("Buy/Price")?.Get<Label>();
            cancel = root.Find("Cancel")?.Get<Button>();
            // The lambda captures this item and its button, so one handler on ui can tell which
            // boost was clicked.
            buy?.OnClick.Add(() => ui.OnBoostItem_IC_Buy_Click(this, buy));
            cancel?.OnClick.Add(() => ui.OnBoostItem_IC_Cancel_Click(this, cancel));
        }

        public Node Root { get; }

        public Image? icon { get; }

        public Node? mask { get; }

        public Label? coinValue { get; }

        public Button? buy { get; }

        public Label? price { get; }

        public Button? cancel { get; }
    }
}
