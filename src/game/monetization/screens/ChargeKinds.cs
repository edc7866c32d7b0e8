namespace Spades.Monetization;

/// <summary>What the global shops sell, and where a pack of it lies in the catalogue.</summary>
internal static class ChargeKinds
{
    public const int CoinType = 1;
    public const int DimaonType = 2;

    private const int PacksPerKind = 6;

    public static IAPGoods Goods(int index, int chargeType) => IAPDefine.AllGoods[index + (chargeType * PacksPerKind) - PacksPerKind];

    public static long Amount(int index, int chargeType) => chargeType == CoinType
        ? IAPDefine.IndexToCointCount(index, false)
        : IAPDefine.IndexToDiamonCount(index, false);
}
