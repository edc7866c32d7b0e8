using CFramework;
using Spades.Shell;
using Spades.Shop;

namespace Spades.Monetization;

/// <summary>The goods the game sells, and the rule that grants a bought good to the player.</summary>
public static class IAPDefine
{
    private const string Google = GoogleInAppPurchManager.ChannleKey;
    private const int PacksPerKind = 6;

    /// <summary>Coins of coin packs 0 to 5.</summary>
    public static readonly long[] CoinCountList = [2000000, 750000, 280000, 120000, 55000, 30000];

    /// <summary>Diamonds of diamond packs 0 to 5.</summary>
    public static readonly long[] DiamonCountList = [10000, 3750, 1400, 600, 275, 150];

    public static readonly int[] vipPoints = [10000, 5000, 2000, 1000, 500, 200];

    public static readonly IAPGoods Bank1 = Goods("Bank1", "com.tollenby.spades.bank1", 99);

    public static readonly IAPGoods Bank2 = Goods("Bank2", "com.tollenby.spades.bank2", 399);

    /// <summary>
    /// The catalogue: coin packs, diamond packs, then the two bank goods. A good's index here is its index everywhere.
    /// </summary>
    public static readonly IAPGoods[] AllGoods =
    [
        Goods("Coin1", "com.tollenby.spades.coinspack6", 9999),
        Goods("Coin2", "com.tollenby.spades.coinspack5", 4999),
        Goods("Coin3", "com.tollenby.spades.coinspack4", 1999),
        Goods("Coin4", "com.tollenby.spades.coinspack3", 999),
        Goods("Coin5", "com.tollenby.spades.coinspack2", 499),
        Goods("Coin6", "com.tollenby.spades.coinspack1", 499),
        Goods("Gem1", "com.tollenby.spades.gemspack6", 9999),
        Goods("Gem2", "com.tollenby.spades.gemspack5", 4999),
        Goods("Gem3", "com.tollenby.spades.gemspack4", 1999),
        Goods("Gem4", "com.tollenby.spades.gemspack3", 999),
        Goods("Gem5", "com.tollenby.spades.gemspack2", 499),
        Goods("Gem6", "com.tollenby.spades.gemspack1", 499),
        Bank1,
        Bank2,
    ];

    /// <summary>Makes the channel of the configured store and hands it the catalogue. Once, at start-up.</summary>
    public static void InitIAP()
    {
        IPurchManager? channel = AppConfigs.Channel switch
        {
            GameChannel.Amazon => new AmzInAppPurchManager(),
            GameChannel.Google => new GoogleInAppPurchManager(),
            _ => null,
        };
        CorvelInAppPurchManager.I.Init(channel, AllGoods, OnPurchCallback);
    }

    /// <summary>
    /// Grants a bought good: any purchase removes interstitial ads for good; packs pay their coins or diamonds and the
    /// bank goods pay out the bank. The player's record is on disk before message 41 or 42 goes out.
    /// </summary>
    public static void OnPurchCallback(bool isOk, IAPGoods goods, string info)
    {
        var index = Array.FindIndex(AllGoods, each => each.GameId == goods.GameId);
        if (index < 0)
        {
            CLoger.LogWarning("OnPurchCallback not find good " + goods.GameId + "!");
            return;
        }

        if (isOk)
        {
            PlayerGD.w.IsBuyRemoveAd = true;
            if (index < PacksPerKind)
                PDM.ChangeCoin(IndexToCointCount(index, false), PDCIC.Charge, 0);
            else if (index < 2 * PacksPerKind)
                PDM.ChangeDiamon(IndexToDiamonCount(index - PacksPerKind, false), PDCIC.Charge, 0);
            else
                SpadesBankUICtrl.TakeOut();

            PlayerGD.w.PurchaseTime += 1;
            PlayerGD.Save(true);
        }

        MessageManger.SendMessage(isOk ? ProjectMessage.PlayerChargeSuccess : ProjectMessage.PlayerChargeFail, goods);
    }

    /// <returns>0 out of range.</returns>
    /// <param name="addVipExtra">Adds the purchase bonus of the player's VIP level.</param>
    public static long IndexToCointCount(int index, bool addVipExtra) => CountOf(CoinCountList, index, addVipExtra);

    /// <inheritdoc cref="IndexToCointCount"/>
    public static long IndexToDiamonCount(int index, bool addVipExtra) => CountOf(DiamonCountList, index, addVipExtra);

    /// <returns>0 out of range.</returns>
    public static int IndexToVipPointCount(int index) => index >= 0 && index < vipPoints.Length ? vipPoints[index] : 0;

    private static long CountOf(long[] counts, int index, bool addVipExtra)
    {
        if (index < 0 || index >= counts.Length)
            return 0;

        if (!addVipExtra)
            return counts[index];

        var bonus = PDM.GetVipConfig(PlayerGD.r.VipLevel)?.BuyChipsMore ?? 0;
        return MathHelper.RoundToLong((bonus + 1) * (float)counts[index]);
    }

    /// <summary>Pays the bank's balance out as coins and empties it.</summary>
    private static IAPGoods Goods(string gameId, string googleId, int price) => new(gameId, [(Google, googleId, price)]);
}
