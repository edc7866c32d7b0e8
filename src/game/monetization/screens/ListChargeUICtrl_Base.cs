/*
 * Finds the list shop's nodes and defines the wrapper for one goods row. A derived shop calls
 * FindObjs before it walks _goodsList and wraps the children in GoodsItem_IC.
 */
namespace Spades.Monetization;

/// <summary>The view of the global list shop, whose rows show a former and a current amount.</summary>
public class ListChargeUICtrl_Base : Component
{
    protected Node? _content;
    protected Node? _goodsList;
    protected Node? _removeAdTip;

    protected virtual void FindObjs()
    {
        _content = Node.Find("Content");
        _goodsList = Node.Find("Content/GoodsList");
        _removeAdTip = Node.Find("Content/RemoveAdTip");
    }

    protected virtual void InitUIEvent()
    {
    }

    public virtual void OnGoodsItem_IC_Buy_Click(GoodsItem_IC ic, Button? button)
    {
    }

    /// <summary>One pack's row.</summary>
    public sealed class GoodsItem_IC(Node self)
    {
        public Node self { get; } = self;

        /// <summary>
        /// Each part may be null when the row lacks that child, so users must check before writing.
        /// </summary>
        public Label? price { get; } = self.Find("Price")?.Get<Label>();

        public Button? buy { get; } = self.Find("Buy")?.Get<Button>();

        public Label? realCount { get; } = self.Find("RealCount")?.Get<Label>();

        public Label? srcCount { get; } = self.Find("SrcCount")?.Get<Label>();

        /// <summary>
        /// Routes the click to the screen's virtual hook, separately from the handler that
        /// ListChargeUICtrl.InitUI adds to the same button.
        /// </summary>
        public void InitUIEvent(ListChargeUICtrl_Base ui) => buy?.OnClick.Add(() => ui.OnGoodsItem_IC_Buy_Click(this, buy));
    }
}
