/*
 * Checks purchases from CorvelInAppPurchManager through the test store and the bridge to the
 * player's balance and the account file. A purchase goes to the registered store, whose JSON
 * answer comes back through AndroidToCorvel; the good is then granted, saved, and only then
 * reported to the shop's callback. Some tests enter this path midway, by sending the answer or
 * calling OnPurchCallback themselves. The constructor registers the store and sets the channel
 * before InitIAP, and Dispose undoes these static settings. Expected sums start from 200 coins and
 * 10 diamonds.
 */
using CFramework;
using Spades.Engine;
using Spades.StandIns;
using Spades.Monetization;
using Spades.Shell;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

public sealed class StoreTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly TestStoreBilling store = new();
    // Each answer with the coins and diamonds that the account's file held when the shop heard of it.
    private readonly List<(bool Ok, string Info, (long, long)? OnDisk)> answers = [];

    public StoreTests()
    {
        NativeBridge.Register(TestStoreBilling.ClassName, store);
        AppConfigs.Channel = GameChannel.Google;
        // Free mode would settle purchases without the store, so it is switched off except where a
        // test asks for it.
        AppConfigs.IsFreeIAP = false;
        IAPDefine.InitIAP();
    }

    public void Dispose()
    {
        NativeBridge.Unregister(TestStoreBilling.ClassName);
        AppConfigs.Channel = GameChannel.None;
        AppConfigs.IsFreeIAP = false;
        driver.Dispose();
    }

    /// <summary>
    /// Index 3 pays 120,000 coins, index 11 pays 150 diamonds and index 0 pays 2,000,000 coins; the
    /// other currency stays as it was.
    /// </summary>
    [Theory]
    [InlineData(3, 200 + 120000, 10)]
    [InlineData(11, 200, 10 + 150)]
    [InlineData(0, 200 + 2000000, 10)]
    public void A_bought_pack_pays_once_removes_ads_and_is_on_disk_before_the_shop_hears(int index, long coins, long diamonds)
    {
        Buy(index);
        driver.RunFrames(30);

        // The sums come from the file as it stood inside the callback. Were the save to come after
        // the callback, they would be the old balance or null.
        Assert.Equal([(true, "", (coins, diamonds))], answers);
        Assert.Equal((coins, diamonds), (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount));
        Assert.True(PlayerGD.r.IsBuyRemoveAd);
        Assert.Equal(1, PlayerGD.r.PurchaseTime);
        ClaimBridgeLog();
    }

    [Fact]
    public void The_grant_is_announced_with_the_good_and_a_failure_is_announced_apart()
    {
        var listener = new ChargeListener();
        MessageManger.I.AddEvent(listener);

        // Calls the grant directly, without a store. Bank1 with an empty bank adds no coins but
        // still counts as a purchase and removes ads; the failure and the unknown good change
        // nothing. So the coins stay at 200 and the purchase count at 1.
        IAPDefine.OnPurchCallback(true, IAPDefine.AllGoods[12], "");
        IAPDefine.OnPurchCallback(false, IAPDefine.AllGoods[3], "declined");
        IAPDefine.OnPurchCallback(true, new IAPGoods("Elsewhere"), "");
        driver.RunFrames(3);

        Assert.Equal([("ok", "Bank1"), ("failed", "Coin4")], listener.Heard);
        Assert.Equal((200L, 1, true), (PlayerGD.r.CoinCount, PlayerGD.r.PurchaseTime, PlayerGD.r.IsBuyRemoveAd));
        driver.ExpectLog("OnPurchCallback not find good Elsewhere!");
        MessageManger.I.RemoveEvent(listener);
    }

    [Fact]
    public void A_bank_good_pays_out_the_bank_and_empties_it()
    {
        PlayerGD.w.BankCoinCount = 5000;
        var coins = new CoinListener();
        MessageManger.I.AddEvent(coins);

        Buy(13);
        driver.RunUntil(() => answers.Count == 1);
        // The coin message is read after further frames, since the purchase's answer may come
        // before it.
        driver.RunFrames(3);

        Assert.Equal((5200L, 0L), (PlayerGD.r.CoinCount, PlayerGD.r.BankCoinCount));
        // Without a stored record the default (0, 0) is compared, which fails the test instead of
        // passing over a missing save.
        Assert.Equal((5200L, 0L), StoredRecord() is { } stored ? (stored.CoinCount, stored.BankCoinCount) : default);
        // The bank pays out as it does when broken in its own screen.
        Assert.Equal(PDCIC.None, Assert.Single(coins.Heard).DC);
        MessageManger.I.RemoveEvent(coins);
        ClaimBridgeLog();
    }

    /// <summary>
    /// The store answers with a failure, and the callback given to Purch is not run, so a shop
    /// can't count on hearing of a cancelled purchase.
    /// </summary>
    [Fact]
    public void A_cancelled_purchase_grants_nothing_and_tells_the_shop_nothing()
    {
        store.Answer = StandInAnswer.Fail;

        Buy(3);
        driver.RunFrames(30);

        Assert.Empty(answers);
        Assert.Equal((200L, false), (PlayerGD.r.CoinCount, PlayerGD.r.IsBuyRemoveAd));
        ClaimBridgeLog();
    }

    [Fact]
    public void A_second_request_while_the_store_asks_is_ignored()
    {
        Action<bool>? pending = null;
        var asked = 0;
        // Counts the questions and keeps the answer open, so the first purchase is still pending
        // when the second is requested.
        store.Confirm = (_, answer) => (asked, pending) = (asked + 1, answer);

        Buy(3);
        Buy(4);
        pending!(true);
        // Answers the same question again. One grant of 120,000 must be the result, not two.
        pending(true);
        driver.RunFrames(30);

        Assert.Equal(1, asked);
        Assert.Equal(200 + 120000, PlayerGD.r.CoinCount);
        ClaimBridgeLog();
    }

    /// <summary>
    /// In turn: a known product with a failed code, a success for an unknown product, a code that
    /// is no number, JSON cut short, an array in place of an object, and nothing at all. None may
    /// throw, grant or count as a purchase.
    /// </summary>
    [Theory]
    [InlineData("""{"tag":"googleIap","code":0,"data":"com.tollenby.spades.coinspack3"}""")]
    [InlineData("""{"tag":"googleIap","code":1,"data":"com.tollenby.spades.elsewhere"}""")]
    [InlineData("""{"tag":"googleIap","code":"x","data":"com.tollenby.spades.coinspack3"}""")]
    [InlineData("""{"tag":"googleIap","code":1""")]
    [InlineData("""["googleIap",1]""")]
    [InlineData("")]
    public void Unknown_failed_and_malformed_answers_grant_nothing(string answer)
    {
        SDKManager.I.AndroidToCorvel(answer);
        driver.RunFrames(30);

        Assert.Equal((200L, 0), (PlayerGD.r.CoinCount, PlayerGD.r.PurchaseTime));
        ClaimBridgeLog();
    }

    /// <summary>
    /// No purchase was requested here, so the product id in the answer is enough to find the good:
    /// 10 + 150 = 160 diamonds. It is granted within the call, with no frames run.
    /// </summary>
    [Fact]
    public void The_answer_of_the_store_grants_its_product()
    {
        SDKManager.I.AndroidToCorvel("""{"tag":"googleIap","code":1,"data":"com.tollenby.spades.gemspack1"}""");

        Assert.Equal(160, PlayerGD.r.DiamonCount);
        ClaimBridgeLog();
    }

    [Fact]
    public void In_free_purchase_mode_every_purchase_succeeds_without_the_store()
    {
        AppConfigs.IsFreeIAP = true;
        // A silent store would leave the purchase open, so an answer can only come from free mode.
        store.Answer = StandInAnswer.Silent;

        Buy(5);

        // Checked right after Buy, without frames: free mode grants, saves and answers within the
        // call.
        Assert.Equal([(true, "", (200 + 30000L, 10L))], answers);
        Assert.Equal(200 + 30000, PlayerGD.r.CoinCount);
    }

    /// <summary>
    /// Index 6 already lies outside the coin packs, although AllGoods goes on beyond it; it and -1
    /// give 0 and do not throw.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, 120000)]
    public void Pack_counts_are_zero_out_of_range(int index, long coins) =>
        Assert.Equal(coins, IAPDefine.IndexToCointCount(index, false));

    /// <summary>
    /// Hears the two purchase messages through its marked methods and keeps them in one list, so
    /// their order can be checked too.
    /// </summary>
    public sealed class ChargeListener
    {
        public List<(string, string)> Heard { get; } = [];

        [LocalMsgHander(ProjectMessage.PlayerChargeSuccess)]
        public void OnSuccess(int id, object message) => Heard.Add(("ok", ((IAPGoods)message).GameId));

        [LocalMsgHander(ProjectMessage.PlayerChargeFail)]
        public void OnFail(int id, object message) => Heard.Add(("failed", ((IAPGoods)message).GameId));
    }

    public sealed class CoinListener
    {
        public List<PDCI> Heard { get; } = [];

        [LocalMsgHander(ProjectMessage.CoinCountChange)]
        public void OnCoins(int id, object message) => Heard.Add((PDCI)message);
    }

    /// <summary>
    /// Buys a good by its index in AllGoods. The account file is read inside the callback, which
    /// fixes what was on disk at that moment; no stored record gives null.
    /// </summary>
    private void Buy(int index) =>
        CorvelInAppPurchManager.I.Purch(IAPDefine.AllGoods[index], (ok, info) =>
            answers.Add((ok, info, StoredRecord() is { } stored ? (stored.CoinCount, stored.DiamonCount) : null)));

    /// <summary>
    /// Reads the account file afresh instead of asking the live player data, so it shows what was
    /// really saved. It returns null when there is no file or the file has no player entry; the
    /// entry itself is JSON text.
    /// </summary>
    private PlayerGD? StoredRecord()
    {
        if (!File.Exists(driver.AccountFile()))
            return null;

        var table = AccountDataManager.ReadDataCache(File.ReadAllBytes(driver.AccountFile()), out _);
        return table.TryGetValue(SampleDataKey.playerGameDatakey, out var item)
            ? JsonHelper.DecodeJosn<PlayerGD>((string)item.data!)
            : null;
    }

    /// <summary>
    /// Claims the line the bridge logs for an answer. In free mode no answer crosses the bridge, so
    /// there is none to claim.
    /// </summary>
    private void ClaimBridgeLog()
    {
        if (!AppConfigs.IsFreeIAP)
            driver.ExpectLog("AndroidToCorvel message");
    }
}
