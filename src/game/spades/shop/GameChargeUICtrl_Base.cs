/*
 * Finds the shop's fixed nodes on creation, then binds the close button, in that order because the
 * binding reads the field the lookup fills. Goods slots are not built here: each GoodsItem_IC
 * binds its own buy button when constructed and passes clicks back to the shop it was given.
 */
namespace Lunvale.Spades;

/// <summary>The view base of the coin and gem shop: its nodes by path and the close button's handler.</summary>
public class GameChargeUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _backgrounds;
    protected Node? _goodsList;
    protected Node? _menus;
    protected Button? _closeButton;
    protected Node? _removeAdTip;
    protected Node? _coinsReward;
    protected Node? _gemsReward;

    public virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _backgrounds = Node.Find("Content/Backgrounds");
        _goodsList = Node.Find("Content/GoodsList");
        _menus = Node.Find("Content/Menus");
        _closeButton = Node.Find("Content/CloseButton")?.Get<Button>();
        _removeAdTip = Node.Find("Content/RemoveAdTip");
        _coinsReward = Node.Find("Content/Bottom/CoinsReward");
        _gemsReward = Node.Find("Content/Bottom/GemsReward");
    }

    public virtual void InitUIEvent() => _closeButton?.OnClick.Add(OnCloseButtonClick);

    public virtual void OnCloseButtonClick()
    {
    }

    /// <summary>
    /// Receives the buy clicks of every slot built with this shop; the item tells the slots apart,
    /// and the body does nothing until overridden.
    /// </summary>
    public virtual void OnGoodsItem_IC_Buy_Click(GoodsItem_IC item, Button button)
    {
    }

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
    }

    /// <summary>A goods slot: its buy button, bound to the shop's handler.</summary>
    public sealed class GoodsItem_IC
    {
        public GoodsItem_IC(Node root, GameChargeUICtrl_Base ui)
        {
            Root = root;
            buy = root.Find("Buy")?.Get<Button>();
            // Runs only on a click, by which time the slot is fully built; wrapping the same node
            // in a second slot would add a second handler to its button.
            buy?.OnClick.Add(() => ui.OnGoodsItem_IC_Buy_Click(this, buy));
        }

        public Node Root { get; }

        public Button? buy { get; }
    }
}
