using Spades.Content.Art;

namespace Spades.Content.Goods;

/// <summary>
/// The pictures of goods: the shop's "CoinPack1" to "CoinPack6" and "GemPack1" to "GemPack6" with "Xp" and "Icon";
/// the boosts, the bank's stages and the place medals, each named by its number.
/// </summary>
public sealed class GoodsGenerator : IContentGenerator
{
    private const int Packs = 6;
    private const int Boosts = 3;
    private const int BankStages = 3;
    private const int Places = 4;

    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        if (ArtSource.Read<GoodsSource>(contentFolder, "goods") is not { } source)
            yield break;

        yield return GeneratedText.Sheet(source.ShopSheet);
        for (var tier = 1; tier <= Packs; tier++)
        {
            yield return GeneratedText.File($"{source.ShopSheet}CoinPack{tier}.svg", Goods.CoinPack(tier));
            yield return GeneratedText.File($"{source.ShopSheet}GemPack{tier}.svg", Goods.GemPack(tier));
        }

        yield return GeneratedText.File(source.ShopSheet + "Xp.svg", Goods.Star());
        yield return GeneratedText.File(source.ShopSheet + "Icon.svg", Goods.Icon());
        foreach (var (sheet, count, draw) in new (string, int, Func<int, string>)[]
        {
            (source.BoostSheet, Boosts, Goods.Boost), (source.BankSheet, BankStages, Goods.Bank),
            (source.PlaceSheet, Places, Goods.Place),
        })
        {
            yield return GeneratedText.Sheet(sheet);
            for (var number = 1; number <= count; number++)
                yield return GeneratedText.File($"{sheet}{number}.svg", draw(number));
        }
    }

    private sealed record GoodsSource(string ShopSheet, string BoostSheet, string BankSheet, string PlaceSheet);
}
