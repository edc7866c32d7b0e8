/*
 * Checks how answers from the Amazon billing plug-in become purchase results. The constructor
 * registers a test plug-in and starts the purchase manager with one product, whose results land in
 * a shared list. Tests then send answers through the same entry point that the Android side uses.
 * An answer is matched by its request id or, failing that, by its product id.
 */
using Spades.Engine;
using Spades.Monetization;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

/// <summary>The catalogue sells nothing on Amazon, so these tests sell goods of their own there.</summary>
public sealed class AmazonStoreTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly TestStoreAmazonBilling store = new();
    private readonly List<(bool Ok, string Id, string Info)> results = [];
    /// <summary>
    /// Coin4 is the id inside the game and amazon.coins the id in the store; answers carry the
    /// store's id, results the game's.
    /// </summary>
    private readonly IAPGoods coins = new("Coin4", [("Amazon", "amazon.coins")]);

    public AmazonStoreTests()
    {
        // Registered before Init, which looks for the native class and reports when there is none.
        NativeBridge.Register(TestStoreAmazonBilling.ClassName, store);
        CorvelInAppPurchManager.I.Init(new AmzInAppPurchManager(), [coins], (ok, goods, info) => results.Add((ok, goods.GameId, info)));
        driver.ExpectLog("is init finish");
    }

    public void Dispose()
    {
        NativeBridge.Unregister(TestStoreAmazonBilling.ClassName);
        driver.Dispose();
    }

    [Fact]
    public void A_purchase_is_answered_by_its_request_and_its_receipt_is_granted_once()
    {
        CorvelInAppPurchManager.I.Purch(coins, null);
        driver.RunFrames(3);
        // The test plug-in names the first request request-1, so this answer belongs to the
        // purchase just made.
        var answer = """{"requestId":"request-1","receiptId":"receipt-request-1","suk":"amazon.coins","code":1}""";
        Answer(answer);
        // The same receipt again; the single result below shows that the repeat is dropped.
        Answer(answer);

        Assert.Equal([(true, "Coin4", "")], results);
    }

    /// <summary>
    /// A missing code counts as a failure just like code 3, and the error names the store's product
    /// id.
    /// </summary>
    [Theory]
    [InlineData("""{"requestId":"unknown","receiptId":"r","suk":"amazon.coins","code":2}""", true, "")]
    [InlineData("""{"requestId":"unknown","receiptId":"r","suk":"amazon.coins"}""", false, "amazon channel buy error:amazon.coins")]
    [InlineData("""{"requestId":"unknown","receiptId":"r","suk":"amazon.coins","code":3}""", false, "amazon channel buy error:amazon.coins")]
    public void An_answer_of_an_unknown_request_names_its_product_and_only_codes_1_and_2_succeed(string answer, bool ok, string info)
    {
        Answer(answer);

        Assert.Equal([(ok, "Coin4", info)], results);
    }

    [Fact]
    public void A_malformed_answer_or_one_for_a_product_not_sold_grants_nothing()
    {
        Answer("{receipt");
        // Code 1 alone would mean success, but the product is unknown, so only a log entry
        // follows.
        Answer("""{"receiptId":"r","suk":"amazon.gems","code":1}""");

        Assert.Empty(results);
        driver.ExpectLog("goods not find! goodsId: amazon.gems");
    }

    [Fact]
    public void Without_the_plug_in_the_channel_says_so_and_buys_nothing()
    {
        NativeBridge.Unregister(TestStoreAmazonBilling.ClassName);
        // A new channel is needed, because the one from the constructor was started while the
        // plug-in was present.
        var channel = new AmzInAppPurchManager();
        channel.Init((_, _, _) => { });
        channel.Purch(coins);

        driver.ExpectLog("no native class");
        driver.ExpectLog("AmzInAppPurchManager not init!");
    }

    private void Answer(string json)
    {
        // The answer travels as text inside the outer message, so it is encoded a second time
        // here.
        SDKManager.I.AndroidToCorvel(new { tag = "amziap", code = 0, data = json }.ToJson());
        driver.ExpectLog("AndroidToCorvel message");
    }
}
