using AnalyseLib;
using CFramework;

namespace Spades.Monetization;

/// <summary>
/// The purchase coordinator that every shop calls: it asks the active store channel to buy, maps the channel's answer
/// back to the good, grants it through the global rule and then tells the shop. Without a channel, purchases are off.
/// </summary>
public sealed class CorvelInAppPurchManager : SingleObject<CorvelInAppPurchManager>
{
    /// <summary>The stored preference of the purchase data remembered across runs.</summary>
    public static readonly string goodsDatasKey = "CorvelInAppPurchManager_goodsDatasKey";

    private readonly Dictionary<string, Action<bool, string>> purchCallBacks = [];
    private readonly Dictionary<string, IAPGoods> channelGoods = [];
    private Dictionary<string, string> goodsPurchDatas = [];
    private Action<bool, IAPGoods, string>? purchCallback;

    /// <summary>The active channel; null while purchases are off.</summary>
    public IPurchManager? PurchManager { get; private set; }

    /// <summary>The active channel's key; <see cref="IAPGoods.DefaultChannel"/> without one.</summary>
    public string ChannelKey => PurchManager?.ChannelKey ?? IAPGoods.DefaultChannel;

    /// <summary>Takes the channel and the goods it sells; nothing without a channel.</summary>
    /// <param name="callback">The grant rule, told of every result before the shop is.</param>
    public void Init(IPurchManager? purchManager, IAPGoods[] goods, Action<bool, IAPGoods, string>? callback)
    {
        if (purchManager is null)
            return;

        PurchManager = purchManager;
        purchCallback = callback;
        var stored = Preferences.GetString(goodsDatasKey);
        if (stored.Length > 0)
        {
            try
            {
                goodsPurchDatas = JsonHelper.DecodeJosn<Dictionary<string, string>>(stored) ?? [];
            }
            catch (Newtonsoft.Json.JsonException failure)
            {
                CLoger.LogException(failure);
            }
        }

        AddGoods(goods);
        purchManager.Init(PurchCallback);
    }

    public void AddGoods(IAPGoods[]? goods)
    {
        if (goods is not { Length: > 0 } || PurchManager is not { } channel)
            return;

        foreach (var good in goods)
        {
            if (good.ChannelInfos.TryGetValue(channel.ChannelKey, out var info))
                channelGoods.TryAdd(info.ChannelId, good);
        }
    }

    /// <summary>Buys a good; nothing, and no callback ever, without a good or a channel.</summary>
    /// <param name="callback">Replaces an earlier one of the same good; told after the good has been granted.</param>
    public void Purch(IAPGoods? goods, Action<bool, string>? callback)
    {
        if (goods is null || PurchManager is not { } channel)
            return;

        if (callback is not null)
            purchCallBacks[goods.GameId] = callback;

        var id = goods.GetChannelId(channel.ChannelKey);
        if (goods.PurchData.Length > 0)
        {
            goodsPurchDatas[id] = goods.PurchData;
            StorePurchDatas();
        }

        if (AppConfigs.IsFreeIAP)
            PurchCallback(true, id, "");
        else
            channel.Purch(goods);
    }

    /// <inheritdoc cref="Purch(IAPGoods, Action{bool, string})"/>
    /// <param name="purchData">Remembered with the purchase.</param>
    public void Purch(IAPGoods? goods, string purchData, Action<bool, string>? callback)
    {
        if (goods is not null)
            goods.PurchData = purchData;
        Purch(goods, callback);
    }

    /// <summary>A channel's result: grants the good it names, then tells the shop that asked for it.</summary>
    public void PurchCallback(bool isOk, string channelGoodsId, string info)
    {
        if (PurchManager is null)
            return;

        if (!channelGoods.TryGetValue(channelGoodsId, out var goods))
        {
            CLoger.LogWarning("CorvelInAppPurchManager: goods not find! goodsId: " + channelGoodsId + "  channel:" + ChannelKey);
            return;
        }

        if (goodsPurchDatas.Remove(channelGoodsId, out var data))
        {
            goods.PurchData = data;
            StorePurchDatas();
        }

        if (isOk)
            SendChargeRecoder(goods);

        FunHelper.SafeInvoke(purchCallback, isOk, goods, info);
        if (purchCallBacks.TryGetValue(goods.GameId, out var callback))
            FunHelper.SafeInvoke(callback, isOk, info);
    }

    /// <summary>Records the purchase with analytics, without waiting for it.</summary>
    public void SendChargeRecoder(IAPGoods goods) =>
        AnalyseManager.I.UserEvent("IAP", new { GoodsId = goods.GetChannelId(ChannelKey), Price = goods.GetPrice(ChannelKey) }).Forget();

    public void CheckGoodIsPurch(IAPGoods goods, Action<bool>? callback) => PurchManager?.CheckGoodsIsPurch(goods, callback);

    public void AddGoodPurch(IAPGoods goods, Action<bool>? callback) => PurchManager?.AddGoodPurch(goods, callback);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            PurchManager?.UpdatePurch();
    }

    private void StorePurchDatas()
    {
        Preferences.SetString(goodsDatasKey, goodsPurchDatas.ToJson());
        Preferences.Save();
    }
}
