using CFramework;
using Spades.Shell;

namespace Spades.Monetization;

/// <summary>
/// The global coin shop: each pack's button buys it through the store, which grants it; the shop only tells its caller
/// what was bought.
/// </summary>
public sealed class GameChargeUICtrl : GameChargeUICtrl_Base
{
    public const int CoinType = ChargeKinds.CoinType;
    public const int DimaonType = ChargeKinds.DimaonType;

    private const float CloseDelay = 0.5f;

    public int ChargeType { get; private set; } = CoinType;

    /// <summary>Told the charge type and the amount of each pack bought.</summary>
    public Action<int, long>? onBuyFinish { get; set; }

    /// <summary>The pack clicked last.</summary>
    public int selectIndex { get; private set; } = 2;

    /// <summary>Opens the shop screen; a screen that does not carry this shop is left as it is.</summary>
    public static void Show(Action<int, long>? callback) =>
        UIManager.I.OpenUI(UITypeDefine.GameChargeUI, callback: screen =>
        {
            if (screen.Get<GameChargeUICtrl>() is { } shop)
                shop.onBuyFinish = callback;
        });

    public void UpdateUI()
    {
        if (_removeAdTip.IsAlive())
            _removeAdTip.Active = !PlayerGD.r.IsBuyRemoveAd;
    }

    public void OnBuyButtonClick(int index)
    {
        selectIndex = index;
        // The answer comes later; it must report the pack of this click, not of the last one.
        CorvelInAppPurchManager.I.Purch(ChargeKinds.Goods(index, ChargeType), (ok, info) => BuyCallback(ok, info, index));
    }

    public void BuyCallback(bool isOk, string id, int selectIndex)
    {
        if (!isOk)
            CLoger.LogWarning(id);
        else if (ChargeType == CoinType)
            BuyCoin(selectIndex, id);
        else if (ChargeType == DimaonType)
            BuyDiamon(selectIndex, id);

        UpdateUI();
    }

    public void BuyCoin(int id, string info) => FunHelper.SafeInvoke(onBuyFinish, ChargeType, IAPDefine.IndexToCointCount(id, false));

    public void BuyDiamon(int id, string info) => FunHelper.SafeInvoke(onBuyFinish, ChargeType, IAPDefine.IndexToDiamonCount(id, false));

    protected override void OnCreate()
    {
        FindObjs();
        InitUIEvent();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnStart()
    {
        _goodsList.OprationChilds((i, child) => child.GetBelow<Button>(includeInactive: true)?.OnClick.Add(() => OnBuyButtonClick(i)));
        UpdateUI();
    }

    protected override void OnCloseButtonClick()
    {
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.GameChargeUI, CloseDelay, true);
    }
}
