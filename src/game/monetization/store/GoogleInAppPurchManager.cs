using CFramework;

namespace Spades.Monetization;

/// <summary>The channel of the Google store, through the native billing plug-in.</summary>
/// <remarks>A failed or cancelled purchase is not reported: only a delivered product is.</remarks>
public sealed class GoogleInAppPurchManager : IPurchManager
{
    public const string ChannleKey = "Google";

    private const string Tag = "googleIap";
    private const int Purchased = 1;

    private NativeClass? buyPlugins;
    private bool isBound;
    private Action<bool, string, string>? purchCallback;

    /// <summary>The store's key, with which the plug-in checks purchase signatures; a setting, "" by default.</summary>
    public static string StorePublicKey { get; set; } = "";

    public string ChannelKey => ChannleKey;

    public string base64EncodedPublicKey { get; } = StorePublicKey;

    /// <summary>The product ids registered with the plug-in, in catalogue order.</summary>
    public List<string> skus { get; } = [];

    private NativeClass? _buyPlugins
    {
        get
        {
            if (!isBound && !Device.Facts.IsEditor)
                buyPlugins = NativeClasses.TryBind(NativeClasses.GoogleBilling);
            isBound = true;
            return buyPlugins;
        }
    }

    public void Init(Action<bool, string, string> callback)
    {
        purchCallback = callback;
        SDKManager.I.AddEvent(Tag, OnPurchaseCallBack);
        skus.Clear();
        skus.AddRange(IAPDefine.AllGoods.Select(goods => goods.GetChannelId(ChannleKey)).Where(id => id.Length > 0));
        _buyPlugins?.Call("InitGoogleIAP", base64EncodedPublicKey, skus.ToJson());
    }

    public void Purch(IAPGoods goods)
    {
        var sku = goods.GetChannelId(ChannleKey);
        CLoger.Log("Purch: Sku:" + sku);
        if (Device.Facts.IsEditor)
            SDKManager.I.AndroidToCorvel(new { tag = Tag, code = Purchased, data = sku }.ToJson());
        else
            _buyPlugins?.Call("Pay", sku);
    }

    /// <summary>Reports a delivered product of the catalogue; anything else is ignored.</summary>
    public void OnPurchaseCallBack(int code, string skudata)
    {
        if (code == Purchased && skus.Contains(skudata))
            purchCallback?.Invoke(true, skudata, "");
    }

    public void TryQueryPurchasesInApp() => _buyPlugins?.Call("TryQueryPurchasesInApp");

    public void UpdatePurch()
    {
    }

    public void CheckGoodsIsPurch(IAPGoods goods, Action<bool>? callback)
    {
    }

    public void AddGoodPurch(IAPGoods goods, Action<bool>? callback)
    {
    }
}
