/*
 * Fills the rows of the list shop and sends their purchases to the store coordinator. OnStart runs
 * InitUI, which writes each row's texts and binds its buy button to OnBuyClick with the row's
 * index. The coordinator's answer comes back through BuyCallback, which only informs the opener
 * through onBuyFinish and hides the ad tip; it grants nothing itself.
 */
using System.Globalization;
using CFramework;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>The global list shop: each row shows its price, its amount and the smaller amount it once gave.</summary>
public sealed class ListChargeUICtrl : ListChargeUICtrl_Base
{
    public const int CoinType = ChargeKinds.CoinType;
    public const int DimaonType = ChargeKinds.DimaonType;

    private const int CentsPerDollar = 100;

    /// <summary>
    /// Indexed by row, in step with diamonSrcCount and prices; a pack added or moved in one must
    /// change in the others too.
    /// </summary>
    public static readonly int[] coinSrcCount = [1000000, 500000, 200000, 100000, 50000, 30000];

    public static readonly int[] diamonSrcCount = [3000, 1500, 600, 300, 150, 90];

    /// <summary>The prices shown, in cents.</summary>
    public static readonly int[] prices = [9999, 4999, 1999, 999, 499, 299];

    public int ChargeType { get; private set; } = CoinType;

    /// <inheritdoc cref="GameChargeUICtrl.onBuyFinish"/>
    public Action<int, long>? onBuyFinish { get; set; }

    /// <inheritdoc cref="GameChargeUICtrl.Show"/>
    public static void Show(Action<int, long>? callback) =>
        UIManager.I.OpenUI(UITypeDefine.GameChargeUI, callback: screen =>
        {
            if (screen.Get<ListChargeUICtrl>() is { } shop)
                shop.onBuyFinish = callback;
        });

    /// <summary>
    /// Meant to run once per screen, because each run adds another buy handler to the rows.
    /// </summary>
    public void InitUI()
    {
        _goodsList.OprationChilds((i, child) =>
        {
            // Rows past the price table are skipped, which also keeps i within the two
            // former-amount arrays.
            if (i >= prices.Length || child.GetItemCtrl<GoodsItem_IC>(this, node => new(node), null) is not { } row)
                return;

            if (row.price is { } price)
            {
                // Integer division drops the cents, so 9999 reads "$99". The label is then
                // switched off.
                price.Text = "$" + (prices[i] / CentsPerDollar).ToString(CultureInfo.InvariantCulture);
                price.Node.Active = false;
            }

            var isCoin = ChargeType == CoinType;
            if (row.realCount is { } real)
                real.Text = (isCoin ? IAPDefine.CoinCountList[i] : IAPDefine.DiamonCountList[i]).ToMoneyStr();

            var former = isCoin ? coinSrcCount[i] : diamonSrcCount[i];
            if (row.srcCount is { } src)
            {
                src.Node.Active = former > 0;
                src.Text = former.ToMoneyStr();
            }

            row.buy?.OnClick.Add(() => OnBuyClick(i));
        });
        CheckRemoveAd();
    }

    /// <summary>
    /// With six packs per kind, index 2 is good 2 for coins and good 8 for diamonds.
    /// </summary>
    public void OnBuyClick(int index) =>
        CorvelInAppPurchManager.I.Purch(ChargeKinds.Goods(index, ChargeType), (ok, info) => BuyCallback(ok, info, index));

    public void BuyCallback(bool isOk, string id, int selectIndex)
    {
        if (!isOk)
        {
            CLoger.LogWarning(id);
            return;
        }

        FunHelper.SafeInvoke(onBuyFinish, ChargeType, ChargeKinds.Amount(selectIndex, ChargeType));
        if (_removeAdTip.IsAlive())
            _removeAdTip.Active = false;
    }

    public void CheckRemoveAd()
    {
        if (_removeAdTip.IsAlive())
            _removeAdTip.Active = !PlayerGD.r.IsBuyRemoveAd;
    }

    protected override void OnCreate() => FindObjs();

    protected override void OnStart() => InitUI();
}
