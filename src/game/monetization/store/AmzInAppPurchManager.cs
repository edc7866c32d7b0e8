/*
 * Passes purchases to the native Amazon plug-in and turns its messages into results for the
 * callback given to Init, which must run first. Purch notes the sku under the request id the
 * plug-in returns, and OnPurchaseCallBack later uses that id to name the product. Pending requests
 * and seen receipts are held in memory only, so a restart forgets both.
 */
using CFramework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Spades.Monetization;

/// <summary>The channel of the Amazon store: each receipt is granted once a run, failures are reported.</summary>
public sealed class AmzInAppPurchManager : IPurchManager
{
    public const string ChannleKey = "Amazon";

    private const string Tag = "amziap";
    private const float UpdateDelay = 5;
    private const string NotInit = "AmzInAppPurchManager not init!";

    private readonly Dictionary<string, string> requestIdToSuk = [];
    private readonly HashSet<string> receiptIds = [];
    private Action<bool, string, string>? purchCallback;

    public string ChannelKey => ChannleKey;

    /// <summary>The native plug-in; null before <see cref="Init"/> or when that failed.</summary>
    public NativeClass? amzIapclass { get; private set; }

    public void Init(Action<bool, string, string> callback)
    {
        purchCallback = callback;
        try
        {
            // Registered before the plug-in starts, so a message sent during its start already
            // finds a handler.
            SDKManager.I.AddEvent(Tag, OnPurchaseCallBack);
            amzIapclass = NativeBridge.Bind(NativeClasses.AmazonBilling);
            amzIapclass.Call<bool>("Init");
            CLoger.LogWarning("pelroy.amziapplugin.AmzIAPMannager is init finish");
            SchudleManger.I.Schudle(UpdatePurch, UpdateDelay);
        }
        catch (NativeCallException failure)
        {
            // The failure stops here and the delayed update is not scheduled. If Bind itself
            // failed, amzIapclass stays null and later purchases only log NotInit.
            CLoger.LogException(failure);
        }
    }

    public void Purch(IAPGoods goods)
    {
        if (goods is null)
            return;

        if (amzIapclass is not { } plugin)
        {
            CLoger.LogWarning(NotInit);
            return;
        }

        var sku = goods.GetChannelId(ChannleKey);
        var requestId = plugin.Call<string>("Purchas", sku) ?? "";
        requestIdToSuk[requestId] = sku;
    }

    public void UpdatePurch()
    {
        if (amzIapclass is { } plugin)
            plugin.Call("UpdatePurchas");
        else
            CLoger.LogWarning(NotInit);
    }

    /// <summary>The store's answer: a JSON object with the request, receipt, product id and a code, 1 or 2 for success.</summary>
    public void OnPurchaseCallBack(int msgType, string json)
    {
        JObject answer;
        try
        {
            answer = JsonHelper.ToJObject(json);
        }
        catch (JsonException)
        {
            return;
        }

        var requestId = Text(answer, "requestId");
        var receiptId = Text(answer, "receiptId");
        // A missing or non-integer code becomes 0 and therefore counts as a failure.
        var code = answer["code"]?.Type == JTokenType.Integer ? (int)answer["code"]! : 0;
        // Removing the entry uses up the request. An id not recorded in this run falls back to the
        // sku named in the message.
        var sku = requestIdToSuk.Remove(requestId, out var asked) ? asked : Text(answer, "suk");
        if (code is not (1 or 2))
        {
            purchCallback?.Invoke(false, sku, "amazon channel buy error:" + sku);
            return;
        }

        // Add returns false for a receipt already seen, so a repeated success is not reported
        // twice. Failures return earlier and leave no receipt behind.
        if (receiptIds.Add(receiptId))
            purchCallback?.Invoke(true, sku, "");
    }

    public void CheckGoodsIsPurch(IAPGoods goods, Action<bool>? callback) => _ = goods.GetChannelId(ChannleKey);

    public void AddGoodPurch(IAPGoods goods, Action<bool>? callback) => _ = goods.GetChannelId(ChannleKey);

    private static string Text(JObject answer, string name) =>
        answer[name] is { Type: JTokenType.String } value ? (string)value! : "";
}
