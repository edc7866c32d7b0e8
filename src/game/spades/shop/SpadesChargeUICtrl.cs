using System.Globalization;
using CFramework;
using Spades.Monetization;
using Spades.Shell;

namespace Spades.Shop;

/// <summary>
/// The coin and gem shop: two tabs of six store goods. The store credits what is bought; the shop tells its caller
/// which tab and how much, and hides the remove-ads tip once anything has been bought.
/// </summary>
public sealed class SpadesChargeUICtrl : Lunvale.Spades.GameChargeUICtrl_Base
{
    public const int CoinType = 1;
    public const int DimaonType = 2;

    private const int GoodsPerTab = 6;
    private const float CloseTime = 0.5f;
    private const string GoodsSheet = "Common/Goods/";

    private bool isClosing;

    /// <summary>The open tab.</summary>
    public int ChargeType = CoinType;

    /// <summary>Told the tab and the amount of each purchase; may be none.</summary>
    public Action<int, long>? onBuyFinish;

    /// <summary>The slot last bought.</summary>
    public int selectIndex = 2;

    /// <summary>Opens the shop on a tab; <paramref name="buyCallBack"/> hears of each purchase.</summary>
    public static void Show(int chargeType, Action<int, long>? buyCallBack) =>
        UIManager.I.OpenUI(UITypeDefine.GameChargeUI, typeof(SpadesChargeUICtrl), screen =>
        {
            if (screen.Get<SpadesChargeUICtrl>() is { } shop)
                (shop.onBuyFinish, shop.ChargeType) = (buyCallBack, chargeType);
        });

    /// <summary>Opens the shop on the coin tab.</summary>
    public static void Show(Action<int, long>? buyCallBack) => Show(CoinType, buyCallBack);

    /// <summary>The store good of a slot on a tab: six coin packs, then six gem packs, the largest first.</summary>
    public static IAPGoods? GoodsOf(int chargeType, int slot)
    {
        var index = slot + ((chargeType - 1) * GoodsPerTab);
        return slot >= 0 && slot < GoodsPerTab && index >= 0 && index < IAPDefine.AllGoods.Length
            ? IAPDefine.AllGoods[index]
            : null;
    }

    public void InitUI()
    {
        if (_menus is not null)
        {
            for (var i = 0; i < _menus.Children.Count; i++)
            {
                var tab = i + 1;
                _menus.Children[i].Get<Button>()?.OnClick.Add(() => OnSelectChargetType(tab));
            }
        }

        if (_goodsList is not null)
        {
            for (var i = 0; i < _goodsList.Children.Count; i++)
            {
                var slot = i;
                var slotNode = _goodsList.Children[i];
                (slotNode.Get<Button>() ?? slotNode.GetBelow<Button>(includeInactive: true))?.OnClick.Add(() => OnBuyButtonClick(slot));
            }
        }

        UpdateUI();
    }

    public void OnSelectChargetType(int type)
    {
        ChargeType = type;
        if (_menus is not null)
        {
            for (var i = 0; i < _menus.Children.Count; i++)
                _menus.Children[i].SwapState(type == i + 1);
        }

        if (_coinsReward is not null)
            _coinsReward.Active = type == CoinType;
        if (_gemsReward is not null)
            _gemsReward.Active = type == DimaonType;
        if (_backgrounds is not null)
        {
            for (var i = 0; i < _backgrounds.Children.Count; i++)
                _backgrounds.Children[i].Active = type == i + 1;
        }

        ShowGoods();
    }

    public void UpdateUI()
    {
        if (_removeAdTip is not null)
            _removeAdTip.Active = !PlayerGD.r.IsBuyRemoveAd;
    }

    public void OnBuyButtonClick(int index)
    {
        selectIndex = index;
        CorvelInAppPurchManager.I.Purch(GoodsOf(ChargeType, index), (isOk, info) => BuyCallback(isOk, info, index));
    }

    public void BuyCallback(bool isOk, string id, int selectIndex)
    {
        if (!isOk)
        {
            CLoger.LogWarning(id);
            return;
        }

        if (ChargeType == CoinType)
            BuyCoin(selectIndex, id);
        else if (ChargeType == DimaonType)
            BuyDiamon(selectIndex, id);
        if (this.IsAlive())
            UpdateUI();
    }

    public void BuyCoin(int id, string info) =>
        onBuyFinish.SafeInvoke(ChargeType, IAPDefine.IndexToCointCount(id, false));

    public void BuyDiamon(int id, string info) =>
        onBuyFinish.SafeInvoke(ChargeType, IAPDefine.IndexToDiamonCount(id, false));

    public override void OnCloseButtonClick()
    {
        if (isClosing)
            return;

        isClosing = true;
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.GameChargeUI, CloseTime, isDestroy: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _content?.Get<ClipPlayer>().OrderPlay();
    }

    protected override void OnStart()
    {
        InitUI();
        OnSelectChargetType(ChargeType);
    }

    // Each slot shows its good's amount and price for the open tab, the largest first.
    private void ShowGoods()
    {
        if (_goodsList is null)
            return;

        for (var i = 0; i < _goodsList.Children.Count; i++)
        {
            var slot = _goodsList.Children[i];
            var amount = ChargeType == CoinType ? IAPDefine.IndexToCointCount(i, false) : IAPDefine.IndexToDiamonCount(i, false);
            if (slot.Find("Amount")?.Get<Label>() is { } amountText)
                amountText.Text = amount.ToMoneyStr();
            if (slot.Find("Buy/Price")?.Get<Label>() is { } priceText)
                priceText.Text = PriceText(GoodsOf(ChargeType, i));
            if (slot.Find("Icon")?.Get<Image>() is { } icon)
                icon.Sprite = ResourceManager.I.LoadAsset<Sprite>(GoodsSheet, PackName(i));
        }
    }

    // The pictures run from the smallest pack, 1, to the largest, 6.
    private string PackName(int slot) =>
        string.Create(CultureInfo.InvariantCulture, $"{(ChargeType == CoinType ? "CoinPack" : "GemPack")}{GoodsPerTab - slot}");

    // In the player's store, else as the catalogue prices it.
    private static string PriceText(IAPGoods? goods)
    {
        if (goods is null)
            return "";

        var cents = goods.GetPrice(CorvelInAppPurchManager.I.ChannelKey);
        if (cents < 0)
            cents = goods.ChannelInfos.Values.Select(info => info.Price).FirstOrDefault(price => price >= 0, -1);
        return cents < 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"${cents / 100}.{cents % 100:00}");
    }
}
