using Spades.Content.Art;

namespace Spades.Content.Cards;

/// <summary>A sheet of the 52 faces, named by suit and rank with the ace as 1, and the back, named "Back".</summary>
public sealed class CardGenerator : IContentGenerator
{
    public IEnumerable<GeneratedFile> Generate(string contentFolder)
    {
        if (ArtSource.Read<CardSource>(contentFolder, "cards") is not { } source)
            yield break;

        var art = new CardArt(ArtFonts.CondensedBold);
        yield return GeneratedText.Sheet(source.Sheet);
        for (var suit = Suits.Spade; suit <= Suits.Diamond; suit++)
        {
            for (var rank = 2; rank <= 14; rank++)
                yield return GeneratedText.File($"{source.Sheet}{suit}_{(rank == 14 ? 1 : rank)}.svg", art.Face(rank, suit));
        }

        yield return GeneratedText.File(source.Sheet + "Back.svg", art.Back());
    }

    /// <param name="Sheet">The sheet's folder, ending in "/".</param>
    private sealed record CardSource(string Sheet);
}
