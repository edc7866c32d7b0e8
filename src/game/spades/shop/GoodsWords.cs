using System.Globalization;
using Spades.Monetization;

namespace Spades.Shop;

/// <summary>What a store product is called and costs, in the player's words, for a store that asks before it sells.</summary>
public static class GoodsWords
{
    private const string Channel = GoogleInAppPurchManager.ChannleKey;
    private const int PacksPerKind = 6;
    private const int CentsPerDollar = 100;

    /// <summary>What a product gives, such as "55,000 coins"; "" for a product the catalogue does not have.</summary>
    public static string GoodsOf(string sku)
    {
        var index = Array.FindIndex(IAPDefine.AllGoods, goods => goods.GetChannelId(Channel) == sku);
        return index switch
        {
            < 0 => "",
            < PacksPerKind => Count(IAPDefine.IndexToCointCount(index, false), "coins"),
            < 2 * PacksPerKind => Count(IAPDefine.IndexToDiamonCount(index - PacksPerKind, false), "diamonds"),
            _ => "The coins in your bank",
        };
    }

    /// <summary>A product's price, such as "$4.99"; "" for a product the catalogue does not have.</summary>
    public static string PriceOf(string sku) =>
        IAPDefine.AllGoods.FirstOrDefault(goods => goods.GetChannelId(Channel) == sku)?.GetPrice(Channel) is >= 0 and var cents
            ? string.Format(CultureInfo.InvariantCulture, "${0}.{1:00}", cents / CentsPerDollar, cents % CentsPerDollar)
            : "";

    private static string Count(long count, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{count:N0} {what}");
}
